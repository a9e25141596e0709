/*
 * Runs one shared popup through which a rewarded video is offered, loaded and played. Both show
 * methods store the caller's callback and login session in static fields, then place the single
 * view by the pressed widget. While the view is active a repeating clock calls LoadAd, which
 * checks the network, the manager and the cooldown in that order and sets page and text. A click
 * stops that clock, hides the popup and starts the video; OnVideoEnd then sets a new cooldown and
 * hands the outcome to the stored callback at most once.
 */
using System.Globalization;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Framework.Time;
using Talvoran.Game.Lobby.Vesk;
using Talvoran.Game.Net.Models;
using Talvoran.Game.Net.Pipeline;
using Talvoran.Game.Net.Transport;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Adverts;

/// <summary>
/// The advert button that pops up beside the pressed one: it watches the advert manager ten times a second, loads a
/// video when none is ready, counts down after failures and plays the video when clicked.
/// </summary>
public sealed class ADConfirmView : UIComponent
{
    public const int NormalPage = 0;
    public const int ReadyPage = 1;
    public const int CoolDownPage = 2;
    public const float PollInterval = 0.1f;
    public const float ClickDelay = 0.09f;
    public const float VideoTimeout = 30;
    public const float BelowGap = 20;
    public const string OfflineText = "网络异常\n请检查网络\n重新再试";
    public const string CoolDownText = "请{0}秒\n后再试";
    public const string OfflineTip = "网络异常，请检查网络后重新再试";
    public const string NotFilledTip = "广告填充中，请稍后再试。";

    /// <summary>
    /// Created by the first Prepare and reused by later ones, so its page and cooldown carry over
    /// between shows.
    /// </summary>
    public static ADConfirmView? classView;
    public static Action<bool>? callback;

    // The session the callback was given in: a video that ends after a logout claims nothing for the next player.
    private static int callbackSession;

    public PageSwitch? viewCtr;
    public UserModel userModel = null!;
    public RoleModel roleModel = null!;
    public string tempDesc = "";
    /// <summary>
    /// The time in milliseconds before which LoadAd asks for no further video; it lies ahead of now
    /// while a cooldown runs.
    /// </summary>
    public long lastLoadTime;

    public static int CDTime => App.Instance.channelID == ChannelID.Miravel ? 30_000 : 10_000;

    private static AdSdkManager Ads => SdkManager.Instance.adSdk;

    private int Page => viewCtr?.Selected ?? NormalPage;

    public static void ShowViewCenter(Widget item, string desc, Action<bool>? cb, PopupDirection dir)
    {
        var popup = Prepare(cb);
        UIManager._root.ShowPopup(popup.view, item, dir);
        UIManager.CenterX(item, popup.view, 0);
        // Needed on every show: LoadAd leaves the text alone while the page stays ReadyPage, so
        // the previous caller's caption would remain.
        popup.SetDesc(desc);
    }

    public static void ShowView(Widget item, string desc, Action<bool>? cb, bool isRight)
    {
        var popup = Prepare(cb);
        UIManager._root.ShowPopup(popup.view, item, PopupDirection.Down);
        var p = isRight ? UIManager.RightToRight(item, popup.view, false) : UIManager.LeftToLeft(item, popup.view, false);
        popup.view.Position = new Vector2(p.X, p.Y + BelowGap);
        popup.SetDesc(desc);
    }

    /// <summary>Whole seconds left, counted up: 60,000 ms read 61, 1 ms reads 1.</summary>
    public static long CountDown(long leftMs) => leftMs / 1000 + 1;

    public static bool ConnectNetwork() => Http.ConnectNetwork();

    public void SetDesc(string desc)
    {
        tempDesc = desc;
        SetText(desc);
    }

    public override void SetView(Panel view)
    {
        base.SetView(view);
        userModel = GameModel.Get<UserModel>();
        roleModel = GameModel.Get<RoleModel>();
        view.Click.Add(_ => OnCallBack());
    }

    protected override void OnActivate()
    {
        LoadAd();
        // The direct call above covers the first 0.1 seconds, as the clock completes only after a
        // full interval.
        GetTimerClock(PollInterval).SetLoops(-1).OnComplete(LoadAd);
    }

    /// <summary>The popup's state from the manager's, first match wins.</summary>
    public void LoadAd()
    {
        if (!Http.ConnectNetwork())
        {
            SetText(StringExtension.Red(OfflineText));
            SetPage(NormalPage);
            return;
        }
        if (Ads.HasVideoLoaded())
        {
            if (Page != ReadyPage) SetText(tempDesc);
            SetPage(ReadyPage);
            return;
        }
        if (!Ads.IsCanLoadVideo())
        {
            if (Page != NormalPage) SetText(tempDesc);
            SetPage(NormalPage);
            return;
        }
        var now = TimeExtenstion.GetNowTime(true);
        var t = Ads.GetErrorAdTime();
        // A time reported by the manager replaces the stored one and outlives the report: once the
        // manager answers 0, the stored value still counts.
        if (t != 0) lastLoadTime = t;
        else t = lastLoadTime;
        if (now < t)
        {
            SetPage(CoolDownPage);
            SetText(string.Format(CultureInfo.InvariantCulture, CoolDownText, CountDown(t - now)));
            return;
        }
        SetPage(NormalPage);
        SetText(tempDesc);
        // Set before the request so that the next poll, 0.1 seconds later, finds a cooldown
        // instead of asking again. The request carries no end callback, so it settles no claim.
        lastLoadTime = now + CDTime;
        Ads.ShowVideo("", userModel.GetUserId(), BaseController.accessToken, null, VideoTimeout, null);
    }

    private static ADConfirmView Prepare(Action<bool>? cb)
    {
        callback = cb;
        callbackSession = BaseController.session;
        classView ??= UIManager.GetGComponentAndBindComponent<Panel, ADConfirmView>(
            UIManager._root, PkgName.Common, ComName.ADConfirm, ComName.ADConfirm, true);
        if (UIManager._root.IsPopupShowing(classView.view)) UIManager._root.HidePopup(classView.view);
        return classView;
    }

    private void OnCallBack()
    {
        // The poll stops before the delay is set, so this clearing cannot reach the delay's own
        // clock.
        ClearAllTimerClock();
        Delay(ClickDelay, () =>
        {
            UIManager._root.HidePopup(view);
            // Asked afresh, as the page may be out of date by now. Either tip leaves the stored
            // callback uncalled.
            if (!Ads.HasVideoLoaded()) UIManager.PopTip(StringExtension.Red(NotFilledTip));
            else if (!Http.ConnectNetwork()) UIManager.PopTip(StringExtension.Red(OfflineTip));
            else Ads.ShowVideo("", userModel.GetUserId(), BaseController.accessToken, OnVideoEnd, VideoTimeout, null);
        });
    }

    private void OnVideoEnd(bool isOk)
    {
        SetPage(NormalPage);
        lastLoadTime = TimeExtenstion.GetNowTime(true) + CDTime;
        // Cleared before it runs, so a callback that opens the popup again keeps the new one it
        // stored. A failed video is passed on too, as false.
        var run = callback;
        callback = null;
        if (callbackSession == BaseController.session) run?.Invoke(isOk);
    }

    private void SetPage(int page)
    {
        if (viewCtr != null) viewCtr.Selected = page;
    }

    private void SetText(string text)
    {
        if (view is Label label) label.Title = text;
    }
}
