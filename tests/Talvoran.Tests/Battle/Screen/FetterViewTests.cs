/*
 * Checks how the fetter panel, the fetter card and the badges on offers and sockets follow the
 * run's fetters. The panel tests write player.Run.fetters directly and then broadcast
 * fetterChange, because changing the list tells the screen nothing. The badge tests go through an
 * open card or fetterDescChange, which carries the fetter to light up, or 0 for none.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.UI;
using Talvoran.Harness;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Battle.Screen;

public sealed class FetterViewTests
{
    // Fetter 2 has levels at 2, 4 and 6 pieces.
    [Theory]
    [InlineData(1, 0, "1/2")]
    [InlineData(2, 1, "2/4")]
    [InlineData(5, 1, "5/6")]
    [InlineData(6, 1, "6/6")]
    [InlineData(7, 1, "7/6")]
    public void A_fetter_row_shows_its_progress_to_the_next_level(int pieces, int page, string progress) => Scenario.InBattle(player =>
    {
        // Starts from an empty list so that row 0 is this fetter. One piece reaches no level and
        // shows page 0 with 2 as its goal; 2 pieces reach the first level and aim at 4; past the
        // last level the goal stays at 6, as in 7/6.
        player.Run.fetters.Clear();
        player.Run.fetters.Add(new FetterInfo { id = 2, num = pieces });
        EventCenter.Broadcast(GameEvent.fetterChange);
        var row = (Panel)player.Battle.fetterView.fetterAllList.GetItem(0)!;
        Assert.Equal(progress, row.GetChild<TextBlock>("proText")!.Text);
        Assert.Equal(page, row.GetPageSwitch("viewCtr")!.Selected);
    });

    [Fact]
    public void The_panel_grows_with_its_fetters_and_says_so_when_there_are_none() => Scenario.InBattle(player =>
    {
        var panel = player.Battle.fetterView;
        player.Run.fetters.Clear();
        EventCenter.Broadcast(GameEvent.fetterChange);
        Assert.Equal(230, panel.view.Height);
        Assert.True(panel.tip.Visible);
        Assert.False(panel.fetterAllList.Touchable);

        player.Run.fetters.AddRange([new FetterInfo { id = 1, num = 2 }, new FetterInfo { id = 2, num = 1 }, new FetterInfo { id = 3, num = 1 }]);
        EventCenter.Broadcast(GameEvent.fetterChange);
        // Three rows make the panel 50 higher than the 230 it has when empty.
        Assert.Equal(280, panel.view.Height);
        Assert.False(panel.tip.Visible);
    });

    [Fact]
    public void Every_fetter_of_the_table_at_once_still_leaves_the_store_odds_below_the_margin_column() => Scenario.InBattle(player =>
    {
        player.Run.fetters.Clear();
        // The table can hold several rows for one fetter, so each id is taken once.
        player.Run.fetters.AddRange(Talvoran.Game.Config.Fetters.SysFetterController.GetList().Select(row => row.id).Distinct()
            .Select(id => new FetterInfo { id = id, num = 2 }));
        EventCenter.Broadcast(GameEvent.fetterChange);
        // Lets the layout settle before positions are read.
        player.Frames();

        var column = player.Battle.fetterView.view.RootRect;
        Assert.True(column.Bottom <= player.Battle.proTextLab.RootRect.Y, $"The fetters end at {column.Bottom}, over the odds at {player.Battle.proTextLab.RootRect.Y}.");
    });

    [Fact]
    public void An_open_fetter_card_lights_that_fetter_on_the_offers_until_it_closes() => Scenario.InBattle(player =>
    {
        var offer = player.Run.storeGoods[0]!;
        // The first fetter of the offer belongs to the first badge in its list, which is the one
        // fetched below.
        var fetter = offer.fetter[0];
        var item = (Panel)player.Offer(0);
        var badge = (Panel)item.GetChild<ListView>("fetterList")!.GetItem(0)!;
        FightFetterDesc.ShowView(player.Offer(0), fetter, 1, false);
        player.Frames();
        Assert.Equal(1, badge.GetPageSwitch("light")!.Selected);

        // Closes the card as a popup, so it is the closing itself that must put the light out.
        UIManager._root.HidePopup();
        player.Frames();
        Assert.Equal(0, badge.GetPageSwitch("light")!.Selected);
    });

    [Fact]
    public void A_socketed_badge_lights_by_the_fetter_it_carries() => Scenario.InBattle(player =>
    {
        player.Drag(player.Offer(0), player.Pad(10));
        var turret = player.TurretOn(10)!;
        // A fetter the turret lacks, so the light can come only from the gem. Gem ids here are 200
        // plus the fetter: fetter 3 is gem 203.
        var fetter = new[] { 1, 2, 3 }.First(id => !turret.fetter.Contains(id));
        player.Run.GetGem(200 + fetter);
        player.Frames();
        player.Drag(player.Good(0), player.Pad(10));
        var pad = player.Battle.GetFightSubstrateView(10)!;
        // The slot is looked up instead of assumed; -1 would mean that the gem was never socketed.
        var slot = turret.gems.IndexOf(200 + fetter);
        Assert.True(slot >= 0);

        EventCenter.Broadcast(GameEvent.fetterDescChange, fetter);
        Assert.Equal(1, ((Panel)pad.gemList.GetItem(slot)!).GetPageSwitch("light")!.Selected);
        EventCenter.Broadcast(GameEvent.fetterDescChange, 0);
        Assert.Equal(0, ((Panel)pad.gemList.GetItem(slot)!).GetPageSwitch("light")!.Selected);
    });
}
