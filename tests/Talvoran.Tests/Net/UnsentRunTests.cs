using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;

namespace Talvoran.Tests.Net;

public class UnsentRunTests
{
    [Fact]
    public void A_run_whose_report_could_not_be_posted_reaches_the_server_once_at_the_next_login()
    {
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
            server.StopAsync().GetAwaiter().GetResult();

            role.OnNewGameInfo(record.number, record.gametime, record);
            Assert.False(player.Await(role.PostRun(record)));
            return role.gameInfos.Count;
        }, options);
        Assert.Equal(1, stored);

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
        Assert.Equal([1, 1, 4], Restart());
    }
}
