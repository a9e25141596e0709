using System.CommandLine;
using System.Text.Json;
using Talvoran.Harness.Autoplay;

namespace Talvoran.Harness.Commands;

/// <summary>./dev autoplay: whole runs of the real game played by a simulated player, in parallel, without drawing.</summary>
internal sealed class AutoplayCommand : IDevCommand
{
    public Command Describe()
    {
        var kind = new Option<PlayerKind>("--player") { Description = "idle, novice or good", Required = true };
        var veteran = new Option<bool>("--veteran") { Description = "Start with every special rune." };
        var favour = new Option<int>("--favour") { Description = "The turret id that the good player buys above all." };
        var runs = new Option<int>("--runs") { Description = "How many runs.", DefaultValueFactory = _ => 10 };
        var seed = new Option<int>("--seed") { Description = "The first run's seed; run n has seed + n.", DefaultValueFactory = _ => 1 };
        var stages = new Option<int>("--stages") { Description = "Stop a run once it has cleared this many stages.", DefaultValueFactory = _ => RunOutcome.Stages };
        var json = new Option<bool>("--json") { Description = "Print one JSON object in place of the tables." };
        var builds = new Option<bool>("--builds") { Description = "Also print what each run had when it ended." };
        var command = new Command("autoplay", "Plays whole runs with a simulated player and shows how far they got.")
        {
            kind, veteran, favour, runs, seed, stages, json, builds,
        };
        command.SetAction(result => Run(result.GetValue(kind), result.GetValue(veteran), result.GetValue(favour), result.GetValue(runs),
            result.GetValue(seed), result.GetValue(stages), result.GetValue(json), result.GetValue(builds)));
        return command;
    }

    private static int Run(PlayerKind kind, bool veteran, int favour, int runs, int seed, int stages, bool json, bool builds)
    {
        var outcomes = new RunOutcome[runs];
        var done = 0;
        var started = DateTime.UtcNow;
        Parallel.For(0, runs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, run =>
        {
            try
            {
                outcomes[run] = Autoplayer.Play(kind, veteran, favour, seed + run, stages);
            }
            catch (Exception error)
            {
                outcomes[run] = new RunOutcome { Error = error.Message };
            }
            var finished = Interlocked.Increment(ref done);
            lock (outcomes)
                Console.Error.Write($"\r{finished}/{runs} runs, {(DateTime.UtcNow - started).TotalSeconds:0} s   ");
        });
        Console.Error.WriteLine();

        var errors = outcomes.Where(outcome => outcome.Error != null).ToList();
        foreach (var (outcome, run) in outcomes.Select((outcome, run) => (outcome, run)).Where(entry => entry.outcome.Error != null))
            Console.Error.WriteLine($"run {run} (seed {seed + run}): {outcome.Error}");
        if (json)
        {
            Console.WriteLine(JsonSerializer.Serialize(new { stages = outcomes.Select(outcome => outcome.Cleared), errors = errors.Count }));
            return 0;
        }
        Print(outcomes);
        if (builds)
            foreach (var (outcome, run) in outcomes.Select((outcome, run) => (outcome, run)).OrderBy(entry => entry.outcome.Cleared))
                Console.WriteLine($"seed {seed + run}: cleared {outcome.Cleared}; {outcome.Build}");
        return errors.Count == 0 ? 0 : 1;
    }

    private static void Print(RunOutcome[] outcomes)
    {
        var cleared = outcomes.Select(outcome => outcome.Cleared).Order().ToList();
        var most = Math.Max(1, cleared.GroupBy(stage => stage).Max(group => group.Count()));
        Console.WriteLine("stage cleared  runs");
        for (var stage = cleared[0]; stage <= cleared[^1]; stage++)
        {
            var count = cleared.Count(value => value == stage);
            Console.WriteLine($"{stage,13}  {count,4} {new string('#', count * 50 / most)}");
        }
        Console.WriteLine($"median {Median(cleared)}, mean {cleared.Average():0.0}, runs {cleared.Count}, errors {outcomes.Count(outcome => outcome.Error != null)}");
        Console.WriteLine();
        Console.WriteLine("stage  base hp lost  runs that lost some");
        for (var stage = 1; stage < RunOutcome.Stages; stage++)
        {
            var lost = outcomes.Sum(outcome => outcome.HpLost[stage]);
            if (lost == 0) continue;
            Console.WriteLine($"{stage,5}  {lost,12}  {outcomes.Count(outcome => outcome.HpLost[stage] > 0),4}");
        }
    }

    private static double Median(List<int> sorted) =>
        sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2.0;
}
