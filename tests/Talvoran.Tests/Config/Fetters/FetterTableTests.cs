/*
 * Checks how SysFetterController picks the active level of a fetter from a piece count, draws
 * fetters for a store offer and words its descriptions. The tests that need rows put them in place
 * with TestTables.Use inside Scenario.Run before the first query. Descriptions join two tables,
 * because a fetter row names a skill id and its level selects the skill row. The piggy bank also
 * reads the static FightData.Current, so its test sets that before each group of calls.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Config.Skills;

namespace Talvoran.Tests.Config.Fetters;

public class FetterTableTests
{
    private static SysFetter Level(int sysId, int id, int level, int num, int type = 1, int skillId = 0) =>
        new() { sysId = sysId, id = id, type = type, level = level, num = num, skillId = skillId };

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, null)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(40, 3)]
    public void A_fetter_is_at_the_highest_level_whose_count_is_reached(int pieces, int? level) => Scenario.Run(_ =>
    {
        TestTables.Use(Level(1, 3, 1, 2), Level(2, 3, 2, 4), Level(3, 3, 3, 6));
        Assert.Equal(level, SysFetterController.GetActiveFetter(3, pieces)?.level);
    });

    /// <summary>
    /// The first row decides whether the fetter is active at all: 3 pieces miss its count of 4,
    /// although the second row asks for just 2. With 5 pieces both counts are reached and the later
    /// row wins.
    /// </summary>
    [Fact]
    public void Levels_out_of_order_follow_the_first_and_last_rows_and_an_unknown_fetter_is_not_active() => Scenario.Run(_ =>
    {
        TestTables.Use(Level(1, 3, 1, 4), Level(2, 3, 2, 2));
        Assert.Null(SysFetterController.GetActiveFetter(3, 3));
        Assert.Equal(2, SysFetterController.GetActiveFetter(3, 5)!.level);
        Assert.Null(SysFetterController.GetActiveFetter(9, 5));
        Assert.Equal("", SysFetterController.GetFetterDesc(9, 5));
    });

    [Fact]
    public void A_store_offer_carries_one_fetter_of_each_kind_and_zero_for_a_kind_without_rows() => Scenario.Run(_ =>
    {
        // Fetters 3 and 1 are both of type 1, so the first slot must vary between them while the
        // second, with no rows to draw from, stays 0.
        TestTables.Use(Level(1, 3, 1, 2), Level(2, 3, 2, 4), Level(3, 1, 1, 2));
        var draws = Enumerable.Range(0, 100).Select(_ => SysFetterController.GetFetterRandom()).ToList();
        Assert.All(draws, pair => Assert.Equal(0, pair[1]));
        Assert.Equal([1, 3], draws.Select(pair => pair[0]).Distinct().Order());
    });

    [Fact]
    public void The_description_lists_every_level_with_the_reached_one_in_white() => Scenario.Run(_ =>
    {
        // Both fetter rows share skill 40, and their levels 1 and 2 pick damage 10 and 25. Three
        // pieces reach the count of 2 but not 4, so just the first line turns white; one piece
        // colors nothing.
        TestTables.Use(Level(1, 1, 1, 2, skillId: 40), Level(2, 1, 2, 4, skillId: 40));
        TestTables.Use(new SysSkill { sysId = 40, level = 1, damage = 10 }, new SysSkill { sysId = 40, level = 2, damage = 25 });
        Assert.Equal("[color=#FFFFFF](2) 伤害+10\n[/color](4) 伤害+25\n", SysFetterController.GetFetterDesc(1, 3));
        Assert.Equal("(2) 伤害+10\n(4) 伤害+25\n", SysFetterController.GetFetterDesc(1, 1));
    });

    /// <summary>
    /// The German culture writes decimals with a comma, so the expected 0.5 shows that the texts
    /// don't follow the current culture.
    /// </summary>
    [Fact]
    public void The_piggy_bank_shows_the_gold_it_made_while_it_is_active_and_paying() => Scenario.Run(_ =>
    {
        TestTables.Use(Level(1, 羁绊类型.储钱罐, 1, 2, type: 2, skillId: 41));
        TestTables.Use(new SysSkill { sysId = 41, level = 1, addCoin = 0.5 });
        const string Levels = "[color=#FFFFFF](2) 0.5金币\n[/color]";

        FightData.Current = new FightData { tempCoin = 0.5, addCoin = 3 };
        const string Coins = "[color=#FFFFFF]已储存的金币 0.5\n已产出的金币 3\n[/color]\n";
        Assert.Equal(Coins + Levels, SysFetterController.GetFetterDesc(13, 2));
        Assert.Equal("(2) 0.5金币\n", SysFetterController.GetFetterDesc(13, 1));

        // The gold lines need amounts to show: a fresh fight, or no fight at all, leaves just the
        // level list and doesn't throw.
        FightData.Current = new FightData();
        Assert.Equal(Levels, SysFetterController.GetFetterDesc(13, 2));
        FightData.Current = null;
        Assert.Equal(Levels, SysFetterController.GetFetterDesc(13, 2));
    }, new() { Culture = "de-DE" });

    /// <summary>
    /// Rows with two effects fix the precedence. Damage hides crit, and addCoin hides placeTime,
    /// while some pairs such as placeTime with bspeedThird form one text of two lines. An effect
    /// without a text gives an empty string, as does a null skill.
    /// </summary>
    public static TheoryData<SysSkill?, string> Skills => new()
    {
        { new SysSkill { damage = 5, crit = 10 }, "伤害+5" },
        { new SysSkill { range = 40 }, "攻击范围+40" },
        { new SysSkill { speed = 20 }, "弹药补充速度+20%" },
        { new SysSkill { crit = 10 }, "暴击几率+10%" },
        { new SysSkill { placeTime = 0.5, bspeedThird = 6 }, "安置时间-0.5秒\n     子弹速度+6" },
        { new SysSkill { placeTime = 0.5, addCoin = 2 }, "2金币" },
        { new SysSkill { addEnemySize = 8, addGetDamagePro = 12.5 }, "尺寸增大8\n    12.5%更多伤害" },
        { new SysSkill { boomDamage5 = 300, boomRange5 = 150 }, "300爆炸伤害\n    150爆炸范围" },
        { new SysSkill { addDamageBossPro = 30 }, "30%更多Boss伤害" },
        { new SysSkill { trapDamage = 9 }, "9毒雾伤害" },
        { new SysSkill { doubleDamage = 60 }, "伤害修正为60%" },
        { new SysSkill { redSpeedPro = 25, damage = -4 }, "减速25%" },
        { new SysSkill { rocketNum = 3 }, "" },
        { null, "" },
    };

    [Theory]
    [MemberData(nameof(Skills))]
    public void A_skill_is_described_by_its_first_effect_that_has_a_text(SysSkill? skill, string text) =>
        Assert.Equal(text, SysFetterController.GetSkillDesc(skill));
}
