using Talvoran.Game.Config.Tables;

namespace Talvoran.Game.Config.Skills;

/// <summary>Every skill at every level.</summary>
public abstract class SysSkillController : ConfigController<SysSkill>
{
    private static readonly UniqueIndex<int, SysSkill> queryDictSysId = table.Unique(row => row.sysId);
    private static readonly GroupIndex<int, SysSkill> sortDictSysId = table.Group(row => row.sysId);

    /// <summary>The skill's last row in table order, whatever its level: for gem and rune skills, which have one.</summary>
    public static SysSkill? GetBySysId(int sysId) => queryDictSysId.Get(sysId);

    /// <summary>Every level of a skill, in table order.</summary>
    public static List<SysSkill>? GetListBySysId(int sysId) => sortDictSysId.Get(sysId);

    /// <summary>The first row of the skill at that level.</summary>
    public static SysSkill? GetByTagIDAndLv(int sysId, int level)
    {
        // The skill's rows in table order, so that the first of the level is the first a walk of the table would meet.
        if (GetListBySysId(sysId) is not { } rows) return null;
        foreach (var row in rows)
            if (row.level == level) return row;
        return null;
    }

    public static List<SysSkill> GetListByTagIDAndLv(int sysId, int level) =>
        table.All(row => row.sysId == sysId && row.level == level);
}
