/*
 * Plays one short session against a temporary local server and prints the position of each widget
 * on the way. Run owns the server and its data folder, while Walk drives the player from login
 * through a battle that is given up and back to the menu. Each step depends on the screen opened
 * by the one before, so the touches cannot be reordered.
 */
using System.CommandLine;
using System.Globalization;
using Talvoran.Desktop.Sdks;
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Lobby.Main;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Platform.Widgets;
using Talvoran.Server;

namespace Talvoran.Harness.Commands;

/// <summary>
/// ./dev points: where a player touches on the way from the login through a battle to the history, in root coordinates,
/// as the window check's mouse needs them. Found by playing that way without a window, so they follow the layout.
/// </summary>
internal sealed class PointsCommand : IDevCommand
{
    private const int FirstPad = 10;

    public Command Describe()
    {
        var command = new Command("points", "Prints NAME X Y for each place the window check touches, in root coordinates");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        // Declared before the server starts, so the folder is disposed only after the finally
        // block has stopped the server using it.
        using var serverData = new TempFolder();
        var server = GameServerHost.StartAsync(serverData.Path).GetAwaiter().GetResult();
        try
        {
            var url = server.BaseAddress;
            // Walk returns its complete list before the first line is printed, so a walk that
            // throws leaves no partial output.
            foreach (var line in Scenario.Get(player => Walk(player, url))) Console.WriteLine(line);
            return 0;
        }
        finally
        {
            server.StopAsync().GetAwaiter().GetResult();
        }
    }

    private static List<string> Walk(Player player, string url)
    {
        var points = new List<string>();
        // Records a widget's centre of attention for the mouse and, unless tap is false, taps it
        // and lets half a second pass. The position is taken first, because the tap may close or
        // move the widget. A point at 540.4, 1200.7 named start becomes "start 540 1201", whatever
        // the machine's culture.
        void Touch(string name, Widget widget, bool tap = true)
        {
            var at = player.Reach(widget);
            points.Add(string.Create(CultureInfo.InvariantCulture, $"{name} {at.X:F0} {at.Y:F0}"));
            if (!tap) return;
            player.Tap(widget);
            player.Seconds(0.5);
        }

        DesktopSdks.Install(Host.DataFolder, RoleController.VerifyClient);
        player.Await(Boot.Start(new BootSettings { ServerUrl = url, OpenLogin = true }), seconds: 10);
        player.Frames(2);
        Touch("consent", player.Widget("okGButton"));
        Touch("guest", player.Widget("quikLogin"));
        player.Until(() => UIManager.IsShowing(MenuView.Component), seconds: 10);
        player.Seconds(1);
        // Kept for the last step too, which reads the history list from this same view after the
        // battle.
        var menu = UIManager.GetViewClass<MenuView>(MenuView.Component)!;
        Touch("start", menu.gameBtn!);
        player.Until(() => UIManager.IsShowing(FightView.ComName), seconds: 10);
        player.Seconds(1);
        // The offer and the pad are only recorded, so this walk leaves both untouched and goes
        // straight on to the settings.
        Touch("offer", player.Offer(0), tap: false);
        Touch("pad", player.Pad(FirstPad), tap: false);
        Touch("settings", player.Battle.settingBtn);
        // The dialog is looked up only after the previous Touch has tapped and waited; it must be
        // open by then, or the lookup has no view to give. The confirmation below relies on the
        // same wait.
        Touch("give-up", UIManager.GetViewClass<FightSettingView>(ComName.FightSetting)!.endBtn!);
        Touch("confirm", UIManager.GetViewClass<ConfirmView>(ComName.Confirm)!.confirmBtn!);
        player.Until(() => UIManager.IsShowing(ComName.GameOver), seconds: 10);
        player.Seconds(1);
        Touch("close-report", UIManager.GetViewClass<GameOverView>(ComName.GameOver)!.closeBtn!);
        player.Until(() => UIManager.IsShowing(MenuView.Component), seconds: 10);
        player.Seconds(1);
        // Needs at least one row in the list, so it comes after the battle has ended and the menu
        // is back.
        Touch("history", menu.gameList!.GetItem(0)!, tap: false);
        return points;
    }
}
