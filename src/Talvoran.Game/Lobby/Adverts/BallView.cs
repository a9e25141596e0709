/*
 * Pays a reward for watching an advert and switches the page between the claim button and a
 * cool-down clock. OnCreate wires the buttons and fills in the reward, and a press on getBtn hands
 * GetAdReward to AdClaimFlow as its callback. FreshAdCDTime recomputes price, clock and page from
 * the role model each time, so the view keeps no countdown of its own. It runs on activation, on a
 * repeating timer and after a successful claim.
 */
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Time;
using Talvoran.Game.Lobby.Screens;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Audio;
using Talvoran.Game.UI.Badges;

namespace Talvoran.Game.Lobby.Adverts;

/// <summary>The lobby's watch-advert reward: diamonds for a video, then a cool-down shown as a clock.</summary>
public sealed class BallView : LobbyScreen
{
    public const int ClaimablePage = 0;
    public const int CoolingPage = 1;

    public Button? backBtn;
    public Button? getBtn;
    public TextBlock? adCDTime;

    /// <summary>The tickets that <see cref="getBtn"/> would spend in place of a video.</summary>
    public TextBlock? adCost;
    public PageSwitch? payCtr;
    public Panel? resultCom;
    public PageSwitch? viewCtr;
    public ResourceItem? resourceItem;
    public RoleModel roleModel = null!;

    public static BallView ShowView() => UIManager.PushView<BallView>(PkgName.Main, ComName.Ball);

    protected override void OnCreate()
    {
        roleModel = GameModel.Get<RoleModel>();
        if (resultCom != null) resourceItem = AddComponent<ResourceItem>(resultCom);
        if (getBtn != null) AutoBindGObject(this, getBtn);
        backBtn?.Click.Add(_ => PopView());
        getBtn?.Click.Add(_ => AdClaimFlow.Run(getBtn, AdClaimFlow.BallCaption, GetAdReward));
        // The pattern needs at least two entries, id then amount; a shorter list leaves the reward
        // item unfilled.
        if (SysGlobalController.main.watchAdGetRewards is [var sysId, var num, ..]) resourceItem?.SetInfo(sysId, num).Fresh();
    }

    protected override void OnActivate()
    {
        FreshAdCDTime();
        GetTimerClock(1).SetLoops(-1).OnComplete(FreshAdCDTime);
    }

    public async Task GetAdReward(bool makeUp)
    {
        // A failed claim leaves the page as it is. The result goes on to MakeUpView only when the
        // caller passed makeUp, and that view decides whether to appear.
        var result = await RoleController.GetAdReward();
        if (result.IsOk())
        {
            PlayEffect(SoundName.Claim);
            FreshAdCDTime();
        }
        else if (makeUp) MakeUpView.ShowView(result);
    }

    public void FreshAdCDTime()
    {
        // The button comes back after the cool-down; a claim in between may have spent the last ticket.
        AdClaimFlow.ShowPrice(getBtn, adCost, payCtr);
        // Despite its name, lastGetAdTime is the moment the next claim is due, so the difference
        // is the milliseconds left. Due at 90000 with now at 30000 leaves 60000 and selects
        // CoolingPage; zero or less hides the clock and selects ClaimablePage.
        var remaining = roleModel.main.lastGetAdTime - TimeExtenstion.GetNowTime(true);
        if (adCDTime != null) adCDTime.Visible = remaining > 0;
        if (remaining > 0 && adCDTime != null) adCDTime.Text = TimeExtenstion.GetTimeFormatByMs(remaining);
        if (viewCtr != null) viewCtr.Selected = remaining > 0 ? CoolingPage : ClaimablePage;
    }
}
