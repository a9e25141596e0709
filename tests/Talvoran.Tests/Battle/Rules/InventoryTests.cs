/*
 * Checks what happens when a good from the run's inventory is used on a turret: combining,
 * socketing, and the items that act on a turret's goods. Most tests put a good in a slot with
 * Give, ask IsCanUseItem for a preview, and then call UseGem with pad, good and slot. The preview
 * and the use answer with different codes, so both are compared. Changes show in the turret's
 * gems, the inventory slot, the fetters and the order of the events.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Goods;
using static Talvoran.Tests.Battle.Rules.RuleTables;

namespace Talvoran.Tests.Battle.Rules;

public class InventoryTests
{
    /// <summary>
    /// Tables first, then the run, then the turret on pad 5. The goods are assigned directly, past
    /// UseGem, so neither its checks nor its events take part, and the stats are not recalculated
    /// here.
    /// </summary>
    private static (FightData Fight, Battery Turret) WithTurret(params int[] gems)
    {
        Use();
        var fight = Start();
        var turret = fight.Place(5);
        turret.gems = [.. gems];
        return (fight, turret);
    }

    [Fact]
    public void Goods_picked_up_fill_the_first_empty_slot_and_a_full_inventory_takes_nothing() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        // With slot 0 taken, the ruby must land in slot 1.
        fight.gems[0] = Jade;
        var events = new BattleEvents();
        fight.GetGem(Ruby);
        Assert.Equal(Ruby, fight.gems[1]);
        Assert.Equal(["gemChange"], events.Heard);

        for (var i = 0; i < fight.gems.Count; i++) fight.gems[i] = Opal;
        events.Clear();
        Assert.False(fight.IsCanPickGem());
        // With no slot free, GetGem drops the good without replacing anything and without an
        // event.
        fight.GetGem(Ruby);
        Assert.DoesNotContain(Ruby, fight.gems);
        Assert.Empty(events.Heard);
    });

    [Fact]
    public void A_gem_on_a_turret_with_its_recipe_partner_becomes_the_result_in_the_partner_s_slot() => Scenario.Run(_ =>
    {
        var (fight, turret) = WithTurret(Shield, Jade, 0);
        var slot = fight.Give(Ruby);
        var events = new BattleEvents();

        // The preview comes first and changes nothing; otherwise the use after it would no longer
        // find its partner.
        Assert.Equal(GemCode.PreviewCombine, fight.IsCanUseItem(Ruby, 5, out var result));
        Assert.Equal(RubyJade, result);
        Assert.Equal(GemCode.Used, fight.UseGem(5, Ruby, slot, out var results));
        // Nothing is handed back, because both gems went into the result. The list is filled only
        // by items that return goods.
        Assert.Null(results);
        // The result takes the jade's slot, not the free slot 2, and the shield stays where it
        // was.
        Assert.Equal([Shield, RubyJade, 0], turret.gems);
        Assert.Equal(0, fight.gems[slot]);
        // The turret's change is reported before the inventory's. Changes leaves out the stat
        // refreshes that come in between.
        Assert.Equal(["substrateChange 5", "gemChange"], events.Changes);
        Assert.Contains(RubyJade, fight.GetEndData().equips!);
    });

    [Fact]
    public void A_recipe_whose_result_the_turret_holds_is_refused_and_changes_nothing() => Scenario.Run(_ =>
    {
        var (fight, turret) = WithTurret(Jade, RubyJade, 0);
        var slot = fight.Give(Ruby);
        Assert.Equal(GemCode.PreviewNoRecipe, fight.IsCanUseItem(Ruby, 5, out var result));
        // The preview names the result even though it refuses, so a caller must go by the code and
        // not by a result other than 0.
        Assert.Equal(RubyJade, result);
        Assert.Equal(GemCode.Duplicate, fight.UseGem(5, Ruby, slot, out var _));
        Assert.Equal([Jade, RubyJade, 0], turret.gems);
        // A refused good stays in its slot and can be used again.
        Assert.Equal(Ruby, fight.gems[slot]);
    });

    [Fact]
    public void A_gem_pair_without_a_recipe_is_refused() => Scenario.Run(_ =>
    {
        var (fight, _) = WithTurret(Opal, 0, 0);
        var slot = fight.Give(Ruby);
        // Slots are free, but a gem next to a gem without a recipe is not simply socketed. The
        // result stays 0.
        Assert.Equal(GemCode.PreviewNoRecipe, fight.IsCanUseItem(Ruby, 5, out var result));
        Assert.Equal(0, result);
        Assert.Equal(GemCode.Unknown, fight.UseGem(5, Ruby, slot, out var _));
    });

    /// <summary>
    /// Opal and jade make the dice in the opal's slot. The dice works only from slot 0, so an opal
    /// in slot 1 makes the same recipe fail.
    /// </summary>
    [Theory]
    [InlineData(0, GemCode.Used)]
    [InlineData(1, GemCode.CannotCombine)]
    public void A_recipe_makes_the_lucky_dice_only_in_slot_zero_which_then_draws_its_goods(int partnerSlot, int code) =>
        Scenario.Run(_ =>
        {
            var gems = new int[3];
            gems[partnerSlot] = Opal;
            var (fight, turret) = WithTurret(gems);
            var slot = fight.Give(Jade);
            var preview = code == GemCode.Used ? GemCode.PreviewCombine : GemCode.PreviewNoRecipe;
            Assert.Equal(preview, fight.IsCanUseItem(Jade, 5, out var _));
            Assert.Equal(code, fight.UseGem(5, Jade, slot, out var _));
            // The refused case has no dice and no drawn goods to look at.
            if (code != GemCode.Used) return;
            Assert.Equal(Dice, turret.gems[0]);
            Assert.Equal(1, SysGemController.GetBySysId(turret.gems[1])!.type);
            Assert.Equal(2, SysGemController.GetBySysId(turret.gems[2])!.type);
        });

    [Fact]
    public void The_lucky_dice_needs_an_empty_turret_and_then_fills_the_other_two_slots() => Scenario.Run(_ =>
    {
        var (fight, turret) = WithTurret(Ruby, 0, 0);
        var slot = fight.Give(Dice);
        Assert.Equal(GemCode.PreviewRefused, fight.IsCanUseItem(Dice, 5, out var _));
        // One occupied slot is enough for a refusal. The dice stays in the inventory, so the same
        // slot serves again once the turret is emptied.
        Assert.Equal(GemCode.DiceNeedsEmptySlots, fight.UseGem(5, Dice, slot, out var _));

        turret.gems = [0, 0, 0];
        Assert.Equal(GemCode.PreviewSocket, fight.IsCanUseItem(Dice, 5, out var _));
        Assert.Equal(GemCode.Socketed, fight.UseGem(5, Dice, slot, out var _));
        Assert.Equal(Dice, turret.gems[0]);
        Assert.All(turret.gems.Skip(1), gem => Assert.NotEqual(0, gem));

        var gem = fight.Give(Ruby);
        // The dice filled the turret, and a ruby can neither combine with its goods nor find a
        // free slot.
        Assert.Equal(GemCode.CannotCombine, fight.UseGem(5, Ruby, gem, out var _));
        // Goods on a turret with the dice are left out of this list, while a ruby socketed by hand
        // is listed.
        Assert.Empty(fight.GetGemFormBattery());
    });

    [Fact]
    public void Equipment_and_badges_take_a_free_slot_once() => Scenario.Run(_ =>
    {
        var (fight, turret) = WithTurret(Ruby, 0, 0);
        var shield = fight.Give(Shield);
        Assert.Equal(GemCode.PreviewSocket, fight.IsCanUseItem(Shield, 5, out var _));
        Assert.Equal(GemCode.Socketed, fight.UseGem(5, Shield, shield, out var _));
        var again = fight.Give(Shield);
        Assert.Equal(GemCode.PreviewRefused, fight.IsCanUseItem(Shield, 5, out var _));
        // A second shield is refused although slot 2 is still free, so the reason is the duplicate
        // and not lack of space.
        Assert.Equal(GemCode.Duplicate, fight.UseGem(5, Shield, again, out var _));

        var events = new BattleEvents();
        var badge = fight.Give(BadgeOf3);
        Assert.Equal(GemCode.Socketed, fight.UseGem(5, BadgeOf3, badge, out var _));
        // The first gemChange comes from Give. UseGem then reports the turret, the inventory and,
        // because a badge changes the count, the fetters.
        Assert.Equal(["gemChange", "substrateChange 5", "gemChange", "fetterChange"], events.Changes);
        Assert.Contains(new FetterInfo(3, 1), fight.fetters);

        var scope = fight.Give(Scope);
        Assert.Equal(GemCode.PreviewRefused, fight.IsCanUseItem(Scope, 5, out var _));
        // The badge took the last slot, so the scope is refused for lack of space, although the
        // turret holds none.
        Assert.Equal(GemCode.SlotsFull, fight.UseGem(5, Scope, scope, out var _));
        Assert.Equal([Ruby, Shield, BadgeOf3], turret.gems);
    });

    [Fact]
    public void A_badge_of_the_turret_s_own_first_fetter_is_refused_one_of_its_second_is_taken() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        fight.Place(5, fetterA: 1, fetterB: 3);
        var first = fight.Give(BadgeOf1);
        Assert.Equal(GemCode.PreviewRefused, fight.IsCanUseItem(BadgeOf1, 5, out var _));
        // Only the first fetter, fetterA, blocks its badge. The badge of fetterB is taken and
        // counts on top of the turret itself, which gives 2.
        Assert.Equal(GemCode.SameFetter, fight.UseGem(5, BadgeOf1, first, out var _));
        var second = fight.Give(BadgeOf3);
        Assert.Equal(GemCode.Socketed, fight.UseGem(5, BadgeOf3, second, out var _));
        Assert.Equal(new FetterInfo(3, 2), fight.fetters[0]);
    });

    [Fact]
    public void The_unsocketer_empties_the_turret_and_gives_its_goods_back_in_slot_order() => Scenario.Run(_ =>
    {
        var (fight, turret) = WithTurret(Ruby, 0, Shield);
        var slot = fight.Give(Unsocketer);
        Assert.Equal(GemCode.PreviewUnsocket, fight.IsCanUseItem(Unsocketer, 5, out var _));
        Assert.Equal(GemCode.Used, fight.UseGem(5, Unsocketer, slot, out var results));
        // The empty middle slot is skipped, so two goods come back, not three.
        Assert.Equal([Ruby, Shield], results);
        Assert.Equal([0, 0, 0], turret.gems);
        Assert.Equal(0, fight.gems[slot]);
        // Back to the bare 10, so UseGem has recalculated the stats after emptying the slots.
        Assert.Equal(10, turret.GetDamage());

        var other = fight.Give(Unsocketer);
        Assert.Equal(GemCode.PreviewRefused, fight.IsCanUseItem(Unsocketer, 5, out var _));
        // On an empty turret the item does nothing and results is null, not an empty list.
        Assert.Equal(GemCode.NothingToActOn, fight.UseGem(5, Unsocketer, other, out results));
        Assert.Null(results);
    });

    [Fact]
    public void The_recaster_gives_back_other_goods_of_the_same_kinds() => Scenario.Run(_ =>
    {
        var (fight, turret) = WithTurret(Ruby, Shield, 0);
        var slot = fight.Give(Recaster);
        Assert.Equal(GemCode.PreviewRecast, fight.IsCanUseItem(Recaster, 5, out var _));
        Assert.Equal(GemCode.Used, fight.UseGem(5, Recaster, slot, out var results));
        Assert.Equal(2, results!.Count);
        // Each good is exchanged within its type and in slot order: another gem for the ruby,
        // another piece of type 2 for the shield.
        Assert.NotEqual(Ruby, results[0]);
        Assert.Equal(1, SysGemController.GetBySysId(results[0])!.type);
        Assert.Equal(2, SysGemController.GetBySysId(results[1])!.type);
        Assert.NotEqual(Shield, results[1]);
        Assert.Equal([0, 0, 0], turret.gems);
    });

    [Fact]
    public void The_copier_copies_one_good_but_never_a_badge_and_leaves_the_turret_as_it_was() => Scenario.Run(_ =>
    {
        var (fight, turret) = WithTurret(BadgeOf3, 0, 0);
        var slot = fight.Give(Copier);
        Assert.Equal(GemCode.PreviewRefused, fight.IsCanUseItem(Copier, 5, out var _));
        // A badge alone gives the copier nothing to copy. It is not used up, so the same slot
        // works below.
        Assert.Equal(GemCode.NothingToActOn, fight.UseGem(5, Copier, slot, out var _));

        turret.gems = [BadgeOf3, Jade, 0];
        Assert.Equal(GemCode.PreviewCopy, fight.IsCanUseItem(Copier, 5, out var _));
        var events = new BattleEvents();
        Assert.Equal(GemCode.Used, fight.UseGem(5, Copier, slot, out var results));
        // With a badge and a jade on the turret, the copy can only be the jade.
        Assert.Equal([Jade], results);
        Assert.Equal([BadgeOf3, Jade, 0], turret.gems);
        // Only the inventory changes, as the copier leaves it. The turret keeps its goods and
        // reports nothing.
        Assert.Equal(["gemChange"], events.Heard);
    });

    [Theory]
    [InlineData(Unsocketer)]
    [InlineData(Recaster)]
    public void Taking_a_badge_off_a_turret_counts_the_fetters_again(int item) => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        var turret = fight.Place(5, fetterA: 1, fetterB: 3);
        var badge = fight.Give(BadgeOf3);
        Assert.Equal(GemCode.Socketed, fight.UseGem(5, BadgeOf3, badge, out var _));
        // The turret's own fetterB and the badge make 2, which activates fetter 3 and gives 7
        // crit.
        Assert.Equal(new FetterInfo(3, 2), fight.fetters[0]);
        Assert.Equal(7, turret.GetCrit());

        var events = new BattleEvents();
        var slot = fight.Give(item);
        Assert.Equal(GemCode.Used, fight.UseGem(5, item, slot, out var _));
        // Without the badge only the turret itself counts. The fetter falls back to 1 and its crit
        // is lost.
        Assert.Equal(new FetterInfo(3, 1), fight.fetters.Single(info => info.id == 3));
        Assert.Equal(0, turret.GetCrit());
        // The fetters are counted again after the goods are gone, so their event comes last.
        Assert.Equal("fetterChange", events.Changes[^1]);
    });

    [Fact]
    public void A_dice_drawing_over_a_badge_counts_the_fetters_again() => Scenario.Run(_ =>
    {
        Use();
        var fight = Start();
        var turret = fight.Place(5, fetterA: 3, fetterB: 11);
        turret.gems = [Opal, BadgeOf3, 0];
        // The goods were assigned directly, so the badge counts only after this call.
        fight.SetFetters();
        Assert.Equal(new FetterInfo(3, 2), fight.fetters[0]);

        var events = new BattleEvents();
        var slot = fight.Give(Jade);
        // Jade and opal make the dice in slot 0, which draws over slots 1 and 2. The badge in slot
        // 1 is lost and the count falls from 2 to 1.
        Assert.Equal(GemCode.Used, fight.UseGem(5, Jade, slot, out var _));
        Assert.DoesNotContain(BadgeOf3, turret.gems);
        Assert.Equal(new FetterInfo(3, 1), fight.fetters.Single(info => info.id == 3));
        Assert.Equal("fetterChange", events.Changes[^1]);
    });

    [Fact]
    public void Using_a_slot_that_does_not_hold_the_good_or_a_pad_without_a_turret_is_refused() => Scenario.Run(_ =>
    {
        var (fight, _) = WithTurret(0, 0, 0);
        var slot = fight.Give(Ruby);
        // The slot holds a ruby, not a jade, and 99 lies beyond the inventory. Both give the same
        // code instead of an exception.
        Assert.Equal(GemCode.NotInSlot, fight.UseGem(5, Jade, slot, out var _));
        Assert.Equal(GemCode.NotInSlot, fight.UseGem(5, Ruby, 99, out var _));
        // Pad 10 exists but is empty, and 7 is not a pad at all.
        Assert.Equal(GemCode.Unknown, fight.UseGem(10, Ruby, slot, out var _));
        Assert.Equal(GemCode.Unknown, fight.UseGem(7, Ruby, slot, out var _));
        Assert.Equal(GemCode.PreviewRefused, fight.IsCanUseItem(Ruby, 10, out var _));
        Assert.Equal(GemCode.PreviewSocket, fight.IsCanUseItem(Ruby, 5, out var _));
        // The same ruby can still be socketed, so none of the refusals above used it up.
        Assert.Equal(GemCode.Socketed, fight.UseGem(5, Ruby, slot, out var _));
        Assert.Equal([Ruby], fight.GetGemFormBattery());
    });
}
