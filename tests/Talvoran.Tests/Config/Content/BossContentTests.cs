/*
 * Checks the built boss tables against each other and against the pictures they need. Each test
 * gives BuiltTables.Hold a sequence of problems, one line of text for each broken rule, so one run
 * can report many bad rows at once. The checks cover the skills, then each kind's own row, then
 * whether there are enough kinds for the bosses in the waves.
 */
using Talvoran.Game.Config.Bosses;
using Talvoran.Game.Config.Stages;

namespace Talvoran.Tests.Config.Content;

public class BossContentTests
{
    private const int Skills = 30;
    private const int Kinds = 80;
    private const int MostSkills = 5;

    [Fact]
    public void All_30_skills_exist_with_their_icons_and_each_is_in_some_kind() => BuiltTables.Hold(SkillProblems);

    private static IEnumerable<string> SkillProblems()
    {
        // Skills of all kinds are gathered once into a set. A kind whose list is null counts as
        // having none.
        var used = SysBossTypeController.GetList().SelectMany(kind => kind.skills ?? []).ToHashSet();
        for (var id = 1; id <= Skills; id++)
        {
            if (SysBossSkillController.GetBySysId(id) is not { } skill) yield return $"SysBossSkill {id}: missing";
            else if (!BuiltTables.CommonPictures.Contains("通用-技能-" + skill.type))
                yield return $"SysBossSkill {id}: no icon 通用-技能-{skill.type}";
            // Checked apart from the chain above, so an id can be reported both as missing and as
            // unused.
            if (!used.Contains(id)) yield return $"SysBossSkill {id}: in no SysBossType";
        }
    }

    [Fact]
    public void Every_kind_names_its_skills_in_its_key_and_count() => BuiltTables.Hold(() =>
        SysBossTypeController.GetList().SelectMany(KindProblems));

    private static IEnumerable<string> KindProblems(SysBossType kind)
    {
        var row = $"SysBossType {kind.sysId}";
        var skills = kind.skills ?? [];
        foreach (var id in skills.Where(id => SysBossSkillController.GetBySysId(id) == null))
            yield return $"{row}: no SysBossSkill {id}";
        // The key is worked out again from the list, so a change in the order of the skills
        // without a new key is reported too.
        if (kind.key != SysBossType.KeyOf(skills)) yield return $"{row}: key {kind.key} is not that of its skills";
        if (kind.skillNum != skills.Count || kind.skillNum is < 1 or > MostSkills)
            yield return $"{row}: skillNum {kind.skillNum} for {skills.Count} skills";
        if (!BuiltTables.CommonPictures.Contains("通用-道具背景-" + kind.skillNum))
            yield return $"{row}: no picture 通用-道具背景-{kind.skillNum}";
    }

    [Fact]
    public void There_are_80_kinds_and_of_each_count_more_than_one_run_can_meet() => BuiltTables.Hold(CountProblems);

    private static IEnumerable<string> CountProblems()
    {
        var total = SysBossTypeController.GetList().Count;
        // The 80 is a lower limit: more kinds are accepted, fewer are reported.
        if (total < Kinds) yield return $"SysBossType: {total} kinds, fewer than {Kinds}";
        // Only waves of enemyType 1 count as bosses, grouped by how many skills they carry. Two
        // such waves of 2 and 3 enemies with the same skillNum make 5 bosses.
        foreach (var count in SysNumberController.GetList().Where(wave => wave.enemyType == 1).GroupBy(wave => wave.skillNum))
        {
            var bosses = count.Sum(wave => wave.num);
            // Equal numbers are reported as well: 5 bosses need at least 6 kinds of that count. A
            // count without any list of kinds is taken as 0.
            if ((SysBossTypeController.GetListBySkillNum(count.Key)?.Count ?? 0) <= bosses)
                yield return $"SysBossType: a run meets {bosses} bosses of {count.Key} skills, more than there are kinds";
        }
    }
}
