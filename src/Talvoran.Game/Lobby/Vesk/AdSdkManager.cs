/*
 * Drives the SDK layer's adverts from the game's side. A public show method stores its arguments
 * and calls its inner method, which takes just one step per call: initialise the SDK, set up the
 * format, or show. The callbacks in the other half of the class call the inner method again after
 * each step, so a first video runs init, initVideo and showVideo across three calls. The stored
 * scene names, user and callbacks carry the request between those steps. Videos and interstitials
 * also hold the bridge's UI lock, which has a single time-out, so a newer lock replaces an older
 * one.
 */
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Framework.Time;
using Talvoran.Game.Framework.Timers;

namespace Talvoran.Game.Lobby.Vesk;

/// <summary>
/// Rewarded video, banner and interstitial of the SDK layer. Each format is set up on its first show, a loaded video is
/// kept for half an hour, and a video rewards only when the layer confirmed the reward before it closed.
/// </summary>
public sealed partial class AdSdkManager
{
    public const string 激励视频 = "adReward";
    public const string Banner = "adRewardBanner";
    public const string 新插屏广告 = "adPlaque";

    /// <summary>How long a loaded video may wait for its show, in seconds.</summary>
    public const int VideoLife = 1800;

    public const float PlaqueTimeout = 5;
    private const float VideoInitDelay = 0.2f;

    private readonly SdkManager bridge;
    /// <summary>
    /// The field's own name is also the name of the static field looked up in the host class, so
    /// renaming it breaks the lookup and turns the calls below into no-ops.
    /// </summary>
    private readonly JavaObject adSdkManager = JavaObject.FromStatic(SdkManager.JavaClass, nameof(adSdkManager));

    /// <summary>
    /// End of the cool-down set by OnFail; 0 means none is waiting to be read.
    /// </summary>
    public long errorAdTime;
    public bool hasVideoLoaded;
    public long loadAdTime;
    private Action<bool>? mAdCallBack;
    private Action? mPlaqueCallBack;
    public string? mVideoSceneName, mUserId, mExtra;
    public string? mBannerSceneName, mPlaqueSceneName;
    public bool mIsInit, mIsIniting;
    public bool mIsInitVideo, mIsInitingVideo;
    public bool mIsInitBanner, mIsInitPlaque;
    public bool mIsPlayVideoLoading;
    public bool mIsBannerOnLoading;
    public bool mIsGetVideoReward;
    public int initType;
    private TimerClock? clearTimer;

    public AdSdkManager(SdkManager bridge)
    {
        this.bridge = bridge;
        loadAdTime = TimeExtenstion.GetNowTime();
        // SdkManager makes this object on first use of adSdk and has one failure slot, so failures
        // reported before this line are dropped, and a later SetFailEventCallBack would cut OnFail
        // off.
        bridge.SetFailEventCallBack(OnFail);
    }

    public void ShowVideo(string? adSceneName, string? userId, string? extra, Action<bool>? adCallBack, float timeoutInterval,
        Action? timeoutCallBack)
    {
        // A request made during set-up or loading is ignored and neither of its callbacks runs;
        // otherwise it would overwrite the callback of the video already under way.
        if (mIsIniting || mIsInitingVideo || mIsPlayVideoLoading) return;
        // Reset for each video, so a reward from the previous one cannot count for this one.
        mIsGetVideoReward = false;
        initType = 1;
        // The lock starts before any set-up, so the interval covers initialisation and loading
        // too. Its time-out must clear the loading flag, or the guard above would refuse later
        // videos.
        bridge.ShowUILock(timeoutInterval, () =>
        {
            mIsPlayVideoLoading = false;
            timeoutCallBack?.Invoke();
        });
        mVideoSceneName = string.IsNullOrEmpty(adSceneName) ? 激励视频 : adSceneName;
        (mUserId, mExtra, mAdCallBack) = (userId, extra, adCallBack);
        ShowVideoInner();
    }

    public void ShowBanner(string? adSceneName, string? userId)
    {
        initType = 2;
        (mBannerSceneName, mUserId) = (adSceneName, userId);
        ShowBannerInner();
    }

    public void CloseBanner() => adSdkManager.Call("closeBanner");

    public void ShowPlaque(string? adSceneName, string? userId, Action? cb)
    {
        // Without a time-out callback, running out only releases the lock; cb is called by the
        // PlaqueShowFail or PlaqueClose event.
        bridge.ShowUILock(PlaqueTimeout, null);
        initType = 3;
        (mPlaqueSceneName, mUserId, mPlaqueCallBack) = (adSceneName, userId, cb);
        ShowPlaqueInner();
    }

    /// <summary>The two advert networks' shares; at least one of them always gets some.</summary>
    public void SetAdNum(int csj, int ylh)
    {
        // Negative shares become 0, and the first gets 1 when neither is positive: (0, 0) sends 1
        // and 0, (-3, 5) sends 0 and 5.
        var first = csj <= 0 && ylh <= 0 ? 1 : Math.Max(csj, 0);
        adSdkManager.Call("setAdNum", first, Math.Max(ylh, 0));
    }

    /// <summary>A loaded video that waited too long is dropped here, and the layer's copy with it.</summary>
    public bool HasVideoLoaded()
    {
        // A video loaded at second 10,000 still counts at 11,800 and is dropped at 11,801. The
        // constructor also sets loadAdTime, so the age is defined before any load.
        if (TimeExtenstion.GetNowTime() - loadAdTime <= VideoLife) return hasVideoLoaded;
        hasVideoLoaded = false;
        ClearVideo();
        return false;
    }

    /// <summary>
    /// Stricter than the guard in ShowVideo: a video already loaded also answers false, since it
    /// should be shown before another is fetched.
    /// </summary>
    public bool IsCanLoadVideo() => !mIsIniting && !mIsInitingVideo && !mIsPlayVideoLoading && !hasVideoLoaded;

    /// <summary>The end of the show-failure cool-down, handed out once.</summary>
    public long GetErrorAdTime()
    {
        var time = errorAdTime;
        errorAdTime = 0;
        return time;
    }

    public void Init()
    {
        if (mIsInit) return;
        mIsIniting = true;
        // The argument hashes the app name with mUserId, so the user must be stored before this
        // runs; the show methods do that before their first step.
        adSdkManager.Call("init", StringExtension.GetMD5_16(App.Instance.AppName + ":" + mUserId).ToLowerInvariant());
    }

    public void InitVideo()
    {
        if (mIsInitVideo) return;
        // Set before the delay, so ShowVideo and IsCanLoadVideo already count the wait as set-up
        // in progress.
        mIsInitingVideo = true;
        TimerManager.Delay(VideoInitDelay, () => adSdkManager.Call("initVideo"));
    }

    public void InitBanner()
    {
        if (!mIsInitBanner) adSdkManager.Call("initBanner");
    }

    public void InitPlaque()
    {
        if (!mIsInitPlaque) adSdkManager.Call("initPlaque");
    }

    public void InitOAID() => adSdkManager.Call("initOAID");

    public void ClearVideo() => adSdkManager.Call("clearVideo");

    private void ShowVideoInner()
    {
        // Each unfinished step returns at once; the matching success event sets its flag and calls
        // this method again.
        if (!mIsInit)
        {
            Init();
            return;
        }
        if (!mIsInitVideo)
        {
            InitVideo();
            return;
        }
        adSdkManager.Call("showVideo", mVideoSceneName, mUserId, mExtra);
        // A loaded video has taken the name with the call above; without one, the name stays set
        // while the layer loads.
        if (hasVideoLoaded) mVideoSceneName = null;
    }

    private void ShowBannerInner()
    {
        // ShowBanner has stored its scene name by now, but no second show is sent while a banner
        // loads.
        if (mIsBannerOnLoading) return;
        if (!mIsInit) Init();
        else if (!mIsInitBanner) InitBanner();
        else adSdkManager.Call("showBanner", mBannerSceneName);
    }

    private void ShowPlaqueInner()
    {
        // The same one-step chain as for video, entered again on InitSucc, InitPlaqueSucc and
        // PlaqueLoaded.
        if (!mIsInit) Init();
        else if (!mIsInitPlaque) InitPlaque();
        else adSdkManager.Call("showPlaque", mPlaqueSceneName);
    }
}
