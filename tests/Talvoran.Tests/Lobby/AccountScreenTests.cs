/*
 * Plays the password change, a forced return to the login and the binding of a guest account
 * through the real screens, against a server that keeps its data in a temporary folder.
 * LobbyRun.FromLogin opens the login screen and runs the given steps, whose return value is
 * checked once the run is over. Accounts are registered through UserController beforehand, so that
 * the steps can concentrate on the screen in question. Taps and typing address widgets by name or
 * path, and waits of up to ten seconds cover the server's answers.
 */
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Lobby.Login;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.Net.Pipeline;
using Talvoran.Game.UI;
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
            // Listening starts before the form is used, so the list holds every tip from there to
            // the lobby.
            var tips = LobbyRun.HearTips();
            player.Tap("okGButton");
            player.Tap("forgetBtn");
            player.Type("Password/passCom/accountInput", "player02");
            player.Type("Password/passCom/passInput", "first01");
            player.Type("Password/passCom/passConInput", "second02");
            player.Tap("confirmBtn");
            player.Until(() => LobbyRun.AtLogin, 10);

            player.Type("accountInput", "player02");
            // Reaching the lobby with the new password shows that the server took the change, not
            // just that the screen reported it.
            player.Type("passInput", "second02");
            player.Tap("loginBtn");
            player.Until(() => LobbyRun.InLobby, 10);
            return tips;
        });
        Assert.Equal([PasswordView.Done], tips);
    }

    [Fact]
    public void A_password_changed_on_another_device_sends_this_one_back_to_the_login_where_only_the_new_one_enters()
    {
        using var server = new TempFolder();
        // The address is chosen here because two clients need it: the game under test and the
        // plain HTTP client that plays the other device.
        var url = LobbyRun.FreeAddress();
        var (refused, tips, retried, mails) = LobbyRun.FromLogin(server.Path, player =>
        {
            Assert.True(player.Await(UserController.Register("player06", "first06")).IsOk());
            player.Tap("okGButton");
            LogIn(player, "player06", "first06");

            ChangePasswordElsewhere(url, "player06", "first06", "second06");
            var tips = LobbyRun.HearTips();
            // This device still holds the login made with the old password, so its next request is
            // the one that finds out.
            var refused = player.Await(EmailController.GetList()).code;
            player.Frames(30);
            player.Tap("completeBtn");
            // Back at the login, the password saved on this device is tried and refused.
            player.Until(() => UIManager.IsShowing(ComName.Confirm), 10);
            // Read while the question is still open: it proves that the saved password was refused
            // at the login and did not lead into the lobby.
            var retried = LobbyRun.AtLogin;
            player.Tap("cancelBtn");
            LogIn(player, "player06", "second06");
            return (refused, tips, retried, player.Await(EmailController.GetList()).IsOk());
        }, url: url);

        Assert.Equal(StatusCode.Unauthorized, refused);
        Assert.Contains(StringExtension.Red(BaseController.ExpiredMessage), tips);
        Assert.True(retried && mails);
    }

    /// <summary>
    /// Needs the login screen with okGButton already ticked, and returns only once the lobby is
    /// there.
    /// </summary>
    private static void LogIn(Player player, string account, string password)
    {
        player.Type("accountInput", account);
        player.Type("passInput", password);
        player.Tap("loginBtn");
        player.Until(() => LobbyRun.InLobby, 10);
    }

    /// <summary>The change of password as another device makes it, straight to the account centre.</summary>
    private static void ChangePasswordElsewhere(string url, string account, string old, string fresh) => Task.Run(async () =>
    {
        // Task.Run keeps the continuations off the calling thread, which waits for the result, so
        // the change is complete before the next step. The wire takes Md5_16 hashes, whereas the
        // screens and UserController.Register are given the plain password.
        using var http = new HttpClient { BaseAddress = new Uri(url + "/") };
        (await new Server.WireClient(http).Post("/user/resetPassword", new
        {
            phone = account,
            password = Server.WireClient.Md5_16(old),
            newPassword = Server.WireClient.Md5_16(fresh),
        })).Ok();
    }).GetAwaiter().GetResult();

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

            // The first opening is abandoned with the back button, so the second also shows that
            // the form can be opened again after it.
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
            // The form closes only after the server has answered; reading the user model earlier
            // could still show the guest.
            player.Until(() => !Game.UI.UIManager.IsShowing(BindAccountView.Component), 10);
            var user = GameModel.Get<UserModel>();
            return (user.loginType, user.account, LobbyRun.InLobby);
        });
        Assert.Equal((AccountType.Common, "named03", true), (type, name, inLobby));
    }
}
