/*
 * Checks the report at the end of a run and the record it leaves. Showing GameOverView clears the
 * field, stores one record in role.history and posts that same object; a refused post opens
 * ConfirmView for a retry, and closing the report clears FightData.Current and leads to the lobby.
 * Several tests run the turret and boss lists through both GameOverView and FightRankView, which
 * share RunSummaryView.
 */
using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Battle.Dialogs;

public class GameOverViewTests
{
    /// <summary>
    /// Looked up anew on each use, and valid once a refused post has opened the dialog.
    /// </summary>
    private static ConfirmView Confirm => UIManager.GetViewClass<ConfirmView>(ComName.Confirm)!;

    [Fact]
    public void The_report_shows_the_run_stores_it_once_and_posts_it() => RunStage.Run((player, stage) =>
    {
        var view = GameOverView.ShowView(83.4567);
        player.Seconds(1);

        Assert.Equal("01:23.456", view.timeText!.Text);
        Assert.Equal(["clear field"], stage.calls);
        var record = Assert.Single(stage.role.history);
        // The time is cut to milliseconds, not rounded: 83.4567 is kept as 83.456, where rounding
        // would give 83.457.
        Assert.Equal(83.456, record.gametime);
        Assert.Equal(stage.role.fighttime, record.fighttime);
        // The posted record is the stored object itself and not a copy, which lets a retry send
        // exactly what the history holds.
        Assert.Same(record, Assert.Single(stage.role.posted));
        Assert.Equal(RunSummaryView.TwoRows, view.batteryList!.Height);
        Assert.Equal(7, view.runeList!.NumItems);
        Assert.False(view.runeTip!.Visible);
        var fetters = stage.fight.fetters.Count;
        Assert.Equal(fetters, view.fetterView!.fetterAllList.NumItems);
        Assert.Equal(fetters * 90 + 10, view.fetterView.view.Height);
        Assert.True(view.fetterView.fetterAllList.Touchable);

        player.Tap(view.closeBtn!);
        Assert.Null(FightData.Current);
        Assert.Equal(1, stage.role.lobbyShown);
    });

    /// <summary>
    /// Report and viewer must show the same text, also where cutting to milliseconds lands one
    /// below the digits given: 1.004 reads 00:01.003 in both.
    /// </summary>
    [Theory]
    [InlineData(83.4567, "01:23.456")]
    [InlineData(0.251, "00:00.250")]
    [InlineData(1.004, "00:01.003")]
    public void The_report_shows_the_time_that_its_record_keeps_for_the_viewer(double fightTime, string shown) =>
        RunStage.Run((player, stage) =>
        {
            var view = GameOverView.ShowView(fightTime);
            player.Seconds(1);

            Assert.Equal(shown, view.timeText!.Text);
            // The viewer gets the stored record and not fightTime, so it proves what was kept.
            var viewer = FightRankView.ShowView(Assert.Single(stage.role.history), "甲", "1");
            Assert.Equal(shown, viewer.timeText!.Text);
        });

    [Fact]
    public void Retrying_a_refused_post_sends_the_same_record_again_also_after_the_report_was_closed() => RunStage.Run((player, stage) =>
    {
        // Two refusals: one for the post made when the report opens, one for the retry. The third
        // post finds the queue empty and is accepted.
        stage.role.endFightAnswers.Enqueue(false);
        stage.role.endFightAnswers.Enqueue(false);
        var view = GameOverView.ShowView(12);
        player.Seconds(1);
        Assert.Equal(GameOverView.FailTitle, Confirm.title!.Text);

        player.Tap(Confirm.confirmBtn!);
        player.Seconds(0.5);
        Assert.True(UIManager.IsShowing(ComName.Confirm));
        player.Tap(Confirm.cancelBtn!);
        player.Tap(view.closeBtn!);
        Assert.Null(FightData.Current);

        // The run is gone by now, so this works from the record alone.
        _ = GameOverView.Post(stage.role.posted[0]);
        player.Frames(2);

        Assert.Single(stage.role.history);
        // Three posts, from the opening, the retry and the direct call, against a single entry in
        // the history.
        Assert.Equal(3, stage.role.posted.Count);
        Assert.All(stage.role.posted, sent => Assert.Same(stage.role.history[0], sent));
        Assert.False(UIManager.IsShowing(ComName.Confirm));
    });

    [Fact]
    public void A_laser_of_a_finished_run_shows_its_stack_counts_only_while_it_holds_stacks() => RunStage.Run((player, stage) =>
    {
        var laser = stage.fight.batteryDict.Values.Single(turret => turret.sysId == 5);
        // Finds the row by its turret and not by position; Single throws if the laser has no row
        // or more than one.
        OverBatteryItem Laser(ListView list) =>
            Enumerable.Range(0, list.NumItems).Select(i => (OverBatteryItem)list.GetItem(i)!.Data!).Single(item => item.battery == laser);

        var viewer = FightRankView.ShowView(stage.fight.GetEndData(), "甲", "1");
        player.Seconds(0.5);
        var idle = Laser(viewer.batteryList!);
        Assert.False(idle.buffNum!.Visible);
        Assert.Equal("", idle.领航者!.Title);

        // One stack of kind 1 and two of kind 2, so the two counters differ and a mix-up would
        // show: 领航者 reads 1 and buffNum reads 2.
        foreach (var kind in new[] { 1, 2, 2 })
            laser.AddNewBuff(laser, laser.GetSkills().First(skill => skill.speedOverLayType == kind));
        var report = GameOverView.ShowView(10);
        player.Seconds(1);
        var stacked = Laser(report.batteryList!);
        Assert.True(stacked.buffNum!.Visible);
        Assert.Equal("2", stacked.buffNum.Text);
        Assert.Equal("1", stacked.领航者!.Title);
    });

    // Every pad with a turret and every boss a run can meet: the lists keep their heights and scroll to the last.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_run_scrolls_its_turrets_by_wheel_and_its_bosses_by_drag_to_the_last(bool viewer) => RunStage.Run((player, stage) =>
    {
        FullRun.Fill(stage.fight);
        // Held as RunSummaryView, so the same steps run against the viewer and the report.
        RunSummaryView view = viewer ? FightRankView.ShowView(stage.fight.GetEndData(), "甲", "1") : GameOverView.ShowView(10);
        player.Seconds(1);
        var turrets = view.batteryList!;
        var bosses = view.enemyList!;
        Assert.Equal((FullRun.Pads, RunSummaryView.TwoRows, FullRun.Bosses), (turrets.NumItems, turrets.Height, bosses.NumItems));
        var lastTurret = turrets.GetItem(turrets.NumItems - 1)!;
        var lastBoss = bosses.GetItem(bosses.NumItems - 1)!;
        // Both last items must start out of sight, or finding them in view after scrolling would
        // prove nothing.
        Assert.False(Within(lastTurret, turrets));
        Assert.False(Within(lastBoss, bosses));

        player.Wheel(turrets, -20);
        player.Seconds(1);
        // Pulls the first boss to the list's top corner, and the second that follows lets the list
        // come to rest.
        player.Drag(bosses.GetItem(0)!, bosses.RootRect.Position);
        player.Seconds(1);

        Assert.True(Within(lastTurret, turrets));
        Assert.True(Within(lastBoss, bosses));
        player.Tap(lastTurret);
        // A tap after scrolling must reach the turret now under the pointer, so the card has to
        // hold the last row's battery.
        Assert.Same(((OverBatteryItem)lastTurret.Data!).battery, FightBatteryInfo.classView!.battery);
    });

    // The view is kept between showings: the next run it shows starts at its first turret and boss, not where the
    // player left the last one.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_shown_after_one_scrolled_to_its_end_starts_at_its_first_turret_and_boss(bool viewer) => RunStage.Run((player, stage) =>
    {
        FullRun.Fill(stage.fight);
        RunSummaryView Show() => viewer ? FightRankView.ShowView(stage.fight.GetEndData(), "甲", "1") : GameOverView.ShowView(10);
        var view = Show();
        player.Seconds(1);
        player.Wheel(view.batteryList!, -20);
        player.Drag(view.enemyList!.GetItem(0)!, view.enemyList.RootRect.Position);
        player.Seconds(1);
        // Confirms that the lists really left their start; otherwise the checks after the second
        // showing would pass without a reset.
        Assert.False(Within(view.batteryList!.GetItem(0)!, view.batteryList));
        Assert.False(Within(view.enemyList.GetItem(0)!, view.enemyList));

        view.Close();
        view = Show();
        player.Seconds(1);

        Assert.True(Within(view.batteryList!.GetItem(0)!, view.batteryList));
        Assert.True(Within(view.enemyList!.GetItem(0)!, view.enemyList));
    });

    /// <summary>
    /// Compares top and bottom edges alone, with one unit of slack at each: a list from 100 to 300
    /// accepts an item from 99 to 301.
    /// </summary>
    private static bool Within(Widget item, Widget list) =>
        item.RootRect.Y >= list.RootRect.Y - 1 && item.RootRect.Bottom <= list.RootRect.Bottom + 1;

    /// <summary>
    /// Three stages make a chapter: 29 is (29 - 1) / 3 + 1 = 10 and (29 - 1) % 3 + 1 = 2, so 10-2.
    /// The rows also cover the three icons, and page 1, which is expected for 30 but not for 29 or
    /// the boss stage 9.
    /// </summary>
    [Theory]
    [InlineData(1, "1-1", CardName.StageMinion, 0)]
    [InlineData(9, "3-3", CardName.StageBoss, 0)]
    [InlineData(29, "10-2", CardName.StageElite, 0)]
    [InlineData(30, "10-3", CardName.StageBoss, 1)]
    public void The_stage_reads_as_chapter_and_stage_with_its_kind(int number, string text, string icon, int page) => RunStage.Run((player, stage) =>
    {
        stage.fight.number = number;
        // Without turrets the list shrinks to one row and the tip takes its place.
        stage.fight.batteryDict.Clear();
        var view = GameOverView.ShowView(1);
        player.Seconds(1);

        Assert.Equal(text, view.numberText!.Text);
        Assert.Equal(icon, view.numberTag!.Url);
        Assert.Equal(page, view.viewCtr!.Selected);
        Assert.True(view.batteryTip!.Visible);
        Assert.Equal(RunSummaryView.OneRow, view.batteryList!.Height);
    });
}
