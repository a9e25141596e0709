/*
 * Runs the lobby around the menu: it listens for item changes, starts the music, pushes MenuView
 * and drives the repeating work from interval timers set up in OnActivate. The day refresh and the
 * mail poll each go through an async method with its own busy flag, so a slow answer is not
 * overlapped by the next timer round. Banner attempts count down in bannerTime, while the
 * advert-free period is read from the role on each one-second pass. Window resizes only mark a
 * pending fit, which Tick carries out after a quiet second.
 */
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Framework.Time;
using Talvoran.Game.Lobby.Vesk;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.Net.Transport;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Audio;
using Talvoran.Game.UI.Dialogs;

namespace Talvoran.Game.Lobby.Main;

/// <summary>
/// The lobby shell, shown for as long as the player is in the lobby: diamonds and advert tickets, the music, the menu
/// on the default stack, and the background work of the day refresh, the mail poll and the banner.
/// </summary>
public sealed partial class MainView : UIComponent
{
    public const string Component = "Main";
    public const string Music = "背景音乐";
    public const string TicketTip = "免广告\n可免去观看视频广告\n剩余";
    public const float WeePeriod = 10;
    public const float MailPeriod = 150;
    public const float BannerStep = 5;
    public const float BannerPeriod = 35;
    private const int BannerFree = 1;
    private const int BannersAllowed = 0;
    private const float TipWidth = 400;
    private const float TipHeight = 200;

    public bool freesWee;
    public bool checkingEmail;
    public Button? freeAdBtn;
    public Button? diaBtn;
    public Transition? t1;
    public PageSwitch? viewCtr;
    public TextBlock? freeAdTime;
    public RoleModel roleModel = null!;
    public UserModel userModel = null!;
    /// <summary>
    /// Starts at 0, so the first BannerTick already makes an attempt; from then on it runs down
    /// from BannerPeriod.
    /// </summary>
    public float bannerTime;
    public bool changed;
    public float resettime;

    public static MainView ShowView() => UIManager.ShowView<MainView>(PkgName.Main, Component);

    /// <summary>
    /// The tips look up their text when touched, so the ticket count shown is the current one and
    /// not that of creation.
    /// </summary>
    protected override void OnCreate()
    {
        freeAdBtn?.Click.Add(_ => TipConfirmView.ShowViewGlobal(freeAdBtn, TicketTip
            + StringExtension.Green(roleModel.GetItemNum(SysResourceController.GetAdFreeSysId()).ToString()) + "次", TipWidth, TipHeight));
        diaBtn?.Click.Add(_ => TipConfirmView.ShowViewGlobal(diaBtn,
            SysResourceController.GetBySysId(SysResourceController.GetDiaSysId())?.desc ?? "", TipWidth, TipHeight));
        // A window dragged to a new size sends many resizes; the views are fitted once, a second after the last.
        UIManager._root.WindowResized.Add(_ => ResetTime());
    }

    /// <summary>
    /// Listeners go on before the counters are first filled, so a change after that point is not
    /// missed. Each listener added here needs its match in OnDeactivate, or showing the lobby again
    /// would handle an event twice.
    /// </summary>
    protected override void OnActivate()
    {
        AudioManager.PlayMusic(Music);
        EventCenter.AddListener(GameEvent.diaChange, OnDiaChange);
        EventCenter.AddListener(GameEvent.adFreeChange, OnFreeAdChange);
        EventCenter.AddListener<int, int>(GameEvent.itemChange, OnItemChange);
        MenuView.ShowView();
        OnDiaChange();
        GetTimerClock().SetIntervalUpdate(WeePeriod).OnUpdate(() =>
        {
            // lastWeeTime works as a due time: the refresh is asked for once the clock reaches it,
            // and again every 10 s until the role holds a later one.
            if (TimeExtenstion.GetNowTime(true) >= roleModel.main.lastWeeTime) FreshWee().Forget();
        });
        UpdateEmailList().Forget();
        GetTimerClock().SetIntervalUpdate(MailPeriod).OnUpdate(() => UpdateEmailList().Forget());
        GetTimerClock().SetIntervalUpdate(BannerStep).OnUpdate(BannerTick);
        // Called once by hand because the timer below would leave the cool-down stale for its
        // first second.
        FreshAdCDTime();
        GetTimerClock().SetIntervalUpdate(1).OnUpdate(FreshAdCDTime);
        OnFreeAdChange();
    }

    /// <summary>
    /// The banner is closed along with the lobby, so it does not stay over the screen that follows.
    /// </summary>
    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventCenter.RemoveListener(GameEvent.diaChange, OnDiaChange);
        EventCenter.RemoveListener(GameEvent.adFreeChange, OnFreeAdChange);
        EventCenter.RemoveListener<int, int>(GameEvent.itemChange, OnItemChange);
        SdkManager.Instance.adSdk.CloseBanner();
    }

    /// <summary>
    /// Counts down only while a resize is pending, and clears the mark before fitting, so one burst
    /// of resizes gives one fit.
    /// </summary>
    protected override void Tick()
    {
        if (!changed) return;
        resettime -= FrameClock.DeltaTime;
        if (resettime > 0) return;
        changed = false;
        UIManager.ResetAllViewMakeFullScreen();
    }

    /// <summary>The menu's badge controller lives on the diamond button.</summary>
    public Button? GetRedManager() => diaBtn;

    /// <summary>
    /// Each resize starts the second afresh: resizes at 0 s and 0.6 s lead to one fit at about 1.6
    /// s.
    /// </summary>
    public void ResetTime()
    {
        changed = true;
        resettime = 1;
    }

    /// <summary>
    /// Returns without asking when a refresh is already running or there is no network. The flag is
    /// cleared in the finally block, since a request that throws would otherwise block each later
    /// refresh.
    /// </summary>
    public async Task FreshWee()
    {
        if (freesWee || !Http.ConnectNetwork()) return;
        freesWee = true;
        try
        {
            await RoleController.FreshWee();
        }
        finally
        {
            freesWee = false;
        }
    }

    /// <summary>Also asked by the mail screen when it opens.</summary>
    public async Task UpdateEmailList()
    {
        // The poll and the mail screen can ask at nearly the same moment; the second caller
        // returns at once and does not wait for the first one's list.
        if (checkingEmail || !Http.ConnectNetwork()) return;
        checkingEmail = true;
        try
        {
            await EmailController.GetList();
        }
        finally
        {
            checkingEmail = false;
        }
    }

    /// <summary>The count carries over hiding and showing, so attempts stay 35 s of shown time apart.</summary>
    private void BannerTick()
    {
        bannerTime -= BannerStep;
        if (bannerTime > 0) return;
        // Reset before the role is asked, so a refused attempt also waits the full period: 35
        // falls by 5 a tick and reaches 0 on the seventh.
        bannerTime = BannerPeriod;
        if (roleModel.ShowBanner()) SdkManager.Instance.adSdk.ShowBanner(AdSdkManager.Banner, userModel.GetUserId());
    }

    /// <summary>
    /// Switches between the page where banners may show and the advert-free countdown, by comparing
    /// endtime_banner with the current time. An end time equal to now already counts as over.
    /// </summary>
    public void FreshAdCDTime()
    {
        if (viewCtr == null) return;
        var remaining = roleModel.main.endtime_banner - TimeExtenstion.GetNowTime(true);
        if (remaining <= 0)
        {
            viewCtr.Selected = BannersAllowed;
            return;
        }
        // Must be tested before the page is changed below: it closes the banner only on the pass
        // that enters the free period, not every second of it.
        if (viewCtr.Selected == BannersAllowed) SdkManager.Instance.adSdk.CloseBanner();
        viewCtr.Selected = BannerFree;
        // The difference is in milliseconds and the formatter takes seconds.
        if (freeAdTime != null) freeAdTime.Text = TimeExtenstion.GetTimeFormatBySecond2(remaining / 1000);
    }
}
