namespace Talvoran.Game.Config.Turrets;

/// <summary>A level of the base: what reaching it costs and the star odds of the store's offers at it.</summary>
public sealed class SysBaseLevel
{
    public int level;
    public int cost;
    public int star1;
    public int star2;
    public int star3;
    public int star4;
    public int star5;
}
