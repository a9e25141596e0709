/*
 * Carries work from any thread to the main thread: Post only queues, and GameLoop.Step drains the
 * queue through RunPosted once a frame. Track sends the outcome of outside work through the same
 * queue, so it is set during a frame. AwaitTracked blocks until those outcomes are queued.
 */
using System.Collections.Concurrent;

namespace Talvoran.Platform.Scene;

/// <summary>Queues continuations from any thread until the loop runs them.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private readonly List<Task> tracked = [];

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override void Send(SendOrPostCallback callback, object? state) =>
        throw new NotSupportedException("Nothing may block on the main thread.");

    public override SynchronizationContext CreateCopy() => this;

    // What is posted meanwhile waits for the next frame, so a loop of yields cannot hang this one.
    public void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var item); left--)
            GameLoop.Guard(item, static item => item.Callback(item.State));
    }

    public Task<T> Track<T>(Task<T> work)
    {
        var outcome = new TaskCompletionSource<T>();
        // Ends once the outcome is queued, not once it is set: after AwaitTracked the returned
        // task still completes only in a later RunPosted. Failed or cancelled work is handed over
        // the same way, so waiting on this does not throw.
        var handOver = work.ContinueWith(done => Post(_ => outcome.SetFromTask(done), null), TaskScheduler.Default);
        lock (tracked)
        {
            tracked.RemoveAll(task => task.IsCompleted);
            tracked.Add(handOver);
        }
        return outcome.Task;
    }

    public bool AwaitTracked(TimeSpan limit)
    {
        Task[] pending;
        lock (tracked)
        {
            tracked.RemoveAll(static task => task.IsCompleted);
            if (tracked.Count == 0) return true;
            pending = [.. tracked];
        }
        return Task.WaitAll(pending, limit);
    }
}
