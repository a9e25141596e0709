/*
 * Turns the command-line options into a batch of simulated runs and passes the outcomes to
 * AutoplayReport, whose result becomes the exit code. Describe only builds the command; Run does
 * the playing once the command is invoked, with up to one run per processor at a time. Progress
 * goes to the standard error, which keeps it out of a report on the standard output.
 */
using System.CommandLine;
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
        // Runs count from zero: seed 5 with 3 runs plays seeds 5, 6 and 7.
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
        // Each run writes only the slot of its own index, so the order follows the seeds,
        // whichever run finishes first.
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
                // An exception that left the loop body would stop further runs from starting and
                // lose the finished ones, so it becomes that run's outcome.
                outcomes[run] = new RunOutcome { Error = error.Message };
            }
            // Counted before the lock is taken, so two runs finishing together may print their
            // counts out of order.
            var finished = Interlocked.Increment(ref done);
            lock (outcomes)
                Console.Error.Write($"\r{finished}/{runs} runs, {(DateTime.UtcNow - started).TotalSeconds:0} s   ");
        });
        Console.Error.WriteLine();
        return AutoplayReport.Write(outcomes, seed, json, builds, Console.Out, Console.Error);
    }
}
