/*
 * Exercises TimerManager, which hands out TimerClock objects, advances them once a frame and takes
 * finished ones back for reuse. Tests set the static timeScale to choose how much time a frame is
 * worth, play an exact number of frames through the scenario's player, then compare the callbacks
 * heard and the running and cached counts. Because clocks are reused, several tests guard the line
 * between one use of an object and the next.
 */
using Talvoran.Game.Framework.Timers;

namespace Talvoran.Tests.Framework.Timers;

public class TimerTests
{
    // At a global scale of 15 each frame of 1/60 s is a step of 0.25 s.
    private const float QuarterSeconds = 15;

    [Fact]
    public void A_clock_fires_start_update_complete_end_and_kill_in_order_and_goes_back_to_the_cache() => Scenario.Run(player =>
    {
        TimerManager.timeScale = QuarterSeconds;
        var heard = new List<string>();
        var clock = Listened(TimerManager.Get(0.5f), heard);

        // One frame brings the clock to 0.25 of its 0.5 seconds; the second reaches 0.5 and so
        // finishes it after a last update.
        player.Frames();
        Assert.Equal(["start", "update"], heard);
        player.Frames();

        Assert.Equal(["start", "update", "update", "complete", "end", "kill"], heard);
        Assert.Equal((0, 1), (TimerManager.RunningCount, TimerManager.CachedCount));
        Assert.Same(clock, TimerManager.Get(1));
        // The same object comes back under a new id, so a reference kept from the first use now
        // points at another timer.
        Assert.Equal(2, clock.id);
    });

    [Fact]
    public void Loops_carry_their_overshoot_and_start_only_once() => Scenario.Run(player =>
    {
        TimerManager.timeScale = QuarterSeconds;
        var heard = new List<string>();
        // The loop count is of extra runs: SetLoops(1) plays twice, and four frames of 0.25 s
        // cover both runs of 0.5 s.
        Listened(TimerManager.Get(0.5f).SetLoops(1), heard);
        player.Frames(4);
        Assert.Equal(2, heard.Count(name => name == "complete"));
        Assert.Equal(1, heard.Count(name => name == "start"));
        Assert.Equal("kill", heard[^1]);

        // Each frame is now worth 0.7 s, longer than the whole clock, so every tick overshoots the
        // end.
        TimerManager.timeScale = 0.7f * 60;
        var endless = TimerManager.Get(0.5f).SetLoops(-1);
        player.Frames(30);
        Assert.True(endless.isUsing);
        // One tick of 0.7 s ends the 0.5 s run and leaves 0.2 s in the next. Also plays the frame
        // between making the clock and reading its time.
        Assert.Equal(0.2f, TimerManager.Get(0.5f).SetLoops(-1).Also(_ => player.Frames()).time, 4);
    });

    /// <summary>
    /// With steps of 0.25 the sum goes 0.25, 0.5, 0.45: no update, then two, each taking off 0.3
    /// and leaving 0.15. With steps of 1.0 only one 0.3 is taken off per tick, so 0.7, 1.4 and 2.1
    /// pile up.
    /// </summary>
    [Theory]
    [InlineData(0.25f, new[] { 0, 1, 1 }, 0.15f)]
    [InlineData(1.0f, new[] { 1, 1, 1 }, 2.1f)]
    public void An_interval_update_fires_at_most_once_a_tick_and_keeps_the_remainder(float step, int[] updates, float left) =>
        Scenario.Run(player =>
        {
            TimerManager.timeScale = step * 60;
            var count = 0;
            var clock = TimerManager.Get().SetIntervalUpdate(0.3f).OnUpdate(() => count++);
            var seen = new List<int>();
            for (var i = 0; i < 3; i++)
            {
                var before = count;
                player.Frames();
                seen.Add(count - before);
            }
            Assert.Equal(updates, seen);
            Assert.Equal(left, clock.intervalUpdateTime, 4);
        });

    /// <summary>
    /// At scale 3 a frame is worth 0.05 s, so 1.5 s take 30 frames and nothing may fire after 29.
    /// The independent delay follows TimerManager.timeScale too, and both fire in the order they
    /// were made.
    /// </summary>
    [Fact]
    public void A_delay_counts_battle_speed_on_scaled_and_unscaled_time_alike() => Scenario.Run(player =>
    {
        TimerManager.timeScale = 3;
        var done = new List<bool>();
        TimerManager.Delay(1.5f, () => done.Add(false));
        TimerManager.Delay(1.5f, () => done.Add(true), isIndependentUpdate: true);

        player.Frames(29);
        Assert.Empty(done);
        player.Frames();
        Assert.Equal([false, true], done);
    });

    [Fact]
    public void A_callback_with_the_clock_wins_over_the_plain_one() => Scenario.Run(player =>
    {
        var heard = new List<string>();
        // The plain callback is set last and still loses, so the choice does not hang on the order
        // of registration.
        TimerManager.Get(0).OnComplete(_ => heard.Add("with clock")).OnComplete(() => heard.Add("plain"));
        player.Frames();
        Assert.Equal(["with clock"], heard);
    });

    /// <summary>
    /// Kill on the clock itself differs from TimerManager.Kill: the next frame drops the clock from
    /// the running list without caching it, so whoever holds the reference never sees it handed out
    /// again.
    /// </summary>
    [Fact]
    public void A_clock_stopped_by_itself_leaves_the_running_list_but_never_reaches_the_cache() => Scenario.Run(player =>
    {
        var held = TimerManager.Get(5);
        held.Kill();
        player.Frames();

        Assert.Equal((0, 0), (TimerManager.RunningCount, TimerManager.CachedCount));
        Assert.NotSame(held, TimerManager.Get(5));
    });

    [Fact]
    public void A_clock_handed_to_someone_else_by_its_own_callback_is_not_ended_for_them() => Scenario.Run(player =>
    {
        TimerClock? next = null;
        var first = TimerManager.Get(0);
        first.OnComplete(() =>
        {
            // Killing through the manager caches the clock at once, so the Get on the next line
            // returns the very object whose callback is still running. After the callback, the
            // manager must not finish that object, or the new ten-second timer would be lost.
            TimerManager.Kill(first);
            next = TimerManager.Get(10);
        });

        player.Frames();

        Assert.Same(first, next);
        Assert.True(next!.isUsing);
        Assert.Equal(10, next.duration);
    });

    /// <summary>
    /// Each of the three faults ends its own clock: the failed complete still leads to one kill
    /// callback, and the failed kill is not tried again. The healthy counter hears all 180 frames
    /// of the three seconds and is the one clock left running.
    /// </summary>
    [Fact]
    public void A_failing_callback_is_reported_once_and_ends_its_clock_while_the_others_go_on() => Scenario.Run(player =>
    {
        var delayed = 0;
        var updates = 0;
        var kills = 0;
        var killed = 0;
        var failing = TimerManager.Get(0.1f).OnComplete(() => throw new InvalidOperationException("complete"));
        failing.OnKill(() => kills++);
        TimerManager.Get().OnUpdate(() => throw new InvalidOperationException("update"));
        var failingKill = TimerManager.Delay(0.2f, null).OnKill(() =>
        {
            killed++;
            throw new InvalidOperationException("kill");
        });
        TimerManager.Delay(0.5f, () => delayed++);
        TimerManager.Get().OnUpdate(() => updates++);

        var faults = player.CollectFaults(() => player.Seconds(3));

        Assert.Equal(["complete", "kill", "update"], faults.Select(fault => fault.Message).Order());
        Assert.Equal((1, 180, 1, 1), (delayed, updates, kills, killed));
        Assert.False(failing.isUsing || failingKill.isUsing);
        Assert.Equal(1, TimerManager.RunningCount);
    });

    [Fact]
    public void Time_left_rounds_halves_to_even_and_shortening_or_a_negative_scale_never_goes_below_zero() => Scenario.Run(_ =>
    {
        var clock = TimerManager.Get(5);
        // ChangeTime adds to the time already run: 2.5 leaves 2.5, which rounds to 2; then -1
        // brings the run time to 1.5 and leaves 3.5, which rounds to 4.
        Assert.Equal(2, clock.ChangeTime(2.5f).leftTimeInt);
        Assert.Equal(4, clock.ChangeTime(-1).leftTimeInt);
        Assert.Equal(0, clock.ChangeDuration(-10).duration);
        // With a duration of zero the share left has to read 0 rather than come from a division by
        // zero.
        Assert.Equal(0, clock.leftRadio);
        Assert.Equal(0, clock.SetTimeScale(-1).timeScale);
    });

    [Fact]
    public void Kill_all_stops_every_clock_and_caches_none() => Scenario.Run(player =>
    {
        var kills = 0;
        TimerManager.Get(1).OnKill(() => kills++);
        TimerManager.Get(1).OnKill(() => kills++);

        Assert.Equal(2, TimerManager.KillAll(complete: true));
        // Two seconds outlast both one-second clocks, so one that was still running would have
        // raised the kill count again.
        player.Frames(120);
        Assert.Equal((2, 0, 0), (kills, TimerManager.RunningCount, TimerManager.CachedCount));
    });

    /// <summary>
    /// Writes each callback's name into the list as it fires, so the list shows both order and
    /// number of calls.
    /// </summary>
    private static TimerClock Listened(TimerClock clock, List<string> heard) => clock
        .OnStart(() => heard.Add("start")).OnUpdate(() => heard.Add("update")).OnComplete(() => heard.Add("complete"))
        .OnEnd(() => heard.Add("end")).OnKill(() => heard.Add("kill"));
}

internal static class Chaining
{
    /// <summary>
    /// Runs a step in the middle of a call chain and hands the same value on.
    /// </summary>
    public static T Also<T>(this T value, Action<T> step)
    {
        step(value);
        return value;
    }
}
