/*
 * Renders one turret type as a row of star buttons. SetView installs the renderer, SetInfo picks
 * the type, and Fresh loads its star rows and sets the item count, which makes the list call
 * RenderStar for each entry. RenderStar compares the star with the role's record and wires the
 * click that opens the turret's card. The card is fed from one static Battery shared by all rows.
 */
using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Turrets;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Collection;

/// <summary>One turret type as a row of its stars; each collected star opens the turret's card at that star.</summary>
public sealed class AchiBatteryList : UIComponent
{
    public const string TurretPrefix = "Common/炮塔-";

    /// <summary>
    /// Overwritten at each click and not created anew, so its values hold only until another star
    /// is opened.
    /// </summary>
    public static readonly Battery battery = new() { id = 0, sysId = 0, star = 1, gems = [0, 0, 0], fetter = [] };

    public int sysId;
    public ListView? list;
    public List<SysBatteryStar> datas = [];
    public RoleModel roleModel = null!;

    /// <summary>
    /// Only stores the id and returns the component for chaining; nothing changes on screen until
    /// Fresh is called.
    /// </summary>
    public AchiBatteryList SetInfo(int id)
    {
        sysId = id;
        return this;
    }

    public override void SetView(Panel view)
    {
        base.SetView(view);
        roleModel = GameModel.Get<RoleModel>();
        if (list != null) list.ItemRenderer = RenderStar;
    }

    public void Fresh()
    {
        // A type without star rows gives an empty list, and the row then shows no entries.
        datas = SysBatteryStarController.GetListByBatteryId(sysId) ?? [];
        if (list != null) list.NumItems = datas.Count;
    }

    private void RenderStar(int index, Widget item)
    {
        // List indexes start at 0 and stars at 1, so index 2 stands for star 3.
        var star = index + 1;
        var type = SysBatteryController.GetBySysId(sysId);
        if (item is not Button entry) return;
        entry.Icon = TurretPrefix + type?.name;
        if (entry.GetChild("icon") is Slot icon && type?.toColor is { } tint) icon.Color = ColorExtension.ToColor(tint);
        if (entry.GetChild("starList") is ListView stars) stars.NumItems = star;
        // The role records ids of star rows, not of turret types, so owning star 1 does not light
        // star 2. A star without a row counts as not collected.
        var row = SysBatteryStarController.GetByTagIdAndStar(sysId, star);
        var collected = row != null && roleModel.main.batterys?.Contains(row.sysId) == true;
        if (entry.GetPageSwitch("viewCtr") is { } pages) pages.Selected = collected ? 1 : 0;
        entry.Touchable = collected;
        // Entries are reused across rows: the handler is replaced, never added to.
        entry.Click.Clear();
        // The handler keeps this entry's star, but reads sysId from the component when the click
        // happens.
        entry.Click.Add(_ =>
        {
            battery.sysId = sysId;
            battery.star = star;
            battery.CalcDataByStore();
            FightBatteryInfo.ShowView(entry, battery, true, PopupDirection.Up);
        });
    }
}
