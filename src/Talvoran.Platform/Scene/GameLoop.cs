namespace Talvoran.Platform.Scene;

/// <summary>One logic frame at a time; whoever hosts the game delivers input and then calls <see cref="Step"/>.</summary>
public static class GameLoop
{
    private static readonly MainThreadContext Context = new();
    private static double fixedTime;

    /// <summary>Raised after the tweens, for everything else that moves by itself.</summary>
    public static event Action? Animate;

    /// <summary>Raised after the late hooks, just before drawing.</summary>
    public static event Action? Layout;

    /// <summary>Makes the calling thread the one that every await of the game comes back to.</summary>
    public static void ClaimThread() => SynchronizationContext.SetSynchronizationContext(Context);

    /// <param name="draw">Draws the frame; left out when the host skips drawing.</param>
    public static void Step(Action? draw = null)
    {
        FrameClock.Advance();
        InputQueue.Deliver();
        Context.RunPosted();
        Wait.ResumeDue();
        World.Beginners.Run();
        for (; fixedTime + FrameClock.FixedDeltaTime <= FrameClock.Time; fixedTime += FrameClock.FixedDeltaTime)
            World.FixedTickers.Run();
        World.Tickers.Run();
        Tween.AdvanceAll();
        Guard(Animate);
        World.LateTickers.Run();
        Guard(Layout);
        Guard(draw);
        Wait.ResumeEndOfFrame();
        World.DestroyDoomed();
    }

    /// <summary>Runs the action on the main thread at the start of the next frame. Safe from any thread.</summary>
    public static void Post(Action action) => Context.Post(static state => ((Action)state!)(), action);

    /// <summary>Marks work that runs outside the loop, such as a request; its outcome arrives at the start of a frame.</summary>
    public static Task<T> Track<T>(Task<T> work) => Context.Track(work);

    /// <summary>Blocks until all tracked work has ended, which keeps a hand-stepped game independent of the machine.</summary>
    public static bool AwaitTracked(TimeSpan limit) => Context.AwaitTracked(limit);

    /// <summary>Runs the action; an error is reported and the frame goes on.</summary>
    public static void Guard(Action? action)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(action)) Guard(handler, static run => run());
    }

    /// <summary>Runs each handler of the action on its own: one that fails is reported and keeps no other from running.</summary>
    public static void Guard<T>(T state, Action<T> action)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(action))
        {
            try
            {
                handler(state);
            }
            catch (OperationCanceledException cancelled)
            {
                // Work given up on purpose, such as a request made before a logout, whose caller had nothing to catch it.
                Log.Info($"Cancelled: {cancelled.Message}");
            }
            catch (Exception error)
            {
                Log.Fault(error);
            }
        }
    }

    /// <summary>Lets a task run on unobserved; its failure is reported like that of a hook.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        static failed => Log.Fault(failed.Exception!.InnerException!),
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);
}
