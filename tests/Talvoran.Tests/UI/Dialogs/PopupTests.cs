/*
 * These tests cover the small popups that open beside a widget: the single button, the resource
 * tip and the exit and advert popups. A test places an anchor button, opens a popup against it and
 * reads the popup from the static classView that the show call fills. Positions are compared
 * through RootRect, so anchor and popup share one coordinate system. Timed steps then check when
 * an action runs and when a popup goes away.
 */
using Talvoran.Game.UI;
using Talvoran.Game.UI.Badges;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.UI.Dialogs;

public class PopupTests
{
    /// <summary>
    /// Puts a button on the root for a popup to open against. It has to be in place before the
    /// popup opens, because the popup's position follows from the anchor's.
    /// </summary>
    private static Button Anchor(string name, Vector2 at)
    {
        var anchor = (Button)UiRoot.Instance.AddChild(UiPackage.CreateObject(PkgName.Common, "Button"));
        anchor.Name = name;
        anchor.Position = at;
        return anchor;
    }

    [Fact]
    public void The_single_button_runs_its_latest_action_once_shortly_after_the_click() => Scenario.Started(player =>
    {
        var ran = new List<string>();
        var anchor = Anchor("settings", new Vector2(380, 1200));
        SingleConfirmView.ShowViewCenter(anchor, "加入官方群", () => ran.Add("first"));
        // Opened over the first popup, this call replaces both its look and its action, so "first"
        // must not run.
        SingleConfirmView.ShowWarn(anchor, "退出登录", () => ran.Add("second"));
        var popup = SingleConfirmView.classView!;
        Assert.Equal(SingleConfirmView.WarnPage, popup.viewCtr!.Selected);
        // With no direction given, the popup stands above its anchor and is centred on it.
        Assert.True(popup.view.RootRect.Bottom <= anchor.RootRect.Y);
        Assert.Equal(anchor.RootRect.Center.X, popup.view.RootRect.Center.X, 1);

        player.Tap(popup.view);
        // The tap only schedules the action, which leaves a gap in which it can still be
        // cancelled.
        Assert.Empty(ran);
        player.Seconds(0.1);
        // The extra second would reveal an action that runs twice.
        player.Seconds(1);

        Assert.Equal(["second"], ran);
        Assert.False(UiRoot.Instance.IsPopupShowing(popup.view));
    });

    [Fact]
    public void A_touch_elsewhere_before_the_action_runs_cancels_it() => Scenario.Started(player =>
    {
        var ran = 0;
        var anchor = Anchor("settings", new Vector2(380, 1200));
        SingleConfirmView.ShowViewCenter(anchor, "确定", () => ran++);
        var popup = SingleConfirmView.classView!;

        player.Tap(popup.view);
        // This touch falls in the gap between the click and the action, so it closes the popup and
        // drops the action. The half second that follows is longer than that gap.
        player.TapAt(new Vector2(100, 300));
        player.Seconds(0.5);

        Assert.Equal(0, ran);
        Assert.False(UiRoot.Instance.IsPopupShowing(popup.view));
    });

    [Fact]
    public void Touching_a_resource_cell_explains_it_below_the_cell() => Scenario.Started(player =>
    {
        var cell = UIManager.GetGComponentAndBindComponent<Button, ResourceItem>(UIManager._root, PkgName.Common, ComName.ResourceItem);
        cell.view.Position = new Vector2(450, 800);
        // SetInfo only stores the resource id and the count; Fresh writes them to the widgets.
        cell.SetInfo(2, 5).Fresh();
        Assert.Equal("免广告券", cell.title!.Text);
        Assert.Equal("5", cell.num!.Text);

        player.Tap(cell.view);

        var tip = TipConfirmView.classView!;
        Assert.True(UiRoot.Instance.IsPopupShowing(tip.view));
        Assert.Equal(new Vector2(400, 200), tip.view.Size);
        // The tip's top edge meets the cell's bottom edge, compared to one decimal place.
        Assert.Equal(cell.view.RootRect.Bottom, tip.view.RootRect.Y, 1);
        Assert.Equal("领取广告奖励时使用，不必观看广告", tip.title!.Text);
        Assert.Equal(Align.Center, tip.title.Align);
    });

    [Fact]
    public void A_resource_cell_draws_only_when_asked_and_ignores_an_unknown_resource() => Scenario.Started(_ =>
    {
        var cell = UIManager.GetGComponentAndBindComponent<Button, ResourceItem>(UIManager._root, PkgName.Common, ComName.ResourceItem);
        cell.SetInfo(1, 120).Fresh();
        // Without Fresh the new count of 7 stays off the screen, so the text is still 120.
        cell.SetInfo(3, 7);
        Assert.Equal("120", cell.num!.Text);

        // No resource has the id 999, so the cell must keep a known title and icon even though
        // Fresh is called.
        cell.SetInfo(999, 1).Fresh();

        Assert.Equal("钻石", cell.title!.Text);
        Assert.Equal("Common/Icon_Diamond", cell.icon!.Url);
    });

    [Fact]
    public void The_exit_popup_hides_itself_five_seconds_after_it_appears_whatever_the_game_speed() => Scenario.Started(player =>
    {
        // At triple speed, five seconds of game time would pass in about 1.67 real seconds. Still
        // being shown at 4.8 proves that the popup counts unscaled time.
        FrameClock.TimeScale = 3;
        ExitView.ShowView(Anchor("menu", new Vector2(380, 400)));
        var popup = ExitView.classView!.view;

        player.Seconds(4.8);
        Assert.True(UiRoot.Instance.IsPopupShowing(popup));
        // Brings the total to 5.1 seconds, just past the limit.
        player.Seconds(0.3);

        Assert.False(UiRoot.Instance.IsPopupShowing(popup));
    });

    /// <summary>
    /// Fractions of the free room across and down: (0, 0) is the top left corner and (1, 1) the
    /// bottom right.
    /// </summary>
    public static TheoryData<float, float> Corners => new() { { 0, 0 }, { 1, 0 }, { 0, 1 }, { 1, 1 } };

    [Theory]
    [MemberData(nameof(Corners))]
    public void Every_popup_stays_in_the_window_wherever_its_button_stands(float x, float y) => Scenario.Started(player =>
    {
        // A button in a corner of the window, as far as it goes.
        var at = Anchor("corner", Vector2.Zero);
        // Taking off the button's own size makes a fraction of 1 put its far edge exactly on the
        // window's edge, not outside it.
        at.Position = new Vector2(x, y) * (UiRoot.Instance.Size - at.Size);
        // The entries are functions so that each popup opens in its turn and classView is read
        // only after its show call has set it. The directions include ones that point out of the
        // window, such as Up from a top corner.
        var popups = new List<(string name, Func<Widget> open)>
        {
            ("single", () => { SingleConfirmView.ShowViewCenter(at, "加入官方群", null); return SingleConfirmView.classView!.view; }),
            ("single below", () => { SingleConfirmView.ShowWarn(at, "退出登录", null, PopupDirection.Down); return SingleConfirmView.classView!.view; }),
            ("advert", () => { Talvoran.Game.Lobby.Adverts.ADConfirmView.ShowViewCenter(at, "看广告", null, PopupDirection.Up); return Talvoran.Game.Lobby.Adverts.ADConfirmView.classView!.view; }),
            ("tip", () => { TipConfirmView.ShowViewGlobal(at, "说明", 600, 300, PopupDirection.Down, Align.Left); return TipConfirmView.classView!.view; }),
            ("exit", () => { ExitView.ShowView(at); return ExitView.classView!.view; }),
        };
        foreach (var (name, open) in popups)
        {
            var popup = open();
            player.Frames();
            var area = popup.RootRect;
            Assert.True(area.X >= 0 && area.Y >= 0 && area.Right <= UiRoot.Instance.Width && area.Bottom <= UiRoot.Instance.Height, $"{name} at {area}");
            // Hidden before the next one opens, so that each popup is placed and measured alone.
            UiRoot.Instance.HidePopup(popup);
        }
    });
}
