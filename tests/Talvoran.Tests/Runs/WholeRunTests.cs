/*
 * Plays one long path through the game against a local server with its own temporary data: menu,
 * battle, rune, advert, treasure, report, viewer and a second battle. Steps depend on those before
 * them, since the rune learned in the first run is what the second must start with. TapAnEnemy is
 * used before and after learning it, to show that the rune changes what a touch does. ClearStage
 * moves the run on by one stage at a time.
 */
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Lobby.Adverts;
using Talvoran.Game.Lobby.Main;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Server;

namespace Talvoran.Tests.Runs;

public class WholeRunTests
{
    /// <summary>
    /// The run starts at stage 1, so two cleared stages lead here and two more lead to the
    /// treasure.
    /// </summary>
    private const int RuneStage = 3;
    private const int TreasureStage = 5;

    [Fact]
    public void A_run_from_the_menu_to_the_viewer_teaches_a_special_rune_that_the_next_run_starts_with() => Scenario.Run(player =>
    {
        using var serverData = new TempFolder();
        var server = GameServerHost.StartAsync(serverData.Path).GetAwaiter().GetResult();
        try
        {
            LobbySession.Enter(player, server.BaseAddress);
            LobbySession.ShowLobby(player);
            var role = GameModel.Get<RoleModel>();
            var menu = UIManager.GetViewClass<MenuView>(MenuView.Component)!;

            player.Tap(menu.gameBtn!);
            player.Until(() => UIManager.IsShowing(FightView.ComName), seconds: 10);
            var first = player.Run;
            Assert.Empty(first.runesSpecial);
            player.Drag(player.Offer(0), player.Pad(10));
            Assert.NotNull(player.TurretOn(10));
            var looked = new List<FightEnemy>();
            var show = FightEnemy.EnemyInfoRequested;
            // Wraps the handler already set, so that each request is counted and still opens what
            // it did before.
            FightEnemy.EnemyInfoRequested = enemy =>
            {
                looked.Add(enemy);
                show?.Invoke(enemy);
            };
            TapAnEnemy(player);
            // Without the rune, a touch on an enemy must ask for nothing.
            Assert.Empty(looked);

            ClearStage(player);
            ClearStage(player);
            Assert.Equal(RuneStage, first.number);
            var runes = UIManager.GetViewClass<FightRuneView>(ComName.Rune)!;
            Assert.True(UIManager.IsShowing(ComName.Rune));
            // Gives the dialog time to settle before it is touched, as the similar short waits
            // below do.
            player.Seconds(0.4);
            // Type 0 marks a special rune; FindIndex gives -1 if none is offered, which the next
            // assertion reports in words.
            var special = runes.runes.FindIndex(id => SysRuneController.GetBySysId(id) is { type: 0 });
            Assert.True(special >= 0, "the first rune stage offers a special rune");
            var learned = runes.runes[special];
            Assert.Equal(SysRuneController.观察者, learned);
            player.Tap(runes.list!.GetItem(special)!);
            Assert.False(UIManager.IsShowing(ComName.Rune));
            Assert.Contains(learned, first.runesSpecial);

            // The third stage ends its chapter with a boss.
            ClearStage(player);
            Assert.NotEmpty(first.bosses);
            // The fourth stage offers a reward for an advert, which this player turns down.
            Assert.True(UIManager.IsShowing(ComName.AdReward));
            player.Seconds(0.4);
            player.Tap(UIManager.GetViewClass<AdRewardView>(ComName.AdReward)!.closeBtn!);
            Assert.False(UIManager.IsShowing(ComName.AdReward));
            ClearStage(player);
            Assert.Equal(TreasureStage, first.number);
            Assert.True(UIManager.IsShowing(ComName.Treasure));
            var treasure = UIManager.GetViewClass<FightTreasureView>(ComName.Treasure)!;
            player.Seconds(0.4);
            var coins = first.coin;
            // Negative entries in the resources are amounts of gold, so -30 and -20 would mean 50
            // coins.
            var gold = -treasure.resources.Where(good => good < 0).Sum();
            player.Tap(treasure.okBtn!);
            Assert.False(UIManager.IsShowing(ComName.Treasure));
            // The coins are added once their drop has been picked up, so the total is read after
            // that time and a second more.
            player.Seconds(FightDrop.CoinPickTime + 1);
            Assert.Equal(coins + gold, first.coin);

            player.Tap(player.Battle.settingBtn);
            player.Seconds(0.4);
            player.Tap(UIManager.GetViewClass<FightSettingView>(ComName.FightSetting)!.endBtn!);
            player.Seconds(0.4);
            player.Tap(UIManager.GetViewClass<ConfirmView>(ComName.Confirm)!.confirmBtn!);
            player.Until(() => UIManager.IsShowing(ComName.GameOver), seconds: 5);
            var report = UIManager.GetViewClass<GameOverView>(ComName.GameOver)!;
            // The finished run reaches the role's history through the server, so the test waits
            // for the entry rather than expecting it at once.
            player.Until(() => role.gameInfos.Count == 1, seconds: 10);
            player.Seconds(1);
            Assert.False(UIManager.IsShowing(ComName.Confirm));
            Assert.Contains(learned, role.main.runes ?? []);

            var stage = report.numberText!.Text;
            // Copied to a list of plain values now, so the viewer is later compared with the
            // fetters as they stood at the end of the run.
            var fetters = first.fetters.Select(info => (info.id, info.num)).ToList();
            Assert.NotEmpty(fetters);
            Assert.Equal(fetters.Count, report.fetterView!.fetterAllList.NumItems);
            player.Tap(report.closeBtn!);
            player.Until(() => UIManager.IsShowing(MenuView.Component), seconds: 5);
            player.Seconds(0.5);
            player.Tap(menu.gameList!.GetItem(0)!);
            player.Until(() => UIManager.IsShowing(ComName.FightRank), seconds: 5);
            var viewer = UIManager.GetViewClass<FightRankView>(ComName.FightRank)!;
            player.Seconds(0.5);
            Assert.Equal(stage, viewer.numberText!.Text);
            Assert.Equal(first.runes.Count, viewer.runeList!.NumItems);
            Assert.Equal(fetters, viewer.fetterView!.fetters.Select(info => (info.id, info.num)));
            Assert.Equal(fetters.Count, viewer.fetterView.fetterAllList.NumItems);

            player.Tap(viewer.closeBtn!);
            player.Seconds(0.5);
            player.Tap(menu.gameBtn!);
            // The second condition matters: a showing fight view alone could still belong to the
            // first run, whose data would pass for the new one's.
            player.Until(() => UIManager.IsShowing(FightView.ComName) && FightData.Current != first, seconds: 10);
            Assert.Equal(1, player.Run.number);
            Assert.Contains(learned, player.Run.runesSpecial);
            Assert.Contains(learned, Battery.runesSpecial);
            // Ordinary runes end with their run; what carries over is the special one, found in
            // both the run and the turrets' shared list.
            Assert.Empty(player.Run.runes);
            // The watcher's rune lets a touch on an enemy open its card.
            TapAnEnemy(player);
            // Exactly one request in total, as the touch in the first run added none.
            Assert.Single(looked);
        }
        finally
        {
            // Runs even when an assertion above fails, so the server is stopped before its data
            // folder is disposed.
            server.StopAsync().GetAwaiter().GetResult();
        }
    });

    private static void TapAnEnemy(Player player)
    {
        // Enemies enter some time after a stage starts, so there may be none to touch yet.
        player.Until(() => player.Battle.enemys.Count > 0, seconds: 15);
        player.Tap(player.Battle.enemys[0].view);
    }

    /// <summary>
    /// Plays a stage out with real frames; what has entered the field falls each second, as a strong defence would make
    /// it, so the stages pass in seconds of game time rather than the minutes that building that defence takes.
    /// </summary>
    private static void ClearStage(Player player)
    {
        var number = player.Run.number;
        // Ends as soon as the stage number changes, or after 200 seconds of game time, when the
        // check below fails instead of the loop running on.
        for (var frame = 0; player.Run.number == number && frame < 200 * FrameClock.FramesPerSecond; frame++)
        {
            // Damage equal to an enemy's remaining health fells it. The list is copied because a
            // death may take the enemy out of it during the loop.
            if (frame % FrameClock.FramesPerSecond == 0)
                foreach (var enemy in player.Battle.enemys.ToList()) enemy.OnDamage(enemy.hp, 0, null);
            player.Frames();
        }
        Assert.Equal(number + 1, player.Run.number);
        Assert.False(player.Battle.gameOver);
    }
}
