/*
 * Drives the dialogs against a game server running inside the test, to show that their requests
 * work end to end. The player boots against the server's address, registers and logs in with the
 * account it was given, and starts a run. The script then redraws runes for diamonds and reports
 * the finished run, polling for the effects because the answers arrive later.
 */
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Server;

namespace Talvoran.Tests.Battle.Dialogs;

public class ServerDialogTests
{
    [Fact]
    public void A_diamond_redraw_and_the_report_go_through_the_real_server() => Scenario.Run(player =>
    {
        using var serverData = new TempFolder();
        var server = GameServerHost.StartAsync(serverData.Path).GetAwaiter().GetResult();
        try
        {
            player.Await(Boot.Start(new BootSettings { ServerUrl = server.BaseAddress }), seconds: 10);
            var guest = player.Await(UserController.VGet()).GetData()!;
            var (account, password) = (guest["account"].Text()!, guest["password"].Text()!);
            Assert.True(player.Await(UserController.VRegister(account, password)).IsOk());
            var login = player.Await(UserController.RegAndLogin(account, password)).GetData()!;
            Assert.True(player.Await(RoleController.Init(login["token"].Text()!, login["openId"].Text()!)).IsOk());
            var role = GameModel.Get<RoleModel>();
            role.OnLogined();
            Assert.True(player.Await(RoleController.StartFight()).IsOk());
            FightData.fighttime = role.main.fighttime;
            var diamonds = role.GetItemNum(SysResourceController.GetDiaSysId());

            var fight = SampleRun.Start(number: 9);
            fight.runes.Clear();
            var view = FightRuneView.ShowView();
            player.Seconds(0.4);
            player.Tap(view.freshDiaBtn!);
            player.Until(() => fight.freshRuneNum == 1, seconds: 10);

            // Price is asked again after the redraw, so this holds only while the first redraw
            // leaves the price as it was.
            Assert.Equal(diamonds - FightRuneView.Price().Price, role.GetItemNum(SysResourceController.GetDiaSysId()));
            Assert.False(view.freshDiaBtn!.Visible);
            player.Tap(view.list!.GetItem(0)!);

            GameOverView.ShowView(99.5);
            player.Until(() => role.gameInfos.Count == 1, seconds: 10);
            // A dialog that is absent at once proves little; the extra second gives a failed
            // report time to raise Confirm.
            player.Seconds(1);
            Assert.False(UIManager.IsShowing(ComName.Confirm));
            Assert.Equal(9, role.LoadFightRecord(role.gameInfos[0].id)?.number);
        }
        finally
        {
            // The server has to stop before the temporary folder it was started on is disposed,
            // which happens on leaving the lambda.
            server.StopAsync().GetAwaiter().GetResult();
        }
    });
}
