namespace Talvoran.Game.Config.Stages;

/// <summary>The treasure that opens at a stage's start.</summary>
public sealed class SysTreasure
{
    public int sysId;
    public int number;
    public string? name;

    /// <summary>The value budget of its contents.</summary>
    public int price;

    /// <summary>Coins per re-roll of the contents.</summary>
    public int freshCost;
}
