/*
 * Runs the client against a real game server through a FaultProxy that can spoil one path. A fault
 * test prepares the screen, calls Spoil, sends the request, waits until the proxy has answered
 * once and Unlocked holds, checks what the player is told, then calls Mend and tries again. Step
 * supplies the gesture, the retry and the proof for a path, and starts a battle where the path
 * needs one. The test of two redraws spoils nothing and shows the opposite rule: two separate
 * requests are both charged, while a retry after a fault counts once.
 */
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Lobby.Adverts;
using Talvoran.Game.Lobby.Main;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Server;
using Fault = Talvoran.Tests.Net.FaultProxy.Fault;

namespace Talvoran.Tests.Net;

/// <summary>Each request of a run meets a stopped server, rubbish or a late answer once, and then goes through on a retry.</summary>
public class ServerFaultTests
{
    private const string StartFight = "/role/startFight";
    private const string FreshRune = "/role/freshRune";
    private const string StageOffer = "/role/getRewardByDia";
    private const string Report = "/role/endFight";

    // A stage whose offers table has rows to buy.
    private const int OfferStage = 4;

    /// <summary>
    /// StartFight is paired with Down and Rubbish only, the other three paths also with Late. A new
    /// path needs its own case in Step, whose default is the report, and in the price switch of the
    /// test if it costs diamonds, as the default there is 0.
    /// </summary>
    public static TheoryData<string, Fault> Faults => new()
    {
        { StartFight, Fault.Down }, { StartFight, Fault.Rubbish },
        { FreshRune, Fault.Down }, { FreshRune, Fault.Rubbish }, { FreshRune, Fault.Late },
        { StageOffer, Fault.Down }, { StageOffer, Fault.Rubbish }, { StageOffer, Fault.Late },
        { Report, Fault.Down }, { Report, Fault.Rubbish }, { Report, Fault.Late },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_spoilt_answer_gives_a_tip_leaves_no_lock_and_a_retry_counts_once(string path, Fault fault) => Scenario.Run(player =>
    {
        using var serverData = new TempFolder();
        var server = GameServerHost.StartAsync(serverData.Path).GetAwaiter().GetResult();
        // At the end the finally block stops the server first, and then the using declarations
        // close in reverse order, the proxy before the folder. So the folder is still there while
        // the server shuts down.
        using var proxy = new FaultProxy(server.BaseAddress);
        try
        {
            LobbySession.Enter(player, proxy.Address);
            LobbySession.ShowLobby(player);
            var role = GameModel.Get<RoleModel>();
            var tips = Lobby.LobbyRun.HearTips();
            // Step has to come before Spoil, because for three of the four paths it sends requests
            // of its own, which must succeed. The diamonds are read after it, so that the balance
            // compared later starts from the prepared state.
            var (act, retry, done) = Step(player, path);
            var diamonds = role.GetItemNum(SysResourceController.GetDiaSysId());

            proxy.Spoil(path, fault);
            act();
            // Both conditions are needed: the proxy may have answered while the client still has
            // its locks up. The half second that follows lets late effects of the answer show
            // before the checks.
            player.Until(() => proxy.Answered(path) == 1 && Unlocked, seconds: 3600);
            player.Seconds(0.5);

            Assert.False(done(), "a spoilt answer does not count as done");
            Assert.True(Unlocked, "the loading lock and the touch lock are down");
            // A failed report is told in a dialog, which also carries the retry. The other paths
            // must give a tip with a character above U+4E00, where the common CJK ideographs
            // begin, so a purely English or technical text does not pass.
            if (path == Report) Assert.Equal(GameOverView.FailTitle, UIManager.GetViewClass<ConfirmView>(ComName.Confirm)!.title!.Text);
            else Assert.True(tips.Any(tip => tip.Any(c => c > 0x4e00)), string.Join(" ; ", tips));

            proxy.Mend();
            retry();
            player.Until(done, seconds: 10);
            player.Seconds(0.5);
            Assert.True(done(), "the retry counts once");
            Assert.True(Unlocked);
            // What one success costs. Had the spoilt try been charged as well, the balance would
            // be down by twice this amount and the comparison below would fail.
            var paid = path switch
            {
                FreshRune => FightRuneView.Price().Price,
                StageOffer => SysGlobalController.main.adRewardCost![1],
                _ => 0,
            };
            Assert.Equal(diamonds - paid, role.GetItemNum(SysResourceController.GetDiaSysId()));
            if (path == Report) Assert.Equal(1, role.main.t_gametimes);
        }
        finally
        {
            server.StopAsync().GetAwaiter().GetResult();
        }
    });

    [Fact]
    public void Two_redraws_asked_before_the_first_is_answered_are_two_purchases() => Scenario.Run(player =>
    {
        using var serverData = new TempFolder();
        var server = GameServerHost.StartAsync(serverData.Path).GetAwaiter().GetResult();
        using var proxy = new FaultProxy(server.BaseAddress);
        try
        {
            LobbySession.Enter(player, proxy.Address);
            LobbySession.ShowLobby(player);
            var role = GameModel.Get<RoleModel>();
            Assert.True(player.Await(RoleController.StartFight()).IsOk());
            var diamonds = role.GetItemNum(SysResourceController.GetDiaSysId());

            // Neither call is awaited before the other is made, and both carry the same fighttime.
            // They must still cost two prices: a server that took the second for a repeat of the
            // first would charge only one.
            var first = RoleController.FreshRune(role.main.fighttime);
            var second = RoleController.FreshRune(role.main.fighttime);

            Assert.True(player.Await(first).IsOk());
            Assert.True(player.Await(second).IsOk());
            Assert.Equal(diamonds - 2 * FightRuneView.Price().Price, role.GetItemNum(SysResourceController.GetDiaSysId()));
        }
        finally
        {
            server.StopAsync().GetAwaiter().GetResult();
        }
    });

    [Theory]
    [InlineData("/user/regAndLogin", Fault.Rubbish)]
    [InlineData("/role/init", Fault.Down)]
    public void A_spoilt_login_gives_a_tip_leaves_no_lock_and_the_next_try_enters_the_lobby(string path, Fault fault) => Scenario.Run(player =>
    {
        using var serverData = new TempFolder();
        var server = GameServerHost.StartAsync(serverData.Path).GetAwaiter().GetResult();
        using var proxy = new FaultProxy(server.BaseAddress);
        try
        {
            Talvoran.Desktop.Sdks.DesktopSdks.Install(Host.DataFolder, () => Task.CompletedTask);
            // Opens the login screen in place of using LobbySession.Enter, since here the login
            // requests are the ones to fail. The spoiling is set up before the taps that send
            // them.
            player.Start(new() { ServerUrl = proxy.Address, OpenLogin = true });
            player.Frames(2);
            var tips = Lobby.LobbyRun.HearTips();
            proxy.Spoil(path, fault);
            player.Tap("okGButton");
            player.Tap("quikLogin");
            player.Until(() => proxy.Answered(path) == 1 && Unlocked, seconds: 30);
            player.Seconds(0.5);

            Assert.True(Lobby.LobbyRun.AtLogin);
            Assert.True(Unlocked);
            Assert.True(tips.Any(tip => tip.Any(c => c > 0x4e00)), string.Join(" ; ", tips));

            proxy.Mend();
            // The next try starts from what the failure left on the screen: the button of the
            // dialog if there is one, else the login button again.
            if (UIManager.IsShowing(ComName.Confirm)) player.Tap("confirmBtn");
            else player.Tap("quikLogin");
            player.Until(() => Lobby.LobbyRun.InLobby, seconds: 10);
            Assert.True(Unlocked);
        }
        finally
        {
            server.StopAsync().GetAwaiter().GetResult();
        }
    });

    /// <summary>
    /// Three separate signs, which all have to clear: the loading window is hidden, the root takes
    /// touches, and its touch lock is off.
    /// </summary>
    private static bool Unlocked => !UIManager.IsShowing(ComName.Loading) && UIManager._root.Touchable && !UIManager._root.TouchLocked;

    /// <summary>What the player does for the request, how they try again, and what shows that it went through.</summary>
    private static (Action Act, Action Retry, Func<bool> Done) Step(Player player, string path)
    {
        if (path == StartFight)
        {
            var menu = UIManager.GetViewClass<MenuView>(MenuView.Component)!;
            void Play() => player.Tap(menu.gameBtn!);
            return (Play, Play, () => UIManager.IsShowing(FightView.ComName));
        }

        // The remaining paths need a battle. The server starts it first, its fighttime is then
        // copied to FightData, and only after that is the local battle set up on a stage with
        // offers.
        var role = GameModel.Get<RoleModel>();
        Assert.True(player.Await(RoleController.StartFight()).IsOk());
        FightData.fighttime = role.main.fighttime;
        var fight = SampleRun.Start(number: OfferStage);
        switch (path)
        {
            case FreshRune:
                fight.runes.Clear();
                var runes = FightRuneView.ShowView();
                player.Seconds(0.4);
                // Kept from before the tap, so that the proof can tell new runes from these. The
                // count must be exactly 1, so a spoilt try that also counted would bring it to 2
                // and never pass.
                var shown = runes.runes;
                void Redraw() => player.Tap(runes.freshDiaBtn!);
                // One redraw, drawn when the answer that confirmed the payment came.
                return (Redraw, Redraw, () => fight.freshRuneNum == 1 && runes.runes != shown);
            case StageOffer:
                var offer = AdRewardView.ShowView();
                player.Seconds(0.4);
                void Buy() => player.Tap(offer.getDiaBtn!);
                return (Buy, Buy, () => !UIManager.IsShowing(ComName.AdReward));
            default:
                // Showing the game over view is what sends the report. The dialog is looked up
                // inside the retry, as it opens only after the report has failed.
                return (() => GameOverView.ShowView(99.5), () => player.Tap(UIManager.GetViewClass<ConfirmView>(ComName.Confirm)!.confirmBtn!),
                    () => role.main.t_gametimes == 1);
        }
    }
}
