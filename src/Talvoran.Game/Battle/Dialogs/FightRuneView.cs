/*
 * Offers the run's runes, redraws them for gold or diamonds, and teaches the one clicked.
 * OnActivate pauses the battle under Reason, listens for changes of both currencies and fills the
 * view; OnDeactivate undoes the pause and the listeners. Both redraws change the offers elsewhere
 * first and then call FreshRunes, which reads them back from FightData.Current. The runes list
 * backs the visible items, and RenderRune looks them up by index.
 */
using System.Globalization;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Badges;

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>
/// The rune choice after a won stage: three offers, one redraw for gold and one for diamonds (any number of diamond
/// redraws with the rune that allows it); the battle waits until one is learned.
/// </summary>
public sealed class FightRuneView : BattleDialog
{
    public const string Reason = ComName.Rune;
    public const string NoGold = "金币不足";
    public const string Short = "不足";

    public ListView? list;
    public Button? freshDiaBtn;
    public Button? freshGoldBtn;
    public TextBlock? diaNum;
    public TextBlock? goldNum;

    /// <summary>The redraws' prices: the diamond one from the tables, the gold one as the run pays it.</summary>
    public TextBlock? diaCost;
    public TextBlock? goldCost;
    public List<int> runes = [];

    public static FightRuneView ShowView() => UIManager.ShowView<FightRuneView>(PkgName.Fight, ComName.Rune);

    public void FreshRunes()
    {
        // The list is replaced before NumItems is set, since rendering reads runes by index.
        // Without a run it is empty and no items show.
        runes = FightData.Current?.GetRuneList() ?? [];
        if (list != null) list.NumItems = runes.Count;
    }

    public void FreshCoin()
    {
        if (goldNum != null) goldNum.Text = FormulaExtension.NumdescNormal(FightData.Current?.coin ?? 0, FightData.freshRunesCostCoin);
    }

    public void OnDiaChange()
    {
        var (resource, price) = Price();
        if (diaNum != null) diaNum.Text = FormulaExtension.NumdescNormal(DialogHosts.role?.GetItemNum(resource) ?? 0, price);
        PriceTag.Show(freshDiaBtn, diaCost, SysGlobalController.main.freshRuneCost);
    }

    /// <summary>
    /// Checks the balance locally, then asks the role for the redraw, and touches the offers only
    /// after an answer that passes CheckData. Any earlier return leaves the offers and the button
    /// as they were.
    /// </summary>
    public async Task FreshRuneByDia()
    {
        var (resource, price) = Price();
        var role = DialogHosts.role;
        // A missing role counts as a balance of 0. With a price of 0 that still passes, which is
        // why the role is tested for null again below.
        if ((role?.GetItemNum(resource) ?? 0) < price)
        {
            PopTip(StringExtension.Red((SysResourceController.GetBySysId(resource)?.name ?? "") + Short));
            return;
        }
        if (role == null || await role.FreshRune(role.fighttime) is not { } data || !role.CheckData(data)) return;
        FreshRunes();
        FightData.Current?.OnFreshRune();
        // Comparing with true also hides the button when there is no run. OnActivate shows it
        // again for the next choice.
        if (freshDiaBtn != null && FightData.Current?.HasRuneSpecial(Config.Runes.SysRuneController.我家有矿) != true) freshDiaBtn.Visible = false;
    }

    /// <summary>The diamond redraw's price: the resource and the amount.</summary>
    public static (int Resource, int Price) Price()
    {
        // The first entry is the resource id and the second the amount, so 3, 20 means 20 of
        // resource 3. A missing or shorter list falls back to diamonds at a price of 0.
        var cost = SysGlobalController.main.freshRuneCost;
        return cost is { Count: >= 2 } ? (cost[0], cost[1]) : (SysResourceController.GetDiaSysId(), 0);
    }

    protected override void OnCreate()
    {
        if (freshDiaBtn != null) AutoBindGObject(this, freshDiaBtn);
        if (freshGoldBtn != null) AutoBindGObject(this, freshGoldBtn);
        if (goldCost != null) goldCost.Text = FightData.freshRunesCostCoin.ToString(CultureInfo.InvariantCulture);
        if (list != null) list.ItemRenderer = RenderRune;
        freshGoldBtn?.Click.Add(_ =>
        {
            // False means nothing was redrawn, so the button stays and only the tip appears.
            if (FightData.Current?.FreshRuneListByCoin() == true)
            {
                FreshRunes();
                freshGoldBtn.Visible = false;
            }
            else PopTip(StringExtension.Red(NoGold));
        });
        // The click does not wait for the redraw; Forget lets the task run on by itself.
        freshDiaBtn?.Click.Add(click => FreshRuneByDia().Forget());
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        DialogHosts.TryParse(Reason);
        // The events report only later changes, so both amounts are also filled by hand below.
        EventCenter.AddListener(GameEvent.coinChange, FreshCoin);
        EventCenter.AddListener(GameEvent.diaChange, OnDiaChange);
        if (freshDiaBtn != null) freshDiaBtn.Visible = true;
        if (freshGoldBtn != null) freshGoldBtn.Visible = true;
        FreshCoin();
        OnDiaChange();
        FreshRunes();
    }

    protected override void OnDeactivate()
    {
        EventCenter.RemoveListener(GameEvent.coinChange, FreshCoin);
        EventCenter.RemoveListener(GameEvent.diaChange, OnDiaChange);
        DialogHosts.TryUnParse(Reason);
        base.OnDeactivate();
    }

    private void RenderRune(int index, Widget item)
    {
        var offer = AddComponent<FightSelectRuneItem>(item, true).SetInfo(runes[index]);
        offer.Fresh();
        // Set replaces the handler where Add would stack another one, and items are rendered again
        // after each redraw. Stacked handlers would learn several runes with one click.
        item.Click.Set(_ =>
        {
            FightData.Current?.StudyRune(offer.runeId);
            CloseView(ComName.Rune);
        });
    }
}
