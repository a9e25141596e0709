/*
 * Gives tests a short way into the lobby without the login screen: Run starts a server on a
 * temporary folder inside a scenario, enters, shows the lobby and then calls the script. The
 * server stops in a finally block, so a failed assertion does not leave it running, and the folder
 * is disposed of after that. The properties read the game's static state, so they are meant for
 * use while a scenario is running.
 */
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Server;

namespace Talvoran.Tests.Lobby;

/// <summary>A player in the lobby of a fresh local server; the server stops when the script ends.</summary>
public static class LobbyPlay
{
    public static void Run(Action<Player, GameServerHost> script)
    {
        using var data = new TempFolder();
        Scenario.Run(player =>
        {
            var server = GameServerHost.StartAsync(data.Path).GetAwaiter().GetResult();
            try
            {
                LobbySession.Enter(player, server.BaseAddress);
                LobbySession.ShowLobby(player);
                script(player, server);
            }
            finally
            {
                server.StopAsync().GetAwaiter().GetResult();
            }
        });
    }

    public static RoleModel Role => GameModel.Get<RoleModel>();

    public static int Diamonds => Role.GetItemNum(Talvoran.Game.Config.Lobby.SysResourceController.GetDiaSysId());

    public static int Tickets => Role.GetAdFree();

    /// <summary>The newest toast's text.</summary>
    public static string? LastTip => TipView.tips.Count > 0 ? TipView.tips[^1].title?.Text : null;
}
