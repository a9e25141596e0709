namespace Talvoran.Game.Config.Turrets;

/// <summary>The collection id of one turret type at one star.</summary>
public sealed class SysBatteryStar
{
    public int sysId;
    public int batteryId;
    public int star;
}
