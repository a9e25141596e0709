/*
 * Checks how the login screen changes with the channel the game is started for: which button
 * shows, whether it leads to the lobby and what the channel adds, such as the floating ball.
 * LobbyRun.FromLogin takes the channel name and, where a second launch must remember the first, a
 * folder for the device's own files. Results are gathered inside the run as plain values and
 * compared afterwards.
 */
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Lobby.Channels;
using Talvoran.Game.Net.Models;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Lobby;

public class ChannelLoginTests
{
    /// <summary>
    /// The buttons of all the channels together; each test filters them by visibility, so a button
    /// showing on the wrong channel fails the comparison.
    /// </summary>
    private static readonly string[] LoginButtons = ["quikLogin", "quilLogin", "dorrLogin", "miravelQuikLogin", "pontiqQuikLogin"];

    [Theory]
    [InlineData("Karrowen", "quikLogin", true)]
    [InlineData("WeChat", "quikLogin", true)]
    [InlineData("Miravel", "miravelQuikLogin", true)]
    [InlineData("Pontiq", "pontiqQuikLogin", true)]
    [InlineData("Dorrinkai", "dorrLogin", true)]
    [InlineData("Quillon", "quilLogin", false)]
    public void Each_channel_shows_its_own_button_and_takes_its_own_road(string channel, string button, bool reachesLobby)
    {
        using var server = new TempFolder();
        var (shown, inLobby) = LobbyRun.FromLogin(server.Path, player =>
        {
            var shown = LoginButtons.Where(name => player.Widget(name).Visible).ToArray();
            // On WeChat the login works without this tap; the other channels need the box ticked
            // first.
            if (channel != "WeChat") player.Tap("okGButton");
            // Channel 2's SDK reports its user on a thread of its own, some time after the login screen started it.
            if (channel == "Dorrinkai") SpinWait.SpinUntil(() => DORRSDK.isOk, TimeSpan.FromSeconds(5));
            player.Tap(button);
            // Quillon is expected to stay at the login, so waiting for the lobby would not do; two
            // seconds are played for every channel instead.
            player.Frames(120);
            return (shown, LobbyRun.InLobby);
        }, channel);
        Assert.Equal([button], shown);
        Assert.Equal(reachesLobby, inLobby);
    }

    [Fact]
    public void On_channel_one_a_login_with_a_password_stops_without_a_word_once_the_account_centre_has_answered()
    {
        using var server = new TempFolder();
        var (tips, atLogin, loggedIn) = LobbyRun.FromLogin(server.Path, player =>
        {
            Assert.True(player.Await(Talvoran.Game.Net.Endpoints.UserController.Register("player01", "secret01")).IsOk());
            player.Tap("okGButton");
            player.Type("accountInput", "player01");
            player.Type("passInput", "secret01");
            var tips = LobbyRun.HearTips();
            player.Tap("loginBtn");
            // Silence is the expected outcome, so a fixed time is played and the tips, the screen
            // and the user are read after it.
            player.Seconds(3);
            return (tips, LobbyRun.AtLogin, GameModel.Get<UserModel>().GetNowUser() != null);
        }, "Quillon");
        Assert.Empty(tips);
        Assert.True(atLogin);
        Assert.False(loggedIn);
    }

    [Fact]
    public void On_the_publishers_channel_the_same_device_always_reaches_the_same_account_and_the_ball_floats()
    {
        // Both launches share these two folders: the server's keeps the accounts, the client's
        // keeps the device id that leads back to the same one.
        using var server = new TempFolder();
        using var client = new TempFolder();
        string Login(Player player)
        {
            // The box is a toggle: on a launch that finds it already ticked, another tap would
            // clear it.
            if (!player.Widget<Talvoran.Platform.Widgets.Button>("okGButton").Selected) player.Tap("okGButton");
            player.Tap("miravelQuikLogin");
            player.Until(() => LobbyRun.InLobby, 10);
            Assert.True(player.Widget("Ball").Visible);
            // The name has to be read before Logout, which forgets the user.
            var account = GameModel.Get<UserModel>().GetNowUser()!.account!;
            // Forgotten on the device, as the settings' log-out does, so the next launch has to use the button again.
            GameModel.Get<UserModel>().Logout();
            return account;
        }

        var first = LobbyRun.FromLogin(server.Path, Login, "Miravel", client.Path);
        var second = LobbyRun.FromLogin(server.Path, Login, "Miravel", client.Path);

        Assert.Equal(first, second);
        // The account name is the MD5 of the device-id file's text, so a device with another id
        // would get another account.
        Assert.Equal(StringExtension.GetMD5_32(File.ReadAllText(Path.Combine(client.Path, "device-id"))), first);
    }

    [Fact]
    public void A_tap_on_the_publishers_ball_says_that_the_desktop_has_no_user_centre()
    {
        using var server = new TempFolder();
        var said = LobbyRun.FromLogin(server.Path, player =>
        {
            player.Tap("Ball");
            player.Frames();
            // ToList reads the texts while the run is alive; a lazy query would look at the
            // widgets only after it had ended.
            return UiRoot.Instance.Children.Where(shown => shown.Source == "Sdk/Toast")
                .Select(toast => ((Panel)toast).GetChild<TextBlock>("title")!.Text).ToList();
        }, "Miravel");
        Assert.Equal([Talvoran.Desktop.Sdks.DeviceClass.NoUserCentre], said);
    }

    [Fact]
    public void On_the_web_build_no_login_button_shows()
    {
        using var server = new TempFolder();
        Assert.Empty(LobbyRun.FromLogin(server.Path, player => LoginButtons.Where(name => player.Widget(name).Visible).ToArray(), "WebGL"));
    }
}
