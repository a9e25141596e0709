/*
 * Answers lookups of star rows: the two single-key ones go through indexes made with the class,
 * the two that also take a star test rows by predicate.
 */
using Talvoran.Game.Config.Tables;

namespace Talvoran.Game.Config.Turrets;

/// <summary>The collection ids of turret types by star.</summary>
public abstract class SysBatteryStarController : ConfigController<SysBatteryStar>
{
    private static readonly UniqueIndex<int, SysBatteryStar> queryDictSysId = table.Unique(row => row.sysId);
    private static readonly GroupIndex<int, SysBatteryStar> sortDictBatteryId = table.Group(row => row.batteryId);

    public static SysBatteryStar? GetBySysId(int sysId) => queryDictSysId.Get(sysId);

    /// <summary>
    /// Null, not an empty list, when no row has this batteryId; the list belongs to the index, so
    /// callers must not change it.
    /// </summary>
    public static List<SysBatteryStar>? GetListByBatteryId(int batteryId) => sortDictBatteryId.Get(batteryId);

    public static SysBatteryStar? GetByTagIdAndStar(int batteryId, int star) =>
        table.First(row => row.batteryId == batteryId && row.star == star);

    public static List<SysBatteryStar> GetListByTagIdAndStar(int batteryId, int star) =>
        table.All(row => row.batteryId == batteryId && row.star == star);
}
