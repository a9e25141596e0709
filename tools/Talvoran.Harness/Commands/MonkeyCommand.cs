using System.CommandLine;
using System.Diagnostics;

namespace Talvoran.Harness.Commands;

/// <summary>./dev monkey: random hands on the game against a real local server, until a fault or the frames run out.</summary>
internal sealed class MonkeyCommand : IDevCommand
{
    public Command Describe()
    {
        var frames = new Option<long>("--frames") { Description = "Frames to play for each seed", DefaultValueFactory = _ => 20_000 };
        var seed = new Option<int?>("--seed") { Description = "The first seed; a random one by default" };
        var seeds = new Option<int>("--seeds") { Description = "How many seeds, counting up from the first", DefaultValueFactory = _ => 1 };
        var parallel = new Option<int>("--parallel")
        {
            Description = "Seeds played at once",
            DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2),
        };
        var trace = new Option<bool>("--trace") { Description = "Print every step to the standard error" };
        var hurried = new Option<bool>("--hurried")
        {
            Description = "Let frames pass while the server answers, as on a real network; the runs are then not repeatable",
        };
        var command = new Command("monkey", "Taps, drags, scrolls and types at random through the whole game; fails on a fault, with its seed")
        {
            frames, seed, seeds, parallel, trace, hurried,
        };
        command.SetAction(result => Run(result.GetValue(frames), result.GetValue(seed) ?? Random.Shared.Next(1, 1_000_000),
            result.GetValue(seeds), result.GetValue(parallel), result.GetValue(trace), result.GetValue(hurried)));
        return command;
    }

    private static int Run(long frames, int first, int count, int parallel, bool trace, bool hurried)
    {
        var clock = Stopwatch.StartNew();
        // Each seed's thread waits on its game, and each game on its server: the pool must not starve the servers.
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 4 * parallel + 8), ports);
        var reports = new MonkeyReport[count];
        var output = new Lock();
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = parallel }, index =>
        {
            var started = Stopwatch.StartNew();
            var report = reports[index] = Monkey.Play(first + index, frames, trace, hurried);
            lock (output)
                Console.WriteLine($"seed {report.Seed}: {report.Frames} frames, {report.Launches} launches, {report.Battles} battles (stage {report.DeepestStage} at most, "
                    + $"{report.MostTurrets} turrets), "
                    + $"{(report.Fault == null ? "clean" : "FAULT")} in {started.Elapsed.TotalSeconds:F0} s");
        });

        var failed = reports.Where(report => report.Fault != null).ToList();
        foreach (var report in failed)
        {
            Console.WriteLine();
            Console.WriteLine($"FAULT with seed {report.Seed} (./dev monkey --frames {frames} --seed {report.Seed}{(hurried ? " --hurried" : "")}): {report.Fault}");
            Console.WriteLine("  the last steps:");
            foreach (var step in report.LastSteps) Console.WriteLine($"    {step}");
        }
        var errors = reports.SelectMany(report => report.Errors).Distinct().Order(StringComparer.Ordinal).ToList();
        if (errors.Count > 0) Console.WriteLine($"{Environment.NewLine}The game logged these errors:{Environment.NewLine}  {string.Join(Environment.NewLine + "  ", errors)}");
        var visited = new SortedSet<string>(reports.SelectMany(report => report.Screens), StringComparer.Ordinal);
        var missed = MonkeyScreens.All.Where(screen => !visited.Contains(screen)).ToList();
        Console.WriteLine();
        Console.WriteLine($"Screens visited ({visited.Count}): {string.Join(", ", visited)}");
        Console.WriteLine(missed.Count == 0 ? "Every screen was visited." : $"Screens not visited ({missed.Count}): {string.Join(", ", missed)}");
        Console.WriteLine($"{reports.Sum(report => report.Frames)} frames over {count} seeds from {first} in {clock.Elapsed.TotalSeconds:F0} s: "
            + $"{reports.Sum(report => report.Battles)} battles, {failed.Count} faults.");
        return failed.Count == 0 ? 0 : 1;
    }
}
