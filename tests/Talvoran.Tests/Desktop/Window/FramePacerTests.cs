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

        Assert.Equal(1, pacer.Advance(stalled).Steps);
        Assert.Equal(0, pacer.Advance(stalled + TimeSpan.FromMilliseconds(10).Ticks).Steps);
        Assert.Equal(1, pacer.Advance(stalled + TimeSpan.FromMilliseconds(17).Ticks).Steps);
    }

    [Fact]
    public void A_backlog_within_a_quarter_second_is_caught_up()
    {
        var pacer = new FramePacer();
        pacer.Advance(0);

        Assert.Equal(12, pacer.Advance(TimeSpan.FromMilliseconds(200).Ticks).Steps);
    }
}
