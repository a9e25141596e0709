/*
 * Plays one or more seeded random sessions of the game, several at once, and prints a line for
 * each as it ends. Describe settles the options, including a random first seed when none is given;
 * Run prepares the thread pool, plays the seeds in parallel and collects their reports by index.
 * MonkeySummary then turns the whole set into the closing text and the exit code.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Talvoran.Harness.Commands;

/// <summary>./dev monkey: random hands on the game against a real local server, until a fault or the frames run out.</summary>
internal sealed class MonkeyCommand : IDevCommand
{
    public Command Describe()
    {
        var frames = new Option<long>("--frames") { Description = "Frames to play for each seed", DefaultValueFactory = _ => 20_000 };
        // Nullable, so that a missing option differs from an explicit 0, which is played as seed
        // 0.
        var seed = new Option<int?>("--seed") { Description = "The first seed; a random one by default" };
        var seeds = new Option<int>("--seeds") { Description = "How many seeds, counting up from the first", DefaultValueFactory = _ => 1 };
        // Half the processors, but at least 1: on a single core the division gives 0, which
        // ParallelOptions rejects.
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
        // The random seed is drawn once per invocation, from 1 to 999,999, and further seeds count
        // up from it.
        command.SetAction(result => Run(result.GetValue(frames), result.GetValue(seed) ?? Random.Shared.Next(1, 1_000_000),
            result.GetValue(seeds), result.GetValue(parallel), result.GetValue(trace), result.GetValue(hurried)));
        return command;
    }

    private static int Run(long frames, int first, int count, int parallel, bool trace, bool hurried)
    {
        var clock = Stopwatch.StartNew();
        // Each seed's thread waits on its game, and each game on its server: the pool must not starve the servers.
        ThreadPool.GetMinThreads(out var workers, out var ports);
        // Above its minimum the pool adds threads only slowly, so blocked ones could hold up the
        // servers' work. Four seeds at once ask for at least 24 workers; a higher minimum already
        // set is kept, and the completion ports stay as they were.
        ThreadPool.SetMinThreads(Math.Max(workers, 4 * parallel + 8), ports);
        var reports = new MonkeyReport[count];
        var output = new Lock();
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = parallel }, index =>
        {
            var started = Stopwatch.StartNew();
            // Stored by index, so the summary gets the reports in seed order although the lines
            // below appear in order of finishing.
            var report = reports[index] = Monkey.Play(first + index, frames, trace, hurried);
            lock (output)
                Console.WriteLine($"seed {report.Seed}: {report.Frames} frames, {report.Launches} launches, {report.Battles} battles (stage {report.DeepestStage} at most, "
                    + $"{report.MostTurrets} turrets), {MonkeyScreens.All.Count(report.Screens.Contains)} of {MonkeyScreens.All.Length} screens, "
                    + $"{(report.Fault == null ? "clean" : "FAULT")} in {started.Elapsed.TotalSeconds:F0} s");
        });

        return MonkeySummary.Write(reports, frames, hurried, clock.Elapsed, Console.Out);
    }
}
