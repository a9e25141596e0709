/*
 * Plays the advert roads from the login screen on, with the desktop's placeholder video in place
 * of a real advert. A tap on an advert button opens the confirm window, which starts the video
 * once it is ready; the end of the video leads to the claim, and closing it early leads to the
 * compensation window. LobbyRun.FromLogin runs the script and returns what it gathered, and the
 * tests check those values afterwards.
 */
using Talvoran.Desktop.Sdks;
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Lobby.Adverts;
using Talvoran.Game.Lobby.Main;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Lobby.Roads;

public class AdvertRoadTests
{
    [Fact]
    public void A_guest_without_tickets_watches_the_placeholder_video_from_the_menu_for_the_diamonds()
    {
        using var server = new TempFolder();
        var (diamonds, tickets, bar, cooling) = LobbyRun.FromLogin(server.Path, player =>
        {
            EnterAsGuest(player);
            var (before, ticketsBefore) = (LobbyPlay.Diamonds, LobbyPlay.Tickets);

            var ball = PlayVideo(player);
            // The diamonds come only after the video has played to its end and the server has
            // answered, hence the long limit.
            player.Until(() => LobbyPlay.Diamonds > before, 15);
            player.Frames();
            var shown = UIManager.GetViewClass<MainView>(MainView.Component)!.diaBtn!.Title;
            return (LobbyPlay.Diamonds - before, LobbyPlay.Tickets - ticketsBefore, shown == LobbyPlay.Diamonds.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ball.viewCtr!.Selected == BallView.CoolingPage);
        });
        // The claim pays 20 diamonds and leaves the tickets alone, the bar shows the new sum, and
        // the ball is on its cooling page.
        Assert.Equal((20, 0, true, true), (diamonds, tickets, bar, cooling));
    }

    [Fact]
    public void A_video_that_ends_after_a_logout_claims_nothing_for_the_next_session()
    {
        using var server = new TempFolder();
        var (diamonds, watches, compensation) = LobbyRun.FromLogin(server.Path, player =>
        {
            EnterAsGuest(player);
            var (before, watchesBefore) = (LobbyPlay.Diamonds, LobbyPlay.Role.main.watchAdNum);
            PlayVideo(player);
            player.Seconds(1);

            // What the expired-token window's button does, while the video still plays; the saved guest logs in again.
            AppHotfix.Logout();
            player.Until(() => LobbyRun.InLobby, 10);
            // A late claim by the abandoned video gets time to arrive, so that the figures below
            // would show it.
            player.Seconds(5);
            return (LobbyPlay.Diamonds - before, watchesBefore - LobbyPlay.Role.main.watchAdNum, UIManager.IsShowing(ComName.MakeUp));
        });
        Assert.Equal((0, 0, false), (diamonds, watches, compensation));
    }

    private static void EnterAsGuest(Player player)
    {
        // The SDKs are installed before the login, with VerifyClient as their callback, so the
        // advert button finds them ready later on.
        DesktopSdks.Install(Host.DataFolder, async () => await RoleController.VerifyClient());
        player.Tap("okGButton");
        player.Tap("quikLogin");
        player.Until(() => LobbyRun.InLobby, 10);
    }

    /// <summary>From the menu's advert button to the video playing; the video claims its ticket when it ends.</summary>
    private static BallView PlayVideo(Player player)
    {
        player.Tap(UIManager.GetViewClass<MenuView>(MenuView.Component)!.adBtn!);
        var ball = UIManager.GetViewClass<BallView>(ComName.Ball)!;
        player.Frames();
        player.Tap(ball.getBtn!);
        // The confirm window is reached through its static classView, which is read only after the
        // tap that opens it.
        var advert = ADConfirmView.classView!;
        // The window must reach its ready page before it is tapped, as that tap is what starts the
        // video.
        player.Until(() => advert.viewCtr!.Selected == ADConfirmView.ReadyPage, 5);
        player.Tap(advert.view);
        return ball;
    }

    [Fact]
    public void A_video_closed_early_in_a_battle_opens_the_compensation_above_the_offer_and_the_battle_leaves_nothing_over_the_menu()
    {
        using var server = new TempFolder();
        var (above, offerBack, leftOver) = LobbyRun.FromLogin(server.Path, player =>
        {
            DesktopSdks.Install(Host.DataFolder, async () => await RoleController.VerifyClient());
            player.Tap("okGButton");
            player.Tap("quikLogin");
            player.Until(() => LobbyRun.InLobby, 10);
            player.Tap(UIManager.GetViewClass<MenuView>(MenuView.Component)!.gameBtn!);
            player.Until(() => UIManager.IsShowing(FightView.ComName), 10);
            player.Seconds(3);
            FightData.Current!.number = 4;
            var offer = AdRewardView.ShowView();
            player.Seconds(0.5);

            player.Tap(offer.adBtn!);
            var advert = ADConfirmView.classView!;
            player.Until(() => advert.viewCtr!.Selected == ADConfirmView.ReadyPage, 5);
            player.Tap(advert.view);
            // The video's widgets belong to the placeholder and not to a view of UIManager, so
            // they are looked up by path under the root.
            player.Until(() => UiRoot.Instance.Find("Video/card/closeBtn") != null, 5);
            player.Tap("Video/card/closeBtn");
            player.Until(() => UIManager.IsShowing(ComName.MakeUp), 10);
            player.Seconds(0.5);
            var makeUp = UIManager.GetViewClass<MakeUpView>(ComName.MakeUp)!;
            // Being shown is not enough here: a touch must really get through to both buttons,
            // which fails if the offer lies above them.
            var above = LiveWidgets.Reachable(makeUp.select1Btn!) && LiveWidgets.Reachable(makeUp.exitBtn!);
            player.Tap(makeUp.select2Btn!);
            // The second choice puts the compensation away, and the offer's close button must take
            // touches again.
            var offerBack = LiveWidgets.Reachable(offer.closeBtn!);

            player.Tap(offer.closeBtn!);
            player.Tap(player.Battle.settingBtn);
            player.Tap(UIManager.GetViewClass<FightSettingView>(ComName.FightSetting)!.endBtn!);
            player.Seconds(0.5);
            // The battle's end button asks for confirmation first, and the half second lets that
            // window open.
            player.Tap("confirmBtn");
            // Both halves matter: the result must be up and the battle screen gone before the
            // result is closed.
            player.Until(() => UIManager.IsShowing(ComName.GameOver) && !UIManager.IsShowing(FightView.ComName), 10);
            player.Seconds(1);
            player.Tap(UIManager.GetViewClass<GameOverView>(ComName.GameOver)!.closeBtn!);
            player.Until(() => LobbyRun.InLobby, 10);
            // The names are returned instead of a count, so a failure tells which view was left
            // behind.
            return (above, offerBack, UIManager.ShowingViews.Select(view => view.Name).Except([MainView.Component, MenuView.Component]).ToList());
        });
        Assert.True(above);
        Assert.True(offerBack);
        Assert.Empty(leftOver);
    }
}
