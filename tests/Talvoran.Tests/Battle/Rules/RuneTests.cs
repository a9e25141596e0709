/*
 * Checks how runes are offered, paid for and put to work, along with the treasure and ad stages
 * and the counting of fetters. A test picks the stage through fight.number, because the SysSetRune
 * row of that stage decides whether a choice opens and at which level. GetRuneList draws the
 * choice and StudyRune carries it out, but only while the choice is open, which is why tests of a
 * single rune first make sure they are on a rune stage.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Runes;
using static Talvoran.Tests.Battle.Rules.RuleTables;

namespace Talvoran.Tests.Battle.Rules;

public class RuneTests
{
    /// <summary>
    /// Listed in the order in which they are offered to a player who owns none of them.
    /// </summary>
    private static readonly int[] ShownFirst =
        [SysRuneController.观察者, SysRuneController.强化炮塔, SysRuneController.时间管理者, SysRuneController.集中火力];

    [Theory]
    [InlineData(new int[0], SysRuneController.观察者)]
    [InlineData(new[] { SysRuneController.观察者 }, SysRuneController.强化炮塔)]
    [InlineData(new[] { SysRuneController.观察者, SysRuneController.强化炮塔, SysRuneController.时间管理者 }, SysRuneController.集中火力)]
    public void A_rune_stage_offers_the_first_special_rune_the_player_lacks_and_two_normal_ones(int[] owned, int special) =>
        Scenario.Run(_ =>
        {
            Use();
            var fight = Start(owned);
            fight.number = 2;
            var orders = new HashSet<int>();
            for (var i = 0; i < 60; i++)
            {
                var choice = fight.GetRuneList();
                Assert.Equal(3, choice.Count);
                Assert.Contains(special, choice);
                Assert.Equal(2, choice.Intersect(NormalRunes).Distinct().Count());
                // The place of the special rune is noted on each draw; 60 shuffled draws will
                // practically never all put it in the same place.
                orders.Add(choice.IndexOf(special));
            }
            Assert.True(orders.Count > 1, "the choice is shuffled");
        });

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 1)]
    public void With_every_shown_rune_owned_the_stage_s_chance_decides_on_another_special_rune(int chance, int specials) =>
        Scenario.Run(_ =>
        {
            // Stage 2 has a chance of 1 of its own, so getting exactly 0 or 1 special runes each
            // time shows that the row of stage 3 was used.
            Use(setRunes:
            [
                new SysSetRune { number = 2, level = 1, specialPro = 1 },
                new SysSetRune { number = 3, level = 1, specialPro = chance },
            ]);
            var fight = Start(ShownFirst);
            fight.number = 3;
            for (var i = 0; i < 30; i++)
            {
                var choice = fight.GetRuneList();
                Assert.Equal(3, choice.Count);
                var drawn = choice.Where(id => SpecialRunes.Contains(id)).ToList();
                Assert.Equal(specials, drawn.Count);
                Assert.All(drawn, id => Assert.DoesNotContain(id, ShownFirst));
            }
        });

    [Fact]
    public void With_fewer_than_three_runes_left_the_choice_is_shorter_and_never_offers_nothing() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start(ShownFirst);
        // Stage 4 has no chance of a special rune in the default table and the player owns the
        // four shown first, so with four of the five normal runes learned only one candidate is
        // left.
        fight.number = 4;
        fight.runes.AddRange(NormalRunes.Skip(1));
        var choice = fight.GetRuneList();
        Assert.Equal([NormalRunes[0]], choice);

        fight.runes.Add(NormalRunes[0]);
        Assert.Empty(fight.GetRuneList());
    });

    [Fact]
    public void Each_rune_stage_opens_one_choice_whatever_stage_the_run_comes_back_to() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        Assert.False(fight.OpenStudyRuneView());
        // The run starts on stage 1, which has no rune row, and this moves it to stage 2.
        fight.NextNumber();
        Assert.True(fight.OpenStudyRuneView());
        fight.StudyRune(NormalRunes[0]);
        Assert.False(fight.OpenStudyRuneView());
        // The one choice of stage 2 is spent, so this second rune must not be added.
        fight.StudyRune(NormalRunes[1]);
        Assert.Equal([NormalRunes[0]], fight.runes);

        fight.number = 4;
        Assert.True(fight.OpenStudyRuneView());
        fight.number = 3;
        Assert.True(fight.OpenTreasureView());
        Assert.False(fight.OpenAdRewardView());
        fight.number = 5;
        Assert.True(fight.OpenAdRewardView());
    });

    [Fact]
    public void A_new_choice_for_gold_costs_five() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        // One gold short: the refusal must leave the gold and both counters as they were and raise
        // no event.
        fight.coin = 4;
        var events = new BattleEvents();
        Assert.False(fight.FreshRuneListByCoin());
        Assert.Equal((4, 0, 0), (fight.coin, fight.useGold, fight.freshRuneNum));
        Assert.Empty(events.Heard);
        fight.coin = 5;
        Assert.True(fight.FreshRuneListByCoin());
        Assert.Equal((0, 5, 1), (fight.coin, fight.useGold, fight.freshRuneNum));
        Assert.Equal(["coinChange"], events.Heard);
    });

    [Fact]
    public void A_treasure_re_roll_is_paid_only_with_the_gold_for_it() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        // A fresh run has 2 gold, so a cost of 3 is refused and a cost of 2 takes the last of it.
        Assert.False(fight.FreshTreasure(3));
        Assert.True(fight.FreshTreasure(2));
        Assert.Equal((0, 2), (fight.coin, fight.useGold));
    });

    /// <summary>
    /// The rune leaves number one below the stage to play, because NextNumber adds one. From 12
    /// that is 6 and then 7; from 4, five back would fall below the first stage, so number becomes
    /// 0 and play goes on at 1.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(12, 7)]
    public void The_time_travel_rune_sends_play_five_stages_back(int stage, int playedNext) => Scenario.Run(_ =>
    {
        Use(setRunes: [new SysSetRune { number = 4, level = 2 }, new SysSetRune { number = 12, level = 2 }]);
        var fight = Start();
        fight.number = stage;
        var events = new BattleEvents();
        fight.StudyRune(SysRuneController.穿越了);
        Assert.Equal(playedNext - 1, fight.number);
        Assert.Equal(["throughChange", "runeChange"], events.Heard);
        fight.NextNumber();
        Assert.Equal(playedNext, fight.number);
    });

    [Fact]
    public void The_demon_s_contract_leaves_the_base_one_hit_point() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        // Stage 2 opens the choice that StudyRune needs. The rune is of level 2 and the stage of
        // level 1: the level limits what is offered, not what can be studied.
        fight.number = 2;
        fight.baseHp = 37;
        fight.StudyRune(SysRuneController.恶魔契约);
        Assert.Equal(1, fight.baseHp);
        Assert.True(fight.Has恶魔契约());
    });

    [Fact]
    public void A_rune_s_walls_pads_base_goods_and_coins_reach_the_screen_in_order() => Scenario.Run(_ =>
    {
        var rune = new SysRune
        {
            sysId = 230,
            level = 1,
            type = 1,
            wallNum = 2,
            baseNum = 1,
            baseMaxHp = 10,
            gems = [Jade, 2, Ruby],
            coin = 20,
            randomEquip = 1,
            randomGem = 1,
        };
        Use(runes: [rune]);
        var fight = Start();
        fight.number = 2;
        var events = new BattleEvents();
        fight.StudyRune(230);
        // Events and screen calls are recorded apart, so only the order within each is checked.
        // The first and last drops are matched by their opening words alone.
        Assert.Equal(["wallNumChange 2", "baseNumChange 1", "baseHpChange", "runeChange"], events.Heard);
        Assert.Equal((110, 110), (fight.baseHp, fight.maxBaseHp));
        var calls = Asked.Calls;
        Assert.Equal(5, calls.Count);
        Assert.StartsWith("drop 2 ", calls[0]);
        Assert.Equal(["drop 2 2", "drop 2 2", "coins 20"], calls[1..4]);
        Assert.StartsWith("drop 3 ", calls[4]);
    });

    [Fact]
    public void The_store_s_treasure_fills_the_store_with_five_star_offers_for_free() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        fight.number = 2;
        fight.StudyRune(SysRuneController.镇店之宝);
        Assert.All(fight.storeGoods, offer => Assert.Equal(5, offer!.star));
        // The offers of the fresh store used the ids 1 to 5, so 6 to 10 show that a whole new set
        // was made, while the gold stays at the starting 2.
        Assert.Equal([6, 7, 8, 9, 10], fight.storeGoods.Select(offer => offer!.id));
        Assert.Equal(2, fight.coin);
    });

    [Fact]
    public void A_special_rune_learned_in_a_run_is_in_force_for_the_rest_of_it() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        fight.number = 2;
        fight.StudyRune(SysRuneController.高级基地);
        Assert.Equal(10, fight.maxLevel);
        Assert.Contains(SysRuneController.高级基地, fight.runesSpecial);
        Assert.Contains(SysRuneController.高级基地, fight.runes);
    });

    [Fact]
    public void Fetters_count_turrets_badges_and_runes_and_sort_active_ones_first() => Scenario.Run(_ =>
    {
        // Stage 1 becomes a rune stage here, so that StudyRune works without leaving the first
        // stage.
        Use(setRunes: [new SysSetRune { number = 1, level = 2 }]);
        var fight = Start();
        var turret = fight.Place(5, fetterA: 1, fetterB: 12);
        turret.gems = [BadgeOf3, 0, 0];
        // The gems were set on the turret directly, so the recount has to be asked for; Place and
        // StudyRune bring the fetters up to date themselves.
        fight.SetFetters();
        Assert.Equal([new(1, 1), new(3, 1), new(12, 1)], fight.fetters);

        fight.StudyRune(FetterRune);
        Assert.Equal([new(3, 2), new(1, 1), new(12, 1)], fight.fetters);
        Assert.Equal(2, Battery.GetFetterNum(3));

        fight.Place(10, fetterA: 11, fetterB: 12);
        fight.Place(15, fetterA: 11, fetterB: 12);
        // Active fetters come first, then those with more pieces, then the lower id: 12 has the
        // three it needs, 3 and 11 tie at two, and 1 has one of the two it needs.
        Assert.Equal([new(12, 3), new(3, 2), new(11, 2), new(1, 1)], fight.fetters);
        Assert.Equal(3, fight.GetFetterNum(12));
        Assert.Equal(0, fight.GetFetterNum(4));
        // These are the sysIds of the rows reached, in an order of their own: 301 leads though
        // fetter 12 has more pieces, and fetter 1 is missing because it is inactive.
        Assert.Equal([301, 1201, 1101], fight.fettersId);
    });

    [Fact]
    public void An_inactive_fetter_with_more_pieces_sorts_after_every_active_one() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        fight.Place(5, fetterA: 1, fetterB: 12);
        fight.Place(10, fetterA: 1, fetterB: 12);
        fight.Place(15, fetterA: 3, fetterB: 12);
        fight.Place(20, fetterA: 3, fetterB: 11);
        Assert.Equal([new(12, 3), new(1, 2), new(3, 2), new(11, 1)], fight.fetters);
        // Fetter 4 has no row in the table, so it cannot become active, and its three pieces still
        // sort after the two of fetters 1 and 3.
        fight.Place(25, fetterA: 4, fetterB: 11);
        fight.Place(30, fetterA: 4, fetterB: 11);
        fight.Place(35, fetterA: 4, fetterB: 11);
        Assert.Equal(new FetterInfo(4, 3), fight.fetters[^1]);
    });
}
