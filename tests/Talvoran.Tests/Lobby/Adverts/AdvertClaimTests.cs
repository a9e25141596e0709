/*
 * Follows the claiming of advert rewards: paying with a ticket, falling back to the video, and the
 * compensation screen for a video whose ticket never came. Most tests start in the lobby through
 * LobbyPlay.Run, tap the view's own buttons and watch its page controller together with the role's
 * diamonds and tickets. Network.Override is shared static state that forces the game online or
 * offline until it is set back to null.
 */
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Lobby.Adverts;
using Talvoran.Game.Lobby.Mail;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Pipeline;
using Talvoran.Game.UI;
using Talvoran.Platform.Http;

namespace Talvoran.Tests.Lobby.Adverts;

public class AdvertClaimTests
{
    [Fact]
    public void A_ticket_pays_for_the_diamonds_at_once_and_without_it_the_advert_button_pops_up() => LobbyPlay.Run((player, _) =>
    {
        // The mail is claimed before the counts are read, so whatever it grants is already in
        // them.
        ClaimWelcome(player);
        var view = BallView.ShowView();
        player.Frames();
        var (diamonds, tickets) = (LobbyPlay.Diamonds, LobbyPlay.Tickets);

        player.Tap(view.getBtn!);
        player.Until(() => LobbyPlay.Diamonds == diamonds + 20);
        Assert.Equal(tickets - 1, LobbyPlay.Tickets);
        // A class view that was never created counts as not showing, hence the null check first.
        Assert.False(ADConfirmView.classView != null && UIManager._root.IsPopupShowing(ADConfirmView.classView.view));
        player.Until(() => view.viewCtr!.Selected == BallView.CoolingPage);
        Assert.True(view.adCDTime!.Visible);

        // Past the cool-down, with the ticket setting off, the video is offered instead.
        LobbyPlay.Role.main.lastGetAdTime = 0;
        player.Seconds(1.1);
        LobbyPlay.Role.SetFreeAdSetting(false);
        player.Tap(view.getBtn!);
        player.Frames(2);
        Assert.True(UIManager._root.IsPopupShowing(ADConfirmView.classView!.view));
        // Opening the video offer must not spend a ticket by itself.
        Assert.Equal(tickets - 1, LobbyPlay.Tickets);
    });

    [Fact]
    public void A_video_without_its_ticket_is_checked_again_and_compensated_once() => LobbyPlay.Run((player, _) =>
    {
        // Saves an advert count with no ticket to match it, which is the state the check has to
        // discover.
        LobbyPlay.Role.SaveAdNum();
        MakeUpView.ShowView();
        var view = UIManager.GetViewClass<MakeUpView>(ComName.MakeUp)!;
        player.Frames();
        Assert.Equal(MakeUpView.FirstPage, view.stepCtr!.Selected);

        player.Tap(view.select1Btn!);
        player.Seconds(10);
        player.Until(() => view.stepCtr.Selected == MakeUpView.MissingPage);
        Assert.Contains("3", view.makeUpBtn!.Title);

        var tickets = LobbyPlay.Tickets;
        player.Tap(view.makeUpBtn);
        player.Until(() => view.stepCtr.Selected == MakeUpView.GrantedPage);
        Assert.Equal(tickets + 1, LobbyPlay.Tickets);
        // The button offered 3 compensations, and one use leaves 2.
        Assert.Equal(2, LobbyPlay.Role.main.makeUpNum);
    });

    [Fact]
    public void Leaving_the_check_before_it_begins_raises_no_lock_over_the_lobby() => LobbyPlay.Run((player, _) =>
    {
        MakeUpView.ShowView();
        var view = UIManager.GetViewClass<MakeUpView>(ComName.MakeUp)!;
        player.Frames();

        player.Tap(view.select1Btn!);
        player.Tap(view.exitBtn!);
        // The check starts a moment after the tap. Waiting past that moment shows that leaving
        // cancelled it; otherwise the loading lock would come up over a lobby the player is
        // already using.
        player.Seconds(1.5);

        Assert.False(UIManager.IsShowing(ComName.Loading));
        Assert.True(LiveWidgets.Reachable(player.Widget("gameBtn")));
    });

    [Fact]
    public void Without_a_network_the_check_ends_on_its_own_page() => LobbyPlay.Run((player, _) =>
    {
        MakeUpView.ShowView();
        var view = UIManager.GetViewClass<MakeUpView>(ComName.MakeUp)!;
        player.Frames();
        // The network goes away only now, with the lobby and the screen already open, so the check
        // alone meets the failure.
        Network.Override = false;
        player.Tap(view.select1Btn!);
        player.Seconds(3);
        Assert.Equal(MakeUpView.OfflinePage, view.stepCtr!.Selected);
        Network.Override = null;
    });

    /// <summary>
    /// An online failure opens compensation only for NoResource; offline, even an unknown error
    /// does. The network state is forced both ways, so the machine running the test has no say.
    /// </summary>
    [Theory]
    [InlineData(StatusCode.NoResource, true, true)]
    [InlineData(StatusCode.UnknownError, true, false)]
    [InlineData(StatusCode.UnknownError, false, true)]
    public void A_failed_claim_opens_compensation_only_offline_or_for_a_missing_ticket(StatusCode code, bool online, bool opens) =>
        Scenario.Run(player =>
        {
            player.Await(Boot.Start(new BootSettings()), seconds: 10);
            Network.Override = online;
            MakeUpView.ShowView(new Result().SetCode(code));
            Assert.Equal(opens, UIManager.IsShowing(ComName.MakeUp));
        });

    /// <summary>
    /// The rows fit whole seconds plus one: 59,999 ms gives 59 + 1 = 60, and an exact 60,000 gives
    /// 61, where rounding up would give 60.
    /// </summary>
    [Theory]
    [InlineData(60_000, 61)]
    [InlineData(59_999, 60)]
    [InlineData(1, 1)]
    public void The_cool_down_counts_whole_seconds_up(long left, long shown) => Assert.Equal(shown, ADConfirmView.CountDown(left));

    /// <summary>
    /// Expects exactly one mail in the box, claims it by its id and closes the mail view so that it
    /// does not cover the next screen.
    /// </summary>
    private static void ClaimWelcome(Player player)
    {
        var mail = EmailView.ShowView();
        player.Until(() => mail.datas.Count == 1);
        Assert.True(player.Await(EmailController.GetEmails([mail.datas[0].id!])).IsOk());
        mail.PopView();
    }
}
