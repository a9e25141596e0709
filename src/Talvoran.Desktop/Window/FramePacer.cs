namespace Talvoran.Desktop.Window;

/// <summary>
/// Keeps the logic at exactly 60 frames a second of real time, whatever the display and the renderer do: a fast screen
/// waits for the next frame, a slow renderer runs several frames per picture, and a stall (a dragged window, a debugger)
/// is forgiven rather than raced through.
/// </summary>
internal sealed class FramePacer
{
    public static readonly TimeSpan MostBacklog = TimeSpan.FromMilliseconds(250);

    // A renderer slower than this per picture is taken for one that stalls.
    private static readonly long SlowestPass = TimeSpan.FromSeconds(1).Ticks;

    private long origin;
    private long done;
    private long passBegan;
    private long lastPass;
    private bool started;

    /// <param name="now">Real time in <see cref="TimeSpan"/> ticks from any fixed start.</param>
    public FrameBudget Advance(long now)
    {
        if (!started) (origin, passBegan, started) = (now, now, true);

        // The frame that is owed first is so late that catching up would only show the player a fast-forward. A slow
        // renderer is always as late as its last picture took, which is no stall: forgiving that would slow the clock.
        if (now - DueTime(done) > MostBacklog.Ticks + Math.Min(lastPass, SlowestPass)) origin = now - Offset(done);

        var owed = (now - origin) * FrameClock.FramesPerSecond / TimeSpan.TicksPerSecond + 1 - done;
        if (owed <= 0) return new FrameBudget(0, TimeSpan.FromTicks(DueTime(done) - now));
        (lastPass, passBegan) = (now - passBegan, now);
        done += owed;
        return new FrameBudget((int)owed, TimeSpan.Zero);
    }

    // Counted from the origin in whole frames, so that rounding never adds up to a drift.
    private long DueTime(long frame) => origin + Offset(frame);

    private static long Offset(long frame) =>
        (frame * TimeSpan.TicksPerSecond + FrameClock.FramesPerSecond - 1) / FrameClock.FramesPerSecond;
}
