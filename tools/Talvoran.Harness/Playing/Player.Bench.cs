using System.Diagnostics;

namespace Talvoran.Harness;

public sealed partial class Player
{
    /// <summary>Passes one frame as <see cref="Frames"/> does, and returns how long the game's step took, drawing included.</summary>
    public (double Milliseconds, long Bytes) TimedFrame(Action? draw = null)
    {
        PullSound();
        Clock.Advance(FrameSpan);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        GameLoop.Step(draw);
        var took = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        ThrowOnFault();
        return (took, bytes);
    }
}
