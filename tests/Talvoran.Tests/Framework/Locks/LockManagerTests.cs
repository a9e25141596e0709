/*
 * Checks LockManager's timed locks, which are kept by text key and open by themselves when their
 * time runs out.
 */
using Talvoran.Game.Framework.Locks;
using Talvoran.Game.Framework.Timers;

namespace Talvoran.Tests.Framework.Locks;

public class LockManagerTests
{
    private const string Full = "请先使用部分道具";

    [Fact]
    public void A_repeated_tip_shows_at_most_once_in_its_cooldown_whatever_the_battle_speed() => Scenario.Run(player =>
    {
        // At triple speed a scaled cooldown of 2 would be over after one second; the refusal there
        // shows that it runs on real time.
        TimerManager.timeScale = 3;
        Assert.True(LockManager.TryLock(Full, 2));
        player.Seconds(1);
        Assert.False(LockManager.TryLock(Full, 2));
        player.Seconds(1);
        Assert.True(LockManager.TryLock(Full, 2));
    });

    [Fact]
    public void Time_left_rounds_up_to_the_decimals_asked_for() => Scenario.Run(player =>
    {
        // The extra sixtieth pays for the one frame that passes, leaving 1.231, which rounds up to
        // 1.24 or, without decimals, to 2.
        LockManager.Lock("gem", 1.231f + 1 / 60f);
        player.Frames();
        Assert.Equal(1.24f, LockManager.IsLock("gem"));
        Assert.Equal(2f, LockManager.IsLock("gem", 0));
        Assert.Equal(0, LockManager.IsLock("none"));
    });

    [Fact]
    public void A_second_lock_replaces_the_end_and_adding_time_moves_it() => Scenario.Run(player =>
    {
        LockManager.Lock("tip", 5);
        LockManager.Lock("tip", 1);
        player.Seconds(1);
        Assert.Equal(0, LockManager.IsLock("tip"));

        LockManager.Lock("tip", 1, isUnScaletime: true);
        LockManager.AddTime("tip", 2);
        player.Seconds(2);
        // One second plus two added, less two passed, leaves one.
        Assert.Equal(1, LockManager.IsLock("tip"), 2);
        LockManager.UnLock("tip");
        Assert.True(LockManager.TryLock("tip", 9));
    });
}
