namespace Talvoran.Platform.Scene;

/// <summary>Waits on the frame clock. They resume on the main thread, never in the phase in which they began.</summary>
public static class Wait
{
    // Sums of frame times drift; without this a wait of a whole number of frames could take one more.
    private const double Slack = 1e-5;

    private static readonly List<(Func<bool> IsDue, TaskCompletionSource Done)> Pending = [];
    private static readonly Queue<TaskCompletionSource> AtEndOfFrame = new();

    public static Task Seconds(double seconds)
    {
        var due = FrameClock.Time + seconds - Slack;
        return Until(() => FrameClock.Time >= due);
    }

    /// <summary>Ignores the clock's time scale.</summary>
    public static Task RealSeconds(double seconds)
    {
        var due = FrameClock.UnscaledTime + seconds - Slack;
        return Until(() => FrameClock.UnscaledTime >= due);
    }

    public static Task Frames(int count)
    {
        var due = FrameClock.Frame + count;
        return Until(() => FrameClock.Frame >= due);
    }

    /// <summary>Resumes once the frame has been drawn.</summary>
    public static Task EndOfFrame()
    {
        var done = new TaskCompletionSource();
        AtEndOfFrame.Enqueue(done);
        return done.Task;
    }

    internal static void ResumeDue()
    {
        for (int i = 0, left = Pending.Count; left > 0; left--)
        {
            var (isDue, done) = Pending[i];
            if (!isDue())
            {
                i++;
                continue;
            }
            Pending.RemoveAt(i);
            done.SetResult();
        }
    }

    internal static void ResumeEndOfFrame()
    {
        for (var left = AtEndOfFrame.Count; left > 0; left--) AtEndOfFrame.Dequeue().SetResult();
    }

    private static Task Until(Func<bool> isDue)
    {
        var done = new TaskCompletionSource();
        Pending.Add((isDue, done));
        return done.Task;
    }
}
