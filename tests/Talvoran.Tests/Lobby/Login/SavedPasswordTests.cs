/*
 * Checks what happens to a saved login once its key is gone. The first launch makes a guest
 * account and returns its name and readable password; the key file is then deleted, and a second
 * launch on the same folders finds an entry it cannot open.
 */
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Lobby.Login;
using Talvoran.Game.Net.Models;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Lobby.Login;

public class SavedPasswordTests
{
    [Fact]
    public void A_saved_password_that_does_not_unseal_is_never_sent_the_player_is_told_and_the_entry_is_kept()
    {
        using var server = new TempFolder();
        using var client = new TempFolder();
        var (account, password) = LobbyRun.FromLogin(server.Path, player =>
        {
            player.Tap("okGButton");
            player.Tap("quikLogin");
            player.Until(() => LobbyRun.InLobby, 10);
            var saved = GameModel.Get<UserModel>().GetNowUser()!;
            return (saved.account!, saved.password!);
        }, clientFolder: client.Path);
        // The key went missing (moved away, or another machine's data folder): a new one cannot unseal what the old one sealed.
        File.Delete(Path.Combine(client.Path, KeyStore.FileName));

        LobbyRun.FromLogin(server.Path, player =>
        {
            // Taken before the automatic login has had its time, so the later comparison shows
            // that the failure left the entry untouched.
            var stored = Preferences.GetString(UserModel.USERSDATA);
            var tips = LobbyRun.HearTips();
            player.Seconds(3);

            Assert.True(LobbyRun.AtLogin);
            Assert.Equal([LoginQuilView.UnreadablePassword], tips);
            Assert.Equal(account, player.Widget<TextInput>("accountInput").Text);
            Assert.Equal(stored, Preferences.GetString(UserModel.USERSDATA));

            // The password was kept from the first launch; typing it is the way back into the
            // account.
            player.Type("passInput", password);
            player.Tap("loginBtn");
            player.Until(() => LobbyRun.InLobby, 10);
            // After the login the entry is sealed with the new key, so it can be opened again at
            // the next launch.
            Assert.Equal(password, KeyStore.Unseal(JsonMapper.ToObject<List<User>>(Preferences.GetString(UserModel.USERSDATA))![0].password));
            return 0;
        }, clientFolder: client.Path);
    }
}
