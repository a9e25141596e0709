namespace Talvoran.Harness;

/// <summary>What one launch of the game under the monkey came to: frames played, screens seen, and the fault if any.</summary>
public sealed class MonkeyLeg
{
    public long Frames;
    public int Battles;
    public int DeepestStage;
    public int MostTurrets;
    public bool Quit;
    public string? Fault;
    public List<string> Screens = [];
    public List<string> LastSteps = [];

    /// <summary>The lines the game logged as errors, each once.</summary>
    public List<string> Errors = [];

    /// <summary>What the next launch of the seed starts from.</summary>
    public MonkeyMemory Memory = new();
}
