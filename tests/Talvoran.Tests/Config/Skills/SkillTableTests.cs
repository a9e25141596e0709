/*
 * Checks skill lookups by id and level, and the damage share shown to the player. A lookup by id
 * alone answers the last row, while id and level together answer the first match, so repeated rows
 * give different results in each.
 */
using Talvoran.Game.Config.Skills;

namespace Talvoran.Tests.Config.Skills;

public class SkillTableTests
{
    [Fact]
    public void A_skill_by_id_is_its_last_row_and_by_id_and_level_the_first_of_that_level() => Scenario.Run(_ =>
    {
        TestTables.Use(
            new SysSkill { sysId = 30, level = 1, damage = 1 }, new SysSkill { sysId = 30, level = 2, damage = 2 },
            new SysSkill { sysId = 30, level = 2, damage = 3 }, new SysSkill { sysId = 30, level = 3, damage = 4 });
        Assert.Equal(4, SysSkillController.GetBySysId(30)!.damage);
        Assert.Equal(2, SysSkillController.GetByTagIDAndLv(30, 2)!.damage);
        Assert.Equal([2, 3], SysSkillController.GetListByTagIDAndLv(30, 2).Select(row => row.damage));
        Assert.Null(SysSkillController.GetByTagIDAndLv(30, 4));
        Assert.Equal([1, 2, 3, 4], SysSkillController.GetListBySysId(30)!.Select(row => row.damage));
    });

    /// <summary>
    /// 7 at 50 percent is 3.5 and shows 3; -7 gives -3.5 and shows -3, where rounding down would
    /// give -4.
    /// </summary>
    [Theory]
    [InlineData(250, 30, 75)]
    [InlineData(7, 50, 3)]
    [InlineData(-7, 50, -3)]
    [InlineData(0, 80, 0)]
    public void The_shown_percent_of_a_damage_is_truncated_toward_zero(int damage, int percent, int shown)
    {
        var skill = new SysSkill { value1 = percent, value2 = percent };
        Assert.Equal((shown, shown), (skill.GetDamangeValue1(damage), skill.GetDamangeValue2(damage)));
    }
}
