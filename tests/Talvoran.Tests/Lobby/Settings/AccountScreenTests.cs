/*
 * Checks the windows that deal with the account: rename, gift code, settings popup and logout.
 * Most tests start in the lobby through LobbyPlay.Run, open one window and compare the role's data
 * and the last tip with what was tapped. The settings popup is reached through its static
 * classView after ShowView, so it must be shown first. The version clicks start from the login
 * screen instead, because their outcome depends on the channel.
 */
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Lobby.Channels;
using Talvoran.Game.Lobby.Settings;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Audio;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Lobby.Settings;

public class AccountScreenTests
{
    /// <summary>
    /// The cases sit on both sides of the two limits: one and nine characters are refused, two and
    /// eight are sent.
    /// </summary>
    [Theory]
    [InlineData("甲", false)]
    [InlineData("一二三四五六七八九", false)]
    [InlineData("阿飞", true)]
    [InlineData("一二三四五六七八", true)]
    public void A_name_of_two_to_eight_characters_is_sent(string name, bool sent) => LobbyPlay.Run((player, _) =>
    {
        var view = ChangeNameView.ShowView();
        player.Frames();
        Assert.Equal(ChangeNameView.FreePage, view.viewCtr!.Selected);
        view.nameInput!.Text = name;
        player.Tap(view.okBtn!);
        player.Seconds(0.5);
        // A new player has no name yet, so a refused one leaves it empty or null, and both are
        // read as empty.
        Assert.Equal(sent ? name : "", LobbyPlay.Role.main.playerName ?? "");
        if (!sent) Assert.Contains(ChangeNameView.LengthTip, LobbyPlay.LastTip);
    });

    [Fact]
    public void A_second_rename_costs_diamonds_and_is_refused_without_them() => LobbyPlay.Run((player, _) =>
    {
        var view = ChangeNameView.ShowView();
        view.nameInput!.Text = "阿飞";
        player.Tap(view.okBtn!);
        // The first rename is free and must have arrived before the window opens again, or it
        // would still show the free page.
        player.Until(() => LobbyPlay.Role.main.playerName == "阿飞");

        view = ChangeNameView.ShowView();
        player.Frames();
        Assert.Equal(ChangeNameView.PaidPage, view.viewCtr!.Selected);
        Assert.Equal("100", view.costText!.Text);
        // The holding is set by hand to one below the price of 100, the closest case that must be
        // refused.
        LobbyPlay.Role.itemDict[Talvoran.Game.Config.Lobby.SysResourceController.GetDiaSysId()].num = 99;
        view.nameInput!.Text = "夜行者";
        player.Tap(view.okBtn!);
        player.Seconds(0.5);
        Assert.Equal("阿飞", LobbyPlay.Role.main.playerName);
        Assert.Contains("钻石不足", LobbyPlay.LastTip);
    });

    [Fact]
    public void A_gift_code_pays_once_and_an_empty_one_sends_nothing() => LobbyPlay.Run((player, _) =>
    {
        var view = CodeView.ShowView();
        player.Frames();
        player.Tap(view.okBtn!);
        player.Frames();
        Assert.Equal(CodeView.EmptyTip, LobbyPlay.LastTip);

        var diamonds = LobbyPlay.Diamonds;
        view.codeInput!.Text = "TALVORAN2027";
        player.Tap(view.okBtn!);
        player.Until(() => LobbyPlay.Diamonds == diamonds + 100);
        // An accepted code empties the field, while the refused one further down stays there for
        // the player to correct.
        Assert.Equal("", view.codeInput.Text);

        view.codeInput.Text = "TALVORAN2027";
        player.Tap(view.okBtn!);
        // The refusal changes no holding that could be waited for, so a fixed time passes before
        // the sums are compared.
        player.Seconds(0.5);
        Assert.Equal(diamonds + 100, LobbyPlay.Diamonds);
        Assert.Equal("TALVORAN2027", view.codeInput.Text);
    });

    [Fact]
    public void The_switches_show_what_is_stored_each_time_the_popup_opens() => LobbyPlay.Run((player, _) =>
    {
        var anchor = UIManager.GetView(ComName.Menu)!;
        SettingView.ShowView(anchor, PopupDirection.Down);
        var view = SettingView.classView!;
        player.Frames();
        Assert.True(view.effectBtn!.Selected);
        player.Tap(view.effectBtn);
        // The button shows sound as on, so it is the reverse of the stored mute flag.
        Assert.True(AudioManager.IsEffectMute());
        player.Tap(view.freeAdBtn!);
        Assert.False(LobbyPlay.Role.GetFreeAdSetting());
        view.Hide();
        SettingView.ShowView(anchor, PopupDirection.Down);
        player.Frames();
        // Effects and free adverts were switched off before the popup was hidden, and music was
        // not touched, so only music is on after reopening.
        Assert.Equal((false, true, false), (view.effectBtn.Selected, view.musicBtn!.Selected, view.freeAdBtn!.Selected));
        Assert.Equal(SettingView.UnboundText, view.accountBtn!.Title);
    });

    [Fact]
    public void A_bound_account_is_told_so_above_the_popup_that_stays_open() => LobbyPlay.Run((player, _) =>
    {
        // The login type is set directly, which spares the test from binding a real account.
        GameModel.Get<UserModel>().SetLoginType(AccountType.Common);
        SettingView.ShowView(UIManager.GetView(ComName.Menu)!, PopupDirection.Down);
        var view = SettingView.classView!;
        player.Frames();
        player.Tap(view.accountBtn!);
        player.Frames();

        var toast = Assert.Single(TipView.tips);
        Assert.Equal(SettingView.BoundText, toast.title!.Text);
        Assert.True(UiRoot.Instance.IsPopupShowing(view.view));
        var drawn = UiRoot.Instance.Children.ToList();
        // Children are drawn in list order, so the later index lies on top.
        Assert.True(drawn.IndexOf(toast.view) > drawn.IndexOf(UiRoot.Instance.Popups), "the toast is drawn under the popup");
    });

    [Theory]
    [InlineData("Karrowen", false)]
    [InlineData("Miravel", true)]
    public void Five_clicks_on_the_version_within_one_showing_open_the_device_screen(string channel, bool door)
    {
        using var server = new TempFolder();
        var opened = LobbyRun.FromLogin(server.Path, player =>
        {
            // The box is tapped only when it is not ticked, since a second tap would clear it.
            if (!player.Widget<Button>("okGButton").Selected) player.Tap("okGButton");
            player.Tap(channel == "Miravel" ? "miravelQuikLogin" : "quikLogin");
            player.Until(() => LobbyRun.InLobby, 10);
            var anchor = UIManager.GetView(ComName.Menu)!;
            SettingView.ShowView(anchor, PopupDirection.Down);
            var view = SettingView.classView!;
            void Click(int times)
            {
                // On other channels the label takes no touch, so it is touched where it lies, whatever takes it.
                for (var i = 0; i < times; i++) player.TapAt(view.verBtn!.RootRect.Center);
                player.Frames();
            }
            bool Opened() => UIManager.IsShowing(MiravelInfoView.Component);

            // Four clicks, a reopening and one more make five in all, but only one in this
            // showing, so nothing may open yet. The next two and two bring this showing to five,
            // which opens the screen on the Miravel channel only.
            Click(4);
            view.Hide();
            SettingView.ShowView(anchor, PopupDirection.Down);
            Click(1);
            var early = Opened();
            // Switches touched between the clicks do not start the count again.
            Click(2);
            player.Tap(view.effectBtn!);
            player.Tap(view.musicBtn!);
            Click(2);
            return (early, Opened());
        }, channel);
        Assert.Equal((false, door), opened);
    }

    [Fact]
    public void A_guest_confirms_logging_out_twice() => LobbyPlay.Run((player, _) =>
    {
        // The visitor type is what brings the second question before the logout.
        GameModel.Get<UserModel>().SetLoginType(AccountType.Visitor);
        SettingView.ShowView(UIManager.GetView(ComName.Menu)!, PopupDirection.Down);
        var view = SettingView.classView!;
        player.Frames();
        player.Tap(view.logoutBtn!);
        player.Frames();
        player.Tap(SingleConfirmView.classView!.view);
        player.Seconds(0.3);
        Assert.True(UIManager.IsShowing(ComName.Confirm));
        // The first confirmation must only open the next window, so the player is still logged in
        // here.
        Assert.NotNull(LobbyPlay.Role.main.playerId);
        player.Tap("confirmBtn");
        player.Seconds(0.5);
        Assert.Null(LobbyPlay.Role.main.playerId);
    });
}
