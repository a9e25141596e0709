/*
 * Turns the outcomes of a set of runs into console output and an exit code. Write first sends the
 * failures to the error writer, then emits either a JSON object or the tables from Print,
 * optionally followed by one build line a run. A run's place in the array gives its seed, so
 * callers must keep run order.
 */
using System.Text.Json;

namespace Talvoran.Harness.Autoplay;

/// <summary>What ./dev autoplay prints of its runs, as tables or as one JSON object, and the exit code they come to.</summary>
public static class AutoplayReport
{
    /// <summary>Writes the report; 1 when any run erred or hung, in either form, so that no script takes it for a clean set.</summary>
    public static int Write(RunOutcome[] outcomes, int seed, bool json, bool builds, TextWriter output, TextWriter errors)
    {
        // Numbered before filtering, so a failure keeps its own seed: with seed 100, the run at
        // index 2 reports 102.
        var erred = outcomes.Select((outcome, run) => (outcome, run)).Where(entry => entry.outcome.Error != null).ToList();
        foreach (var (outcome, run) in erred) errors.WriteLine($"run {run} (seed {seed + run}): {outcome.Error}");
        var code = erred.Count == 0 ? 0 : 1;
        if (json)
        {
            output.WriteLine(JsonSerializer.Serialize(new { stages = outcomes.Select(outcome => outcome.Cleared), errors = erred.Count }));
            return code;
        }
        Print(outcomes, output);
        if (builds)
            foreach (var (outcome, run) in outcomes.Select((outcome, run) => (outcome, run)).OrderBy(entry => entry.outcome.Cleared))
                output.WriteLine($"seed {seed + run}: cleared {outcome.Cleared}; {outcome.Build}");
        return code;
    }

    private static void Print(RunOutcome[] outcomes, TextWriter output)
    {
        // Failed runs count too; Autoplayer leaves their Cleared at 0, which lowers the median and
        // mean. The list must not be empty, as its ends bound the loop below.
        var cleared = outcomes.Select(outcome => outcome.Cleared).Order().ToList();
        var most = Math.Max(1, cleared.GroupBy(stage => stage).Max(group => group.Count()));
        output.WriteLine("stage cleared  runs");
        for (var stage = cleared[0]; stage <= cleared[^1]; stage++)
        {
            var count = cleared.Count(value => value == stage);
            // Bars scale to 50 marks for the commonest stage, rounding down: 3 runs against a peak
            // of 8 give 18.
            output.WriteLine($"{stage,13}  {count,4} {new string('#', count * 50 / most)}");
        }
        output.WriteLine($"median {Median(cleared)}, mean {cleared.Average():0.0}, runs {cleared.Count}, errors {outcomes.Count(outcome => outcome.Error != null)}");
        output.WriteLine();
        output.WriteLine("stage  base hp lost  runs that lost some");
        for (var stage = 1; stage < RunOutcome.Stages; stage++)
        {
            var lost = outcomes.Sum(outcome => outcome.HpLost[stage]);
            if (lost == 0) continue;
            output.WriteLine($"{stage,5}  {lost,12}  {outcomes.Count(outcome => outcome.HpLost[stage] > 0),4}");
        }
    }

    /// <summary>
    /// Needs ascending input; 2, 4, 5, 9 gives 4.5.
    /// </summary>
    private static double Median(List<int> sorted) =>
        sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2.0;
}
