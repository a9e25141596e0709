using Talvoran.Game.Framework.Collections;
using Talvoran.Game.Framework.Singletons;

namespace Talvoran.Game.Framework.Timers;

/// <summary>Hands out pooled clocks and ticks the running ones once a frame under one global time scale.</summary>
public sealed class TimerManager : MonoSingleton<TimerManager>
{
    /// <summary>A run that never completes in practice: 2^31 seconds.</summary>
    public const float Endless = 2147483648f;

    private static readonly List<TimerClock> usingTimers = [];
    private static readonly List<TimerClock> cacheTimers = [];
    private static bool inited;

    public static int id { get; private set; } = 1;

    /// <summary>The battle speed while the battle screen is shown, else 1; it scales unscaled clocks too.</summary>
    public static float timeScale { get; set; } = 1;

    public static bool isPlaying { get; set; } = true;

    public static int RunningCount => usingTimers.Count;

    public static int CachedCount => cacheTimers.Count;

    public static TimerClock Get(float duration) => GetTimer(duration);

    public static TimerClock Get() => GetTimer(Endless);

    /// <summary>
    /// A clock that runs once for <paramref name="delay"/> seconds and then calls <paramref name="onComplete"/>.
    /// </summary>
    public static TimerClock Delay(float delay, Action? onComplete, bool isIndependentUpdate = false) =>
        Get(delay).OnComplete(onComplete).SetUpdate(isIndependentUpdate);

    public static void Kill(TimerClock timer, bool complete = false)
    {
        try
        {
            timer.Kill(complete);
        }
        finally
        {
            Remove(timer);
        }
    }

    /// <summary>Kills every running clock; none goes back to the cache. Returns how many were running.</summary>
    public static int KillAll(bool complete = false)
    {
        var count = usingTimers.Count;
        foreach (var timer in usingTimers.ToList()) timer.Kill(complete);
        usingTimers.Clear();
        return count;
    }

    /// <summary>
    /// Clocks appended during the pass wait for the next frame unless released clocks made room. A clock that was
    /// stopped without the manager is dropped here; its holder may still have it, so it never goes to the cache.
    /// A clock whose callback fails is reported and ended, so that it neither fails again nor holds up the others.
    /// </summary>
    protected override void Tick()
    {
        if (!isPlaying) return;
        var position = 0;
        for (var n = usingTimers.Count; n > 0 && position < usingTimers.Count; n--)
        {
            var timer = usingTimers[position];
            if (!timer.isUsing)
            {
                usingTimers.RemoveAt(position);
                continue;
            }
            var use = timer.Use;
            try
            {
                timer.Update(timeScale);
            }
            catch (Exception error)
            {
                Log.Fault(error);
                EndFailed(timer, use);
            }
            if (position < usingTimers.Count && usingTimers[position] == timer) position++;
        }
    }

    private static TimerClock GetTimer(float duration)
    {
        if (!inited || RootManager is not { IsAlive: true })
        {
            inited = true;
            _ = Instance;
        }
        var timer = cacheTimers.Count > 0 ? cacheTimers.Bottom(true)! : new TimerClock(++id);
        timer.HandOut(duration);
        return Add(timer);
    }

    private static void EndFailed(TimerClock timer, int use)
    {
        // A callback that let the clock go before failing leaves it to whoever holds it now.
        if (!timer.isUsing || timer.Use != use) return;
        GameLoop.Guard(timer, static timer => Kill(timer, complete: true));
    }

    private static TimerClock Add(TimerClock timer)
    {
        usingTimers.Add(timer);
        return timer;
    }

    private static void Remove(TimerClock timer)
    {
        // A clock that is not running is either cached already or held by someone who stopped it alone.
        if (usingTimers.Remove(timer)) cacheTimers.Add(timer);
    }
}
