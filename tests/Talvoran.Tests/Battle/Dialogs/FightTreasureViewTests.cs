/*
 * Checks the treasure dialog on a RunStage: paying for a re-roll, and turning the treasure into
 * drops when it is taken. The view's resources hold gold as negative amounts and goods as positive
 * ids, and stage.calls records what was spilled, in order.
 */
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Battle.Dialogs;

public class FightTreasureViewTests
{
    [Fact]
    public void Re_rolling_with_exactly_its_price_works_once_and_then_the_gold_runs_out() => RunStage.Run((player, stage) =>
    {
        var tips = new List<string>();
        UIManager.OnPopTip(tips.Add);
        stage.fight.number = 11;
        var view = FightTreasureView.ShowView();
        player.Seconds(0.4);
        // Set after the view opens, because the price is read from the config the view has loaded.
        stage.fight.coin = view.config!.freshCost;

        player.Tap(view.freshBtn!);
        Assert.Equal(0, stage.fight.coin);
        Assert.Contains("FF0000", view.goldNum!.Text);
        Assert.Empty(tips);

        // The purse is at 0 now, so this tap must bring the tip and leave the battle paused.
        player.Tap(view.freshBtn!);
        Assert.Contains(tips, tip => tip.Contains("金币不足"));
        Assert.True(stage.paused);
    });

    [Fact]
    public void Taking_a_treasure_spills_its_gold_as_coins_and_each_good_as_one_drop_of_its_kind() => RunStage.Run((player, stage) =>
    {
        stage.fight.number = 11;
        var view = FightTreasureView.ShowView();
        player.Seconds(0.4);
        view.resources = [-40, -20, -10, -5, 6, 101];
        view.list!.NumItems = view.resources.Count;
        player.Frames();
        // Gold shows its amount without the sign; a good, here 6, has an empty title.
        Assert.Equal(["40", "20", "10", "5", ""], Enumerable.Range(0, 5).Select(i => ((Label)view.list.GetItem(i)!).Title));

        player.Tap(view.okBtn!);

        // One call for each entry, in list order. The number after "drop" is the kind, so good 6
        // falls as kind 3 and 101 as kind 4.
        Assert.Equal(["coins 40", "coins 20", "coins 10", "coins 5", "drop 3 6", "drop 4 101"], stage.calls);
        Assert.False(UIManager.IsShowing(ComName.Treasure));
        Assert.False(stage.paused);
    });
}
