/*
 * Offers one bonus in the battle and grants it once the server accepts the payment. Each
 * activation draws a stage row into config and, for goods, a concrete item into gemCfg; the icon,
 * the goods popup and the grant all read these two, so what is shown is what is given. Diamonds go
 * through GetRewardByDia, tickets and videos through AdClaimFlow to GetRewardByAd. Both send the
 * fight time and end in Settle, which grants the reward and closes the dialog only on a valid
 * answer.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.Framework.Collections;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.Net.Pipeline;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Badges;

namespace Talvoran.Game.Lobby.Adverts;

/// <summary>
/// The stage offer after a won stage: one extra reward of the stage number's rows, for diamonds or a video. It
/// counts only when the role the server returns carries this battle's fight time.
/// </summary>
public sealed class AdRewardView : BattleDialog
{
    public const string PauseReason = "AdReward";
    public const string GoldIcon = "Icon_Gold";
    public const string HeartIcon = "Icon_Heart";
    public const string ShortSuffix = "不足";

    public Button? closeBtn;
    public Button? adBtn;
    public Button? getDiaBtn;
    public Button? iconBtn;
    public TextBlock? diaNum;
    public TextBlock? valueText;
    public TextBlock? descText;

    /// <summary>The diamond price on <see cref="getDiaBtn"/>, and the tickets that <see cref="adBtn"/> would spend.</summary>
    public TextBlock? diaCost;
    public TextBlock? adCost;
    public PageSwitch? payCtr;
    public SysNumberAdReward? config;
    public SysGem? gemCfg;
    public RoleModel roleModel = null!;

    public static AdRewardView ShowView() => UIManager.ShowView<AdRewardView>(PkgName.Fight, ComName.AdReward);

    /// <summary>
    /// The first positive column in this order decides: a row with coin 50 and gem 3 is a Coin
    /// offer. A missing row and one without a positive amount both give None.
    /// </summary>
    public static RewardKind KindOf(SysNumberAdReward? row) => row switch
    {
        null => RewardKind.None,
        { coin: > 0 } => RewardKind.Coin,
        { baseHp: > 0 } => RewardKind.BaseHp,
        { gem: > 0 } => RewardKind.Gem,
        { equip: > 0 } => RewardKind.Equip,
        { item: > 0 } => RewardKind.Item,
        { badge: > 0 } => RewardKind.Badge,
        _ => RewardKind.None,
    };

    /// <summary>The goods table's type of a kind: gem 1, equipment 2, item 3, badge 4; 0 for the rest.</summary>
    public static int GemType(RewardKind kind) => kind switch
    {
        RewardKind.Gem => 1,
        RewardKind.Equip => 2,
        RewardKind.Item => 3,
        RewardKind.Badge => 4,
        _ => 0,
    };

    protected override void OnCreate()
    {
        roleModel = GameModel.Get<RoleModel>();
        if (getDiaBtn != null) AutoBindGObject(this, getDiaBtn);
        if (adBtn != null) AutoBindGObject(this, adBtn);
        closeBtn?.Click.Add(_ => Close());
        getDiaBtn?.Click.Add(_ => GetRewardByDia().Forget());
        // AdClaimFlow passes false when a ticket pays at once and true after a video that earned
        // its ticket; GetRewardByAd takes it as makeUp.
        adBtn?.Click.Add(_ => AdClaimFlow.Run(adBtn, AdClaimFlow.StageCaption, GetRewardByAd));
        iconBtn?.Click.Add(_ => ShowGoods());
    }

    protected override void OnActivate()
    {
        DialogHosts.TryParse(PauseReason);
        OnDiaChange();
        PriceTag.Show(getDiaBtn, diaCost, SysGlobalController.main.adRewardCost);
        AdClaimFlow.ShowPrice(adBtn, adCost, payCtr);
        config = FightData.Current is { } run ? SysNumberAdRewardController.GetRandom(run.number) : null;
        if (descText != null) descText.Text = config?.desc ?? "";
        // Cleared first because coin and base HP offers never set it: goods left from an earlier
        // activation would still open in ShowGoods.
        gemCfg = null;
        string? icon = null;
        switch (KindOf(config))
        {
            case RewardKind.Coin:
                SetValue(config!.coin);
                icon = GoldIcon;
                break;
            case RewardKind.BaseHp:
                SetValue(config!.baseHp);
                icon = HeartIcon;
                break;
            case var kind and not RewardKind.None:
                if (valueText != null) valueText.Text = "";
                // The row gives only the kind; which goods it is takes a second draw. With equip 1
                // the kind is Equip, GemType gives 2, and one entry of the type 2 list is taken.
                gemCfg = SysGemController.GetListByType(GemType(kind)).Random();
                icon = gemCfg?.icon;
                break;
        }
        if (iconBtn != null) iconBtn.Icon = icon == null ? "" : $"{PkgName.Common}/{icon}";
        // A stage whose rows all weigh nothing draws no offer: there is nothing to buy.
        if (getDiaBtn != null) getDiaBtn.Touchable = config != null;
        if (adBtn != null) adBtn.Touchable = config != null;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        DialogHosts.TryUnParse(PauseReason);
    }

    public void OnDiaChange()
    {
        var price = SysGlobalController.main.adRewardCost;
        // The price is a list of item id and amount. Without an amount the cost counts as 0 below,
        // and an empty list falls back to the diamond id.
        var count = roleModel.GetItemNum(price is [var id, ..] ? id : SysResourceController.GetDiaSysId());
        if (diaNum != null) diaNum.Text = FormulaExtension.NumdescNormal(count, price is [_, var cost, ..] ? cost : 0);
    }

    public async Task GetRewardByDia()
    {
        // Ends before any request when the role cannot pay. A price of fewer than two entries
        // skips this check and leaves the decision to the server.
        if (SysGlobalController.main.adRewardCost is [var sysId, var cost, ..] && !roleModel.IsCost(sysId, cost))
        {
            PopTip(StringExtension.Red((SysResourceController.GetBySysId(sysId)?.name ?? "") + ShortSuffix));
            return;
        }
        Settle(await RoleController.GetRewardByDia(FightData.fighttime));
    }

    public async Task GetRewardByAd(bool makeUp)
    {
        var result = await RoleController.GetRewardByAd(FightData.fighttime);
        // The compensation dialog needs a failed result and a claim made after a video. An answer
        // that is OK but fails the role check opens nothing, and neither does a failed ticket
        // claim.
        if (!Settle(result) && !result.IsOk() && makeUp) MakeUpView.ShowView(result);
    }

    /// <summary>Grants the drawn reward in the battle, at the loot point.</summary>
    public void GetReward()
    {
        var screen = FightData.Screen;
        switch (KindOf(config))
        {
            case RewardKind.Coin: screen?.CreateDrops(config!.coin); break;
            case RewardKind.BaseHp: FightData.Current?.BaseHpAdd(config!.baseHp); break;
            case RewardKind.None: break;
            default:
                // Drop kinds lie one above the goods types: type 2 goes out as 3.
                if (gemCfg != null) screen?.CreateDrop(gemCfg.type + 1, gemCfg.sysId);
                break;
        }
    }

    private bool Settle(Result result)
    {
        // The role comes enciphered inside its change item, as the role model reads it.
        var role = result.GetData(GameEvent.roleChange);
        // A role wrapped in an object gives its data entry; any other shape is taken as the cipher
        // itself.
        var cipher = role is JsonObject wrapped && wrapped.TryGetPropertyValue("data", out var inner) ? inner : role;
        if (!result.IsOk() || !RoleController.CheckData(cipher.Text())) return false;
        GetReward();
        Close();
        return true;
    }

    private void SetValue(int amount)
    {
        if (valueText != null) valueText.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowGoods()
    {
        // Coin and base HP offers have no gemCfg, so a press on their icon does nothing.
        if (gemCfg == null || iconBtn == null) return;
        switch (gemCfg.type)
        {
            case 1:
                // Collected into a new list, so the battle's own gem list stays unchanged; outside
                // a battle the list is empty.
                var gems = FightData.Current is { } run ? [.. run.gems, .. run.GetGemFormBattery()] : new List<int>();
                FightGemInfo.ShowView(iconBtn, gemCfg.sysId, gems, PopupDirection.Up, 1);
                break;
            case 2: FightEquipInfo.ShowView(iconBtn, gemCfg.sysId, null, PopupDirection.Up, 0, 1); break;
            case 3 or 4: FightItemInfo.ShowView(iconBtn, gemCfg.sysId, null, PopupDirection.Up); break;
        }
    }
}
