namespace Talvoran.Game.Framework.Timers;

/// <summary>
/// A pooled clock. Holders drop it once it has ended or been killed: the same object is handed out again later with
/// another holder's callbacks. Every setter returns the clock.
/// </summary>
public sealed class TimerClock
{
    // Sums of frame steps drift; without this a run of a whole number of frames could take one more.
    private const float Slack = 1e-5f;

    public int looptimes;
    public float duration;
    public float time;
    public float timeScale = 1;
    public float intervalUpdate;
    public float intervalUpdateTime;
    public bool isUsing;
    public bool isStarted;
    public bool isIndependentUpdate;
    public bool isPause;

    public TimerCallBack? mOnStart, mOnUpdate, mOnComplete, mOnEnd, mOnKill;
    public Action? mmOnStart, mmOnUpdate, mmOnComplete, mmOnEnd, mmOnKill;

    internal TimerClock(int id) => this.id = id;

    public int id { get; private set; }

    /// <summary>Counts the hand-outs, so that a tick notices when a callback let the clock go to another holder.</summary>
    internal int Use { get; private set; }

    public float leftTime => Math.Max(0, duration - time);

    public int leftTimeInt => (int)Math.Round(leftTime, MidpointRounding.ToEven);

    public float leftRadio => duration > 0 ? leftTime / duration : 0;

    public TimerClock Start(float newDuration)
    {
        isUsing = true;
        duration = newDuration;
        return this;
    }

    public TimerClock ChangeDuration(float addDuration)
    {
        duration = Math.Max(0, duration + addDuration);
        return this;
    }

    public TimerClock ChangeTime(float addTime)
    {
        time = Math.Max(0, time + addTime);
        return this;
    }

    public TimerClock SetTimeScale(float newTimeScale)
    {
        timeScale = Math.Max(0, newTimeScale);
        return this;
    }

    public TimerClock SetUpdate(bool isIndependentUpdate)
    {
        this.isIndependentUpdate = isIndependentUpdate;
        return this;
    }

    /// <summary>0 runs once, n runs n more times, a negative count repeats for ever.</summary>
    public TimerClock SetLoops(int times)
    {
        looptimes = times;
        return this;
    }

    public TimerClock SetIntervalUpdate(float interval)
    {
        intervalUpdate = interval;
        intervalUpdateTime = 0;
        return this;
    }

    public TimerClock OnStart(TimerCallBack? callback) => Set(ref mOnStart, callback);
    public TimerClock OnStart(Action? callback) => Set(ref mmOnStart, callback);
    public TimerClock OnUpdate(TimerCallBack? callback) => Set(ref mOnUpdate, callback);
    public TimerClock OnUpdate(Action? callback) => Set(ref mmOnUpdate, callback);
    public TimerClock OnComplete(TimerCallBack? callback) => Set(ref mOnComplete, callback);
    public TimerClock OnComplete(Action? callback) => Set(ref mmOnComplete, callback);
    public TimerClock OnEnd(TimerCallBack? callback) => Set(ref mOnEnd, callback);
    public TimerClock OnEnd(Action? callback) => Set(ref mmOnEnd, callback);
    public TimerClock OnKill(TimerCallBack? callback) => Set(ref mOnKill, callback);
    public TimerClock OnKill(Action? callback) => Set(ref mmOnKill, callback);

    /// <summary>
    /// Stops the clock, also when its kill callback fails; it stays in the manager's lists until its next pass drops it.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!isUsing) return;
        var use = Use;
        try
        {
            if (complete) Fire(mOnKill, mmOnKill);
        }
        finally
        {
            // A kill callback that let the clock go already leaves it to whoever holds it now.
            if (isUsing && Use == use)
            {
                isUsing = false;
                Reset();
            }
        }
    }

    /// <summary>One tick under the global scale; true when this use of the clock ended in this call.</summary>
    public bool Update(float timeScale)
    {
        if (!isUsing || isPause) return false;
        var use = Use;
        var frame = isIndependentUpdate ? FrameClock.UnscaledDeltaTime : FrameClock.DeltaTime;
        var step = frame * (this.timeScale * timeScale);
        time += step;

        if (!isStarted)
        {
            isStarted = true;
            if (Fire(mOnStart, mmOnStart, use)) return true;
        }

        if (intervalUpdate == 0)
        {
            if (Fire(mOnUpdate, mmOnUpdate, use)) return true;
        }
        else
        {
            intervalUpdateTime += step;
            if (intervalUpdate <= intervalUpdateTime)
            {
                intervalUpdateTime -= intervalUpdate;
                if (Fire(mOnUpdate, mmOnUpdate, use)) return true;
            }
        }

        if (duration - Slack > time) return false;
        if (Fire(mOnComplete, mmOnComplete, use)) return true;
        if (looptimes != 0)
        {
            if (looptimes > 0) looptimes--;
            time = Math.Max(0, time - duration);
            return false;
        }
        if (Fire(mOnEnd, mmOnEnd, use)) return true;
        TimerManager.Kill(this, true);
        return true;
    }

    public void Reset()
    {
        looptimes = 0;
        duration = 0;
        time = 0;
        timeScale = 1;
        intervalUpdate = 0;
        intervalUpdateTime = 0;
        isStarted = isIndependentUpdate = isPause = false;
        mOnStart = mOnUpdate = mOnComplete = mOnEnd = mOnKill = null;
        mmOnStart = mmOnUpdate = mmOnComplete = mmOnEnd = mmOnKill = null;
    }

    internal void HandOut(float newDuration)
    {
        Use++;
        Start(newDuration);
    }

    private void ReStart() => time = Math.Max(0, time - duration);

    private void Remove()
    {
        if (!isUsing) return;
        isUsing = false;
        Reset();
    }

    private TimerClock Set<T>(ref T? slot, T? callback) where T : Delegate
    {
        slot = callback;
        return this;
    }

    private void Fire(TimerCallBack? withClock, Action? plain)
    {
        if (withClock != null) withClock(this);
        else plain?.Invoke();
    }

    /// <summary>Fires, then tells whether the callback stopped this use of the clock, so that the tick must end.</summary>
    private bool Fire(TimerCallBack? withClock, Action? plain, int use)
    {
        Fire(withClock, plain);
        return !isUsing || Use != use;
    }
}
