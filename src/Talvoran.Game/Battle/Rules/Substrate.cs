namespace Talvoran.Game.Battle.Rules;

/// <summary>A turret pad on the grid.</summary>
public sealed class Substrate
{
    /// <summary>The tile id, x + 5·y.</summary>
    public int id;

    /// <summary>The id of the turret on it; 0 when empty.</summary>
    public int cannonId;
}
