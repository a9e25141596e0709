/*
 * Moves the advert state on as callbacks come in from the SDK layer. SdkManager passes each advert
 * event to OnEventMsg, which updates the flags and, after a successful set-up step, calls the
 * matching inner show method again so that it takes its next step. A video's result takes two
 * events: the reward event sets mIsGetVideoReward, and the close event reads it and answers the
 * caller. OnFail arrives by the separate failure route and only records until when showing should
 * pause. Flags without a case here are ignored.
 */
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Framework.Time;
using Talvoran.Game.Framework.Timers;

namespace Talvoran.Game.Lobby.Vesk;

/// <summary>What the SDK layer reports about adverts, and the cool-down after some failures to show.</summary>
public sealed partial class AdSdkManager
{
    /// <summary>
    /// Added to GetNowTime(true), so it must be in that clock's unit, unlike VideoLife, which is
    /// measured against GetNowTime() in seconds.
    /// </summary>
    public const long MiravelCoolDown = 300_000;
    public const long CoolDown = 60_000;

    /// <summary>
    /// Failure codes that start the cool-down, one list per channel group; a code outside the
    /// current channel's list leaves errorAdTime as it was.
    /// </summary>
    private static readonly int[] MiravelCodes = [40036, 40041, 40042, 40043, 40044, 20001];
    private static readonly int[] PontiqCodes = [162701102];
    private static readonly int[] OtherCodes = [5004, 5005, 5009, 20001, 102006, 109502];

    public void OnEventMsg(int flag, string? extend)
    {
        switch ((AdEvent)flag)
        {
            case AdEvent.InitSucc:
                (mIsInit, mIsIniting) = (true, false);
                // mIsInit is already true here, so the repeated show goes past Init to the
                // format's own set-up. In the other order it would ask for Init again.
                ContinueAfterInit();
                break;
            case AdEvent.InitFail:
                mIsIniting = false;
                bridge.HideUILock();
                break;
            case AdEvent.InitVideoSucc:
                (mIsInitVideo, mIsInitingVideo) = (true, false);
                // Resumes the show that asked for the set-up, using the scene name, user and extra
                // that ShowVideo stored.
                ShowVideoInner();
                break;
            case AdEvent.InitVideoFail:
                mIsInitingVideo = false;
                bridge.HideUILock();
                mVideoSceneName = null;
                break;
            case AdEvent.VideoLoading:
                mIsPlayVideoLoading = true;
                break;
            case AdEvent.VideoLoaded:
                OnVideoLoaded();
                break;
            case AdEvent.VideoShowFail:
                mIsPlayVideoLoading = false;
                bridge.HideUILock();
                mVideoSceneName = null;
                break;
            case AdEvent.VideoRewardSucc:
                // Only noted here; the caller hears of it in OnVideoClose, so this event must come
                // before the close to count.
                mIsGetVideoReward = true;
                break;
            case AdEvent.VideoRewardFail:
                mIsGetVideoReward = false;
                break;
            case AdEvent.InitBannerSucc:
                mIsInitBanner = true;
                ShowBannerInner();
                break;
            case AdEvent.BannerLoading:
                mIsBannerOnLoading = true;
                break;
            // Success and failure both end the load, since ShowBannerInner does nothing while this
            // flag is set.
            case AdEvent.BannerLoaded or AdEvent.BannerShowFail:
                mIsBannerOnLoading = false;
                break;
            case AdEvent.InitPlaqueSucc:
                mIsInitPlaque = true;
                ShowPlaqueInner();
                break;
            case AdEvent.InitPlaqueFail:
                bridge.HideUILock();
                break;
            case AdEvent.PlaqueLoaded:
                // A finished load calls the show again, still with the stored scene name.
                ShowPlaqueInner();
                break;
            case AdEvent.PlaqueShowFail or AdEvent.PlaqueClose:
                bridge.HideUILock();
                // The field is emptied before the call, so a callback that opens another
                // interstitial keeps the new callback it stores, and a second close event calls
                // nothing.
                var closed = mPlaqueCallBack;
                mPlaqueCallBack = null;
                closed?.Invoke();
                break;
            case AdEvent.VideoClose:
                OnVideoClose();
                break;
        }
    }

    private void ContinueAfterInit()
    {
        // initType holds the format of the latest ShowVideo, ShowBanner or ShowPlaque call. It is
        // 0 before the first of them, in which case a bare Init continues with nothing.
        switch (initType)
        {
            case 1:
                ShowVideoInner();
                break;
            case 2:
                ShowBannerInner();
                break;
            case 3:
                ShowPlaqueInner();
                break;
        }
    }

    /// <summary>Counts only for a load that a show is waiting for. A newer video's expiry replaces the older one's.</summary>
    private void OnVideoLoaded()
    {
        // ShowVideo's time-out clears this flag, so a load that ends after it is not recorded and
        // starts no expiry timer.
        if (!mIsPlayVideoLoading) return;
        mIsPlayVideoLoading = false;
        hasVideoLoaded = true;
        loadAdTime = TimeExtenstion.GetNowTime();
        // The old timer goes first; otherwise it would fire early and drop the video that has just
        // loaded.
        StopExpiry();
        clearTimer = TimerManager.Get(VideoLife).OnComplete(() =>
        {
            // The timer has already fired, so its reference is dropped to keep StopExpiry from
            // killing it later.
            clearTimer = null;
            hasVideoLoaded = false;
            ClearVideo();
        });
    }

    private void OnVideoClose()
    {
        // The closed video is used up, so its expiry must not later call ClearVideo on one loaded
        // after it.
        StopExpiry();
        hasVideoLoaded = false;
        bridge.HideUILock();
        // Taken out before it is called, because the callback may start the next ShowVideo, which
        // stores a new one in this field.
        var callBack = mAdCallBack;
        mAdCallBack = null;
        if (mIsGetVideoReward)
        {
            callBack?.Invoke(true);
            return;
        }
        if (callBack == null) return;
        // Cleared ahead of the callback for the same reason: a ShowVideo started inside it sets
        // its own scene name.
        mVideoSceneName = null;
        callBack(false);
    }

    private void StopExpiry()
    {
        if (clearTimer == null) return;
        TimerManager.Kill(clearTimer);
        clearTimer = null;
    }

    private void OnFail(FailInfo info)
    {
        // The failure slot receives reports of every SDK event type, so anything but a video that
        // failed to show is passed over.
        if (info.eventType != (int)SdkEvent.AdEvent || info.eventFlag != (int)AdEvent.VideoShowFail) return;
        var (codes, coolDown) = App.Instance.channelID switch
        {
            ChannelID.Miravel => (MiravelCodes, MiravelCoolDown),
            ChannelID.Pontiq => (PontiqCodes, CoolDown),
            _ => (OtherCodes, CoolDown),
        };
        // For example, code 40041 on Miravel sets the end to now plus 300,000, while the same code
        // on Pontiq changes nothing.
        if (codes.Contains(info.code)) errorAdTime = TimeExtenstion.GetNowTime(true) + coolDown;
    }
}
