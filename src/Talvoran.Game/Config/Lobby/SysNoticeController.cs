/*
 * Indexes the notice rows by sysId; a lookup can give null, so check it before reading the
 * rewards.
 */
using Talvoran.Game.Config.Tables;

namespace Talvoran.Game.Config.Lobby;

/// <summary>The in-game notices.</summary>
public abstract class SysNoticeController : ConfigController<SysNotice>
{
    private static readonly UniqueIndex<int, SysNotice> queryDictSysId = table.Unique(row => row.sysId);

    public static SysNotice? GetBySysId(int sysId) => queryDictSysId.Get(sysId);
}
