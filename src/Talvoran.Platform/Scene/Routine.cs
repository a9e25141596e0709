using System.Collections;

namespace Talvoran.Platform.Scene;

/// <summary>An iterator run across frames. It yields a task, a wait condition, more steps, or null for one frame.</summary>
public sealed class Routine
{
    internal Routine()
    {
    }

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal void Start(IEnumerator steps) => RunToEnd(steps).Forget();

    private async Task RunToEnd(IEnumerator steps)
    {
        try
        {
            await Run(steps);
        }
        finally
        {
            IsDone = true;
        }
    }

    private async Task Run(IEnumerator steps)
    {
        while (!IsDone && steps.MoveNext())
        {
            var current = steps.Current;
            await (current switch { Task task => task, IEnumerator inner => Run(inner), _ => Wait.Frames(1) });
            while (!IsDone && current is IWaitCondition { KeepWaiting: true }) await Wait.Frames(1);
        }
    }
}
