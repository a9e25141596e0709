/*
 * Holds the fetter table to the constants of 羁绊类型 and to the skill table. Both tests hand
 * BuiltTables.Hold a sequence of messages, and an empty sequence passes. One starts from the ids
 * in the constants and examines the group of rows behind each, the other starts from the rows and
 * looks up their skills.
 */
using System.Reflection;
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Config.Skills;

namespace Talvoran.Tests.Config.Content;

public class FetterContentTests
{
    private const int DinosaurKind = 1;
    private const int SpecialKind = 2;
    private const int LastDinosaur = 羁绊类型.三角龙;

    [Fact]
    public void Every_fetter_the_code_names_has_levels_of_its_kind_in_rising_counts() => BuiltTables.Hold(() =>
        typeof(羁绊类型).GetFields(BindingFlags.Public | BindingFlags.Static)
            .SelectMany(field => Problems((int)field.GetValue(null)!)));

    private static IEnumerable<string> Problems(int id)
    {
        if (SysFetterController.GetListById(id) is not [var first, ..] rows)
        {
            yield return $"SysFetter: fetter {id} has no rows";
            yield break;
        }
        // The kind follows from the numeric order of the ids: those up to LastDinosaur are 1,
        // higher ones 2.
        var kind = id <= LastDinosaur ? DinosaurKind : SpecialKind;
        foreach (var row in rows.Where(row => row.type != kind))
            yield return $"SysFetter {row.sysId}: fetter {id} is of kind {kind}";
        // Neighbours are compared in list order, and equal counts fail too: 2, 4, 4 reports the
        // third row.
        foreach (var (lower, higher) in rows.Zip(rows.Skip(1)).Where(pair => pair.Second.num <= pair.First.num))
            yield return $"SysFetter {higher.sysId}: needs no more pieces than SysFetter {lower.sysId}";
        if (!BuiltTables.CommonPictures.Contains(first.icon ?? "")) yield return $"SysFetter {first.sysId}: no icon {first.icon}";
    }

    /// <summary>
    /// A skillId of 0 is looked up as well, whereas a helpSkillId of 0 is passed over unless
    /// skillId equals it.
    /// </summary>
    [Fact]
    public void Every_fetter_level_has_its_skills_at_that_level() => BuiltTables.Hold(() =>
        from row in SysFetterController.GetList()
        from skill in new[] { row.skillId, row.helpSkillId }
        where (skill == row.skillId || skill > 0) && SysSkillController.GetByTagIDAndLv(skill, row.level) == null
        select $"SysFetter {row.sysId}: no SysSkill {skill} at level {row.level}");
}
