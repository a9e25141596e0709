/*
 * These tests check the loading lock, a view that blocks touches from the moment it is shown but
 * becomes visible only after a delay. LoadingView.ShowView takes that delay in seconds and
 * HideView removes the lock. The tests step the clock to either side of the delay and read the
 * view's Alpha to tell blocking from being seen.
 */
using Talvoran.Game.UI;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.UI.Dialogs;

public class LoadingLockTests
{
    [Fact]
    public void A_quick_request_is_never_seen_but_blocks_touches_while_it_runs() => Scenario.Started(player =>
    {
        var taps = 0;
        var button = (Button)UiRoot.Instance.AddChild(UiPackage.CreateObject(PkgName.Common, "Button"));
        button.Position = new Vector2(380, 1000);
        button.Click.Add(_ => taps++);

        LoadingView.ShowView(0.5f);
        player.Frames();
        // Reach throws because the lock covers the button, so the next tap goes to the bare point
        // instead.
        Assert.Throws<InvalidOperationException>(() => player.Reach(button));
        player.TapAt(button.RootRect.Center);
        player.Seconds(0.3);
        var lockView = UIManager.GetView(ComName.Loading)!;
        Assert.Equal(0, lockView.Alpha);
        LoadingView.HideView();
        player.Tap(button);

        // Only the tap after HideView counts; the earlier one was stopped by the lock.
        Assert.Equal(1, taps);
    });

    [Fact]
    public void A_long_request_brings_the_lock_into_sight_after_its_delay() => Scenario.Started(player =>
    {
        LoadingView.ShowView(0.5f);
        var lockView = UIManager.GetView(ComName.Loading)!;
        player.Seconds(0.45);
        Assert.Equal(0, lockView.Alpha);

        // This makes 0.85 seconds in all, 0.35 past the delay, by which time the lock must be
        // fully opaque.
        player.Seconds(0.4);
        Assert.Equal(1, lockView.Alpha);

        // Showing a lock that is already visible must not hide it again for a new delay.
        LoadingView.ShowView(0.5f);
        player.Frames();
        Assert.Equal(1, lockView.Alpha);
    });

    [Fact]
    public void The_lock_shown_first_as_a_plain_view_still_locks_later() => Scenario.Started(player =>
    {
        // Although it is asked for as a plain UIComponent, the view must be bound to LoadingView,
        // or the later lock would lack its behaviour.
        var plain = UIManager.ShowView<UIComponent>(PkgName.Common, ComName.Loading);
        UIManager.CloseView(ComName.Loading);

        LoadingView.ShowView(0);
        player.Seconds(0.5);

        Assert.IsType<LoadingView>(plain);
        Assert.True(UIManager.IsShowing(ComName.Loading));
        Assert.Equal(1, UIManager.GetView(ComName.Loading)!.Alpha);
        LoadingView.HideView();
        Assert.False(UIManager.IsShowing(ComName.Loading));
    });
}
