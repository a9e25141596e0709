namespace Talvoran.Desktop.Window;

/// <summary>
/// Counts the logic frames run and the pictures shown over each stretch of real time, so that the log tells whether
/// the game clock keeps up with the wall clock and how often an unchanged screen is drawn anyway.
/// </summary>
internal sealed class FrameTally(TimeSpan stretch)
{
    private long start = -1;
    private int steps;
    private int drawn;

    /// <summary>A line for the log once a stretch has passed, else null.</summary>
    /// <param name="now">Real time in <see cref="TimeSpan"/> ticks from any fixed start.</param>
    public string? Count(long now, int stepsRun, bool drew)
    {
        if (start < 0) start = now;
        steps += stepsRun;
        if (drew) drawn++;
        var passed = TimeSpan.FromTicks(now - start);
        if (passed < stretch) return null;
        var line = FormattableString.Invariant(
            $"In {passed.TotalSeconds:0.00} s of real time: {steps} logic frames, {steps / (double)FrameClock.FramesPerSecond:0.00} s of game time, {drawn} drawn.");
        (start, steps, drawn) = (now, 0, 0);
        return line;
    }
}
