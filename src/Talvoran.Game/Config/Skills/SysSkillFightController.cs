/*
 * Looks fight skills up by sysId, by id, or by id with level; a table read throws
 * InvalidOperationException until SetLoadFunc or SetJson supplies text.
 */
using Talvoran.Game.Config.Tables;

namespace Talvoran.Game.Config.Skills;

/// <summary>The fight skills; given no load function, since the game never reads them.</summary>
public abstract class SysSkillFightController : ConfigController<SysSkillFight>
{
    private static readonly UniqueIndex<int, SysSkillFight> queryDictSysId = table.Unique(row => row.sysId);
    private static readonly UniqueIndex<int, SysSkillFight> queryDictId = table.Unique(row => row.id);
    private static readonly GroupIndex<int, SysSkillFight> sortDictId = table.Group(row => row.id);

    public static SysSkillFight? GetBySysId(int sysId) => queryDictSysId.Get(sysId);

    /// <summary>
    /// Several levels can share an id, so use GetByTagIDAndLevel when the level matters.
    /// </summary>
    public static SysSkillFight? GetById(int id) => queryDictId.Get(id);

    public static List<SysSkillFight>? GetListById(int id) => sortDictId.Get(id);

    /// <summary>
    /// Scans in table order and returns the first match, or null; the list form returns an empty
    /// list instead.
    /// </summary>
    public static SysSkillFight? GetByTagIDAndLevel(int id, int level) => table.First(row => row.id == id && row.level == level);

    public static List<SysSkillFight> GetListByTagIDAndLevel(int id, int level) =>
        table.All(row => row.id == id && row.level == level);
}
