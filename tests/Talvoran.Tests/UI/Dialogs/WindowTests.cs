/*
 * These tests cover the modal windows: the confirmation, the one-button message and a framed
 * window with a close button. A window is opened and set up through chained setters, given half a
 * second to appear, and then tapped by widget name. The actions write to a list or counter, which
 * shows both whether they ran and in what order. Closing also resets a window's texts and actions,
 * because the same class object is still there afterwards.
 */
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Lobby.Login;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.UI.Dialogs;

public class WindowTests
{
    [Fact]
    public void Confirming_runs_the_action_then_the_close_action_after_the_window_has_gone() => Scenario.Started(player =>
    {
        var happened = new List<string>();
        // The close action looks up the window as it runs, so the list records whether the window
        // had already gone.
        ConfirmView.ShowView().SetTitle("退出登录").SetDesc("确定退出吗？")
            .SetConfirmAction(() => happened.Add("confirm"))
            .SetCloseAction(() => happened.Add(UIManager.IsShowing(ComName.Confirm) ? "close while shown" : "close"));
        player.Seconds(0.5);
        var window = UIManager.GetViewClass<ConfirmView>(ComName.Confirm)!;
        Assert.Equal("退出登录", window.title!.Text);

        player.Tap("confirmBtn");

        Assert.Equal(["confirm", "close"], happened);
        Assert.False(UIManager.IsShowing(ComName.Confirm));
        // The title and action are cleared on closing, so the next user of the window doesn't
        // inherit them.
        Assert.Equal(ConfirmView.StartTitle, window.title!.Text);
        Assert.Null(window.confirmAction);
    });

    [Fact]
    public void A_confirm_button_that_does_not_close_leaves_the_window_up_until_cancel() => Scenario.Started(player =>
    {
        var happened = new List<string>();
        // SetIsClose(false) stops only the confirm button from closing the window; cancel still
        // closes it and then runs the close action.
        ConfirmView.ShowView().SetIsClose(false)
            .SetConfirmAction(() => happened.Add("confirm"))
            .SetCancelAction(() => happened.Add("cancel"))
            .SetCloseAction(() => happened.Add("close"));
        player.Seconds(0.5);

        player.Tap("confirmBtn");
        Assert.True(UIManager.IsShowing(ComName.Confirm));
        player.Tap("cancelBtn");

        Assert.Equal(["confirm", "cancel", "close"], happened);
        Assert.False(UIManager.IsShowing(ComName.Confirm));
    });

    [Fact]
    public void A_second_confirmation_replaces_the_first_and_closing_everything_still_tells_it() => Scenario.Started(player =>
    {
        var happened = new List<string>();
        ConfirmView.ShowView().SetDesc("第一个").SetCloseAction(() => happened.Add("first"));
        // There is one confirmation window, so this call takes it over together with its close
        // action, and "first" is never reported.
        ConfirmView.ShowView().SetDesc("第二个").SetCloseAction(() => happened.Add("second"));
        player.Seconds(0.5);
        Assert.Equal("第二个", player.Widget<TextBlock>("desc").Text);

        // Closing from outside, with no button tapped, must still run the close action.
        UIManager.CloseAllView();

        Assert.Equal(["second"], happened);
    });

    [Fact]
    public void The_message_window_runs_its_action_then_closes_with_its_start_texts() => Scenario.Started(player =>
    {
        var done = 0;
        TipWindow.ShowView().SetDesc("登录已过期").SetBtnTitle("重新登录").SetCompleteAction(() => done++);
        player.Seconds(0.5);
        Assert.Equal("重新登录", player.Widget<Button>("completeBtn").Title);

        player.Tap("completeBtn");

        Assert.Equal(1, done);
        Assert.False(UIManager.IsShowing(ComName.TipWindow));
        // The class object can still be fetched after closing, which lets the test read the
        // restored texts.
        var window = UIManager.GetViewClass<TipWindow>(ComName.TipWindow)!;
        Assert.Equal(TipWindow.StartDesc, window.desc!.Text);
        Assert.Equal(TipWindow.StartButton, window.completeBtn!.Title);
    });

    [Fact]
    public void Logging_out_closes_every_window_empties_the_default_stack_and_opens_the_login() => Scenario.Started(player =>
    {
        var closed = 0;
        // Puts a view on the default stack, so that the null top view at the end shows that
        // logging out emptied it.
        UIManager.PushView<UIComponent>(PkgName.Common, "Popup");
        ConfirmView.ShowView().SetCloseAction(() => closed++);

        AppHotfix.Logout();

        Assert.Equal(1, closed);
        // The login is the only view left, so it must open after the others have been closed.
        Assert.Equal([LoginQuilView.Component], UIManager.ShowingViews.Select(view => view.Name));
        Assert.Null(UIManager.GetTopView());
    });

    [Fact]
    public void A_framed_window_closes_by_its_button_only_after_it_has_popped_in() => Scenario.Started(player =>
    {
        // Builds a window by hand around the Common frame. The child names matter, since the
        // window finds its parts by them when SetView binds it.
        var view = UiRoot.Instance.AddChild(new Panel { Name = "window", Size = new Vector2(1080, 2160) });
        var frame = view.AddChild(UiPackage.CreateObject(PkgName.Common, "Frame"));
        frame.Name = "_viewGButton";
        frame.Position = new Vector2(110, 580);
        // The frame is hidden while it is bound and shown afterwards, so the pop-in is still to
        // come when the close button is first checked.
        frame.Visible = false;
        var window = new UIComponent();
        window.SetView(view);
        var closeButton = player.Widget("_closeGButton");
        frame.Visible = true;

        Assert.False(closeButton.Touchable);
        player.Seconds(0.5);
        Assert.True(closeButton.Touchable);
        player.Tap(closeButton);
        // The button stops taking touches as soon as it is used, so a second tap can't start the
        // closing again while HIDE plays.
        Assert.False(closeButton.Touchable);
        Assert.True(window.HIDE!.IsPlaying);
    });
}
