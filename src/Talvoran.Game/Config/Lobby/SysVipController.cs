/*
 * Finds a VIP row by its level, which serves as the key because the row has no sysId.
 */
using Talvoran.Game.Config.Tables;

namespace Talvoran.Game.Config.Lobby;

/// <summary>The VIP levels; carried, not read.</summary>
public abstract class SysVipController : ConfigController<SysVip>
{
    private static readonly UniqueIndex<int, SysVip> queryDictLevel = table.Unique(row => row.level);

    public static SysVip? GetByLevel(int level) => queryDictLevel.Get(level);
}
