/*
 * Tests how a boss gets its set of skills from the table of kinds. UseKinds puts four small rows
 * in place of the real table, so each test knows which kinds exist for a given number of skills.
 * The draw also depends on FightData.Current.bosses, the kinds already met in the run, and the
 * tests change that list between draws.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Bosses;

namespace Talvoran.Tests.Config.Bosses;

public class BossTableTests
{
    /// <summary>
    /// Two kinds have two skills, and they are the same skills in opposite order; one kind has one,
    /// one has four, and none has three.
    /// </summary>
    private static void UseKinds() => TestTables.Use(
        new SysBossType { sysId = 1, key = "_3_17", skills = [3, 17], skillNum = 2 },
        new SysBossType { sysId = 2, key = "_17_3", skills = [17, 3], skillNum = 2 },
        new SysBossType { sysId = 3, key = "_5", skills = [5], skillNum = 1 },
        new SysBossType { sysId = 4, key = "_1_2_3_4", skills = [1, 2, 3, 4], skillNum = 4 });

    /// <summary>
    /// The draw is random, so 200 are taken and reduced to the distinct kinds in order. That makes
    /// the result a set of possible kinds and not a matter of luck.
    /// </summary>
    private static List<int> KindsDrawn(int num) =>
        [.. Enumerable.Range(0, 200).Select(_ => KindOf(SysBossTypeController.GetBossSkills(num)!)).Distinct().Order()];

    private static int KindOf(List<int> skills) => SysBossTypeController.GetByKey(SysBossType.KeyOf(skills))!.sysId;

    [Fact]
    public void No_skills_asked_gives_none_without_reading_the_table() => Scenario.Run(_ =>
    {
        UseKinds();
        Assert.Null(SysBossTypeController.GetBossSkills(0));
        Assert.Empty(TestTables.Reads);
    });

    [Fact]
    public void A_boss_is_of_a_kind_the_run_has_not_met_and_once_all_are_met_a_kind_comes_again() => Scenario.Run(_ =>
    {
        UseKinds();
        FightData.Current = new FightData();
        Assert.Equal([1, 2], KindsDrawn(2));

        // With kind 1 met only kind 2 is left to draw. Once both are met, the choice falls back to
        // the full pair.
        FightData.Current.bosses.Add(new BossInfo { sysId = 1 });
        Assert.Equal([2], KindsDrawn(2));

        FightData.Current.bosses.Add(new BossInfo { sysId = 2 });
        Assert.Equal([1, 2], KindsDrawn(2));
    });

    /// <summary>
    /// Asked for 3, the table offers 2 and 4 at equal distance and the lower is taken; 5 and 9 lie
    /// beyond the largest and get 4.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(5, 4)]
    [InlineData(9, 4)]
    public void A_count_without_kinds_takes_the_nearest_count_that_has_some(int asked, int given) => Scenario.Run(_ =>
    {
        UseKinds();
        Assert.Equal(given, SysBossTypeController.GetBossSkills(asked)!.Count);
    });

    [Fact]
    public void The_key_of_a_kind_keeps_the_order_of_its_skills() => Scenario.Run(_ =>
    {
        UseKinds();
        Assert.Equal(1, SysBossTypeController.GetByKey(SysBossType.KeyOf([3, 17]))!.sysId);
        Assert.Equal(2, SysBossTypeController.GetByKey(SysBossType.KeyOf([17, 3]))!.sysId);
        // "_3" only begins the key of kind 1, and a key has to match as a whole.
        Assert.Null(SysBossTypeController.GetByKey("_3"));
    });

    [Fact]
    public void An_empty_table_has_no_boss_to_give() => Scenario.Run(_ =>
    {
        TestTables.UseJson(nameof(SysBossType), "[]");
        Assert.Null(SysBossTypeController.GetBossSkills(2));
    });
}
