/*
 * Checks the rune draw on a RunStage: what a redraw for gold or diamonds costs, when its button
 * goes away, and what learning a rune does to the run. Open brings the run to a known state and
 * returns the view ready for taps. The draw holds the battle through its entry in stage.reasons;
 * learning a rune removes it, unless the rune opens the equipment choice, which then holds the
 * battle with a reason of its own.
 */
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Battle.Dialogs;

public class FightRuneViewTests
{
    /// <summary>
    /// Key of the diamonds in stage.role.items.
    /// </summary>
    private const int Diamonds = 1;

    private static FightRuneView Open(Player player, RunStage stage)
    {
        stage.fight.number = 9;
        // The staged run starts with runes of its own. Without clearing them, Assert.Single could
        // not tell that exactly one was learned.
        stage.fight.runes.Clear();
        var view = FightRuneView.ShowView();
        player.Seconds(0.4);
        return view;
    }

    [Fact]
    public void Redrawing_for_the_last_five_gold_shows_the_purse_red_and_spends_the_gold_redraw_until_the_next_draw() => RunStage.Run((player, stage) =>
    {
        // Exactly the price of a gold redraw, so the purse ends at 0 and the last affordable case
        // is covered.
        stage.fight.coin = 5;
        var view = Open(player, stage);
        Assert.Contains(FightRuneView.Reason, stage.reasons);

        player.Tap(view.freshGoldBtn!);
        Assert.Equal(0, stage.fight.coin);
        Assert.Contains("FF0000", view.goldNum!.Text);
        Assert.False(view.freshGoldBtn!.Visible);
        Assert.Equal(3, view.runes.Count);

        player.Tap(view.list!.GetItem(0)!);
        Assert.Single(stage.fight.runes);
        Assert.False(stage.paused);

        // A later draw on the same view must bring back both buttons, though the gold redraw was
        // spent in the one before.
        stage.fight.number = 12;
        FightRuneView.ShowView();
        player.Seconds(0.4);
        Assert.True(view.freshGoldBtn.Visible && view.freshDiaBtn!.Visible);
    });

    [Fact]
    public void Without_the_diamonds_the_redraw_says_so_and_asks_nothing_of_the_server() => RunStage.Run((player, stage) =>
    {
        var tips = new List<string>();
        UIManager.OnPopTip(tips.Add);
        // One diamond below the price, the closest case that must be refused.
        stage.role.items[Diamonds] = FightRuneView.Price().Price - 1;
        var view = Open(player, stage);

        player.Tap(view.freshDiaBtn!);

        Assert.Contains(tips, tip => tip.Contains("钻石不足"));
        // The refusal is decided before a request goes out, so the role has counted none, and the
        // button stays for a later try.
        Assert.Equal(0, stage.role.freshRunes);
        Assert.True(view.freshDiaBtn!.Visible);
    });

    /// <summary>
    /// After "ok" the redraw counts and the button goes, so there is one redraw. With the special
    /// rune the button stays and the second tap counts as well, making two. Any other answer, null
    /// included, counts nothing and leaves the button, even after two taps.
    /// </summary>
    [Theory]
    [InlineData(false, "ok", 1, false)]
    [InlineData(true, "ok", 2, true)]
    [InlineData(false, "another battle", 0, true)]
    [InlineData(false, null, 0, true)]
    public void A_diamond_redraw_counts_only_when_the_server_confirms_this_battle(bool endless, string? answer, int redraws, bool stays) =>
        RunStage.Run((player, stage) =>
        {
            if (endless) stage.fight.runesSpecial.Add(SysRuneController.我家有矿);
            stage.role.items[Diamonds] = 1000;
            stage.role.freshRuneData = answer;
            var view = Open(player, stage);

            player.Tap(view.freshDiaBtn!);
            player.Frames(2);
            // An accepted redraw may have hidden the button by now, so the second tap is made just
            // where a player could make it.
            if (view.freshDiaBtn!.Visible) player.Tap(view.freshDiaBtn);
            player.Frames(2);

            Assert.Equal(redraws, stage.fight.freshRuneNum);
            Assert.Equal(stays, view.freshDiaBtn.Visible);
        });

    [Fact]
    public void Learning_the_rune_that_grants_equipment_hands_over_to_the_choice_without_letting_the_battle_run() => RunStage.Run((player, stage) =>
    {
        var view = Open(player, stage);
        view.runes[0] = SysRuneController.装备库;
        // Setting NumItems again renders the rows anew, so the offer on screen matches the rune
        // just put into view.runes.
        view.list!.NumItems = view.runes.Count;

        player.Tap(view.list.GetItem(0)!);

        // Exactly one reason is left, that of the choice: the draw has let go and the battle is
        // still held.
        Assert.Equal([GemSelectView.Reason], stage.reasons);
        Assert.False(UIManager.IsShowing(ComName.Rune));
        Assert.True(UIManager.IsShowing(ComName.GemSelect));
    });

    [Fact]
    public void Every_rune_of_the_tables_is_learned_from_its_offer_and_leaves_the_battle_to_go_on() => RunStage.Run((player, stage) =>
    {
        foreach (var rune in SysRuneController.GetList())
        {
            var view = Open(player, stage);
            view.runes[0] = rune.sysId;
            view.list!.NumItems = view.runes.Count;
            // A row whose Data is not a FightSelectRuneItem yields null here, so the comparison
            // with the name fails instead of throwing.
            Assert.Equal(rune.name, view.list.GetItem(0)!.Data is FightSelectRuneItem offer ? offer.runeName!.Text : null);

            player.Tap(view.list.GetItem(0)!);
            player.Frames(2);
            // The view may still exist from an earlier rune in this loop, so finding it is not
            // enough: it must also be showing before it is tapped.
            if (UIManager.GetViewClass<GemSelectView>(ComName.GemSelect) is { } choice && UIManager.IsShowing(ComName.GemSelect))
            {
                player.Tap(choice.list!.GetItem(0)!);
                player.Tap(choice.okBtn!);
            }

            Assert.Contains(rune.sysId, stage.fight.runes);
            Assert.False(stage.paused, rune.name);
        }
    });
}
