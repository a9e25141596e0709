using Talvoran.Game.Config.Tables;

namespace Talvoran.Game.Config.Turrets;

public abstract class SysBatteryController : ConfigController<SysBattery>
{
    private static readonly UniqueIndex<int, SysBattery> queryDictSysId = table.Unique(row => row.sysId);

    public static SysBattery? GetBySysId(int sysId) => queryDictSysId.Get(sysId);
}
