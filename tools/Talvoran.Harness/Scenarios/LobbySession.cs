using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Lobby.Main;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.Net.Pipeline;
using Talvoran.Game.UI;
using Talvoran.Server;

namespace Talvoran.Harness;

/// <summary>
/// A player in the lobby against a real local server: boots the game on it, makes a guest, registers it, logs in
/// and enters the game, then lays the shell and the menu as the lobby shows them.
/// </summary>
public static class LobbySession
{
    /// <summary>Boots the game on the server and logs a new player in; returns the account and password.</summary>
    public static (string Account, string Password) Enter(Player player, string serverUrl, bool guest = false)
    {
        player.Await(Boot.Start(new BootSettings { ServerUrl = serverUrl }), seconds: 10);
        var made = player.Await(UserController.VGet()).GetData()!;
        var (account, password) = (made["account"].Text()!, made["password"].Text()!);
        if (!guest) Must(player.Await(UserController.VRegister(account, password)));
        LogIn(player, account, password);
        return (account, password);
    }

    public static void LogIn(Player player, string account, string password)
    {
        var login = Must(player.Await(UserController.RegAndLogin(account, password)));
        var data = login.GetData()!;
        var user = GameModel.Get<UserModel>();
        user.UpdateUsers(account, password, null);
        user.SetLoginType((AccountType)(int)data["type"]!);
        user.SetLoginAccount(data["account"].Text());
        Must(player.Await(RoleController.Init(data["token"].Text()!, data["openId"].Text()!)));
        GameModel.Get<RoleModel>().OnLogined();
    }

    /// <summary>The menu and the shell's bar, as the screens pushed over them see them.</summary>
    public static void ShowLobby(Player player)
    {
        // The shell opens the menu under itself.
        MainView.ShowView();
        player.Frames();
    }

    /// <summary>One local server for the whole run of the screens command; it ends with the process.</summary>
    public static string SharedServer => shared.Value.BaseAddress;

    private static readonly Lazy<GameServerHost> shared = new(() =>
        GameServerHost.StartAsync(Directory.CreateTempSubdirectory("talvoran-shots-").FullName).GetAwaiter().GetResult());

    private static Result Must(Result result) =>
        result.IsOk() ? result : throw new InvalidOperationException($"The server refused: {result.code} {result.message}");
}
