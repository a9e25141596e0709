using System.Globalization;
using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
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
    public FightFetterView? fetterView;
    public Transition? t0;
    public PageSwitch? viewCtr;
    public List<Battery> batteries = [];

    public List<int> runes = [];
    public List<BossInfo> bosses = [];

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
    protected void FreshLists(int totalGold, int useGold, List<int> runeIds, List<Battery> turrets, List<BossInfo> met)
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
        // The view is kept between showings, and each shows another run: from its first row, not where the last was left.
        batteryList?.ScrollPane?.SetPosition(Vector2.Zero, false);
        enemyList?.ScrollPane?.SetPosition(Vector2.Zero, false);
    }

    protected override void OnCreate()
    {
        if (fetterCom != null) fetterView = AddComponent<FightFetterView>(fetterCom, true);
        if (runeList != null) runeList.ItemRenderer = RuneRenderer;
        if (batteryList != null) batteryList.ItemRenderer = BatteryRenderer;
        if (enemyList != null) enemyList.ItemRenderer = BossRenderer;
    }

    public void RuneRenderer(int index, Widget item) => AddComponent<FightRuneItem>(item, true).SetInfo(runes[index]).Fresh();

    public void BatteryRenderer(int index, Widget item) => AddComponent<OverBatteryItem>(item, true).SetInfo(batteries[index]).Fresh();

    public void BossRenderer(int index, Widget item) => AddComponent<FightBossInfo>(item, true).SetInfo(bosses[index]).Fresh();
}
