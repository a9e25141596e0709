namespace Talvoran.Game.Config.Stages;

/// <summary>
/// An offer that can open at a stage's start, drawn by weight. Only the first of coin, base hit points, gem, equipment,
/// item and badge that is above 0 counts.
/// </summary>
public sealed class SysNumberAdReward
{
    public int sysId;
    public int number;

    /// <summary>Draw weight among the offers of the stage.</summary>
    public int pro;

    public List<int>? costs;
    public string? desc;
    public int coin;
    public int baseHp;
    public int gem;
    public int equip;
    public int item;
    public int badge;
}
