/*
 * Offers the weekday's check-in reward through a plain button and an advert button. Tick calls
 * FreshUI each frame, which compares the clock with the role model's due time and touches the
 * widgets only when the page has to change. The two GetWeek methods send the claim and play the
 * sound but do not switch the page; that follows once lastGetWeekTime has moved. AdClaimFlow runs
 * the advert form and supplies its makeUp flag.
 */
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Framework.Time;
using Talvoran.Game.Lobby.Adverts;
using Talvoran.Game.Lobby.Screens;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Audio;
using Talvoran.Game.UI.Badges;
using Talvoran.Game.UI.Dialogs;

namespace Talvoran.Game.Lobby.CheckIn;

/// <summary>
/// The daily check-in: today's reward by weekday, plain or doubled through a video. The server decides what is
/// granted and when the next claim is due; the page follows its time every frame.
/// </summary>
public sealed class WeekSignInView : LobbyScreen
{
    public const int ClaimablePage = 0;
    public const int ClaimedPage = 1;
    public const float HelpWidth = 400;
    public const float HelpHeight = 200;

    public Button? helpBtn;
    public Button? backBtn;
    public Button? getBtn;
    public Button? get2Btn;
    public Panel? resultCom;
    public ResourceItem? resourceItem;
    public PageSwitch? viewCtr;

    /// <summary>The tickets that <see cref="get2Btn"/> would spend in place of a video.</summary>
    public TextBlock? adCost;
    public PageSwitch? payCtr;
    public RoleModel roleModel = null!;
    public static string? desc;

    public static WeekSignInView ShowView() => UIManager.PushView<WeekSignInView>(PkgName.Main, ComName.WeekSignIn);

    /// <summary>
    /// Built on the first call and kept in the static field, so later calls from any view reuse the
    /// same string.
    /// </summary>
    public static string GetDesc() => desc ??= StringExtension.Title("       签到奖励说明\n") + "     每天领取15钻石\n"
        + StringExtension.Green("       每日凌晨刷新");

    protected override void OnCreate()
    {
        roleModel = GameModel.Get<RoleModel>();
        if (resultCom != null) resourceItem = AddComponent<ResourceItem>(resultCom);
        if (get2Btn != null) AutoBindGObject(this, get2Btn);
        helpBtn?.Click.Add(_ => TipConfirmView.ShowViewGlobal(helpBtn, GetDesc(), HelpWidth, HelpHeight, PopupDirection.Down, Align.Left));
        backBtn?.Click.Add(_ => PopView());
        getBtn?.Click.Add(_ => GetWeek().Forget());
        // The method group resolves to GetWeek(bool), because Run takes a callback with a bool;
        // the plain button above calls the overload without parameters.
        get2Btn?.Click.Add(_ => AdClaimFlow.Run(get2Btn, AdClaimFlow.WeekCaption, GetWeek));
    }

    protected override void OnActivate()
    {
        // FreshUI returns early when the page is already right, so the reward and the price are
        // refreshed explicitly after it. Without that, a view reopened on another day with the
        // same page could keep the old reward.
        FreshUI();
        FreshRewardUI();
        AdClaimFlow.ShowPrice(get2Btn, adCost, payCtr);
    }

    protected override void Tick() => FreshUI();

    public void FreshUI()
    {
        // Despite its name, lastGetWeekTime is when the next claim is due. Due at 5000, a clock of
        // 4999 counts as claimed and 5000 is claimable again, as the comparison is strict.
        var claimed = TimeExtenstion.GetNowTime(true) < roleModel.main.lastGetWeekTime;
        var page = claimed ? ClaimedPage : ClaimablePage;
        // Keeps most frames down to one comparison; reward and price are redone only when the page
        // turns, such as when the due time passes.
        if (viewCtr == null || viewCtr.Selected == page) return;
        viewCtr.Selected = page;
        FreshRewardUI();
        AdClaimFlow.ShowPrice(get2Btn, adCost, payCtr);
    }

    public void FreshRewardUI()
    {
        // The table's key is one above the weekday number, so weekday 0 asks for row 1. A missing
        // row, or one with fewer than two reward values, leaves the item as it was.
        if (SysWeekController.GetByWeek(TimeExtenstion.GetDayOfWeek() + 1) is not { rewards: [var sysId, var num, ..] }) return;
        resourceItem?.SetInfo(sysId, num).Fresh();
    }

    public async Task GetWeek()
    {
        // False asks for the plain reward. No video was watched, so a failure here does not lead
        // to the compensation dialog.
        if ((await RoleController.GetWeek(false)).IsOk()) PlayEffect(SoundName.Claim);
    }

    /// <summary>The advert form, whether or not a fresh ticket paid for it.</summary>
    public async Task GetWeek(bool makeUp)
    {
        // Sends true whatever makeUp says; the flag only decides whether a failed result is passed
        // to MakeUpView.
        var result = await RoleController.GetWeek(true);
        if (result.IsOk()) PlayEffect(SoundName.Claim);
        else if (makeUp) MakeUpView.ShowView(result);
    }
}
