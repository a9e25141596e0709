/*
 * Drives the store side of FightData: buying onto a pad, merging, moving, selling, raising the
 * base level and refreshing the offers. Scenario.Run wraps each test, Use loads the tables from
 * RuleTables and Start makes a new fight, whose state is then set by hand before the call under
 * test. The results are read back as a StoreCode, as coins and pads, and as the events heard. A
 * BattleEvents is created after the set-up, so that its lists hold what the tested call raised and
 * not what the preparation did.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Runes;
using static Talvoran.Tests.Battle.Rules.RuleTables;

namespace Talvoran.Tests.Battle.Rules;

public class StoreTests
{
    /// <summary>
    /// Rewrites the offer in the first slot in place and returns that same object, so its id stays
    /// and a purchase can be followed by reference. The slot must be filled: after a sale it is
    /// null and this would throw.
    /// </summary>
    private static Battery Offer(FightData fight, int star, int sysId = Cannon)
    {
        var offer = fight.storeGoods[0]!;
        offer.sysId = sysId;
        offer.star = star;
        return offer;
    }

    [Fact]
    public void Buying_an_offer_onto_an_empty_pad_places_it_and_counts_its_fetters() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        var offer = Offer(fight, 1);
        // Two pieces of one fetter, so the count has to add up to a single entry of 1 with 2
        // pieces instead of two entries.
        offer.fetter = [1, 1];
        fight.coin = 1;
        var events = new BattleEvents();

        // Asking first must change nothing: the one coin still pays for the purchase that follows,
        // and each event is heard once.
        Assert.Equal(StoreCode.Placed, fight.IsCanUpGoods(offer, 5));
        Assert.Equal(StoreCode.Placed, fight.BuyBattery(offer, 5));
        Assert.Equal((0, 1), (fight.coin, fight.useGold));
        Assert.Null(fight.storeGoods[0]);
        Assert.Equal(offer.id, fight.substrateDict[5].cannonId);
        // The offer itself becomes the turret and keeps its id, which is what the pad stores as
        // cannonId.
        Assert.Same(offer, fight.GetBattery(offer.id));
        Assert.Equal((5, AttackType.攻击少血怪), (offer.posId, offer.attackType));
        Assert.Equal(new FetterInfo(1, 2), Assert.Single(fight.fetters));
        Assert.Equal([101], fight.fettersId);
        Assert.Equal(["storeChange", "substrateChange 5", "coinChange", "fetterChange"], events.Changes);
        Assert.Equal(3, offer.GetCurrentPlaceTime());
    });

    [Fact]
    public void Without_the_price_or_on_no_pad_a_purchase_is_refused_pad_first() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        var offer = Offer(fight, 1);
        fight.coin = 0;
        Assert.Equal(StoreCode.NoGold, fight.BuyBattery(offer, 5));
        Assert.Equal(StoreCode.Refused, fight.IsCanUpGoods(offer, 5));
        // The coin is missing here too, yet the answer is NotAPad, which shows that the pad is
        // checked before the price. IsCanUpGoods folds both reasons into Refused.
        Assert.Equal(StoreCode.NotAPad, fight.BuyBattery(offer, 7));
        Assert.Equal(StoreCode.Refused, fight.IsCanUpGoods(offer, 7));
        Assert.Same(offer, fight.storeGoods[0]);
    });

    /// <summary>
    /// Without a rune two of 3 stars merge and two of 5 do not. The first rune lets 5 become 6, the
    /// second lets 6 become 7, and at 7 even both together do not help.
    /// </summary>
    [Theory]
    [InlineData(3, false, false, StoreCode.Merged)]
    [InlineData(5, false, false, StoreCode.CannotMerge)]
    [InlineData(5, true, false, StoreCode.Merged)]
    [InlineData(6, true, false, StoreCode.CannotMerge)]
    [InlineData(6, false, true, StoreCode.Merged)]
    [InlineData(7, true, true, StoreCode.CannotMerge)]
    public void An_offer_merges_into_its_twin_up_to_four_stars_and_beyond_under_the_strengthening_runes(
        int star, bool rune5, bool rune6, int code) => Scenario.Run(_ =>
    {
        Use();
        List<int> runes = [];
        if (rune5) runes.Add(SysRuneController.强化炮塔);
        if (rune6) runes.Add(SysRuneController.强化炮塔_);
        var fight = Start([.. runes]);
        var turret = fight.Place(5, star: star);
        var offer = Offer(fight, star);
        // Enough for the price in each case, so a refusal can come only from the merge rule.
        fight.coin = 100;
        var events = new BattleEvents();

        Assert.Equal(code == StoreCode.Merged ? StoreCode.Merged : StoreCode.Refused, fight.IsCanUpGoods(offer, 5));
        Assert.Equal(code, fight.BuyBattery(offer, 5));
        if (code == StoreCode.Merged)
        {
            Assert.Equal(star + 1, turret.star);
            Assert.Equal(100 - offer.GetPrice(), fight.coin);
            Assert.Null(fight.storeGoods[0]);
            // No fetterChange here, unlike a placement: the merge raises a turret that already
            // stands and adds no new one.
            Assert.Equal(["storeChange", "substrateChange 5", "coinChange"], events.Changes);
        }
        else
        {
            Assert.Equal(star, turret.star);
            Assert.Equal(100, fight.coin);
            Assert.Empty(events.Heard);
        }
    });

    [Fact]
    public void An_offer_of_another_kind_does_not_merge() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        fight.Place(5, star: 2);
        fight.coin = 10;
        // The first try differs in kind at equal stars, the second in stars at equal kind. The
        // refused offer stays in its slot, which lets Offer rewrite it for the second try.
        Assert.Equal(StoreCode.CannotMerge, fight.BuyBattery(Offer(fight, 2, Laser), 5));
        Assert.Equal(StoreCode.CannotMerge, fight.BuyBattery(Offer(fight, 1), 5));
    });

    [Fact]
    public void Dragging_a_turret_onto_its_twin_merges_them_and_gives_back_what_the_dragged_one_held() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        var target = fight.Place(5, star: 3);
        var dragged = fight.Place(10, star: 3);
        // A gem's index is its slot and 0 marks an empty one. The list given back leaves the gap
        // out: Ruby, 0, Shield returns as Ruby, Shield.
        dragged.gems = [Ruby, 0, Shield];
        var coin = fight.coin;
        var events = new BattleEvents();

        // GetSubHand foretells what DropBattery will do, so it has to be asked while the dragged
        // turret is still on its pad.
        Assert.Equal(StoreCode.Merged, fight.GetSubHand(10, 5));
        Assert.Equal(StoreCode.Merged, fight.DropBattery(10, 5, out var results));
        Assert.Equal(4, target.star);
        Assert.Equal(0, fight.substrateDict[10].cannonId);
        Assert.Null(fight.GetBattery(dragged.id));
        Assert.Equal([Ruby, Shield], results);
        Assert.Equal(coin, fight.coin);
        Assert.Equal(["substrateChange 5", "substrateChange 10", "fetterChange"], events.Changes);
    });

    [Fact]
    public void Dragging_onto_another_kind_swaps_and_onto_an_empty_pad_moves_restarting_the_placement_wait() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        var a = fight.Place(5);
        var b = fight.Place(10, sysId: Laser);
        // Twenty steps of 0.5 add up to 10, well past the placement wait of 3, so the 3 found
        // after the swap must come from a restart.
        for (var i = 0; i < 20; i++) a.Attack(0.5f);
        Assert.Equal(0, a.GetCurrentPlaceTime());

        Assert.Equal(StoreCode.Moved, fight.GetSubHand(5, 10));
        Assert.Equal(StoreCode.Moved, fight.DropBattery(5, 10, out var swapped));
        // A move frees no gems, and the out list is then null, not empty.
        Assert.Null(swapped);
        Assert.Equal((b.id, a.id), (fight.substrateDict[5].cannonId, fight.substrateDict[10].cannonId));
        Assert.Equal((10, 5), (a.posId, b.posId));
        Assert.Equal((3, 3), (a.GetCurrentPlaceTime(), b.GetCurrentPlaceTime()));

        // The swap left the turret a on pad 10, so this drag starts there.
        Assert.Equal(StoreCode.Moved, fight.GetSubHand(10, 15));
        Assert.Equal(StoreCode.Moved, fight.DropBattery(10, 15, out var _));
        Assert.Equal((0, a.id, 15), (fight.substrateDict[10].cannonId, fight.substrateDict[15].cannonId, a.posId));
        Assert.Equal(StoreCode.Refused, fight.DropBattery(15, 7, out var _));
        Assert.Equal(StoreCode.Refused, fight.GetSubHand(7, 15));
    });

    [Fact]
    public void Selling_refunds_the_price_of_the_star_and_a_dice_comes_back_alone() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        var turret = fight.Place(5, star: 4);
        turret.gems = [Dice, Jade, Shield];
        // Read after the turret is placed, so the differences below are the sale's alone. Four
        // stars give back 5: coins rise by 5 and useGold falls by 5, while totalGold stays, as a
        // refund is not counted as gold received.
        var (coin, spent, received) = (fight.coin, fight.useGold, fight.totalGold);
        var events = new BattleEvents();

        fight.SellBattery(5, out var results);
        Assert.Equal((coin + 5, spent - 5, received), (fight.coin, fight.useGold, fight.totalGold));
        Assert.Equal([Dice], results);
        Assert.Equal(0, fight.substrateDict[5].cannonId);
        Assert.Empty(fight.batteryDict);
        Assert.Empty(fight.fetters);
        Assert.Equal(["substrateChange 5", "coinChange", "fetterChange"], events.Changes);

        // Two sales with nothing to sell: pad 5 is empty by now and 7 is no pad. Neither pays
        // anything.
        fight.SellBattery(5, out results);
        fight.SellBattery(7, out results);
        Assert.Null(results);
        Assert.Equal(coin + 5, fight.coin);
    });

    [Fact]
    public void The_base_level_costs_its_row_s_price_and_stops_at_the_cap() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start(SysRuneController.高级基地);
        // One short of the first level's price of 4, which takes 100 down to 96 below.
        fight.coin = 3;
        Assert.Equal(StoreCode.NoGold, fight.UpBaseLevel());
        fight.coin = 100;
        var events = new BattleEvents();
        Assert.Equal(StoreCode.Raised, fight.UpBaseLevel());
        Assert.Equal((2, 96, 4), (fight.level, fight.coin, fight.useGold));
        Assert.Equal(["levelChange", "coinChange"], events.Heard);
        // Stops at the first code other than Raised. The coins must last to the cap, or the loop
        // would end on NoGold below level 10 and the next check would fail.
        while (fight.UpBaseLevel() == StoreCode.Raised) { }
        Assert.Equal(10, fight.level);
        Assert.True(fight.IsMaxLevel());
        var coin = fight.coin;
        Assert.Equal(StoreCode.MaxLevel, fight.UpBaseLevel());
        Assert.Equal(coin, fight.coin);
    });

    [Fact]
    public void A_refresh_costs_the_set_price_or_nothing_under_the_demon_s_contract_and_never_reuses_ids() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        fight.coin = 1;
        Assert.Equal(StoreCode.NoGold, fight.FreshStoreGoods());
        // A refused refresh leaves the first five offers in place.
        Assert.Equal([1, 2, 3, 4, 5], fight.storeGoods.Select(offer => offer!.id));
        fight.coin = 2;
        Assert.Equal(StoreCode.Refreshed, fight.FreshStoreGoods());
        Assert.Equal((0, 2), (fight.coin, fight.useGold));
        // Ids run on from the last offer, five to a refresh. As a bought offer keeps its id as a
        // turret, a reused one could name two turrets.
        Assert.Equal([6, 7, 8, 9, 10], fight.storeGoods.Select(offer => offer!.id));

        // Added to the running fight, so the price must be worked out anew at each refresh: with 0
        // coins it now succeeds.
        fight.runes.Add(SysRuneController.恶魔契约);
        Assert.Equal(StoreCode.Refreshed, fight.FreshStoreGoods());
        Assert.Equal([11, 12, 13, 14, 15], fight.storeGoods.Select(offer => offer!.id));
        Assert.Equal(0, fight.coin);
    });

    [Fact]
    public void Higher_base_levels_unlock_more_kinds_and_each_kind_and_star_reached_is_recorded_once() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        fight.level = 3;
        var kinds = new HashSet<int>();
        // Forty refreshes of five offers make 200 draws for Mortar to turn up in. The coins are
        // set back to the price of 2 each time, or the refreshes would be refused.
        for (var i = 0; i < 40; i++)
        {
            fight.coin = 2;
            fight.FreshStoreGoods();
            kinds.UnionWith(fight.storeGoods.Select(offer => offer!.sysId));
        }
        Assert.Contains(Mortar, kinds);

        fight.Place(5, star: 2);
        fight.Place(10, star: 2);
        fight.DropBattery(10, 5, out var _);
        // Two turrets are placed at two stars, but 12 is listed once; their merge to three stars
        // adds 13.
        Assert.Equal([12, 13], fight.GetEndData().batterysId);
    });
}
