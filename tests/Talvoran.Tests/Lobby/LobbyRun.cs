using Talvoran.Desktop.Sdks;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Lobby.Login;
using Talvoran.Game.Lobby.Main;
using Talvoran.Game.UI;
using Talvoran.Server;

namespace Talvoran.Tests.Lobby;

/// <summary>The game as a player starts it, against the real local server, with the desktop's answers for the phone's SDKs.</summary>
public static class LobbyRun
{
    /// <summary>Runs the script from the login screen; the server keeps its data in its own folder between runs.</summary>
    public static T FromLogin<T>(string serverFolder, Func<Player, T> script, string channel = "Karrowen", string? clientFolder = null,
        string? url = null, bool serverUp = true)
    {
        var server = serverUp ? StartServer(serverFolder, url ?? GameServerHost.FreeLoopback) : null;
        try
        {
            return Scenario.Get(player =>
            {
                DesktopSdks.Install(Host.DataFolder, () => Task.CompletedTask);
                var address = server?.BaseAddress ?? url!;
                player.Await(Boot.Start(new BootSettings { ServerUrl = address, Channel = channel, OpenLogin = true }), seconds: 10);
                player.Frames(2);
                return script(player);
            }, new ScenarioOptions { DataFolder = clientFolder });
        }
        finally
        {
            server?.StopAsync().GetAwaiter().GetResult();
        }
    }

    public static GameServerHost StartServer(string folder, string url) =>
        GameServerHost.StartAsync(new ServerOptions { DataFolder = folder, Urls = url }).GetAwaiter().GetResult();

    /// <summary>A loopback address that nothing listens on now.</summary>
    public static string FreeAddress()
    {
        var listener = System.Net.Sockets.TcpListener.Create(0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return "http://127.0.0.1:" + port;
    }

    /// <summary>The tips shown from now on, in order.</summary>
    public static List<string> HearTips()
    {
        var heard = new List<string>();
        var show = UIManager.tipCallback;
        UIManager.tipCallback = message =>
        {
            heard.Add(message);
            show?.Invoke(message);
        };
        return heard;
    }

    public static bool InLobby => UIManager.IsShowing(MainView.Component) && UIManager.IsShowing(MenuView.Component)
        && !UIManager.IsShowing(LoginQuilView.Component);

    public static bool AtLogin => UIManager.IsShowing(LoginQuilView.Component);
}
