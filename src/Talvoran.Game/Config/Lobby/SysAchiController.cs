/*
 * Indexes the achievement rows of the inherited table by sysId, so a lookup gives one row or null.
 */
using Talvoran.Game.Config.Tables;

namespace Talvoran.Game.Config.Lobby;

/// <summary>The achievements; carried, not read.</summary>
public abstract class SysAchiController : ConfigController<SysAchi>
{
    private static readonly UniqueIndex<int, SysAchi> queryDictSysId = table.Unique(row => row.sysId);

    public static SysAchi? GetBySysId(int sysId) => queryDictSysId.Get(sysId);
}
