using System.Globalization;
using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Framework.Time;

using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>
/// The summary of one run that the report and the viewer of recorded battles share: stage, time, gold, the runes
/// learned, the turrets with their stars, fetters and gems, the fetters and the bosses met.
/// </summary>
public abstract class RunSummaryView : BattleDialog
{
    /// <summary>Turrets fill one row up to four, two rows from five.</summary>
    public const float OneRow = 170;
    public const float TwoRows = 350;
    public const int RowTurrets = 4;

    /// <summary>From this stage on the run counts as overtime and the stage shows on its second page.</summary>
    public const int Overtime = 30;

    public Button? closeBtn;
    public Slot? numberTag;
    public TextBlock? numberText;
    public TextBlock? timeText;
    public TextBlock? goldText;
    public TextBlock? runeTip;
    public TextBlock? batteryTip;
    public TextBlock? bossTip;
    public ListView? runeList;
    public ListView? batteryList;
    public ListView? enemyList;
    public Panel? fetterCom;
    public ListView? fetterList;
    public TextBlock? fetterTip;
    public Transition? t0;
    public PageSwitch? viewCtr;
    public List<Battery> batteries = [];

    public List<int> runes = [];
    public List<BossInfo> bosses = [];
    public List<FetterInfo> fetters = [];

    /// <summary>"chapter-stage": three stages to a chapter.</summary>
    public static string StageText(int n) =>
        string.Format(CultureInfo.InvariantCulture, "{0}-{1}", (n + 2) / 3, n % 3 == 0 ? 3 : n % 3);

    /// <summary>Minion, elite, then boss.</summary>
    public static string StageIcon(int n) => (n % 3) switch
    {
        1 => CardName.StageMinion,
        2 => CardName.StageElite,
        _ => CardName.StageBoss,
    };

    public static string GoldText(int total, int used) =>
        string.Format(CultureInfo.InvariantCulture, "{0}  ({1})", total, StringExtension.Red(used.ToString(CultureInfo.InvariantCulture)));

    public void FreshNumber(int n)
    {
        if (numberText != null) numberText.Text = StageText(n);
        if (numberTag != null) numberTag.Url = StageIcon(n);
        if (viewCtr != null) viewCtr.Selected = n >= Overtime ? 1 : 0;
    }

    public void SetTime(double seconds)
    {
        if (timeText != null) timeText.Text = TimeExtenstion.GetTimeFormatBySecondToMs(seconds);
    }

    /// <summary>Fills everything below the stage and the time.</summary>
    protected void FreshLists(int totalGold, int useGold, List<int> runeIds, List<Battery> turrets, List<BossInfo> met, List<FetterInfo> run)
    {
        if (goldText != null) goldText.Text = GoldText(totalGold, useGold);
        runes = runeIds;
        if (runeList != null) runeList.NumItems = runes.Count;
        if (runeTip != null) runeTip.Visible = runes.Count == 0;
        batteries = turrets;
        if (batteryTip != null) batteryTip.Visible = batteries.Count == 0;
        if (batteryList != null)
        {
            batteryList.NumItems = batteries.Count;
            batteryList.Height = batteries.Count > RowTurrets ? TwoRows : OneRow;
        }
        bosses = met;
        if (enemyList != null) enemyList.NumItems = bosses.Count;
        if (bossTip != null) bossTip.Visible = bosses.Count == 0;
        fetters = run;
        if (fetterList != null) fetterList.NumItems = fetters.Count;
        if (fetterTip != null) fetterTip.Visible = fetters.Count == 0;
    }

    protected override void OnCreate()
    {
        if (fetterCom != null) AutoBindGObject(this, fetterCom);
        if (runeList != null) runeList.ItemRenderer = RuneRenderer;
        if (batteryList != null) batteryList.ItemRenderer = BatteryRenderer;
        if (enemyList != null) enemyList.ItemRenderer = BossRenderer;
        if (fetterList != null) fetterList.ItemRenderer = RenderFetter;
    }

    public void RuneRenderer(int index, Widget item) => AddComponent<FightRuneItem>(item, true).SetInfo(runes[index]).Fresh();

    public void BatteryRenderer(int index, Widget item) => AddComponent<OverBatteryItem>(item, true).SetInfo(batteries[index]).Fresh();

    public void BossRenderer(int index, Widget item) => AddComponent<FightBossInfo>(item, true).SetInfo(bosses[index]).Fresh();

    /// <summary>
    /// The pieces out of the next level's need, or out of the top level's once every level is reached; a fetter of no
    /// known level shows its pieces alone.
    /// </summary>
    public static string FetterProgress(FetterInfo info)
    {
        if (SysFetterController.GetListById(info.id) is not [_, ..] rows) return info.num.ToString(CultureInfo.InvariantCulture);
        var target = rows.FirstOrDefault(row => row.num > info.num) ?? rows[^1];
        return string.Format(CultureInfo.InvariantCulture, "{0}/{1}", info.num, target.num);
    }

    // A touch opens the fetter's card, as on the battle screen's panel.
    private void RenderFetter(int index, Widget item)
    {
        if (item is not Button entry) return;
        var info = fetters[index];
        var rows = SysFetterController.GetListById(info.id);
        entry.Icon = CardName.Common(rows?.FirstOrDefault()?.icon);
        entry.Title = FetterProgress(info);
        entry.Grayed = SysFetterController.GetActiveFetter(info.id, info.num) == null;
        entry.Click.Set(_ => FightFetterDesc.ShowView(entry, info.id, info.num, true));
    }
}
