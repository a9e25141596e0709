/*
 * Opens the collection screen and drives its tabs. OnCreate installs the list renderers, connects
 * each tab button to its Fill method and loads the runes in display order. OnActivate unlocks the
 * tabs and returns to the record tab at each showing. The Fill methods share the role model, the
 * widgets and the rune list held here, and report progress through SetPercent or Percent.
 */
using System.Globalization;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Lobby.Screens;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Collection;

/// <summary>
/// The player's records and collections in six tabs: the record, then turrets by star, goods, fetters, runes and
/// bosses, each with the share collected. Collected entries open the battle's cards; the rest stay dim.
/// </summary>
public sealed partial class AchiView : LobbyScreen
{
    public const int NumberTab = 0;
    public const int BatteryTab = 1;
    public const int EquipTab = 2;
    public const int FetterTab = 3;
    public const int RuneTab = 4;
    public const int BossTab = 5;

    public PageSwitch? viewCtr;
    public Button? closeBtn;
    public Button? numberBtn;
    public Button? batteryBtn;
    public Button? equipBtn;
    public Button? fetterBtn;
    public Button? runeBtn;
    public Button? bossBtn;
    public TextBlock? proText;
    public Slot? numberTag;
    public TextBlock? numberText;
    public TextBlock? totalGameTime;
    public TextBlock? totalTimes;
    public TextBlock? totalPassTimes;
    public TextBlock? totalCoin;
    public ListView? batteryList;
    public ListView? equipList;
    public ListView? fetterList;
    public ListView? runeList;
    public ListView? bossList;
    /// <summary>
    /// Loaded and sorted once in OnCreate; both the rune count and the rune renderer depend on this
    /// same order.
    /// </summary>
    public List<SysRune> runes = [];
    public RoleModel roleModel = null!;
    public Panel? record;

    public override void SetView(Panel view)
    {
        base.SetView(view);
        if (record != null) AutoBindGObject(this, record);
    }

    public static AchiView ShowView() => UIManager.PushView<AchiView>(PkgName.Main, ComName.Achi);

    /// <summary>The share collected with two decimals; nothing collected, or nothing to collect, is 0.00%.</summary>
    public static string Percent(int collected, int total) =>
        (total > 0 ? (double)collected / total * 100 : 0).ToString("f2", CultureInfo.InvariantCulture) + "%";

    protected override void OnCreate()
    {
        roleModel = GameModel.Get<RoleModel>();
        closeBtn?.Click.Add(_ => PopView());
        // Renderers are in place before a Fill method can set an item count, which is when the
        // lists need them.
        SetRenderers();
        (Button? Button, Action Fill)[] tabs =
        [
            (numberBtn, FillNumber), (batteryBtn, FillBatterys), (equipBtn, FillEquips),
            (fetterBtn, FillFetters), (runeBtn, FillRunes), (bossBtn, FillBosses),
        ];
        // Each handler captures its own button and fill, so one loop serves all six tabs; a button
        // missing from the layout is skipped.
        foreach (var (button, fill) in tabs)
            button?.Click.Add(_ =>
            {
                // The pressed tab is locked and the other five are released, so a second press
                // cannot fill the same tab again.
                foreach (var (other, _) in tabs) other?.Touchable = other != button;
                fill();
            });
        runes = SysRuneController.GetList();
        // Sorted by level first and by sysId within a level, so level 1 with id 9 comes before
        // level 2 with id 5.
        runes.Sort((a, b) => a.level != b.level ? a.level.CompareTo(b.level) : a.sysId.CompareTo(b.sysId));
    }

    protected override void OnActivate()
    {
        // The tab pressed last in an earlier showing is still locked, and without this it could
        // not be reopened from the record tab.
        foreach (var button in (Button?[])[numberBtn, batteryBtn, equipBtn, fetterBtn, runeBtn, bossBtn]) button?.Touchable = true;
        FillNumber();
    }

    private void SetPercent(List<int>? collected, int total)
    {
        // A role without a record list counts as 0 collected; with 7 entries out of 30 the text
        // reads 23.33%.
        if (proText != null) proText.Text = Percent(collected?.Count ?? 0, total);
    }
}
