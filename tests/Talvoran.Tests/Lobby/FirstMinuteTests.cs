/*
 * Plays the first minutes of a player from the login screen: guest login, registration, password
 * login, automatic login on the next launch, and a server that is down. Each script runs through
 * LobbyRun.FromLogin, which starts a server and the game and hands over at the login screen. Two
 * calls with the same server and client folders act as two launches of one installation, so the
 * second finds the account that the first one saved. Tests that need only one launch pass no
 * client folder.
 */
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Lobby.Login;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Audio;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Lobby;

public class FirstMinuteTests
{
    [Fact]
    public void A_new_player_consents_plays_as_a_guest_and_the_next_launch_goes_to_the_lobby_by_itself()
    {
        using var server = new TempFolder();
        using var client = new TempFolder();
        var first = LobbyRun.FromLogin(server.Path, player =>
        {
            // Listening starts before the first tap, so the list holds just the consent refusal
            // and shows that nothing else was said.
            var tips = LobbyRun.HearTips();
            Assert.True(LobbyRun.AtLogin);
            player.Tap("quikLogin");
            Assert.Equal([LoginQuilView.NeedConsent], tips);
            Assert.True(LobbyRun.AtLogin);

            // The same button now works, since the consent box was ticked first.
            player.Tap("okGButton");
            player.Tap("quikLogin");
            player.Until(() => LobbyRun.InLobby, 10);
            return (AudioManager.MusicName, GameModel.Get<RoleModel>().GetPlayerId());
        }, clientFolder: client.Path);
        Assert.Equal("背景音乐", first.MusicName);

        // Nothing is tapped in this launch: reaching the lobby with the same player id shows that
        // the saved guest account was used and no new one made.
        var again = LobbyRun.FromLogin(server.Path, player =>
        {
            player.Until(() => LobbyRun.InLobby, 10);
            return GameModel.Get<RoleModel>().GetPlayerId();
        }, clientFolder: client.Path);
        Assert.Equal(first.Item2, again);
    }

    [Theory]
    [InlineData("regBtn", SignInView.Component)]
    [InlineData("forgetBtn", PasswordView.Component)]
    public void Leaving_the_login_while_it_checks_for_an_update_keeps_its_saved_account_from_logging_in(string button, string screen)
    {
        using var server = new TempFolder();
        using var client = new TempFolder();
        // This launch only leaves a saved account behind; without one the next launch would have
        // nothing to log in with, and the test would pass for no reason.
        LobbyRun.FromLogin(server.Path, player =>
        {
            player.Tap("okGButton");
            player.Tap("quikLogin");
            player.Until(() => LobbyRun.InLobby, 10);
            return true;
        }, clientFolder: client.Path);

        var (left, lobby) = LobbyRun.FromLogin(server.Path, player =>
        {
            player.Tap(button);
            // Three seconds give the automatic login time to go through if leaving the screen did
            // not stop it.
            player.Seconds(3);
            return (UIManager.IsShowing(screen), UIManager.IsShowing(Game.Lobby.Main.MainView.Component));
        }, clientFolder: client.Path);
        Assert.True(left);
        Assert.False(lobby);
    }

    [Fact]
    public void Registering_then_logging_in_with_a_password_passes_the_refusals_on_the_way()
    {
        using var server = new TempFolder();
        Assert.True(LobbyRun.FromLogin(server.Path, player =>
        {
            var tips = LobbyRun.HearTips();
            player.Tap("okGButton");
            // Five characters are one too few: AccountFormTests accepts an account of six.
            player.Type("accountInput", "abcde");
            player.Tap("loginBtn");
            Assert.Equal(AccountForm.ShortAccount, tips[^1]);

            player.Tap("regBtn");
            player.Type("SignIn/signInCom/accountInput", "player01");
            player.Type("SignIn/signInCom/passInput", "secret01");
            player.Type("SignIn/signInCom/passConInput", "secret02");
            player.Tap("confirmBtn");
            Assert.Equal(AccountForm.Mismatch, tips[^1]);
            // Emptying the box first makes sure it holds just the new text, whatever typing does
            // with text already there.
            player.Widget<TextInput>("SignIn/signInCom/passConInput").Text = "";
            player.Type("SignIn/signInCom/passConInput", "secret01");
            player.Tap("confirmBtn");
            player.Until(() => LobbyRun.AtLogin, 10);
            Assert.Equal(SignInView.Done, tips[^1]);

            player.Type("accountInput", "player01");
            player.Type("passInput", "wrong-one");
            player.Tap("loginBtn");
            player.Frames(30);
            Assert.True(LobbyRun.AtLogin);
            // The last tip was SignInView.Done before this attempt, so a different one shows that
            // the refusal was told to the player.
            Assert.NotEqual(SignInView.Done, tips[^1]);

            var pass = player.Widget<TextInput>("passInput");
            pass.Text = "";
            player.Type(pass, "secret01");
            player.Tap("loginBtn");
            player.Until(() => LobbyRun.InLobby, 10);
            return GameModel.Get<UserModel>().GetNowUser()?.account == "player01";
        }));
    }

    [Fact]
    public void With_the_server_down_the_login_offers_to_try_again_and_goes_through_once_it_is_back()
    {
        using var server = new TempFolder();
        using var client = new TempFolder();
        // One address chosen up front serves both launches and the late server start, so the game
        // finds the returning server where it looked before.
        var address = LobbyRun.FreeAddress();
        LobbyRun.FromLogin(server.Path, player =>
        {
            player.Tap("okGButton");
            player.Tap("quikLogin");
            player.Until(() => LobbyRun.InLobby, 10);
            return true;
        }, clientFolder: client.Path, url: address);

        Assert.True(LobbyRun.FromLogin(server.Path, player =>
        {
            player.Until(() => UIManager.IsShowing(ComName.Confirm), 20);
            Assert.Equal(LoginQuilView.RetryTitle, player.Widget<TextBlock>("组件-确认窗口/_viewGButton/title").Text);
            // The same data folder brings back the guest account made in the first launch, which
            // the retry then logs in with.
            var back = LobbyRun.StartServer(server.Path, address);
            try
            {
                player.Tap("confirmBtn");
                player.Until(() => LobbyRun.InLobby, 10);
                return true;
            }
            finally
            {
                // With serverUp false, FromLogin has no server of its own to stop, so the script
                // must stop this one even when an assertion fails.
                back.StopAsync().GetAwaiter().GetResult();
            }
        }, clientFolder: client.Path, url: address, serverUp: false));
    }
}
