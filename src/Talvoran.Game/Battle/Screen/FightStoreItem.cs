/*
 * Shows one turret offer of the store and turns a drag of it into a purchase. The screen's list
 * renderer calls SetInfo and then Fresh, which draws from the stored offer. During a drag a second
 * item of this class, dropFightStoreItem, shows the same offer while the view is asked which pad
 * lies under the pointer. On release BuyBattery decides the outcome, and its StoreCode picks the
 * sound, star flight or tip.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Config.Turrets;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Audio;
using Talvoran.Game.UI.Flights;

namespace Talvoran.Game.Battle.Screen;

/// <summary>A store offer: its card on a click; dragged onto a pad it is bought, placed or merged.</summary>
public sealed class FightStoreItem : FightSlot
{
    public const string TipCannotMerge = "无法合成";
    public const string TipUnknown = "未知错误";

    public PageSwitch viewCtr = null!;
    public Slot icon = null!;
    public ListView starList = null!;
    public ListView fetterList = null!;
    public TextBlock costText = null!;
    public Battery? battery;
    public Dictionary<int, PageSwitch> fetterViewCtr = [];

    public override void SetView(Panel view)
    {
        base.SetView(view);
        fetterList.ItemRenderer = FetterRenderer;
    }

    /// <summary>
    /// Only stores the offer, null meaning an empty slot; nothing changes on screen until Fresh is
    /// called.
    /// </summary>
    public FightStoreItem SetInfo(Battery? offer)
    {
        battery = offer;
        return this;
    }

    public override void Fresh()
    {
        // An empty slot cannot be dragged, and returning here lets the rest read the offer without
        // further null checks.
        if (battery == null)
        {
            button.Draggable = false;
            viewCtr.Selected = 0;
            return;
        }
        button.Draggable = true;
        viewCtr.Selected = 1;
        starList.NumItems = battery.star;
        // Emptied before the list is filled, because FetterRenderer adds the badges to it;
        // emptying it afterwards could lose them.
        fetterViewCtr = [];
        fetterList.NumItems = battery.fetter.Count;
        if (SysBatteryController.GetBySysId(battery.sysId) is { } config)
        {
            icon.Url = FightSubstrateView.TurretIcon + config.name;
            icon.Color = ColorExtension.ToColor(config.toColor ?? "FFFFFF");
        }
        costText.Text = battery.GetPrice().ToString();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventCenter.AddListener<int>(GameEvent.fetterDescChange, OnFetterDescChange);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventCenter.RemoveListener<int>(GameEvent.fetterDescChange, OnFetterDescChange);
    }

    protected override void OnClick()
    {
        if (battery != null) FightDialogs.BatteryInfo?.Invoke(button, battery, true, false);
    }

    protected override void OnDragStart(PointerEvent context)
    {
        if (fightView == null) return;
        fightView.dropStoreCom.Visible = true;
        fightView.dropFightStoreItem.SetInfo(battery).Fresh();
    }

    protected override void OnDragMove(PointerEvent context)
    {
        // The -1 stands where a pad's own drag passes its id, since an offer comes from no pad.
        if (battery != null) fightView?.ContainsGoods(context, battery, -1);
    }

    protected override void OnDragEnd(PointerEvent context)
    {
        if (fightView == null || battery == null) return;
        var pad = fightView.ContainsGoods(context, battery, -1);
        // Cleared before the early return, so the pad marker also goes when the drop hits nothing.
        fightView.ClearSelected();
        if (pad == FightView.NoTarget) return;
        // A code without a case here, such as Refused, ends the drag silently.
        switch (FightData.Current!.BuyBattery(battery, pad))
        {
            case StoreCode.Placed:
                AudioManager.PlayEffect(FightView.SoundDraw, 1);
                break;
            case StoreCode.Merged:
                AudioManager.PlayEffect(FightView.SoundUpStar, 1);
                // The star flies from this slot to the pad, and the pad swells only when it lands.
                // The pad is looked up again at that moment, so one that is gone by then is
                // skipped.
                UIAnimation.Get(PkgName.Common, FightSubstrateView.StarFlight).SetXY(GetLocalToRoot())
                    .SetEndXY(fightView.GetSubstrateXYForRoot(pad)).SetP2BesselXY(300, 300).TweenMove(FightSubstrateView.StarSeconds)
                    .OnComplete(() => fightView.GetFightSubstrateView(pad)?.PlayUpStar());
                break;
            case StoreCode.NoGold:
                PopTip(StringExtension.Red(FightView.TipNoGold));
                break;
            case StoreCode.CannotMerge:
                PopTip(StringExtension.Red(TipCannotMerge));
                break;
            case StoreCode.NotAPad:
                PopTip(StringExtension.Red(TipUnknown));
                break;
        }
    }

    /// <summary>
    /// FightSlot calls this after a drop and after a cancelled drag alike, so the early returns in
    /// OnDragEnd need no clean-up of their own.
    /// </summary>
    protected override void OnDragOver()
    {
        if (fightView == null) return;
        fightView.dropStoreCom.Visible = false;
        fightView.handCom.Visible = false;
    }

    private void FetterRenderer(int index, Widget item)
    {
        // The pattern rejects both a missing and an empty list, leaving the badge as it is;
        // otherwise the first row supplies icon and id.
        if (battery == null || SysFetterController.GetListById(battery.fetter[index]) is not [var first, ..]) return;
        var badge = (Button)item;
        badge.Icon = "Common/" + first.icon;
        if (badge.Pages.Count > 0) fetterViewCtr[first.id] = badge.Pages[0];
    }

    private void OnFetterDescChange(int id)
    {
        if (battery == null) return;
        // An id that matches no badge puts them all out.
        foreach (var (key, pages) in fetterViewCtr) pages.Selected = key == id ? 1 : 0;
    }
}
