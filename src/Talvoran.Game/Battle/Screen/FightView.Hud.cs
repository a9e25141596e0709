/*
 * Writes the state of the run to the battle screen's labels, buttons and lists, and creates the
 * turret pads. The Fresh methods read FightData.Current and may be called again at any time during
 * a run; the change handlers choose which of them to call. Setting a list's count makes its
 * renderer bind a component to each item and hand it its record. CreateSubstrate enters pads in
 * substrateViews, the list that the lookups by pad id and the range line search.
 */
using System.Globalization;
using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Config.Turrets;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Framework.Timers;
using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Screen;

public partial class FightView
{
    public const string MinionIcon = "Common/关卡-小怪";
    public const string EliteIcon = "Common/关卡-精英";
    public const string BossIcon = "Common/关卡-Boss";
    public const string RuneTipFormat = "第{0}-{1}关可学习新符文";

    /// <summary>
    /// One entry per star count, in the same order as the odds array in FreshProText, which indexes
    /// it.
    /// </summary>
    private static readonly (string Colour, string Symbol)[] OddsLines =
        [("A2988C", "●"), ("42BA5A", "●"), ("40C1FD", "▲"), ("AA09A5", "■"), ("FD9100", "◆")];

    /// <summary>
    /// Valid only while a run exists; without one, the first member access throws.
    /// </summary>
    private static FightData Data => FightData.Current!;

    /// <summary>"chapter-stage" of a stage number: three stages a chapter.</summary>
    public static string StageText(int n) => $"{(n + 2) / 3}-{(n % 3 == 0 ? 3 : n % 3)}";

    /// <summary>
    /// Follows the place within the chapter: stage 7 is minion, 8 elite and 9 boss.
    /// </summary>
    public static string StageIcon(int n) => (n % 3) switch
    {
        1 => MinionIcon,
        2 => EliteIcon,
        _ => BossIcon,
    };

    public void FreshNumberDesc()
    {
        var n = Data.number;
        numberText.Text = StageText(n);
        numberTag.Url = StageIcon(n);
        numberTag2.Url = numberTag.Url;
        numberTagAni.Play();
    }

    public void FreshStoreGoods() => storeList.NumItems = Data.storeGoods.Count;

    public void FreshProText()
    {
        // Has高端购物 shows the odds of one level higher: at level 4 the row of level 5 is read.
        var level = Data.Has高端购物() ? Data.level + 1 : Data.level;
        // Without a row for that level the odds stay as they were.
        if (SysBaseLevelController.GetByLevel(level) is not { } row) return;
        int[] odds = [row.star1, row.star2, row.star3, row.star4, row.star5];
        var lines = odds.Select((value, i) =>
            $"[color=#{OddsLines[i].Colour}][size=20]{OddsLines[i].Symbol} [/size]{value}%[/color]" + (i < 4 ? "   " : ""));
        proTextLab.Title = string.Join("\r\n", lines);
    }

    public void FreshBaseLevel()
    {
        levelText.Text = Data.level.ToString();
        // Returns before the next level's cost is looked up, as there is nothing left to buy.
        if (Data.IsMaxLevel())
        {
            levelViewCtr.Selected = 1;
            baseLevelBtn.Touchable = false;
            return;
        }
        baseLevelBtn.Touchable = true;
        levelViewCtr.Selected = 0;
        // The price belongs to the level being bought: at level 3 the button shows the cost in row
        // 4.
        baseLevelBtn.Title = SysBaseLevelController.GetByLevel(Data.level + 1)?.cost.ToString() ?? "";
    }

    public void FreshCoin() => freshStoreBtn.Title = FormulaExtension.NumdescNormal(Data.coin);

    public void FreshGem() => gemList.NumItems = Data.gems.Count;

    public void OnRuneChange()
    {
        runeList.NumItems = Data.runes.Count;
        speedBtn.Visible = Data.Has时间管理者();
        allFireBtn.Visible = Data.Has集中火力();
        FreshSpeedBtn();
        freshStoreBtnCtr.Selected = Data.Has恶魔契约() ? 1 : 0;
        freshCostText.Text = SysGlobalController.main.freshStoreCost.ToString(CultureInfo.InvariantCulture);
        FreshRuneTip();
    }

    public void FreshRuneTip()
    {
        var n = Data.number;
        // Takes the first later row in list order, so the rows need to ascend by number. At stage
        // 4 with rows 3, 6 and 9 it finds 6, shown as 2-3.
        if (SysSetRuneController.GetList().FirstOrDefault(row => row.number > n) is not { } next)
        {
            runeStudyTip.Visible = false;
            return;
        }
        runeStudyTip.Visible = true;
        var m = next.number;
        runeStudyTip.Text = string.Format(RuneTipFormat, (m + 2) / 3, m % 3 == 0 ? 3 : m % 3);
    }

    public void FreshSpeedBtn()
    {
        var s = roleModel.GetSpeed();
        // Any other stored speed counts as 1, which keeps the page number below within 0 to 2.
        timeScale = s switch
        {
            3 => 3,
            2 => 2,
            _ => 1,
        };
        speedCtr.Selected = (int)timeScale - 1;
        // The timers take the same factor as the view, so both run at one pace.
        TimerManager.timeScale = timeScale;
    }

    public void FreshStopOrPlayBtn() => playOrStopCtr.Selected = pause ? 1 : 0;

    public void ResetStore()
    {
        freshStoreBtn.Touchable = true;
        baseLevelBtn.Touchable = true;
        freshStoreBtn.Grayed = false;
        baseLevelBtn.Grayed = false;
    }

    private void OnStoreChange() => FreshStoreGoods();

    private void OnLevelChange()
    {
        // The level decides both the upgrade price and the star odds, so both are redrawn.
        FreshBaseLevel();
        FreshProText();
    }

    private void OnCoinChange() => FreshCoin();

    private void OnGemChange() => FreshGem();

    private void OnRangeLineChange(int id)
    {
        // Id 0 matches no turret, so sending it hides the range line, as an unknown id does.
        var pad = substrateViews.FirstOrDefault(pad => pad.battery?.id == id && id != 0);
        if (pad == null)
        {
            lineGraph.Visible = false;
            return;
        }
        lineGraph.Visible = true;
        // The line spans the full diameter: a radius of 250 gives a square of 500, centred on the
        // pad.
        var side = 2 * pad.GetRadius();
        lineGraph.SetSize(side, side);
        UIManager.Center(pad.view, lineGraph);
    }

    private void ItemRenderer(int index, Widget item)
    {
        var widget = AddComponent<FightStoreItem>(item, true);
        // SetInfo comes before Fresh, which draws only what SetInfo has stored.
        widget.SetInfo(Data.storeGoods[index]).Fresh();
    }

    private void GemRenderer(int index, Widget item)
    {
        var widget = AddComponent<FightGemItem>(item, true);
        widget.SetInfo(index, Data.gems[index]).Fresh();
    }

    private void RuneRenderer(int index, Widget item) => AddComponent<FightRuneItem>(item, true).SetInfo(Data.runes[index]).Fresh();

    /// <summary>Makes the view of a pad record on its tile, and blocks the tile for the placement check.</summary>
    public FightSubstrateView CreateSubstrate(Substrate info)
    {
        var (x, y) = ATileInfo.GetTileXY(info.id);
        // Tile columns and rows become pixels through the tile size, then shift by the offset
        // shared by the pads.
        var position = new Vector2(ATileInfo.size * x, ATileInfo.size * y) + subOffset;
        var pad = GetGComponentAndBindComponent<Button, FightSubstrateView>(fightCom, PkgName.Fight, PadCom, null, true);
        pad.view.Position = position;
        // FreshBattery reads this record and Fresh draws the turret it finds, so the three steps
        // cannot change places.
        pad.substrate = info;
        pad.FreshBattery();
        pad.Fresh();
        substrateViews.Add(pad);
        walls.Add(ATileInfo.GetLocationXY(info.id));
        return pad;
    }

    public FightSubstrateView? GetFightSubstrateView(int id) => substrateViews.FirstOrDefault(pad => pad.id == id);

    /// <summary>
    /// In field coordinates, for drops. A missing pad gives zero rather than an error, as does one
    /// not yet measured.
    /// </summary>
    public Vector2 GetSubstrateXYForFight(int id) => GetFightSubstrateView(id)?.xy ?? Vector2.Zero;

    /// <summary>
    /// In root coordinates, for the star flights that cross the whole screen.
    /// </summary>
    public Vector2 GetSubstrateXYForRoot(int id) => GetFightSubstrateView(id)?.LocalToRoot() ?? Vector2.Zero;

    /// <summary>Where granted loot lands: the top of tile 42, centred.</summary>
    public Vector2 GetDefualtItemXY()
    {
        // These coordinates are used as they come, without the tile-size factor that
        // CreateSubstrate applies.
        var (x, y) = ATileInfo.GetTileXYSource(42);
        return new Vector2(x, y) + subOffset + new Vector2(85, 0);
    }
}
