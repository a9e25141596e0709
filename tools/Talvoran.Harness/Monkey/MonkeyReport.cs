/*
 * Gathers the legs of one seed into totals, maxima and merged sets. Monkey.Play calls Add after
 * each launch and starts no further one once Fault is set.
 */
namespace Talvoran.Harness;

/// <summary>What one seed of the monkey came to, over all its launches.</summary>
public sealed class MonkeyReport
{
    public int Seed { get; init; }
    public long Frames { get; private set; }
    public int Launches { get; private set; }
    public int Battles { get; private set; }
    public int DeepestStage { get; private set; }
    public int MostTurrets { get; private set; }
    public string? Fault { get; set; }
    public SortedSet<string> Screens { get; } = new(StringComparer.Ordinal);
    public List<string> LastSteps { get; private set; } = [];
    public SortedSet<string> Errors { get; } = new(StringComparer.Ordinal);

    public void Add(MonkeyLeg leg, int launch)
    {
        Frames += leg.Frames;
        Launches = launch + 1;
        Battles += leg.Battles;
        DeepestStage = Math.Max(DeepestStage, leg.DeepestStage);
        MostTurrets = Math.Max(MostTurrets, leg.MostTurrets);
        Screens.UnionWith(leg.Screens);
        Errors.UnionWith(leg.Errors);
        if (leg.Fault == null) return;
        // The launch is counted from one, the frame within that launch: index 2 failing after 400
        // frames reads "launch 3, frame 400", whatever the total in Frames.
        Fault = $"launch {launch + 1}, frame {leg.Frames}: {leg.Fault}";
        LastSteps = leg.LastSteps;
    }
}
