namespace Talvoran.Game.Battle.Rules;

/// <summary>Answers of the store, the base level and the drags of placed turrets; the previews' hand page is code + 1.</summary>
public static class StoreCode
{
    public const int Placed = 0;
    public const int Merged = 1;

    /// <summary>A placed turret dropped on another pad moved there, or swapped with the turret on it.</summary>
    public const int Moved = 2;

    public const int Raised = 0;
    public const int Refreshed = 0;
    public const int NoGold = -1;

    /// <summary>A preview's refusal, and a drag's when a pad is unknown.</summary>
    public const int Refused = -1;

    public const int CannotMerge = -2;
    public const int MaxLevel = -2;
    public const int NotAPad = -3;
}
