/*
 * Pictures the login screens, their dialogs and the first view of the lobby. The Shot helper wraps
 * each entry: it starts a server on a fresh temporary folder, boots the game against it with the
 * login open, runs the entry's steps, then stops the server and deletes the folder. No entry sees
 * accounts made by another, so those that need the lobby log in through EnterLobby first.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Lobby.Channels;
using Talvoran.Game.Lobby.Login;
using Talvoran.Game.Lobby.Main;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Server;

namespace Talvoran.Harness;

/// <summary>The way from the title screen into the lobby, against a server of its own, each step in a state worth seeing.</summary>
public sealed class LobbyShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        Shot("login", _ => { }),
        Shot("login-no-consent", player =>
        {
            player.Tap("quikLogin");
            player.Seconds(0.3);
        }),
        Shot("register", player =>
        {
            player.Tap("regBtn");
            player.Type("SignIn/signInCom/accountInput", "player01");
            player.Seconds(0.4);
        }),
        Shot("age-tip", player =>
        {
            player.Tap("ageTipBtn");
            player.Seconds(0.4);
        }),
        Shot("update", player =>
        {
            UpdateAppView.ShowView("1.1.0", "https://example.com/talvoran.apk", "1.0.3");
            player.Seconds(0.4);
        }),
        Shot("password", player =>
        {
            PasswordView.ShowView();
            player.Seconds(0.4);
        }),
        Shot("bind-account", player =>
        {
            EnterLobby(player);
            BindAccountView.ShowView();
            player.Seconds(0.4);
        }),
        Shot("login-older", player =>
        {
            LoginView.ShowView();
            player.Seconds(0.4);
        }),
        Shot("channel-info", player =>
        {
            EnterLobby(player);
            MiravelInfoView.ShowView();
            player.Seconds(0.4);
        }),
        Shot("lobby", player =>
        {
            EnterLobby(player);
            player.Seconds(1);
        }),
        Shot("lobby-history", player =>
        {
            EnterLobby(player);
            var role = GameModel.Get<RoleModel>();
            foreach (var (number, time) in new[] { (4, 178.764), (12, 581.02), (17, 845.318), (31, 1302.5) })
                role.OnNewGameInfo(number, time, new RoleFightEndData { number = number, gametime = time });
            // The runs were added while the lobby was already open, so the views are closed and
            // MainView is opened again to show them.
            UIManager.CloseAllView();
            UIManager.PopAllView();
            MainView.ShowView();
            player.Seconds(1);
        }),
    ];

    /// <summary>
    /// Needs the login screen to be up. okGButton gives the consent that the login-no-consent shot
    /// leaves out, so it is tapped before quikLogin; the wait for the menu then has a limit of 10
    /// seconds.
    /// </summary>
    private static void EnterLobby(Player player)
    {
        player.Tap("okGButton");
        player.Tap("quikLogin");
        player.Until(() => UIManager.IsShowing(MenuView.Component), 10);
    }

    private static Shot Shot(string name, Action<Player> show) => new($"lobby/{name}", player =>
    {
        var folder = Path.Combine(Path.GetTempPath(), "talvoran-shot-" + Guid.NewGuid().ToString("N"));
        var server = GameServerHost.StartAsync(folder).GetAwaiter().GetResult();
        try
        {
            player.Await(Boot.Start(new BootSettings { ServerUrl = server.BaseAddress, OpenLogin = true }), seconds: 10);
            player.Seconds(0.5);
            show(player);
        }
        finally
        {
            // The server stops before its folder is deleted, since it works on that folder. This
            // happens even when a step throws, and steps must be finished with the server before
            // they return.
            server.StopAsync().GetAwaiter().GetResult();
            Directory.Delete(folder, true);
        }
    });
}
