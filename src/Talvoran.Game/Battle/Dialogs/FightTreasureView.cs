using System.Globalization;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Text;

using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>
/// A treasure after a won stage: goods and gold worth the row's budget, re-rolled for gold as often as the player pays;
/// taking it spills everything onto the field as loot.
/// </summary>
public sealed class FightTreasureView : BattleDialog
{
    public const string Reason = ComName.Treasure;

    /// <summary>The loot kind of a good is its type plus one; gold has its own.</summary>
    public const int CoinDrop = 1;

    public ListView? list;
    public Button? okBtn;
    public Button? freshBtn;
    public TextBlock? title;
    public TextBlock? goldNum;
    public List<int> resources = [];
    public SysTreasure? config;

    public static FightTreasureView ShowView() => UIManager.ShowView<FightTreasureView>(PkgName.Fight, ComName.Treasure);

    public void FreshCoin()
    {
        if (goldNum != null) goldNum.Text = FormulaExtension.NumdescNormal(FightData.Current?.coin ?? 0, config?.freshCost ?? 0);
    }

    public void FreshResources()
    {
        resources = SysGemController.GetResources(config?.price ?? 0);
        if (list != null) list.NumItems = resources.Count;
    }

    /// <summary>Every content as loot at the item point: gold as coins, a good as one drop of its kind.</summary>
    public void GetReward()
    {
        var screen = FightData.Screen;
        foreach (var content in resources)
        {
            if (content < 0) screen?.CreateDrops(-content);
            else if (SysGemController.GetBySysId(content) is { } good) screen?.CreateDrop(good.type + 1, good.sysId);
        }
    }

    protected override void OnCreate()
    {
        if (list != null) list.ItemRenderer = (index, item) => AddComponent<FightTreasureItem>(item, true).SetInfo(resources[index]).Fresh();
        freshBtn?.Click.Add(_ =>
        {
            if (FightData.Current?.FreshTreasure(config?.freshCost ?? 0) == true) FreshResources();
            else PopTip(StringExtension.Red(FightRuneView.NoGold));
        });
        okBtn?.Click.Add(_ =>
        {
            GetReward();
            Close();
        });
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        DialogHosts.TryParse(Reason);
        EventCenter.AddListener(GameEvent.coinChange, FreshCoin);
        config = SysTreasureController.GetByNumber(FightData.Current?.number ?? 0);
        if (title != null) title.Text = config?.name ?? "";
        if (freshBtn != null) freshBtn.Title = (config?.freshCost ?? 0).ToString(CultureInfo.InvariantCulture);
        FreshResources();
        FreshCoin();
    }

    protected override void OnDeactivate()
    {
        DialogHosts.TryUnParse(Reason);
        EventCenter.RemoveListener(GameEvent.coinChange, FreshCoin);
        base.OnDeactivate();
    }
}
