using Talvoran.Game.Config.Tables;

namespace Talvoran.Game.Config.Turrets;

/// <summary>The turret types; the store filters them by base level.</summary>
public abstract class SysBatteryController : ConfigController<SysBattery>
{
    private static readonly UniqueIndex<int, SysBattery> queryDictSysId = table.Unique(row => row.sysId);

    public static SysBattery? GetBySysId(int sysId) => queryDictSysId.Get(sysId);
}
