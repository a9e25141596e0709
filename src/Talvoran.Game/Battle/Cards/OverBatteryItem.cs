using System.Globalization;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Turrets;
using Talvoran.Game.Framework.Text;

using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Cards;

/// <summary>A turret of a finished run: its picture in its tint, stars, fetters and gems; a click opens its card.</summary>
public sealed class OverBatteryItem : UIComponent
{
    public const int Shown = 1;

    public Battery? battery;
    public Panel? infoCom;
    public PageSwitch? viewCtr;
    public Slot? icon;
    public TextBlock? buffNum;
    public Button? button;
    public ListView? starList;
    public ListView? fetterList;
    public ListView? gemList;
    [OptionalChild] public Button? 领航者;

    public override void SetView(Panel view)
    {
        base.SetView(view);
        AutoBindGObject(this, infoCom!);
        button = view as Button;
        if (fetterList != null) fetterList.ItemRenderer = FetterRenderer;
        if (gemList != null) gemList.ItemRenderer = GemRenderer;
        button?.Click.Set(_ =>
        {
            if (battery != null) FightBatteryInfo.ShowView(view, battery, true, PopupDirection.Down);
        });
    }

    public OverBatteryItem SetInfo(Battery shown)
    {
        battery = shown;
        return this;
    }

    public void Fresh()
    {
        if (battery is not { } turret) return;
        领航者 = null;
        if (viewCtr != null) viewCtr.Selected = Shown;
        if (starList != null) starList.NumItems = turret.star;
        if (fetterList != null) fetterList.NumItems = turret.fetter.Count;
        if (gemList != null) gemList.NumItems = turret.gems.Count;
        TurretLook.Fill(icon, turret.sysId);
        if (buffNum != null)
        {
            buffNum.Text = turret.sysId == LaserTurret ? StackText(turret.GetBuffNumBySpeedOverLay(StackOnOneTarget)) : "";
            buffNum.Visible = buffNum.Text != "";
        }
    }

    // Kinds of speed stack: on every hit (the badge's), and on one target (the laser's).
    private const int StackEveryHit = 1;
    private const int StackOnOneTarget = 2;

    // A finished run mostly holds no stacks; a count of none is left out rather than shown as 0.
    private static string StackText(int stacks) => stacks > 0 ? stacks.ToString(CultureInfo.InvariantCulture) : "";

    /// <summary>The turret whose speed stacks on one target shows its stack count.</summary>
    private const int LaserTurret = 5;

    private void FetterRenderer(int index, Widget item)
    {
        if (battery == null || item is not Button entry) return;
        entry.Icon = CardName.Common(SysFetterController.GetListById(battery.fetter[index])?.FirstOrDefault()?.icon);
    }

    private void GemRenderer(int index, Widget item)
    {
        if (battery == null || item is not Button entry) return;
        var id = battery.gems[index];
        var good = id == 0 ? null : SysGemController.GetBySysId(id);
        entry.Icon = CardName.Common(good?.icon);
        entry.Title = "";
        if (id != SysGemController.领航者) return;
        领航者 = entry;
        entry.Title = StackText(battery.GetBuffNumBySpeedOverLay(StackEveryHit));
    }
}
