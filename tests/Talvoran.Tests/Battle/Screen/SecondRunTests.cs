/*
 * Checks that a second run opens on the same screen as the first run of a fresh game, so nothing
 * left by the first run shows through. The theory plays two scenarios: one opens a run and records
 * it, the other opens a run, changes much of the screen, ends it in one of three ways and opens
 * again. Open seeds the random source and returns the lines that Face writes for the visible
 * widget tree, and the two lists are then compared. PlayFirstRun has to close the game over view
 * before the second Open.
 */
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Harness;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Battle.Screen;

public sealed class SecondRunTests
{
    /// <summary>
    /// Both games open under this one seed. The faces are compared with each other and not with
    /// recorded text, so no assertion depends on the number itself.
    /// </summary>
    private const int OpeningSeed = 11;

    [Theory]
    [InlineData(Ending.GivenUpAsTheBossComes)]
    [InlineData(Ending.OutOfTime)]
    [InlineData(Ending.GivenUpPlacingAWall)]
    public void A_second_run_opens_as_the_first_run_of_a_fresh_game_does(Ending ending)
    {
        var fresh = Scenario.GetStarted(player =>
        {
            RecordingRole.Install();
            return Open(player);
        });
        var second = Scenario.GetStarted(player =>
        {
            RecordingRole.Install();
            // The face of the first run is thrown away here, as the fresh game above already
            // supplies the list to compare with.
            Open(player);
            PlayFirstRun(player, ending);
            return Open(player);
        });

        // Except is a set difference: it names the lines only the second run has, which makes a
        // readable failure message. It misses a line that is absent, repeated or out of order, so
        // the full comparison of both lists follows.
        var stale = second.Except(fresh).ToList();
        Assert.True(stale.Count == 0, "The second run opens with:\n" + string.Join("\n", stale));
        Assert.Equal(fresh, second);
    }

    [Fact]
    public void The_wave_counter_opens_at_none_of_the_first_stages_waves() => Scenario.InBattle(player =>
    {
        // The total in the counter is the number of waves in the stage, so one entry in datas with
        // none begun reads as 0/1.
        Assert.Single(player.Battle.datas);
        Assert.Equal("0/1", player.Battle.roundText.Text);
    });

    /// <summary>
    /// Where PlayFirstRun breaks off the first run. The switch there has no default, so a new value
    /// without a case would go straight to waiting for a game over view that nothing has brought
    /// about.
    /// </summary>
    public enum Ending
    {
        GivenUpAsTheBossComes,
        OutOfTime,
        GivenUpPlacingAWall,
    }

    // The run opens on the same draws in both games, so that its store is the same.
    private static List<string> Open(Player player)
    {
        RandomSource.Seed(OpeningSeed);
        FightView.ShowView();
        player.Frames(4);
        return Face(player.Battle.view);
    }

    // A run that leaves as much as it can changed on the screen: a turret with its card open, both rune buttons on,
    // the fetters laid out in full, goods held, the base hit.
    private static void PlayFirstRun(Player player, Ending ending)
    {
        var battle = player.Battle;
        player.Drag(player.Offer(0), player.Pad(10));
        // The runes go straight into the run's list, so runeChange is broadcast by hand and a
        // frame passes before the two buttons are tapped.
        player.Run.runesSpecial.AddRange([SysRuneController.时间管理者, SysRuneController.集中火力]);
        EventCenter.Broadcast(GameEvent.runeChange);
        player.Frames();
        player.Tap(battle.totalDamageBtn);
        player.Tap(battle.allFireBtn);
        player.Tap(battle.fetterView.listAllBtn);
        player.Run.GetGem(1);
        player.Run.BaseHitDamamge(25);
        switch (ending)
        {
            case Ending.GivenUpAsTheBossComes:
                // Each call returns once the stage number has risen, so the run is two stages on
                // when the rune view is expected. Choosing its first rune lets the battle go on
                // until the boss tip shows, and the run is given up with that tip still on the
                // screen.
                ClearStage(player);
                ClearStage(player);
                player.Seconds(0.5);
                player.Tap(UIManager.GetViewClass<FightRuneView>(ComName.Rune)!.list!.GetItem(0)!);
                player.Until(() => battle.boosTip.Visible, 120);
                player.Tap(player.Pad(10));
                player.GiveUp();
                break;
            case Ending.OutOfTime:
                player.SkipCountdown();
                player.Until(() => battle.enemys.Count > 0);
                // The clock is moved to two below timetype times 15, for example 28 for a timetype
                // of 2, so that the time runs out within the five seconds allowed for the game
                // over view below.
                battle.gameTime = battle.datas[0].timetype * 15f - 2;
                player.Tap(player.Pad(10));
                break;
            case Ending.GivenUpPlacingAWall:
                // Two walls are granted but one is dragged out and none confirmed, so the run ends
                // with the wall panel open and a wall still pending.
                EventCenter.Broadcast(GameEvent.wallNumChange, 2);
                player.Frames();
                player.Drag(battle.wallList.GetItem(0)!, player.Tile(17));
                player.GiveUp();
                break;
        }
        // The three endings meet here. Closing the view and letting a second pass finishes the
        // first run before the caller opens the next.
        player.Until(() => UIManager.IsShowing(ComName.GameOver), seconds: 5);
        player.Seconds(1);
        player.Tap(UIManager.GetViewClass<GameOverView>(ComName.GameOver)!.closeBtn!);
        player.Seconds(1);
    }


    // What has entered the field falls each second, so the stage passes in seconds.
    private static void ClearStage(Player player)
    {
        // The number is read before the wait, so that the condition below means a rise since this
        // call began.
        var number = player.Run.number;
        player.Until(() =>
        {
            // The remainder is zero on one frame in each second. ToList copies the list first, so
            // a death that takes an enemy out of enemys cannot break the loop.
            if (FrameClock.Frame % FrameClock.FramesPerSecond == 0)
                foreach (var enemy in player.Battle.enemys.ToList()) enemy.OnDamage(enemy.hp, 0, null);
            return player.Run.number > number;
        }, 200);
    }

    // What each widget shows that a player sees: its text and colour, picture, pages, list length, bar, place, look and
    // whether it takes touches; a widget that cannot be seen is only named.
    private static List<string> Face(Widget root)
    {
        var lines = new List<string>();
        void Walk(Widget widget)
        {
            // A hidden widget ends the walk down its branch, so leftovers beneath it are not
            // compared until something shows them. An alpha of zero counts as hidden too.
            if (!widget.Visible || widget.Alpha == 0)
            {
                lines.Add($"{widget.Path} hidden");
                return;
            }
            var shows = widget switch
            {
                TextBlock text => $"'{text.Text}' {text.Color}",
                Slot slot => slot.Url,
                ListView list => $"{list.NumItems} items",
                ProgressBar bar => $"{bar.Value}/{bar.Max}",
                _ => "",
            };
            // Each page controller is written as its name and selected index, so two of them might
            // give "a:0,b:1". A widget that is no panel leaves the brackets empty.
            var pages = widget is Panel panel ? string.Join(",", panel.Pages.Select(page => $"{page.Name}:{page.Selected}")) : "";
            lines.Add($"{widget.Path} {shows} [{pages}] alpha:{widget.Alpha} touch:{widget.Touchable} grey:{widget.Grayed} at:{widget.Position} size:{widget.Size}");
            if (widget is Panel parent)
                foreach (var child in parent.Children) Walk(child);
        }
        Walk(root);
        return lines;
    }
}
