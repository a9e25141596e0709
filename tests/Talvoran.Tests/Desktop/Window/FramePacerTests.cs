/*
 * FramePacer turns the time of each pass into a number of logic frames to run, sixty to the
 * second, and a wait when none is due. Advance takes the time in ticks, and Ran reports when the
 * work of a pass ended, which lets the pacer tell slow drawing from a stall. The tests pass in
 * made-up times, so they need no real clock and give the same result on each run.
 */
using Talvoran.Desktop.Window;

namespace Talvoran.Tests.Desktop.Window;

public class FramePacerTests
{
    [Theory]
    [InlineData(144)]
    [InlineData(60)]
    [InlineData(59)]
    [InlineData(20)]
    public void The_logic_runs_sixty_frames_in_a_second_whatever_the_display_does(int refreshRate)
    {
        var pacer = new FramePacer();
        var steps = 0;
        // Multiplying before dividing keeps rounding from adding up over the ticks. At 144 Hz many
        // calls give no step, at 20 Hz a call gives about three.
        for (var tick = 0; tick <= refreshRate * 10; tick++) steps += pacer.Advance(tick * TimeSpan.TicksPerSecond / refreshRate).Steps;

        // Ten seconds, and the frame at the very start.
        Assert.Equal(601, steps);
    }

    [Fact]
    public void A_fast_display_waits_until_the_next_frame_is_due()
    {
        var pacer = new FramePacer();
        Assert.Equal(1, pacer.Advance(0).Steps);

        var early = pacer.Advance(TimeSpan.FromMilliseconds(5).Ticks);

        Assert.Equal(0, early.Steps);
        // A frame lasts 16.67 ms, so 5 ms after the first one 11.67 ms are left.
        Assert.InRange(early.Wait.TotalMilliseconds, 11.6, 11.7);
    }

    [Fact]
    public void A_slow_renderer_gets_several_frames_for_one_picture()
    {
        var pacer = new FramePacer();
        pacer.Advance(0);

        Assert.Equal(3, pacer.Advance(TimeSpan.FromMilliseconds(50).Ticks).Steps);
    }

    [Fact]
    public void A_stall_longer_than_a_quarter_second_is_dropped_rather_than_raced_through()
    {
        var pacer = new FramePacer();
        pacer.Advance(0);
        var stalled = TimeSpan.FromSeconds(2).Ticks;

        // Two seconds would owe 120 frames, but only one is run and the schedule starts again from
        // here: nothing is due 10 ms later, one frame 17 ms later.
        Assert.Equal(1, pacer.Advance(stalled).Steps);
        Assert.Equal(0, pacer.Advance(stalled + TimeSpan.FromMilliseconds(10).Ticks).Steps);
        Assert.Equal(1, pacer.Advance(stalled + TimeSpan.FromMilliseconds(17).Ticks).Steps);
    }

    [Fact]
    public void A_stall_after_slow_pictures_is_still_dropped()
    {
        var pacer = new FramePacer();
        var slow = TimeSpan.FromMilliseconds(300).Ticks;
        // These passes take 300 ms each, over the quarter second, but Ran reports them as work.
        // The 3 s gap that follows the last Ran is not work and must be dropped.
        for (var pass = 0; pass <= 5; pass++)
        {
            pacer.Advance(pass * slow);
            pacer.Ran((pass + 1) * slow);
        }

        Assert.Equal(1, pacer.Advance(6 * slow + TimeSpan.FromSeconds(3).Ticks).Steps);
    }

    [Fact]
    public void A_backlog_within_a_quarter_second_is_caught_up()
    {
        var pacer = new FramePacer();
        pacer.Advance(0);

        // 200 ms divided by 16.67 ms is 12 frames, all of them run because the gap is below the
        // limit.
        Assert.Equal(12, pacer.Advance(TimeSpan.FromMilliseconds(200).Ticks).Steps);
    }

    /// <summary>
    /// With 240 ms a picture, every fifth takes 720 ms, far over a quarter second, and its frames
    /// must still be made up because Ran reported the time.
    /// </summary>
    [Theory]
    [InlineData(40, 0.5)]
    [InlineData(120, 0.5)]
    [InlineData(120, 3)]
    [InlineData(240, 1)]
    public void The_game_clock_keeps_to_real_time_when_every_picture_takes_long(int drawMilliseconds, double logicMilliseconds)
    {
        // Each pass runs its logic frames and draws once; a pass with nothing due waits as told.
        var pacer = new FramePacer();
        var now = 0L;
        var steps = 0L;
        var pictures = 0;
        var minute = TimeSpan.FromMinutes(1).Ticks;
        while (now < minute)
        {
            var budget = pacer.Advance(now);
            steps += budget.Steps;
            if (budget.Steps == 0)
            {
                // Time moves only by the wait here, so a pass without steps must return one above
                // zero or the loop would not end.
                now += budget.Wait.Ticks;
                continue;
            }
            // Every fifth picture takes three times as long, as a crowded moment or a collection may make it.
            var picture = pictures++ % 5 == 4 ? 3 * drawMilliseconds : drawMilliseconds;
            now += TimeSpan.FromMilliseconds(picture + budget.Steps * logicMilliseconds).Ticks;
            pacer.Ran(now);
        }

        var gameSeconds = steps / (double)FrameClock.FramesPerSecond;
        Assert.InRange(gameSeconds / TimeSpan.FromTicks(now).TotalSeconds, 0.98, 1.02);
    }
}
