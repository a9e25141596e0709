using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Lobby.Main;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Harness.Autoplay;
using Talvoran.Server;

namespace Talvoran.Harness.Trials;

/// <summary>
/// Battles one after another in one launch of the game, each from the menu's start button through a simulated player
/// to the report and back to the menu, with a <see cref="Census"/> taken in the menu after each.
/// </summary>
public static class RunsInARow
{
    /// <summary>The census after each run, with "cleared" for the stages that run cleared.</summary>
    public static Dictionary<string, long>[] Play(int runs, int stages, int seed, int drawEvery = 0) => Scenario.Get(player =>
    {
        using var serverData = new TempFolder();
        var server = GameServerHost.StartAsync(serverData.Path).GetAwaiter().GetResult();
        try
        {
            LobbySession.Enter(player, server.BaseAddress);
            LobbySession.ShowLobby(player);
            player.DrawFrames(drawEvery);
            var menu = UIManager.GetViewClass<MenuView>(MenuView.Component)!;
            var role = GameModel.Get<RoleModel>();
            // A full history keeps its length, so that its rows in the menu do not count as growth.
            role.gameInfos = [.. Enumerable.Range(1, RoleModel.MostGameInfos).Select(id => new GameInfo { id = -id, number = 1, date = "" })];
            menu.FreshGameList();
            var counts = new Dictionary<string, long>[runs];
            for (var run = 0; run < runs; run++)
            {
                var previous = FightData.Current;
                var newest = role.gameInfos[^1];
                player.Tap(menu.gameBtn!);
                player.Until(() => UIManager.IsShowing(FightView.ComName) && FightData.Current != previous, seconds: 10);
                var outcome = Autoplayer.PlayOn(player, PlayerKind.Novice, seed + run, stages);
                if (outcome.Error != null) throw new InvalidOperationException($"run {run + 1}: {outcome.Error}");
                if (!player.Battle.gameOver) player.GiveUp();
                player.Until(() => UIManager.IsShowing(ComName.GameOver), seconds: 10);
                player.Until(() => role.gameInfos[^1] != newest, seconds: 10);
                player.Seconds(1);
                player.Tap(UIManager.GetViewClass<GameOverView>(ComName.GameOver)!.closeBtn!);
                player.Until(() => UIManager.IsShowing(MenuView.Component) && !UIManager.IsShowing(ComName.GameOver), seconds: 10);
                // What leaves with the battle leaves in its closing animations.
                player.Seconds(2);
                counts[run] = Census.Take();
                counts[run]["cleared"] = outcome.Cleared;
            }
            return counts;
        }
        finally
        {
            server.StopAsync().GetAwaiter().GetResult();
        }
    }, new ScenarioOptions { Seed = seed });

    /// <summary>
    /// The steady counts in which the last battle left the menu other than the second did, as "name second → last". The
    /// first battle may warm what stays for good, such as the report and its dialogs.
    /// </summary>
    public static List<string> Changed(Dictionary<string, long>[] rows) => rows.Length < 2
        ? []
        : [.. Census.Steady.Where(name => rows[^1][name] != rows[1][name]).Select(name => $"{name} {rows[1][name]} → {rows[^1][name]}")];

}
