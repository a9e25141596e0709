/*
 * Follows the result of a run that has not reached the server. It is kept in Preferences under a
 * key that starts with RoleModel.UnsentKey until the server has taken it or refused it for good.
 * The first test carries such a run across restarts of client and server by giving each scenario
 * the same two data folders. The others use InAFight, which logs a player in and starts a battle
 * on the server before their script runs.
 */
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;

namespace Talvoran.Tests.Net;

public class UnsentRunTests
{
    [Fact]
    public void A_run_whose_report_could_not_be_posted_reaches_the_server_once_at_the_next_login()
    {
        // Both folders are made outside the scenarios, because the unsent run and the login live
        // in the client's and the started fight in the server's, and each restart must find them
        // again.
        using var serverData = new TempFolder();
        using var clientData = new TempFolder();
        var options = new ScenarioOptions { DataFolder = clientData.Path };

        var server = Lobby.LobbyRun.StartServer(serverData.Path, Talvoran.Server.GameServerHost.FreeLoopback);
        var stored = Scenario.Get(player =>
        {
            LobbySession.Enter(player, server.BaseAddress);
            Assert.True(player.Await(RoleController.StartFight()).IsOk());
            var role = GameModel.Get<RoleModel>();
            var record = new RoleFightEndData { fighttime = role.main.fighttime, number = 4, gametime = 95.5 };
            // Stopped after the fight has begun but before the report, so the server knows the
            // fight and the post finds nobody to answer.
            server.StopAsync().GetAwaiter().GetResult();

            // The run is recorded locally before it is posted, so it counts as one even though
            // PostRun then returns false.
            role.OnNewGameInfo(record.number, record.gametime, record);
            Assert.False(player.Await(role.PostRun(record)));
            return role.gameInfos.Count;
        }, options);
        Assert.Equal(1, stored);

        // Starts a new server and a new client on the same folders, logs in with the account the
        // client remembered, and waits until no unsent key is left. The three numbers are the
        // local runs, the counted runs and the stage.
        int[] Restart() => Scenario.Get(player =>
        {
            var again = Lobby.LobbyRun.StartServer(serverData.Path, Talvoran.Server.GameServerHost.FreeLoopback);
            try
            {
                player.Start(new() { ServerUrl = again.BaseAddress });
                var user = GameModel.Get<UserModel>().GetNowUser()!;
                LobbySession.LogIn(player, user.account!, user.password!);
                var role = GameModel.Get<RoleModel>();
                player.Until(() => !Preferences.Keys.Any(key => key.StartsWith(RoleModel.UnsentKey, StringComparison.Ordinal)), seconds: 10);
                return new[] { role.gameInfos.Count, role.main.t_gametimes, role.main.h_number };
            }
            finally
            {
                again.StopAsync().GetAwaiter().GetResult();
            }
        }, options);

        Assert.Equal([1, 1, 4], Restart());
        // The second restart must change nothing. Were the run sent again and counted again, the
        // middle number would be 2.
        Assert.Equal([1, 1, 4], Restart());
    }

    [Theory]
    [InlineData(false, 4, "战斗已失效")]
    [InlineData(true, 999, "关卡不存在")]
    public void A_report_the_server_refuses_for_good_shows_its_message_and_offers_no_retry(bool started, int number, string message) =>
        InAFight((player, role) =>
        {
            // A fight the server never started, or a stage that no table has (refused with a 400 status).
            var record = new RoleFightEndData { fighttime = role.main.fighttime + (started ? 0 : 1), number = number, gametime = 30 };
            // The local record names stage 4 in both rows; only the posted record carries the
            // stage that does not exist.
            role.OnNewGameInfo(4, record.gametime, record);
            var tips = Lobby.LobbyRun.HearTips();

            player.Await(GameOverView.Post(record));
            player.Frames(5);

            // Trying again could not help, so no dialog may offer it. The tip has to be the
            // server's message without the HTTP status line, and the unsent key must be gone, or
            // the next login would post the refused run again.
            Assert.False(UIManager.IsShowing(ComName.Confirm));
            Assert.Contains(tips, tip => tip.Contains(message, StringComparison.Ordinal));
            Assert.DoesNotContain(tips, tip => tip.Contains("HTTP/", StringComparison.Ordinal));
            Assert.DoesNotContain(Preferences.Keys, key => key.StartsWith(RoleModel.UnsentKey, StringComparison.Ordinal));
        });

    [Fact]
    public void Posting_the_unsent_runs_leaves_a_battle_begun_meanwhile_its_own_lists() => InAFight((player, role) =>
    {
        (Battery.runes, Battery.runesSpecial, Battery.fetters) = ([5], [], [new FetterInfo(1, 2)]);
        // The record has batteries of its own, so that posting it has to deal with Battery objects
        // while the static lists belong to another battle.
        var record = new RoleFightEndData { fighttime = role.main.fighttime, number = 4, gametime = 30, batterys = [new Battery(), new Battery()] };
        role.OnNewGameInfo(record.number, record.gametime, record);
        // The login's post of what is unsent runs while the next battle sets up its own lists.
        (List<int> runes, List<int> special, List<FetterInfo> fetters) = ([], [], []);
        (Battery.runes, Battery.runesSpecial, Battery.fetters) = (runes, special, fetters);

        player.Await(role.PostUnsentRuns());

        // Compares references, not contents: a list replaced by an equal one would also fail, as
        // the running battle would then hold a different list from the one in Battery.
        Assert.Same(runes, Battery.runes);
        Assert.Same(special, Battery.runesSpecial);
        Assert.Same(fetters, Battery.fetters);
        Assert.DoesNotContain(Preferences.Keys, key => key.StartsWith(RoleModel.UnsentKey, StringComparison.Ordinal));
        Assert.Equal(1, role.main.t_gametimes);
    });

    /// <summary>A player logged in to a real server, in a battle it has started.</summary>
    private static void InAFight(Action<Player, RoleModel> script) => Scenario.Run(player =>
    {
        using var serverData = new TempFolder();
        var server = Lobby.LobbyRun.StartServer(serverData.Path, Talvoran.Server.GameServerHost.FreeLoopback);
        try
        {
            LobbySession.Enter(player, server.BaseAddress);
            Assert.True(player.Await(RoleController.StartFight()).IsOk());
            // The script runs only after the server has confirmed the start, so
            // role.main.fighttime is that of a fight the server knows.
            script(player, GameModel.Get<RoleModel>());
        }
        finally
        {
            server.StopAsync().GetAwaiter().GetResult();
        }
    });
}
