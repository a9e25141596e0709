using Talvoran.Game.Framework.Models;
using Talvoran.Game.Lobby.Login;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Lobby;

public class AccountScreenTests
{
    [Fact]
    public void A_changed_password_is_the_one_that_logs_in_afterwards()
    {
        using var server = new TempFolder();
        var tips = LobbyRun.FromLogin(server.Path, player =>
        {
            Assert.True(player.Await(UserController.Register("player02", "first01")).IsOk());
            var tips = LobbyRun.HearTips();
            player.Tap("okGButton");
            player.Tap("forgetBtn");
            player.Type("Password/passCom/accountInput", "player02");
            player.Type("Password/passCom/passInput", "first01");
            player.Type("Password/passCom/passConInput", "second02");
            player.Tap("confirmBtn");
            player.Until(() => LobbyRun.AtLogin, 10);

            player.Type("accountInput", "player02");
            player.Type("passInput", "second02");
            player.Tap("loginBtn");
            player.Until(() => LobbyRun.InLobby, 10);
            return tips;
        });
        Assert.Equal([PasswordView.Done], tips);
    }

    [Fact]
    public void A_guest_binds_a_named_account_and_the_back_button_leaves_the_lobby_as_it_was()
    {
        using var server = new TempFolder();
        var (type, name, inLobby) = LobbyRun.FromLogin(server.Path, player =>
        {
            player.Tap("okGButton");
            player.Tap("quikLogin");
            player.Until(() => LobbyRun.InLobby, 10);
            Assert.True(GameModel.Get<UserModel>().IsVisitor());

            BindAccountView.ShowView();
            player.Frames(2);
            player.Tap("BindAccount/backBtn");
            Assert.True(LobbyRun.InLobby);

            BindAccountView.ShowView();
            player.Frames(2);
            player.Type("BindAccount/signInCom/accountInput", "named03");
            player.Type("BindAccount/signInCom/passInput", "secret03");
            player.Type("BindAccount/signInCom/passConInput", "secret03");
            player.Tap("BindAccount/signInCom/confirmBtn");
            player.Until(() => !Game.UI.UIManager.IsShowing(BindAccountView.Component), 10);
            var user = GameModel.Get<UserModel>();
            return (user.loginType, user.account, LobbyRun.InLobby);
        });
        Assert.Equal((AccountType.Common, "named03", true), (type, name, inLobby));
    }
}
