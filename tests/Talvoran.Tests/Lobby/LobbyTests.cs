/*
 * Tests the lobby as a player sees it after a guest login: battle history, starting and leaving a
 * battle, rewarded videos, account info, banners, window resizing and reward flights. Each test
 * starts the game through LobbyRun.FromLogin with a fresh server folder, acts inside the script
 * and mostly returns plain values that are asserted after the game and server have stopped. Timed
 * tests step the game with player.Seconds, so their sums of seconds matter. Views and models are
 * reached through static game state, which is why they are read inside the script.
 */
using Talvoran.Desktop.Sdks;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Lobby.Main;
using Talvoran.Game.Lobby.Vesk;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Platform.Drawing;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Lobby;

public class LobbyTests
{
    /// <summary>
    /// Must be called on the login screen. Consent comes first, because a quick login without it is
    /// refused and stays there.
    /// </summary>
    private static void EnterAsGuest(Player player)
    {
        player.Tap("okGButton");
        player.Tap("quikLogin");
        player.Until(() => LobbyRun.InLobby, 10);
    }

    [Fact]
    public void The_history_shows_the_newest_battle_first_opens_a_record_and_a_lost_one_only_gives_a_red_tip()
    {
        using var server = new TempFolder();
        var (rows, tips, viewer) = LobbyRun.FromLogin(server.Path, player =>
        {
            EnterAsGuest(player);
            Assert.Equal(0, player.Widget<Panel>("Menu").GetPageSwitch("viewCtr")!.Selected);
            var role = GameModel.Get<RoleModel>();
            // Rows show a battle number as chapter and stage, three stages to a chapter: 5 gives
            // (5-1)/3+1 = 2 and (5-1)%3+1 = 2, so 2-2, and 30 gives 10-3.
            foreach (var number in new[] { 1, 5, 30 })
                role.OnNewGameInfo(number, 60.5, new RoleFightEndData { number = number, gametime = 60.5 });
            // The menu reads the history when it shows, as after a battle.
            UIManager.CloseAllView();
            UIManager.PopAllView();
            MainView.ShowView();
            player.Frames(5);

            var list = player.Widget<ListView>("gameList");
            var rows = Enumerable.Range(0, list.NumItems).Select(i => ((Panel)list.GetItem(i)!).GetChild<TextBlock>("numberText")!.Text)
                .ToArray();
            var tips = LobbyRun.HearTips();
            // The newest record is last in gameInfos but first in the list, so this removes the
            // data behind row 0 while the row stays on screen.
            role.DeleteGameData(role.gameInfos[^1].id);
            player.Tap(list.GetItem(0)!);
            // Read before the second tap, so it tells whether the lost record alone opened the
            // viewer.
            var openedLost = UIManager.IsShowing(ComName.FightRank);
            player.Tap(list.GetItem(1)!);
            player.Frames(2);
            return (rows, tips, (openedLost, UIManager.IsShowing(ComName.FightRank)));
        });
        Assert.Equal(["10-3", "2-2", "1-1"], rows);
        Assert.Equal([StringExtension.Red(MenuGameInfoItem.Unreadable)], tips);
        Assert.Equal((false, true), viewer);
    }

    [Fact]
    public void Back_from_a_battle_the_history_shows_that_battle_at_its_top_also_when_it_was_left_scrolled_down()
    {
        using var server = new TempFolder();
        var (scrolledAway, newestShown) = LobbyRun.FromLogin(server.Path, player =>
        {
            EnterAsGuest(player);
            var role = GameModel.Get<RoleModel>();
            // Stores a battle and rebuilds the lobby views as the return from a battle does, then
            // waits a second for the list to settle.
            void Ended(int number)
            {
                role.OnNewGameInfo(number, 60.5, new RoleFightEndData { number = number, gametime = 60.5 });
                UIManager.CloseAllView();
                UIManager.PopAllView();
                MainView.ShowView();
                player.Seconds(1);
            }
            // Eight records are meant to overfill the list, so that it can be scrolled at all.
            foreach (var number in Enumerable.Range(1, 8)) Ended(number);
            var list = player.Widget<ListView>("gameList");
            player.Wheel(list, -20);
            player.Seconds(1);
            // Asserted later as a precondition: if the first row had never left the view, finding
            // the newest one there would prove nothing.
            var scrolledAway = !Within(list.GetItem(0)!, list);

            Ended(9);
            var top = (Panel)list.GetItem(0)!;
            // Battle 9 is the third stage of chapter 3. Both its place and its text are checked,
            // since an older row could also be in view.
            return (scrolledAway, Within(top, list) && top.GetChild<TextBlock>("numberText")!.Text == "3-3");
        });
        Assert.True(scrolledAway);
        Assert.True(newestShown);
    }

    /// <summary>
    /// Compares only the vertical edges and allows one unit at each end for rounding: in a list
    /// from 100 to 500, a row from 99 to 140 still counts as inside.
    /// </summary>
    private static bool Within(Widget item, Widget list) =>
        item.RootRect.Y >= list.RootRect.Y - 1 && item.RootRect.Bottom <= list.RootRect.Bottom + 1;

    [Fact]
    public void Starting_a_battle_leaves_no_lobby_view_opens_the_battle_and_takes_the_servers_fight_time()
    {
        using var server = new TempFolder();
        Assert.True(LobbyRun.FromLogin(server.Path, player =>
        {
            EnterAsGuest(player);
            player.Tap("gameBtn");
            player.Until(() => !UIManager.IsShowing(MenuView.Component), 10);
            // The fight time must also differ from zero, or two values that were never set would
            // count as equal.
            return UIManager.GetTopView() == null && !UIManager.IsShowing(MainView.Component)
                && UIManager.IsShowing(Game.Battle.Screen.FightView.ComName)
                && FightData.fighttime == GameModel.Get<RoleModel>().main.fighttime && FightData.fighttime != 0;
        }));
    }

    [Fact]
    public void The_exit_popups_exit_brings_the_lobby_back_with_its_menu_from_which_a_battle_starts()
    {
        using var server = new TempFolder();
        Assert.True(LobbyRun.FromLogin(server.Path, player =>
        {
            EnterAsGuest(player);
            ExitView.ShowView(player.Widget("settingBtn"));
            player.Tap(ExitView.classView!.exitBtn!);
            // Leaving takes two taps, the exit button and then the confirmation that it opens.
            player.Tap(SingleConfirmView.classView!.view);
            player.Seconds(0.3);

            // Taken before the tap on gameBtn, which closes the lobby. Reachable is asked as well,
            // because a menu can be showing while something covers its button.
            var menuShown = LobbyRun.InLobby && LiveWidgets.Reachable(player.Widget("gameBtn"));
            player.Tap("gameBtn");
            player.Until(() => UIManager.IsShowing(Game.Battle.Screen.FightView.ComName), 10);
            return menuShown;
        }));
    }

    [Fact]
    public void A_watched_placeholder_video_is_claimed_from_the_server_and_its_ticket_arrives()
    {
        using var server = new TempFolder();
        var (rewarded, tickets) = LobbyRun.FromLogin(server.Path, player =>
        {
            // Replaces the callback that LobbyRun installs, which does nothing, with one that runs
            // the client check against the server.
            DesktopSdks.Install(Host.DataFolder, async () => await RoleController.VerifyClient());
            EnterAsGuest(player);
            var role = GameModel.Get<RoleModel>();
            var before = role.GetAdFree();
            var adverts = SdkManager.Instance.adSdk;
            // This first call passes no callback; the test then waits for a loaded video and asks
            // again, and only the second call reports whether the reward was given.
            adverts.ShowVideo("", role.GetPlayerId(), BaseControllerToken(), null, 30, null);
            player.Until(() => adverts.HasVideoLoaded(), 5);
            SdkManager.Instance.HideUILock();
            // Null means no answer yet, so the wait ends on a refusal as well as on a reward and
            // the assertion can tell them apart.
            bool? rewarded = null;
            adverts.ShowVideo("", role.GetPlayerId(), BaseControllerToken(), ok => rewarded = ok, 30, null);
            player.Until(() => rewarded != null, 10);
            return (rewarded, role.GetAdFree() - before);
        });
        Assert.Equal((true, 1), (rewarded, tickets));
    }

    private static string? BaseControllerToken() => Game.Net.Pipeline.BaseController.accessToken;

    [Fact]
    public void The_account_info_shows_the_ids_and_version_and_copies_them()
    {
        using var server = new TempFolder();
        var (text, copied, tips) = LobbyRun.FromLogin(server.Path, player =>
        {
            player.Tap("okGButton");
            // The Pontiq channel, passed at the end of the call, has its own quick login button,
            // so EnterAsGuest does not fit here.
            player.Tap("pontiqQuikLogin");
            player.Until(() => LobbyRun.InLobby, 10);
            var tips = LobbyRun.HearTips();
            Game.Lobby.Channels.MiravelInfoView.ShowView();
            player.Frames(2);
            player.Tap("copyBtn");
            return (player.Widget<TextBlock>("tipText").Text, Host.ReadClipboard(), tips);
        }, "Pontiq");
        Assert.Matches(@"^游戏ID:\d+\nDeviceID:[0-9a-f]{32}\nVersion:1\.0\.3$", text);
        Assert.Equal(text, copied);
        Assert.Equal([Game.Lobby.Channels.MiravelInfoView.Copied], tips);
    }

    [Fact]
    public void Banners_come_every_35_seconds_of_shown_lobby_and_the_count_carries_over_hiding()
    {
        using var server = new TempFolder();
        var seen = LobbyRun.FromLogin(server.Path, player =>
        {
            EnterAsGuest(player);
            GameModel.Get<RoleModel>().main.endtime_banner = 0;
            bool Banner() => UiRoot.Instance.Children.Any(child => child.Name == "Banner");
            var seen = new List<bool>();
            // The first banner is due after 5 seconds of lobby: none at 4.8, one at 5.2.
            player.Seconds(4.8);
            seen.Add(Banner());
            player.Seconds(0.4);
            seen.Add(Banner());

            // Shown time is now 25.2 seconds. The 100 hidden seconds do not count, so 14.6 more
            // make 39.8 with no banner, and 0.6 more make 40.4, past the next one at 5 + 35 = 40.
            player.Seconds(20);
            UIManager.CloseView(MainView.Component);
            seen.Add(Banner());
            player.Seconds(100);
            MainView.ShowView();
            player.Seconds(14.6);
            seen.Add(Banner());
            player.Seconds(0.6);
            seen.Add(Banner());
            return seen;
        });
        Assert.Equal([false, true, false, false, true], seen);
    }

    [Fact]
    public void A_window_resized_again_and_again_fits_the_views_once_a_second_after_the_last_resize()
    {
        using var server = new TempFolder();
        var sizes = LobbyRun.FromLogin(server.Path, player =>
        {
            EnterAsGuest(player);
            var shell = player.Widget<Panel>("Main");
            var sizes = new List<float>();
            void Resize(int width)
            {
                // A size of 300 marks the view as not yet fitted; a width that is still 300 later
                // means that no fit has run since.
                shell.SetSize(300, 300);
                Screen.Resize(width, Screen.PixelHeight);
                player.Seconds(0.6);
                sizes.Add(shell.Width);
            }
            Resize(Screen.PixelWidth + 40);
            // This resize comes 0.6 seconds after the first. At 1.2 seconds the width is still
            // 300, so the wait began anew; at 1.7, which is 1.1 after this resize, the view has
            // been fitted.
            Resize(Screen.PixelWidth - 20);
            player.Seconds(0.5);
            sizes.Add(shell.Width);
            return sizes;
        });
        Assert.Equal([300, 300, Screen.RootWidth], sizes);
    }

    [Fact]
    public void Arriving_diamonds_and_tickets_fly_to_their_buttons_at_most_ten_at_a_time()
    {
        using var server = new TempFolder();
        var (flights, made) = LobbyRun.FromLogin(server.Path, player =>
        {
            EnterAsGuest(player);
            var counts = new List<int>();
            var made = new HashSet<string>();
            // A gain of 3 makes three flights, a gain of 25 is capped at ten, and a loss of 4
            // makes none.
            foreach (var (sysId, num) in new[]
            {
                (Game.Config.Lobby.SysResourceController.GetDiaSysId(), 3), (Game.Config.Lobby.SysResourceController.GetAdFreeSysId(), 25),
                (Game.Config.Lobby.SysResourceController.GetDiaSysId(), -4),
            })
            {
                // Subtracting the flights already under way leaves only those that this broadcast
                // started.
                var before = Game.UI.Flights.UIAnimation.usingAnimations.Count;
                Game.Framework.Events.EventCenter.Broadcast(Game.Framework.Events.GameEvent.itemChange, sysId, num);
                counts.Add(Game.UI.Flights.UIAnimation.usingAnimations.Count - before);
                // Gathering sources in a set shows that diamonds and tickets fly with the same
                // component, since just one name is expected.
                made.UnionWith(Game.UI.Flights.UIAnimation.usingAnimations.Select(flight => flight.view.Source ?? ""));
                player.Seconds(3);
            }
            return (counts, made);
        });
        Assert.Equal([3, 10, 0], flights);
        Assert.Equal(["Common/飞行-基础"], made);
    }
}
