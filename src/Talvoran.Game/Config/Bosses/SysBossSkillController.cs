/*
 * Looks up boss skill rows through three indexes over the inherited table: a single row by sysId,
 * or a list of rows by type or name.
 */
using Talvoran.Game.Config.Tables;

namespace Talvoran.Game.Config.Bosses;

/// <summary>The boss skills.</summary>
public abstract class SysBossSkillController : ConfigController<SysBossSkill>
{
    private static readonly UniqueIndex<int, SysBossSkill> queryDictSysId = table.Unique(row => row.sysId);
    /// <summary>
    /// Grouped rather than unique, because type is an icon number that several skills may share.
    /// </summary>
    private static readonly GroupIndex<int, SysBossSkill> sortDictType = table.Group(row => row.type);
    private static readonly GroupIndex<string, SysBossSkill> sortDictName = table.Group(row => row.name);

    public static SysBossSkill? GetBySysId(int sysId) => queryDictSysId.Get(sysId);

    public static List<SysBossSkill>? GetListByType(int type) => sortDictType.Get(type);

    public static List<SysBossSkill>? GetListByName(string? name) => sortDictName.Get(name);
}
