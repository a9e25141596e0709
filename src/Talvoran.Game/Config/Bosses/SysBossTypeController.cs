using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Tables;
using Talvoran.Game.Framework.Collections;
using Talvoran.Game.Framework.Startup;

namespace Talvoran.Game.Config.Bosses;

/// <summary>The boss kinds, grouped by their number of skills, with the draw of a boss's skills.</summary>
public abstract class SysBossTypeController : ConfigController<SysBossType>
{
    private static readonly UniqueIndex<int, SysBossType> queryDictSysId = table.Unique(row => row.sysId);
    private static readonly UniqueIndex<string, SysBossType> queryDictKey = table.Unique(row => row.key);
    private static readonly GroupIndex<int, SysBossType> sortDictSkillNum = table.Group(row => row.skillNum);

    public static SysBossType? GetBySysId(int sysId) => queryDictSysId.Get(sysId);

    public static SysBossType? GetByKey(string? key) => queryDictKey.Get(key);

    public static List<SysBossType>? GetListBySkillNum(int skillNum) => sortDictSkillNum.Get(skillNum);

    /// <summary>
    /// The skills of a random boss kind with that many skills that the run has not met yet. Once every such kind has been
    /// met a kind comes again, and a count without kinds takes the nearest count that has some. None for 0 skills.
    /// </summary>
    public static List<int>? GetBossSkills(int num)
    {
        if (num == 0) return null;
        var kinds = GetListBySkillNum(NearestCount(num));
        if (kinds == null) return null;

        var met = FightData.Current?.bosses.Select(boss => boss.sysId).ToHashSet() ?? [];
        var fresh = kinds.Where(kind => !met.Contains(kind.sysId)).ToList();
        var kind = (fresh.Count > 0 ? fresh : kinds).Random();

        if (EditorExtension.isEditor && FightData.TestSkill is { Count: > 0 } test) return test;
        return kind!.skills;
    }

    // Of two counts equally near, the smaller: a stage that asks too much gets the gentler boss.
    private static int NearestCount(int num) => sortDictSkillNum.Keys
        .OrderBy(count => Math.Abs(count - num)).ThenBy(count => count)
        .DefaultIfEmpty(num).First();
}
