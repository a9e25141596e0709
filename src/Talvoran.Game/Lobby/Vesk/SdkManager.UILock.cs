namespace Talvoran.Game.Lobby.Vesk;

/// <summary>The UI lock: how long a call into the SDK layer is waited for before its caller gives up.</summary>
public sealed partial class SdkManager
{
    private Action<float>? mOpenUICallBack;
    private Action? mCloseUICallBack;
    private Action? mTimeoutCallBack;
    private float mTimeoutInterval;
    private float mTime;
    private bool mIsTimeout;

    /// <summary>True while the time-out runs.</summary>
    public bool IsLocked => mIsTimeout;

    public void SetUILock(Action<float>? open, Action? close)
    {
        mOpenUICallBack = open;
        mCloseUICallBack = close;
    }

    /// <summary>Starts the time-out; a second call replaces the first, whose callback then never runs.</summary>
    public void ShowUILock(float timeoutInterval, Action? timeoutCallBack)
    {
        mTimeoutCallBack = timeoutCallBack;
        mTimeoutInterval = timeoutInterval;
        mOpenUICallBack?.Invoke(0);
        mTime = 0;
        mIsTimeout = true;
    }

    /// <summary>Ends the time-out without its callback.</summary>
    public void HideUILock()
    {
        mIsTimeout = false;
        mTimeoutInterval = 0;
        mTime = 0;
        mCloseUICallBack?.Invoke();
    }

    public void OpenTimer()
    {
        mTime = 0;
        mIsTimeout = true;
    }

    public void ResetTimeoutInterval(float interval)
    {
        mTimeoutInterval = interval;
        mTime = 0;
    }

    public void CloseTimer()
    {
        mIsTimeout = false;
        mTime = 0;
    }

    protected override void Tick()
    {
        if (!mIsTimeout) return;
        mTime += FrameClock.DeltaTime;
        if (mTime < mTimeoutInterval) return;
        mIsTimeout = false;
        mTimeoutInterval = 0;
        mTime = 0;
        mCloseUICallBack?.Invoke();
        var timeout = mTimeoutCallBack;
        mTimeoutCallBack = null;
        timeout?.Invoke();
    }
}
