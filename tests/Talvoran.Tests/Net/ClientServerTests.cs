/*
 * Plays a guest's whole path against a real server: register, log in, fight, rank, then restart
 * both sides and compare. Play starts a server on a folder, boots the client against it, runs a
 * script and stops the server again. The two runs share the server folder and the client options,
 * so what the second one finds must have come from disk. LogIn and Ranks are the steps that both
 * runs repeat.
 */
using System.Text.Json.Nodes;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Server;

namespace Talvoran.Tests.Net;

public class ClientServerTests
{
    [Fact]
    public void A_guest_finishes_a_fight_ranks_with_it_and_finds_it_all_again_after_both_restart()
    {
        using var serverData = new TempFolder();
        using var clientData = new TempFolder();
        // Both scenarios get the same options, which is how the second client finds the accounts
        // and history of the first.
        var options = new ScenarioOptions { DataFolder = clientData.Path };

        var first = Scenario.Get(player => Play(player, serverData.Path, client =>
        {
            var guest = player.Await(UserController.VGet()).GetData()!;
            var (account, password) = (guest["account"].Text()!, guest["password"].Text()!);
            Assert.True(player.Await(UserController.VRegister(account, password)).IsOk());
            LogIn(player, account, password);

            var role = GameModel.Get<RoleModel>();
            Assert.True(player.Await(RoleController.StartFight()).IsOk());
            FightData.fighttime = role.main.fighttime;
            var record = new RoleFightEndData { fighttime = role.main.fighttime, number = 5, gametime = 321.5 };
            role.OnNewGameInfo(record.number, record.gametime, record);
            Assert.True(player.Await(RoleController.EndFight(record)).IsOk());
            // The same record is sent again on purpose: the repeat must be answered well, yet the
            // total of battles read after the restart is 1, not 2.
            Assert.True(player.Await(RoleController.EndFight(record)).IsOk());
            return (role.GetPlayerId()!, Ranks(player));
        }), options);

        var again = Scenario.Get(player => Play(player, serverData.Path, client =>
        {
            // The account comes from the client's own saved list, so this also proves that the
            // password can be read back after a restart.
            var saved = GameModel.Get<UserModel>().GetNowUser()!;
            LogIn(player, saved.account!, saved.password!);
            var role = GameModel.Get<RoleModel>();
            return (role.main.h_number, role.main.t_gametimes, role.gameInfos.Count, role.LoadFightRecord(1)?.number, Ranks(player));
        }), options);

        Assert.Contains((first.Item1, 5), first.Item2);
        Assert.Equal((5, 1, 1, (int?)5), (again.h_number, again.t_gametimes, again.Item3, again.Item4));
        Assert.Equal(first.Item2, again.Item5);
    }

    private static T Play<T>(Player player, string serverFolder, Func<string, T> script)
    {
        // The server runs beside the game, outside its frames.
        var server = GameServerHost.StartAsync(serverFolder).GetAwaiter().GetResult();
        try
        {
            player.Await(Boot.Start(new BootSettings { ServerUrl = server.BaseAddress }), seconds: 10);
            return script(server.BaseAddress);
        }
        finally
        {
            // Runs even when an assertion in the script throws, and blocks until the server has
            // stopped, before another run opens the same folder.
            server.StopAsync().GetAwaiter().GetResult();
        }
    }

    private static void LogIn(Player player, string account, string password)
    {
        var login = player.Await(UserController.RegAndLogin(account, password));
        Assert.True(login.IsOk(), login.message);
        var data = login.GetData()!;
        var user = GameModel.Get<UserModel>();
        user.UpdateUsers(account, password, null);
        user.SetLoginType((AccountType)(int)data["type"]!);
        user.SetLoginAccount(data["account"].Text());
        // Init needs the token and openId from the login answer, and OnLogined follows once the
        // role has been fetched.
        Assert.True(player.Await(RoleController.Init(data["token"].Text()!, data["openId"].Text()!)).IsOk());
        GameModel.Get<RoleModel>().OnLogined();
    }

    private static List<(string, int)> Ranks(Player player)
    {
        var board = new List<(string, int)>();
        // The rows arrive through the event and not through the awaited result, so the listener
        // must be in place before the request. A payload that is no array adds no rows.
        Action<JsonNode?> listen = rows =>
        {
            foreach (var row in rows as JsonArray ?? []) board.Add((row!["i"].Text()!, (int)row["v"]!));
        };
        EventCenter.AddListener(GameEvent.rankChange, listen);
        Assert.True(player.Await(RankController.GetList(RankType.Power)).IsOk());
        EventCenter.RemoveListener(GameEvent.rankChange, listen);
        return board;
    }
}
