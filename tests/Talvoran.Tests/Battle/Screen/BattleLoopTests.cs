/*
 * Runs the battle screen frame by frame through its countdown, waves, pauses, defeat and restart.
 * Scenario.InBattle hands each test a player with an open battle: player.Run holds the run's rules
 * and player.Battle the screen that shows them. The tests act through taps, drags, events or
 * direct calls, then let time pass with Frames, Seconds or Until before they look, since much of
 * the screen changes only in a frame. Where the end of a run is the subject, some replace
 * FightDialogs.GameOver to catch the call instead of opening the report.
 */
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Timers;
using Talvoran.Game.UI;
using Talvoran.Harness;

namespace Talvoran.Tests.Battle.Screen;

public sealed class BattleLoopTests
{
    [Fact]
    public void The_countdown_counts_down_and_the_first_enemy_enters_in_the_first_frame_of_the_waves() => Scenario.InBattle(player =>
    {
        var battle = player.Battle;
        var seconds = battle.datas[0].pretime;
        // Starts with the text shown before any frame, and the loop adds a text only when it
        // changes. A countdown of 3 would therefore give 3, 2, 1, 0, each once.
        var shown = new List<string> { battle.timeText.Text };
        while (battle.isPre)
        {
            Assert.Empty(battle.enemys);
            player.Frames();
            if (shown[^1] != battle.timeText.Text) shown.Add(battle.timeText.Text);
        }
        Assert.Equal(Enumerable.Range(0, seconds + 1).Reverse().Select(n => n.ToString()), shown);
        Assert.False(battle.pretimeText.Visible);
        // The frame that ends the countdown brings no enemy yet; the next one does.
        Assert.Empty(battle.enemys);
        player.Frames();
        Assert.Single(battle.enemys);
        Assert.Equal($"1/{battle.datas.Count}", battle.roundText.Text);
    });

    [Fact]
    public void A_stage_whose_enemies_all_died_goes_on_to_the_next_with_its_countdown() => Scenario.InBattle(player =>
    {
        var battle = player.Battle;
        player.SkipCountdown();
        // Waits until no enemy of the stage is left to enter, since killing those on the field
        // would not clear it before that.
        player.Until(() => battle.totalNum == 0, 120);
        // Loops over a copy, because a death may take the enemy out of the list during the loop.
        foreach (var enemy in battle.enemys.ToList()) enemy.OnDamage(enemy.hp, 0, null);
        player.Frames();
        Assert.Equal(2, player.Run.number);
        Assert.True(battle.isPre);
        Assert.Equal("1-2", battle.numberText.Text);
        Assert.Equal(FightView.EliteIcon, battle.numberTag.Url);
        Assert.False(battle.gameOver);
    });

    [Fact]
    public void A_summon_still_waiting_to_enter_keeps_the_stage_from_being_cleared() => Scenario.InBattle(player =>
    {
        var battle = player.Battle;
        player.SkipCountdown();
        player.Until(() => battle.totalNum == 0, 120);
        // Called before the kills, as it takes the view of an enemy still on the field.
        battle.SummonEnemy(1, 2, battle.enemys[0].view, 0);
        foreach (var enemy in battle.enemys.ToList()) enemy.OnDamage(enemy.hp, 0, null);
        player.Frames();
        // The field is empty and totalNum is 0, so the waiting summon alone keeps the stage at 1.
        Assert.Equal(1, player.Run.number);
        Assert.Single(battle.summonEnemys);
        player.Until(() => battle.enemys.Count == 1, 2);
        Assert.Empty(battle.summonEnemys);
        Assert.Equal(0, battle.totalNum);
    });

    [Fact]
    public void A_hit_on_the_base_shortens_its_bar_at_once_and_the_trail_follows_a_pixel_a_frame() => Scenario.InBattle(player =>
    {
        var battle = player.Battle;
        var full = battle.bar.Width;
        // With a width of 0 the comparison below would hold without showing anything.
        Assert.True(full > 0);
        player.Run.BaseHitDamamge(25);
        // A loss of 25 leaves three quarters of the bar, rounded to a whole pixel.
        Assert.Equal(MathF.Round(full * 0.75f), battle.bar.Width);
        player.Frames(10);
        Assert.Equal(full - 10, battle.bar_tween.Width);
    });

    [Fact]
    public void A_base_at_no_hit_points_ends_the_run_once_even_while_paused() => Scenario.InBattle(player =>
    {
        var reports = new List<double>();
        // The list stands in for the report, so each end of the run leaves one entry and the
        // battle stays open for the checks.
        FightDialogs.GameOver = reports.Add;
        player.Run.number = 4;
        player.Tap(player.Battle.stopOrPlayBtn);
        player.Run.BaseHitDamamge(999);
        // A second hit on a base already at 0 must not end the run again.
        player.Run.BaseHitDamamge(5);
        Assert.Single(reports);
        // Losing during stage 4 sets the number back to 3.
        Assert.Equal(3, player.Run.number);
        Assert.True(player.Battle.gameOver);
        Assert.Equal(0, player.Battle.baseHpPro.Value);
    });

    [Fact]
    public void A_lost_run_opens_the_report_which_empties_the_field_and_closes_the_battle() => Scenario.InBattle(player =>
    {
        var battle = player.Battle;
        player.Drag(player.Offer(0), player.Pad(10));
        player.Run.BaseHitDamamge(999);
        player.Seconds(2);
        Assert.True(UIManager.IsShowing(ComName.GameOver));
        Assert.False(UIManager.IsShowing(FightView.ComName));
        Assert.Equal(0, battle.fightCom.ChildCount);
        // The time scale is static and outlives the battle, so closing has to leave it at 1.
        Assert.Equal(1, TimerManager.timeScale);
    });

    [Fact]
    public void The_seconds_left_turn_red_at_three_and_the_stage_is_lost_when_they_run_out() => Scenario.InBattle(player =>
    {
        var reports = new List<double>();
        FightDialogs.GameOver = reports.Add;
        var battle = player.Battle;
        player.SkipCountdown();
        var limit = battle.datas[0].timetype * 15.0;
        // With 3.5 seconds left, one frame takes off a small step and the text shows the whole
        // seconds, 3.
        battle.gameTime = (float)limit - 3.5f;
        player.Frames();
        // The colour tags are stripped to compare the number alone; the next check asks for the
        // tag.
        Assert.Equal("3", battle.timeText.Text.Replace("[color=#FF0000]", "").Replace("[/color]", ""));
        Assert.StartsWith("[color=", battle.timeText.Text);
        player.Until(() => reports.Count > 0, 5);
        Assert.True(battle.gameTime >= limit + BattleStep.Seconds);
        // Here the number stays at 1, where a loss at 4 gives 3: it does not drop below the first
        // stage.
        Assert.Equal(1, player.Run.number);
    });

    [Theory]
    [InlineData(1, 0.0167)]
    [InlineData(3, 0.0501)]
    public void One_frame_moves_the_stage_clock_by_the_fixed_step_times_the_speed(int speed, double step) => Scenario.InBattle(player =>
    {
        player.Battle.roleModel.SetSpeed(speed);
        player.Battle.FreshSpeedBtn();
        player.SkipCountdown();
        // Read after SkipCountdown, which runs a frame of its own. At speed 3 the one frame that
        // follows adds 3 x 0.0167 = 0.0501.
        var before = player.Battle.gameTime;
        player.Frames();
        Assert.Equal(step, player.Battle.gameTime - before, 4);
        Assert.Equal(speed, TimerManager.timeScale);
    });

    [Fact]
    public void Stop_and_a_dialog_each_hold_the_battle_until_both_let_go() => Scenario.InBattle(player =>
    {
        var battle = player.Battle;
        player.Tap(battle.stopOrPlayBtn);
        // The dialog takes and releases its hold under the same name, and the button's own hold
        // must survive that.
        battle.TryParse("Rune");
        battle.TryUnParse("Rune");
        Assert.True(battle.pause);
        Assert.Equal(1, battle.playOrStopCtr.Selected);
        player.Tap(battle.stopOrPlayBtn);
        Assert.False(battle.pause);

        // The other way round: the button is pressed on and off while the dialog holds, and only
        // the dialog's release lets the battle go on.
        battle.TryParse("Rune");
        player.Tap(battle.stopOrPlayBtn);
        player.Tap(battle.stopOrPlayBtn);
        Assert.True(battle.pause);
        battle.TryUnParse("Rune");
        Assert.False(battle.pause);
    });

    [Fact]
    public void The_stop_button_looks_paused_exactly_while_the_battle_is_held_whoever_holds_it() => Scenario.InBattle(player =>
    {
        var battle = player.Battle;
        // A wall to be placed holds the battle until it is laid and confirmed with okWallBtn.
        EventCenter.Broadcast(GameEvent.wallNumChange, 1);
        player.Frames();
        Assert.True(battle.pause);
        Assert.Equal(1, battle.playOrStopCtr.Selected);

        // Pressed while the walls hold the battle, it holds nothing of its own.
        player.Tap(battle.stopOrPlayBtn);
        player.Drag(battle.wallList.GetItem(0)!, player.Tile(17));
        player.Tap(battle.okWallBtn);

        Assert.False(battle.pause);
        Assert.Equal(0, battle.playOrStopCtr.Selected);
    });

    [Fact]
    public void A_through_clears_the_field_and_leaves_the_battle_held_by_a_dialog_that_opened_meanwhile() => Scenario.InBattle(player =>
    {
        var battle = player.Battle;
        // Stage 4's offer would hold the battle too; only the dialog opened during the through is asked about here.
        FightDialogs.AdReward = null;
        player.SkipCountdown();
        player.Until(() => battle.enemys.Count > 0);
        player.Run.number = 3;
        EventCenter.Broadcast(GameEvent.throughChange);
        Assert.True(battle.pause);
        battle.TryParse("Rune");
        // A little longer than the through itself, so that it has ended and let go of its own
        // hold; what still pauses the battle is the dialog.
        player.Seconds(FightView.ThroughSeconds + 0.1);
        Assert.Empty(battle.enemys);
        Assert.Equal(4, player.Run.number);
        Assert.True(battle.pause);
        battle.TryUnParse("Rune");
        Assert.False(battle.pause);
    });

    [Fact]
    public void Nothing_of_one_run_reaches_the_next() => Scenario.InBattle(player =>
    {
        var battle = player.Battle;
        player.Drag(player.Offer(0), player.Pad(10));
        player.SkipCountdown();
        player.Until(() => battle.enemys.Count > 0);
        battle.SummonEnemy(3, 1, battle.enemys[0].view, 0);
        // Left unreleased, so the run ends in the middle of a drag, with a turret, an enemy and a
        // waiting summon also present.
        player.Drag(player.Offer(1), player.Tile(12), release: false);
        FightDialogs.GameOver = _ => battle.Close();
        player.Run.BaseHitDamamge(999);
        Assert.False(battle.view.OnStage);

        FightView.ShowView();
        // Gives anything still pending from the old run time to show itself. The new countdown
        // must last longer than this, or its own enemies would appear.
        player.Seconds(3);
        Assert.Empty(battle.enemys);
        Assert.Empty(battle.summonEnemys);
        // The 16 pads and nothing else.
        Assert.Equal(16, battle.fightCom.ChildCount);
        Assert.Equal(16, battle.substrateViews.Count);
        Assert.All(battle.substrateViews, pad => Assert.True(pad.IsEmpty()));
        // Static, so it would carry over to the next run unless it is cleared.
        Assert.Null(FightEnemy.bossInfo);
        Assert.False(battle.dropStoreCom.Visible);
        Assert.Equal(1, player.Run.number);
    });
}
