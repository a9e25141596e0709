/*
 * Drives the battle screen's drag and drop through a simulated player: buying, merging, moving and
 * selling turrets, socketing gems, and drags that are cut short. A test usually presses and moves
 * with Drag, which also lets go unless release is false; in that case the state in mid-drag can be
 * checked before Release, LetGoAt or LoseFocus ends it. Outcomes are read both from the run's
 * data, such as storeGoods and coin, and from the widgets, since the two have to agree. Two
 * further tests follow a chain turret's lightning object back to its pool, and one compares drawn
 * pixels.
 */
using SkiaSharp;
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Framework.Pools;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Harness;
using Talvoran.Platform.Scene;
using Talvoran.Platform.Widgets;
using Talvoran.Tests.Battle.Dialogs;
using Window = Talvoran.Platform.Drawing.Screen;

namespace Talvoran.Tests.Battle.Screen;

public sealed class StoreDragTests
{
    [Fact]
    public void Dropping_an_offer_on_an_empty_pad_buys_and_places_it() => Scenario.InBattle(player =>
    {
        // The offer and the gold are kept before the drop, because a purchase empties the store
        // slot and lowers the coin. Assert.Same then shows that the very object from the store
        // stands on the pad.
        var offer = player.Run.storeGoods[0]!;
        var gold = player.Run.coin;
        player.Drag(player.Offer(0), player.Pad(10));
        Assert.Same(offer, player.TurretOn(10));
        Assert.Null(player.Run.storeGoods[0]);
        Assert.Equal(gold - offer.GetPrice(), player.Run.coin);
        Assert.Equal(1, player.Battle.GetFightSubstrateView(10)!.viewCtr.Selected);
        Assert.False(player.Battle.handCom.Visible);
        Assert.False(player.Battle.dropStoreCom.Visible);
    });

    [Fact]
    public void A_drag_cut_short_by_a_resize_and_lost_focus_leaves_no_marker_and_the_next_drag_still_works() => Scenario.InBattle(player =>
    {
        var offer = player.Run.storeGoods[0]!;
        // Tile 12 is no pad, so even a normal release here would buy nothing; what is tested is
        // whether the drag itself is cleaned up.
        player.Drag(player.Offer(0), player.Tile(12), release: false);
        Assert.True(player.Battle.dropStoreCom.Visible);

        Talvoran.Platform.Drawing.Screen.Resize(700, 1500);
        player.Frames();
        player.LoseFocus();
        // The release comes after the focus is gone, so it must find no drag left to complete.
        player.Release();

        Assert.Null(Talvoran.Platform.Widgets.UiRoot.Instance.Dragging);
        Assert.False(player.Battle.dropStoreCom.Visible);
        Assert.False(player.Battle.handCom.Visible);
        Assert.Same(offer, player.Run.storeGoods[0]);
        Assert.Null(player.TurretOn(10));
        // The same slot is dragged again, which works only if the broken drag left the offer in
        // the store and the drag state cleared.
        player.Drag(player.Offer(0), player.Pad(10));
        Assert.Same(offer, player.TurretOn(10));
    });

    [Fact]
    public void Focus_lost_while_a_drag_is_over_a_pad_lets_it_go_without_a_purchase_or_a_move() => Scenario.InBattle(player =>
    {
        // The window losing the pointer is not the player letting go: neither the offer nor the placed turret moves.
        var offer = player.Run.storeGoods[0]!;
        var gold = player.Run.coin;
        // The pointer rests on the centre of an empty pad, where letting go would buy the offer.
        // That makes the lost focus the only reason for nothing to happen.
        player.Drag(player.Offer(0), player.Pad(10).RootRect.Center, release: false);
        player.LoseFocus();
        player.Release();
        Assert.Same(offer, player.Run.storeGoods[0]);
        Assert.Equal(gold, player.Run.coin);
        Assert.Null(player.TurretOn(10));

        player.Drag(player.Offer(0), player.Pad(10));
        // The same check for a turret already placed: pad 5 is free, so a completed drop would
        // have moved it there.
        player.Drag(player.Pad(10), player.Pad(5).RootRect.Center, release: false);
        player.LoseFocus();
        player.Release();
        Assert.Same(offer, player.TurretOn(10));
        Assert.Null(player.TurretOn(5));
        Assert.False(player.Battle.handCom.Visible);
    });

    [Fact]
    public void A_drag_cut_short_over_a_pad_leaves_no_pad_lit_and_nothing_selected() => Scenario.InBattle(player =>
    {
        player.Drag(player.Offer(0), player.Pad(10));
        player.Run.GetGem(1);
        player.Frames();
        // One drag from each source: an offer and a placed turret over the empty pad 5, and a gem
        // over the turret on pad 10. None of them completes, so pad 5 is still empty for the
        // second and the turret still on pad 10 for the third.
        var drags = new (Widget from, int over)[] { (player.Offer(1), 5), (player.Pad(10), 5), (player.Good(0), 10) };
        foreach (var (from, over) in drags)
        {
            player.Drag(from, player.Pad(over).RootRect.Center, release: false);
            // The pad has to be the current one in mid-drag; without this check the null asserted
            // below could pass because the drag never reached the pad.
            Assert.Same(player.Battle.GetFightSubstrateView(over), player.Battle.curentSubstrate);
            player.LoseFocus();
            player.Release();
            Assert.Null(player.Battle.curentSubstrate);
            Assert.Equal(0, player.Battle.GetFightSubstrateView(over)!.selectCtr.Selected);
        }
    });

    [Fact]
    public void Dropping_an_offer_on_its_twin_merges_them() => Scenario.InBattle(player =>
    {
        // Enough gold is set for two purchases, so that the price cannot be what stops the merge.
        player.Run.coin = 10;
        var twin = player.Run.storeGoods[1]!;
        // The second offer is given the kind and star of the first, since the store's draw need
        // not hold a pair.
        twin.sysId = player.Run.storeGoods[0]!.sysId;
        twin.star = player.Run.storeGoods[0]!.star;
        player.Drag(player.Offer(0), player.Pad(5));
        player.Drag(player.Offer(1), player.Pad(5));
        // Two turrets of one star become one of two stars, and the pad's star list must show the
        // same number as the data.
        Assert.Equal(2, player.TurretOn(5)!.star);
        Assert.Equal(2, player.Battle.GetFightSubstrateView(5)!.starList.NumItems);
    });

    [Fact]
    public void The_marker_says_before_the_drop_what_it_would_do() => Scenario.InBattle(player =>
    {
        player.Run.coin = 10;
        var first = player.Run.storeGoods[0]!;
        var twin = player.Run.storeGoods[1]!;
        twin.sysId = first.sysId;
        twin.star = first.star;
        var stranger = player.Run.storeGoods[2]!;
        // This always gives a different kind: 1 becomes 2, 2 becomes 3, 3 becomes 1, and a higher
        // number falls to between 1 and 3.
        stranger.sysId = first.sysId % 3 + 1;
        player.Drag(player.Offer(0), player.Pad(5));

        // Each entry pairs the marker's page with the look of the pad beneath it, taken while the
        // drag is still held.
        var pages = new List<(int Hand, int Look)>();
        foreach (var pad in new[] { 10, 5 })
        {
            player.Drag(player.Offer(1), player.Pad(pad).RootRect.Center, release: false);
            pages.Add((player.Battle.handCtr.Selected, player.Battle.GetFightSubstrateView(pad)!.selectCtr.Selected));
            // Letting go over tile 12, which is no pad, ends the drag without buying, so offer 1
            // is still in the store for the next round and pad 10 stays empty.
            player.LetGoAt(player.Tile(12));
        }
        player.Drag(player.Offer(2), player.Pad(5).RootRect.Center, release: false);
        pages.Add((player.Battle.handCtr.Selected, player.Battle.GetFightSubstrateView(5)!.selectCtr.Selected));
        player.LetGoAt(player.Tile(12));
        Assert.False(player.Battle.handCom.Visible);
        Assert.Null(player.TurretOn(10));

        // In order of the drags: over the empty pad 10 the marker is on page 1, over the twin on
        // page 2, and over a turret of another kind on page 0, where the pad's look is 2 instead
        // of 1.
        Assert.Equal([(1, 1), (2, 1), (0, 2)], pages);
        Assert.Equal(0, player.Battle.GetFightSubstrateView(5)!.selectCtr.Selected);
    });

    [Fact]
    public void An_offer_let_go_off_the_pads_or_beyond_the_gold_stays_in_the_store() => Scenario.InBattle(player =>
    {
        player.Drag(player.Offer(0), player.Tile(12));
        Assert.NotNull(player.Run.storeGoods[0]);

        // With no gold, a drop on a free pad must fail on the price alone: the offer stays, the
        // pad stays empty and a tip says why.
        player.Run.coin = 0;
        player.Drag(player.Offer(0), player.Pad(10));
        Assert.NotNull(player.Run.storeGoods[0]);
        Assert.Null(player.TurretOn(10));
        Assert.Contains(TipView.tips, tip => tip.title!.Text.Contains(FightView.TipNoGold));
    });

    [Fact]
    public void A_placed_turret_moves_to_another_pad_and_sells_over_the_store() => Scenario.InBattle(player =>
    {
        var offer = player.Run.storeGoods[0]!;
        player.Drag(player.Offer(0), player.Pad(10));
        player.Frames(4);
        player.Drag(player.Pad(10), player.Pad(14));
        Assert.Same(offer, player.TurretOn(14));
        Assert.Null(player.TurretOn(10));

        player.Frames(4);
        // The gold is read after the purchase and the move, so the difference below is the refund
        // alone.
        var gold = player.Run.coin;
        // The drag is held over the store so that the sell label can be checked, and the sale
        // happens only at the release.
        player.Drag(player.Pad(14), player.Battle.storeList.RootRect.Center, release: false);
        Assert.True(player.Battle.sellLab.Visible);
        Assert.Equal(1, player.Battle.selectCtrSell.Selected);
        player.Release();
        Assert.Null(player.TurretOn(14));
        // The refund for this turret equals the price it was bought at.
        Assert.Equal(gold + offer.GetPrice(), player.Run.coin);
        Assert.True(player.Battle.storeList.Visible);
        Assert.False(player.Battle.sellLab.Visible);
    });

    // The turret in hand passes under the sell label: dropped in the middle of the store, it hid the word and the refund.
    [Fact]
    public void A_turret_held_over_the_store_leaves_the_sell_labels_word_and_refund_in_sight() => Scenario.InBattle(player =>
    {
        player.Drag(player.Offer(0), player.Pad(10));
        player.Frames(4);
        player.Drag(player.Pad(10), player.Battle.storeList.RootRect.Center, release: false);
        var label = player.Battle.sellLab;
        var ghost = player.Battle.dropSubCom;
        var words = new[] { label.GetChild("word")!.RootRect, label.GetChild("title")!.RootRect };
        Assert.True(ghost.Visible);
        // The ghost has to overlap both words, or the comparison of pixels would prove nothing
        // about which of them is drawn on top.
        Assert.All(words, rect => Assert.True(rect.Overlaps(ghost.RootRect)));

        // The same parts are drawn twice within one held drag, with the ghost shown and then
        // hidden. Equal pixels mean that it covers nothing of the words. It is shown again before
        // the release, so the drop ends from the usual state.
        var held = Drawn(words);
        ghost.Visible = false;
        var bare = Drawn(words);
        ghost.Visible = true;
        player.Release();

        Assert.Equal(bare, held);
    });

    // The pixels of those parts of the root, drawn one to one.
    private static List<uint> Drawn(Rect[] parts)
    {
        var (width, height) = ((int)Window.RootWidth, (int)Window.RootHeight);
        // The window takes the size of the root, so one root unit is one pixel and the rectangles
        // can serve directly as bitmap coordinates.
        Window.Resize(width, height);
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap)) Window.Draw(canvas);
        // Pixels are listed part by part and row by row, so two drawings of the same parts can be
        // compared entry by entry. Fractions of a unit are cut off by the casts.
        return [.. parts.SelectMany(part =>
            from y in Enumerable.Range((int)part.Y, (int)part.Height)
            from x in Enumerable.Range((int)part.X, (int)part.Width)
            select (uint)bitmap.GetPixel(x, y))];
    }

    [Fact]
    public void A_chain_lightning_turret_sold_gives_its_lightning_back_to_the_pool_for_the_next_one() => Scenario.InBattle(player =>
    {
        player.Run.coin = 10;
        // Both offers become chain turrets, the second being kept in the store to ask the pool for
        // a lightning after the first is sold.
        var (pad, lightning) = ChainTurretOnPad14(player, offers: 2);

        player.Drag(player.Pad(14), player.Battle.storeList.RootRect.Center);
        player.Frames(4);
        Assert.Null(player.TurretOn(14));
        // The pad must let go of the object as well as switch it off, or two pads could hold the
        // same lightning once it is handed out again.
        Assert.Null(pad.rayPsGraph.SceneObject);
        Assert.False(lightning.ActiveSelf);

        player.Drag(player.Offer(1), player.Pad(10));
        player.Frames(4);
        // Being the same instance shows that the lightning was reused and not made anew.
        Assert.Same(lightning, player.Battle.GetFightSubstrateView(10)!.rayPsGraph.SceneObject);
    });

    [Fact]
    public void A_chain_lightning_turret_standing_at_the_end_of_a_run_gives_its_lightning_back_with_its_pad() => Scenario.InBattle(player =>
    {
        RecordingRole.Install();
        var (pad, lightning) = ChainTurretOnPad14(player, offers: 1);

        // The blow equals the base's whole health, so the run ends with the turret still standing
        // and never sold.
        player.Run.BaseHitDamamge(player.Run.baseHp);
        player.Seconds(2);

        Assert.False(UIManager.IsShowing(ComName.Fight));
        Assert.Null(pad.rayPsGraph.SceneObject);
        // Asking the pool for this effect hands back the turret's own lightning, which shows that
        // it was returned when the view closed.
        Assert.Same(lightning, PoolerManager.Get(FightRayEffect.Effect));
    });

    [Fact]
    public void A_gem_dragged_onto_a_turret_is_socketed() => Scenario.InBattle(player =>
    {
        player.Drag(player.Offer(0), player.Pad(10));
        player.Run.GetGem(1);
        player.Frames();
        player.Drag(player.Good(0), player.Pad(10));
        Assert.Contains(1, player.TurretOn(10)!.gems);
        // The gem leaves the run's stock as it enters the turret: the slot goes back to 0, and the
        // turret's list holds gem 1.
        Assert.Equal(0, player.Run.gems[0]);
        Assert.False(player.Battle.dropItemCom.Visible);
    });

    /// <summary>Makes the first offers chain turrets and drops the first on pad 14, which then hosts its lightning.</summary>
    private static (FightSubstrateView Pad, SceneObject Lightning) ChainTurretOnPad14(Player player, int offers)
    {
        const int ChainTurret = 8;
        foreach (var offer in player.Run.storeGoods.Take(offers))
        {
            (offer!.sysId, offer.star) = (ChainTurret, 1);
            // The kind and star were overwritten on an offer already made, so its derived data is
            // worked out again before it is placed.
            offer.CalcData();
        }
        var pad = player.Battle.GetFightSubstrateView(14)!;
        player.Drag(player.Offer(0), player.Pad(14));
        player.Frames(4);
        // Read only after the frames above, once the pad hosts the object. The null check lets
        // callers rely on having a lightning to follow.
        var lightning = pad.rayPsGraph.SceneObject;
        Assert.NotNull(lightning);
        return (pad, lightning);
    }
}
