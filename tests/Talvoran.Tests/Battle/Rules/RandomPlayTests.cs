/*
 * Plays 30 seeded runs of 300 random actions and checks the state after each one. Act picks an
 * action, performs it through FightData and reports whether it was refused; the test then holds
 * the run's JSON against a snapshot, which a refusal must leave unchanged. FreshCount works out
 * the fetters again from turrets, gems and runes, to be compared with the list the run keeps. Act
 * also has checks of its own, where a preview or a count must agree with the action.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Runes;
using static Talvoran.Tests.Battle.Rules.RuleTables;

namespace Talvoran.Tests.Battle.Rules;

/// <summary>Long runs of random actions, checked after every step against what must always hold.</summary>
public class RandomPlayTests
{
    private static readonly int[] Pads = [5, 10, 15, 20, 9, 14, 7, 12];
    private static readonly int[] Goods =
        [Ruby, Jade, RubyJade, Opal, Onyx, Dice, Shield, Scope, BadgeOf3, BadgeOf1, Unsocketer, Recaster, Copier];

    // One step: what it did, and whether it was a refusal that must leave the run as it was.
    private static (string Action, bool Refused) Act(FightData fight, Random random)
    {
        var pad = Pads[random.Next(Pads.Length)];
        var other = Pads[random.Next(Pads.Length)];
        switch (random.Next(14))
        {
            case 0 or 1:
                var offer = fight.storeGoods[random.Next(fight.storeGoods.Count)];
                if (offer == null) return ("no offer", false);
                // The preview has to be asked before the purchase changes the board. It knows one
                // refusal code, so any negative result of buying is matched with
                // StoreCode.Refused.
                var preview = fight.IsCanUpGoods(offer, pad);
                var bought = fight.BuyBattery(offer, pad);
                Assert.Equal(preview, bought < 0 ? StoreCode.Refused : bought);
                return ($"buy onto {pad}: {bought}", bought < 0);
            case 2:
                if (pad == other) return ("same pad", false);
                var hand = fight.GetSubHand(pad, other);
                var dropped = fight.DropBattery(pad, other, out _);
                // A drop may also give 0, which is neither compared with the preview nor counted
                // as a refusal.
                if (dropped > 0) Assert.Equal(hand, dropped);
                return ($"drag {pad} to {other}: {dropped}", dropped < 0);
            case 3:
                // Read before the sale, which empties the pad. HasSubstrate goes first because
                // indexing the dictionary throws for a tile without a pad.
                var held = fight.HasSubstrate(pad) && fight.substrateDict[pad].cannonId != 0;
                fight.SellBattery(pad, out _);
                return ($"sell {pad}", !held);
            case 4:
                var raised = fight.UpBaseLevel();
                return ($"level: {raised}", raised < 0);
            case 5:
                var refreshed = fight.FreshStoreGoods();
                return ($"refresh: {refreshed}", refreshed < 0);
            case 6 or 7 or 8:
                var index = random.Next(fight.gems.Count);
                // One time in four the good is picked at random and need not be the one in the
                // slot; otherwise it is the slot's own content, which is 0 for an empty slot.
                var gem = random.Next(4) == 0 ? Goods[random.Next(Goods.Length)] : fight.gems[index];
                fight.IsCanUseItem(gem, pad, out _);
                var used = fight.UseGem(pad, gem, index, out _);
                return ($"use {gem} from slot {index} on {pad}: {used}", used < 0);
            case 9:
                fight.GetGem(Goods[random.Next(Goods.Length)]);
                return ("pick up", false);
            case 10:
                fight.GetCoin(random.Next(-1, 4));
                return ("coins", false);
            case 11:
                // Asked before studying, because studying uses the choice up. Without an open
                // choice StudyRune must leave the list of runes as long as it was.
                var open = fight.OpenStudyRuneView();
                var choice = fight.GetRuneList();
                Assert.DoesNotContain(0, choice);
                if (choice.Count == 0) return ("no runes", false);
                var rune = choice[random.Next(choice.Count)];
                if (rune == SysRuneController.穿越了) return ("skip time travel", false);
                var before = fight.runes.Count;
                fight.StudyRune(rune);
                Assert.Equal(before + (open ? 1 : 0), fight.runes.Count);
                return ($"rune {rune}", false);
            case 12:
                var paid = random.Next(2) == 0 ? fight.FreshRuneListByCoin() : fight.FreshTreasure(random.Next(8));
                return ("re-roll", !paid);
            default:
                fight.NextNumber();
                return ("next stage", false);
        }
    }

    // The fetters counted from scratch, the way a player would count the pieces on the board.
    private static Dictionary<int, int> FreshCount(FightData fight)
    {
        // A good of type 4 counts as one piece of its fetter. Lookups that give null, and runes
        // without a fetter, drop out in the filters.
        var pieces = fight.batteryDict.Values.SelectMany(battery => battery.fetter)
            .Concat(fight.batteryDict.Values.SelectMany(battery => battery.gems)
                .Select(SysGemController.GetBySysId).Where(good => good?.type == 4).Select(good => good!.fetterId))
            .Concat(fight.runes.Select(SysRuneController.GetBySysId).Where(rune => rune?.fetterId > 0)
                .Select(rune => rune!.fetterId));
        return pieces.Where(id => id != 0).GroupBy(id => id).ToDictionary(group => group.Key, group => group.Count());
    }

    [Fact]
    public void Over_random_play_gold_stays_whole_refusals_change_nothing_and_fetters_match_a_fresh_count() => Scenario.Run(_ =>
    {
        // FetterRune, 恶魔契约 and 镇店之宝 are level 2 in the default table; at level 1 the rune stages 2
        // and 4 can offer them too.
        Use(runes:
        [
            .. NormalRunes.Select(id => Rune(id, 1)),
            new SysRune { sysId = FetterRune, level = 1, type = 1, fetterId = 3 },
            .. SpecialRunes.Select(id => Rune(id, 0, type: 0)),
            Rune(SysRuneController.恶魔契约, 1), Rune(SysRuneController.镇店之宝, 1),
        ]);
        var refusals = 0;
        for (var seed = 0; seed < 30; seed++)
        {
            var random = new Random(seed);
            var fight = Start(seed % 2 == 0 ? [SysRuneController.强化炮塔, SysRuneController.收藏家] : []);
            var events = new BattleEvents();
            for (var step = 0; step < 300; step++)
            {
                // The snapshot has to be taken before the action, and the events cleared, so that
                // the refusal checks below cover this step alone.
                var before = JsonMapper.ToJson(fight);
                events.Clear();
                var (action, refused) = Act(fight, random);
                var where = $"seed {seed}, step {step}: {action}";

                Assert.True(fight.coin >= 0, where);
                if (refused)
                {
                    refusals++;
                    Assert.True(before == JsonMapper.ToJson(fight), where);
                    Assert.True(events.Heard.Count == 0, where);
                }
                // Both sides are sorted by id, since the run keeps its list in another order.
                Assert.True(FreshCount(fight).OrderBy(entry => entry.Key).SequenceEqual(
                    fight.fetters.Select(info => KeyValuePair.Create(info.id, info.num)).OrderBy(entry => entry.Key)), where);
                Assert.Same(fight.fetters, Battery.fetters);
                foreach (var (tile, pad) in fight.substrateDict)
                    if (pad.cannonId != 0) Assert.True(fight.batteryDict[pad.cannonId].posId == tile, where);
                // Each occupied pad names a turret that stands on that very tile, so equal counts
                // mean that no turret is left without a pad.
                Assert.Equal(fight.batteryDict.Count, fight.substrateDict.Values.Count(pad => pad.cannonId != 0));
                Assert.InRange(fight.baseHp, 0, fight.maxBaseHp);
            }
        }
        // Without this floor the refusal checks could pass by hardly ever running.
        Assert.True(refusals > 100, $"only {refusals} refusals were tried");
    });
}
