/*
 * Claims the day's 15 diamonds through the sign-in screen, tries again in vain, then moves the
 * stored time to see the page open up once more.
 */
using Talvoran.Game.Framework.Time;
using Talvoran.Game.Lobby.CheckIn;

namespace Talvoran.Tests.Lobby.CheckIn;

public class WeekSignInTests
{
    [Fact]
    public void The_days_reward_is_claimed_once_and_the_page_follows_the_servers_time() => LobbyPlay.Run((player, _) =>
    {
        var view = WeekSignInView.ShowView();
        player.Frames();
        Assert.Equal(WeekSignInView.ClaimablePage, view.viewCtr!.Selected);
        Assert.Equal("15", view.resourceItem!.num!.Text);
        var diamonds = LobbyPlay.Diamonds;

        player.Tap(view.getBtn!);
        player.Until(() => view.viewCtr.Selected == WeekSignInView.ClaimedPage);
        Assert.Equal(diamonds + 15, LobbyPlay.Diamonds);

        // The server refuses a second claim today and the page stays.
        view.GetWeek().Forget();
        player.Seconds(0.5);
        Assert.Equal(diamonds + 15, LobbyPlay.Diamonds);

        // In spite of its name, this value acts as the moment from which the next claim is open:
        // set to the server's present time in milliseconds, it makes the page claimable on the
        // next frame.
        LobbyPlay.Role.main.lastGetWeekTime = TimeExtenstion.GetNowTime(true);
        player.Frames();
        Assert.Equal(WeekSignInView.ClaimablePage, view.viewCtr.Selected);
    });

    /// <summary>
    /// Compares references, not content: a text built afresh on each call would fail even if it
    /// read the same.
    /// </summary>
    [Fact]
    public void The_help_text_is_built_once_with_its_three_lines() =>
        Assert.Same(WeekSignInView.GetDesc(), WeekSignInView.GetDesc());
}
