namespace Talvoran.Desktop.Window;

/// <summary>
/// Keeps the logic at exactly 60 frames a second of real time, whatever the display and the renderer do: a fast screen
/// waits for the next frame, a slow renderer runs several frames per picture, and a stall (a dragged window, a debugger)
/// is forgiven rather than raced through.
/// </summary>
internal sealed class FramePacer
{
    public static readonly TimeSpan MostBacklog = TimeSpan.FromMilliseconds(250);

    // Work slower than this is taken for a stall too, so that logic that cannot keep up slows the game rather than
    // owing ever more frames.
    private static readonly long LongestWork = TimeSpan.FromSeconds(1).Ticks;

    private long origin;
    private long done;
    private long began;
    private long lastWork;
    private bool started;

    /// <param name="now">Real time in <see cref="TimeSpan"/> ticks from any fixed start.</param>
    public FrameBudget Advance(long now)
    {
        if (!started) (origin, started) = (now, true);

        // The frame that is owed first is so late that catching up would only show the player a fast-forward. The time
        // that the last frames and their picture took is no stall, however long: forgiving it would slow the clock.
        if (now - DueTime(done) > MostBacklog.Ticks + Math.Min(lastWork, LongestWork)) origin = now - Offset(done);
        lastWork = 0;

        var owed = (now - origin) * FrameClock.FramesPerSecond / TimeSpan.TicksPerSecond + 1 - done;
        if (owed <= 0) return new FrameBudget(0, TimeSpan.FromTicks(DueTime(done) - now));
        began = now;
        done += owed;
        return new FrameBudget((int)owed, TimeSpan.Zero);
    }

    /// <summary>Says that the frames handed out last, and their picture, have been run.</summary>
    public void Ran(long now) => lastWork = now - began;

    // Counted from the origin in whole frames, so that rounding never adds up to a drift.
    private long DueTime(long frame) => origin + Offset(frame);

    private static long Offset(long frame) =>
        (frame * TimeSpan.TicksPerSecond + FrameClock.FramesPerSecond - 1) / FrameClock.FramesPerSecond;
}
