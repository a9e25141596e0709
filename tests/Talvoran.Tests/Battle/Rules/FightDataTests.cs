/*
 * Checks the state of one run: its start values, base hp, gold, stage number, boss records and
 * rune lists, and the pooling of fighters. Most tests load the tables with Use, start a run with
 * Start, change it through its methods, and compare the fields and the events heard. A
 * BattleEvents is created only after the setup, so it hears just the calls under test. Fields that
 * a test sets directly raise no events.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Config.Stages;
using static Talvoran.Tests.Battle.Rules.RuleTables;

namespace Talvoran.Tests.Battle.Rules;

public class FightDataTests
{
    [Fact]
    public void A_run_without_special_runes_starts_from_the_start_values() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        Assert.Same(fight, FightData.Current);
        Assert.Equal((100, 100, 1, 9), (fight.baseHp, fight.maxBaseHp, fight.level, fight.maxLevel));
        Assert.Equal((2, 1), (fight.coin, fight.number));
        // The pads are tiles in the first and last column of a field five wide, rows 1 to 8, with
        // the left column listed first.
        Assert.Equal([5, 10, 15, 20, 25, 30, 35, 40, 9, 14, 19, 24, 29, 34, 39, 44], fight.substrateDict.Keys);
        Assert.All(fight.substrateDict.Values, pad => Assert.Equal(0, pad.cannonId));
        Assert.Empty(fight.walls);
        Assert.Equal(Enumerable.Repeat(0, 10), fight.gems);
        Assert.Equal([1, 2, 3, 4, 5], fight.storeGoods.Select(offer => offer!.id));
        Assert.All(fight.storeGoods, offer => Assert.NotEqual(Mortar, offer!.sysId));
        // Turrets read the run's lists through static fields of Battery. They must be the same
        // objects, so that a rune or fetter added to the run reaches the turrets.
        Assert.Same(fight.runes, Battery.runes);
        Assert.Same(fight.runesSpecial, Battery.runesSpecial);
        Assert.Same(fight.fetters, Battery.fetters);
    });

    [Fact]
    public void The_role_s_special_runes_raise_the_level_cap_gold_base_first_offer_and_inventory() => Scenario.Run(_ =>
    {
        Use();
        // NormalRunes[0] is passed along to show that Start keeps only special runes in
        // runesSpecial.
        var fight = Start(SysRuneController.高级基地, SysRuneController.开局3块钱, SysRuneController.开局3颗星,
            SysRuneController.基地改建, SysRuneController.收藏家, NormalRunes[0]);
        Assert.Equal(10, fight.maxLevel);
        Assert.Equal(6, fight.coin);
        Assert.Equal(3, fight.storeGoods[0]!.star);
        // The offer's stats must follow its raised star: 30 damage at star 3, where a cannon of
        // one star has 10.
        Assert.Equal(30, fight.storeGoods[0]!.GetDamage());
        Assert.Equal((105, 105), (fight.baseHp, fight.maxBaseHp));
        Assert.Equal(11, fight.gems.Count);
        // The eleventh slot does not start empty but holds a gem, with an id from Ruby to Onyx.
        Assert.InRange(fight.gems[10], Ruby, Onyx);
        Assert.DoesNotContain(NormalRunes[0], fight.runesSpecial);
    });

    [Fact]
    public void The_base_never_falls_below_zero_nor_heals_beyond_its_cap() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        var events = new BattleEvents();
        fight.baseHp = 40;
        fight.BaseHitDamamge(999);
        Assert.Equal(0, fight.baseHp);
        Assert.Single(Talvoran.Game.UI.Audio.AudioManager.EffectsInUse);

        fight.baseHp = 90;
        fight.BaseHpAdd(50);
        Assert.Equal(100, fight.baseHp);
        // Raising the cap by 5 raises the current hp by 5 as well, so a full base stays full.
        fight.BaseMaxHpAdd(5);
        Assert.Equal((105, 105), (fight.baseHp, fight.maxBaseHp));
        // One event for each of the three calls, even where a limit cut the change short.
        Assert.Equal(["baseHpChange", "baseHpChange", "baseHpChange"], events.Heard);
    });

    [Fact]
    public void Gold_production_pays_at_most_one_whole_coin_a_kill() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        // Fractions are saved up: 0.7 pays nothing, and the second 0.7 makes 1.4, which pays 1 and
        // keeps 0.4.
        Assert.False(fight.AddTempCoin(0.7));
        Assert.True(fight.AddTempCoin(0.7));
        Assert.Equal(1, fight.addCoin);
        Assert.Equal(0.4, fight.tempCoin, 6);

        fight.addCoin = 0;
        fight.tempCoin = 0;
        // Of 2.5 only one coin is paid and 1.5 is kept for later. The payment is counted in
        // addCoin, while coin stays at its starting 2.
        Assert.True(fight.AddTempCoin(2.5));
        Assert.Equal(1.5, fight.tempCoin, 6);
        Assert.Equal(2, fight.coin);
    });

    [Fact]
    public void Coins_picked_up_count_as_gold_received_and_no_coin_changes_nothing() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        var events = new BattleEvents();
        fight.GetCoin(0);
        fight.GetCoin(-3);
        Assert.Empty(events.Heard);
        fight.GetCoin(4);
        // The 2 starting coins are part of coin but not of totalGold, hence 6 and 4.
        Assert.Equal((6, 4), (fight.coin, fight.totalGold));
        Assert.Equal(["coinChange"], events.Heard);
    });

    /// <summary>
    /// Stage 4 falls back to 3, while stage 1 has nothing before it and stays.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 3)]
    public void A_lost_stage_goes_one_back_but_never_below_the_first(int stage, int after) => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        fight.number = stage;
        fight.OnFightFail();
        Assert.Equal(after, fight.number);
    });

    [Fact]
    public void A_boss_is_recorded_under_the_kind_of_its_skills_or_else_the_first_kind() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        var wave = new SysNumber { mov = 1.5, size = 2, damage = 9 };
        // The order of the skills does not matter, since 3, 12 and 12, 3 both give kind 7. An
        // empty list falls back to the first kind, also 7, and skill 5 shows that another kind can
        // be found.
        List<int> skills = [3, 12];
        var boss = fight.AddBossInfo(500, wave, skills);
        Assert.Equal((7, 500, 1.5, 2, 9), (boss.sysId, boss.hp, boss.mov, boss.size, boss.damage));
        // The boss record keeps the caller's list itself, so later changes to that list show in
        // the record.
        Assert.Same(skills, boss.skills);
        Assert.Equal(7, fight.AddBossInfo(1, wave, [12, 3]).sysId);
        Assert.Equal(7, fight.AddBossInfo(1, wave, []).sysId);
        Assert.Equal(8, fight.AddBossInfo(1, wave, [5]).sysId);
        Assert.Equal(4, fight.bosses.Count);
    });

    [Fact]
    public void A_won_stage_resets_the_damage_counters_and_draws_every_lucky_dice_afresh() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        var plain = fight.Place(5);
        var lucky = fight.Place(10);
        // The dice is put in directly and its other slots stay empty, so whatever is in them later
        // was drawn by NextNumber.
        lucky.gems = [Dice, 0, 0];
        plain.AddTotalDamage(30);
        var events = new BattleEvents();

        fight.NextNumber();
        Assert.Equal(2, fight.number);
        Assert.Equal(0, plain.GetTotalDamage());
        // The draw puts a good of type 1 in slot 1 and one of type 2 in slot 2. Only the turret
        // with the dice reports a change.
        Assert.Equal(1, Talvoran.Game.Config.Goods.SysGemController.GetBySysId(lucky.gems[1])!.type);
        Assert.Equal(2, Talvoran.Game.Config.Goods.SysGemController.GetBySysId(lucky.gems[2])!.type);
        Assert.Contains($"batteryChange {lucky.id}", events.Heard);
        Assert.DoesNotContain($"batteryChange {plain.id}", events.Heard);
    });

    [Fact]
    public void Rune_tests_read_the_run_s_lists() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start(SysRuneController.观察者);
        // This rune goes into runes, not runesSpecial, so its own test finds it while
        // HasRuneSpecial does not.
        fight.runes.Add(SysRuneController.新型毒药);
        Assert.True(fight.Has观察者());
        Assert.False(fight.Has时间管理者());
        Assert.True(fight.Has新型毒药());
        Assert.False(fight.HasRuneSpecial(SysRuneController.新型毒药));
    });

    [Fact]
    public void Pooled_fighters_take_ids_from_one_up_and_come_back_with_theirs() => Scenario.Run(_ =>
    {
        var first = FightEntity.Get<FightHero>();
        var second = FightEntity.Get<FightHero>();
        Assert.Equal((1, 2), (first.id, second.id));
        FightEntity.Recycle(first);
        Assert.Same(first, FightEntity.Get<FightHero>());
        // The pool is empty again after the reuse, so a new fighter is made with the next id, 3.
        Assert.Equal(3, FightEntity.Get<FightHero>().id);
        Assert.True(first.die);
    });
}
