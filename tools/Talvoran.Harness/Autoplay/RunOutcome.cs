namespace Talvoran.Harness.Autoplay;

/// <summary>How one simulated run ended.</summary>
public sealed class RunOutcome
{
    /// <summary>The stages that a run can have; slot n of <see cref="HpLost"/> is stage n.</summary>
    public const int Stages = 46;

    /// <summary>The highest stage cleared.</summary>
    public int Cleared;

    /// <summary>Base hit points lost in each stage.</summary>
    public int[] HpLost = new int[Stages + 1];

    /// <summary>What went wrong, when the run erred or hung; null for a run that ended by the rules.</summary>
    public string? Error;

    /// <summary>What the player had when the run ended: base level, turrets as kind*star, goods and gold.</summary>
    public string Build = "";

    /// <summary>Seconds of battle played.</summary>
    public double Seconds;
}
