/*
 * Fills the tabs and renders their list entries. SetRenderers runs once from OnCreate; after that
 * a tab button calls its Fill method, which writes the share collected and sets the list's item
 * count. The count makes the list call its renderer, which turns an index into a catalogue row.
 * Each catalogue therefore has to be in its field before NumItems is set.
 */
using System.Globalization;
using Talvoran.Game.Config.Bosses;
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.Config.Turrets;
using Talvoran.Game.Framework.Time;
using Talvoran.Game.Lobby.Ranks;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Collection;

/// <summary>Filling the six tabs from the role's record and the catalogues.</summary>
public sealed partial class AchiView
{
    /// <summary>
    /// The turret list has a fixed length and covers ids 1 to 9, as its renderer passes index + 1.
    /// </summary>
    public const int TurretTypes = 9;
    public const string MinionTag = "Common/关卡-小怪";
    public const string EliteTag = "Common/关卡-精英";
    public const string BossTag = "Common/关卡-Boss";

    /// <summary>
    /// These catalogues are fields because the renderers index into them after the Fill method has
    /// set the count, for instance while a list scrolls.
    /// </summary>
    private List<SysGem> gems = [];
    private List<SysFetter> fetters = [];
    private List<SysBossType> bosses = [];

    /// <summary>The stage-kind icon of a stage number: the third of a chapter is its boss, the second its elite.</summary>
    public static string StageTag(int number) => number <= 0 ? MinionTag : (number % 3) switch
    {
        2 => EliteTag,
        1 => MinionTag,
        _ => BossTag,
    };

    public void FillNumber()
    {
        // Selected in code because OnActivate calls this method without a press on a tab button.
        if (viewCtr != null) viewCtr.Selected = NumberTab;
        var role = roleModel.main;
        var h = role.h_number;
        if (proText != null) proText.Text = Percent(h, SysNumberController.GetMaxNumber());
        // Zero or less means there is no stage to format, so a fixed text stands in for StageText.
        if (numberText != null) numberText.Text = h > 0 ? RankItem.StageText(h) : "0-0";
        // Stage 7 leaves a remainder of 1 and gets the minion icon, 8 leaves 2 for the elite and 9
        // leaves 0 for the boss.
        numberTag?.Url = StageTag(h);
        if (totalGameTime != null) totalGameTime.Text = TimeExtenstion.GetTimeFormatBySecond2(role.t_gametime);
        if (totalTimes != null) totalTimes.Text = role.t_gametimes.ToString(CultureInfo.InvariantCulture);
        if (totalPassTimes != null) totalPassTimes.Text = role.t_passgame.ToString(CultureInfo.InvariantCulture);
        if (totalCoin != null) totalCoin.Text = role.t_coin.ToString(CultureInfo.InvariantCulture);
    }

    public void FillBatterys()
    {
        // The total counts star rows while the list shows turret types. If the nine types had
        // three stars each, 9 collected stars out of 27 would read 33.33%.
        SetPercent(roleModel.main.batterys, SysBatteryStarController.GetList().Count);
        if (batteryList != null) batteryList.NumItems = TurretTypes;
    }

    public void FillEquips()
    {
        gems = SysGemController.GetList();
        SetPercent(roleModel.main.equips, gems.Count);
        if (equipList != null) equipList.NumItems = gems.Count;
    }

    public void FillFetters()
    {
        fetters = SysFetterController.GetList();
        SetPercent(roleModel.main.fetters, fetters.Count);
        if (fetterList != null) fetterList.NumItems = fetters.Count;
    }

    public void FillRunes()
    {
        // Uses the sorted list that OnCreate prepared and does not load the catalogue again, so
        // the order stays by level.
        SetPercent(roleModel.main.runes, runes.Count);
        if (runeList != null) runeList.NumItems = runes.Count;
    }

    public void FillBosses()
    {
        bosses = SysBossTypeController.GetList();
        SetPercent(roleModel.main.bosses, bosses.Count);
        if (bossList != null) bossList.NumItems = bosses.Count;
    }

    private void SetRenderers()
    {
        // SetInfo or SetConfig must come before Fresh in these chains, since Fresh draws whatever
        // row was set last; a reused entry would otherwise show its previous row.
        Virtualize(batteryList, (index, item) => AddComponent<AchiBatteryList>(item, true).SetInfo(index + 1).Fresh());
        equipList?.ItemRenderer = (index, item) => AddComponent<AchiEquipItem>(item, true).SetConfig(gems[index]).Fresh();
        fetterList?.ItemRenderer = (index, item) => AddComponent<AchiFetterItem>(item, true).SetConfig(fetters[index]).Fresh();
        Virtualize(runeList, (index, item) => AddComponent<AchiRuneItem>(item, true).SetConfig(runes[index]).Fresh());
        Virtualize(bossList, (index, item) => AddComponent<AchiBossItem>(item, true).SetConfig(bosses[index]).Fresh());
    }

    private static void Virtualize(ListView? list, Action<int, Widget> renderer)
    {
        if (list == null) return;
        // A virtual list keeps widgets only for the entries in view and reuses them while
        // scrolling, so a renderer must set everything that differs between rows.
        list.Virtual = true;
        list.ItemRenderer = renderer;
    }
}
