using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Lobby.Main;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;
using Talvoran.Tests.Lobby;

namespace Talvoran.Tests.Desktop.Window;

/// <summary>
/// The window draws a frame only when the screen is marked as changed. Here every frame is drawn all the same, and one
/// that would have been skipped must look exactly like the one before it.
/// </summary>
public class UnchangedScreenTests
{
    [Fact]
    public void Frames_that_the_window_skips_look_as_the_last_one_drawn_from_the_login_through_dialogs_and_a_battle()
    {
        using var server = new TempFolder();
        var idle = LobbyRun.FromLogin(server.Path, player =>
        {
            player.DrawFrames(1, 270, 540, staleFails: true);
            player.Seconds(2);
            player.Tap("okGButton");
            player.Tap("quikLogin");
            player.Until(() => LobbyRun.InLobby, 10);
            player.Seconds(2);
            var drawnBefore = player.ChangedFrames;
            player.Seconds(3);
            var idleDrawn = player.ChangedFrames - drawnBefore;

            var menu = UIManager.GetViewClass<MenuView>(MenuView.Component)!;
            foreach (var button in new[] { menu.activityBtn, menu.emailBtn, menu.noticeBtn, menu.rankBtn, menu.achiBtn })
            {
                player.Tap(button!);
                player.Seconds(1.5);
                player.Tap(LiveWidgets.Find().Enabled.First(widget => widget.Name is "backBtn" or "closeBtn"));
                player.Seconds(1);
            }

            player.Tap(menu.gameBtn!);
            player.Until(() => UIManager.IsShowing(FightView.ComName), seconds: 10);
            // The battle comes in through a screen filter, which goes off by itself.
            player.Seconds(3);
            player.Drag(player.Offer(0), player.Pad(10));
            player.Seconds(10);
            player.Tap(player.Battle.settingBtn);
            player.Seconds(3);
            return idleDrawn;
        });

        // The lobby's one moving part is a countdown of seconds.
        Assert.InRange(idle, 1, 4);
    }
}
