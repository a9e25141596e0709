/*
 * Shows a stored run by filtering its record against the config tables and then handing the result
 * to the summary's own Fresh methods. ShowView stores the record and the player's name and id
 * before Show, because OnActivate reads them. OnActivate filters the lists, puts fetters and runes
 * into static fields of Battery, recalculates the turrets and only then fills the lists. One
 * dropped flag is passed through all the filtering and decides on the tip at the end.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Bosses;
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Config.Turrets;
using Talvoran.Game.Framework.Text;

using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>
/// A finished run read from its record, the player's own or another player's: the report's summary with whose run it
/// is. Its turrets are worked out again over the record's fetters and runes. A record may come from anywhere, so
/// missing lists read as empty and entries the tables do not know are left out, with a tip that some were.
/// </summary>
public sealed class FightRankView : RunSummaryView
{
    public const string Unreadable = "部分记录无法显示";
    private const int MaxStar = 7;

    public RoleFightEndData? endData;
    public string playerName = "";
    public string playerId = "";
    public Panel? playerInfo;
    public TextBlock? playerNameText;
    public TextBlock? playerIdText;

    public static FightRankView ShowView(RoleFightEndData data, string name, string id)
    {
        var view = UIManager.ShowView<FightRankView>(PkgName.Fight, ComName.FightRank, false);
        view.SetData(data, name, id).Show();
        return view;
    }

    public FightRankView SetData(RoleFightEndData data, string name, string id)
    {
        endData = data;
        playerName = name ?? "";
        playerId = id ?? "";
        return this;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (playerInfo != null) AutoBindGObject(this, playerInfo);
        closeBtn?.Click.Add(_ => Close());
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Without a record an empty one stands in, so the view opens with empty lists.
        var data = endData ?? new RoleFightEndData();
        var dropped = false;
        var fetters = Known(data.fetters, info => SysFetterController.GetListById(info.id) is { Count: > 0 }, ref dropped);
        var runes = Known(data.runes, id => SysRuneController.GetBySysId(id) != null, ref dropped);
        var special = Known(data.runesSpecial, id => SysRuneController.GetBySysId(id) != null, ref dropped);
        var bosses = Known(data.bosses, boss => boss != null && SysBossTypeController.GetBySysId(boss.sysId) != null, ref dropped);
        var turrets = Known(data.batterys, Readable, ref dropped);

        // The filtered skills are written back into the record's own boss objects, so the record
        // itself changes.
        foreach (var boss in bosses)
            boss.skills = Known(boss.skills, id => SysBossSkillController.GetBySysId(id) != null, ref dropped);
        fetterView?.Fresh(fetters);
        // A stage number of 0 or less is shown as 1.
        FreshNumber(Math.Max(data.number, 1));
        // These lists are static and shared by all turrets, so they must be set before CalcData
        // runs in the loop below.
        Battery.fetters = fetters;
        Battery.runes = runes;
        Battery.runesSpecial = special;
        foreach (var turret in turrets)
        {
            // An unknown gem becomes 0, which the turret item draws as an empty slot, so the other
            // gems keep their places: with 999 unknown, 12, 999, 30 becomes 12, 0, 30. Unknown
            // fetters are removed outright.
            turret.gems = [.. turret.gems.Select(id => SysGemController.GetBySysId(id) == null ? 0 : id)];
            turret.fetter = [.. turret.fetter.Where(id => SysFetterController.GetListById(id) is { Count: > 0 })];
            turret.CalcData();
        }
        FreshLists(data.totalGold, data.useGold, runes, turrets, bosses);
        SetTime(data.gametime);
        if (playerNameText != null)
        {
            // Rich text is off before the name is set, so tags inside a player's name appear as
            // plain characters.
            playerNameText.Rich = false;
            playerNameText.Text = playerName;
        }
        if (playerIdText != null)
        {
            playerIdText.Rich = false;
            playerIdText.Text = playerId;
        }
        if (dropped) PopTip(StringExtension.Red(Unreadable));
    }

    /// <summary>
    /// Rejects stars outside 1 to 7, so 0 and 8 both drop the turret. The null checks matter
    /// because OnActivate runs queries over both lists without testing them again.
    /// </summary>
    private static bool Readable(Battery? turret) =>
        turret is { star: >= 1 and <= MaxStar, gems: not null, fetter: not null } && SysBatteryController.GetBySysId(turret.sysId) != null;

    /// <summary>
    /// Returns a new list in the old order. With five entries of which two are unknown, three are
    /// kept and dropped turns true; it is never set back to false here, so earlier losses survive
    /// later calls. A null list gives an empty one and does not count as a loss.
    /// </summary>
    private static List<T> Known<T>(List<T>? entries, Func<T, bool> known, ref bool dropped)
    {
        if (entries == null) return [];
        var kept = entries.Where(known).ToList();
        if (kept.Count < entries.Count) dropped = true;
        return kept;
    }
}
