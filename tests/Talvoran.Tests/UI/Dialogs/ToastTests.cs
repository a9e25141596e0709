/*
 * These tests cover the short text toasts that TipView shows and takes away by itself.
 * TipView.tips lists the toasts now on show, and a finished one leaves the list while its label
 * goes to a pool for reuse. The tests advance time past the end of a show and then look at the
 * list, the stage and the pool.
 */
using Talvoran.Game.UI;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.UI.Dialogs;

public class ToastTests
{
    [Fact]
    public void A_tip_shows_in_the_middle_above_the_screens_and_leaves_when_its_show_ends() => Scenario.Started(player =>
    {
        UIManager.PopTip("金币不足");
        player.Frames();

        var toast = Assert.Single(TipView.tips);
        Assert.True(toast.view.OnStage);
        Assert.Equal("金币不足", toast.title!.Text);
        Assert.Equal(SortingOrder.Label_Tip, toast.view.SortingOrder);
        Assert.Equal(UiRoot.Instance.Width / 2, toast.view.RootRect.Center.X, 1);

        player.Seconds(2.5);

        Assert.Empty(TipView.tips);
        Assert.False(toast.view.OnStage);
        Assert.Equal((1, 0), UIManager.PoolCount(TipView.tipName));
    });

    [Fact]
    public void Two_tips_are_two_toasts_and_a_later_one_reuses_a_label_with_its_own_text() => Scenario.Started(player =>
    {
        // An empty text makes no toast at all.
        TipView.ShowView("");
        Assert.Empty(TipView.tips);

        TipView.ShowView("第一条");
        player.Seconds(0.5);
        TipView.ShowView("第二条");
        var (first, second) = (TipView.tips[0], TipView.tips[1]);
        Assert.NotSame(first.view, second.view);
        // The later toast has the higher child index, so it is drawn over the earlier one.
        Assert.True(UiRoot.Instance.GetChildIndex(second.view) > UiRoot.Instance.GetChildIndex(first.view));

        // The first toast is now 2.3 seconds old and gone, while the second is 1.8 seconds old and
        // still shown.
        player.Seconds(1.8);
        Assert.Same(second, Assert.Single(TipView.tips));
        TipView.ShowView("第三条");

        // The third toast takes the first one's label from the pool and joins the end of the list,
        // so its old text must be replaced.
        Assert.Same(first, TipView.tips[^1]);
        Assert.Equal("第三条", first.title!.Text);
    });
}
