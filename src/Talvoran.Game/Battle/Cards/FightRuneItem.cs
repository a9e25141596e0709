/*
 * Draws a learned rune as a small icon, opens its card on a touch and listens for fetterDescChange
 * while active. SetInfo stores the id and Fresh draws it; OnFetterDesc alone turns the highlight
 * on.
 */
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Framework.Events;

using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Cards;

/// <summary>A small learned rune; it lights up while the card of the fetter it counts for is open.</summary>
public sealed class FightRuneItem : UIComponent
{
    public const int Plain = 0;
    public const int Lit = 1;

    public int runeId;
    public Slot? iconBg;
    public Slot? icon;
    public PageSwitch? viewCtr;

    public FightRuneItem SetInfo(int id)
    {
        runeId = id;
        // Clears the highlight, so an item given another rune doesn't keep the former one's.
        if (viewCtr != null) viewCtr.Selected = Plain;
        return this;
    }

    public void Fresh()
    {
        var rune = SysRuneController.GetBySysId(runeId);
        if (iconBg != null) iconBg.Url = RuneLook.Frame(rune);
        if (icon != null) icon.Url = CardName.Common(rune?.icon);
    }

    protected override void OnCreate() =>
        view.Click.Set(_ =>
        {
            // The card opens at the icon, or at the whole item if there is no icon; an unknown
            // rune opens nothing.
            if (SysRuneController.GetBySysId(runeId) != null) FightRuneInfo.ShowView(icon ?? (Widget)view, runeId, PopupDirection.Up);
        });

    protected override void OnActivate()
    {
        base.OnActivate();
        EventCenter.AddListener<int>(GameEvent.fetterDescChange, OnFetterDesc);
    }

    protected override void OnDeactivate()
    {
        EventCenter.RemoveListener<int>(GameEvent.fetterDescChange, OnFetterDesc);
        base.OnDeactivate();
    }

    private void OnFetterDesc(int fetterId)
    {
        var rune = SysRuneController.GetBySysId(runeId);
        // Fetter id 0 turns the highlight off, as does any id other than the rune's own.
        if (viewCtr != null) viewCtr.Selected = fetterId != 0 && fetterId == rune?.fetterId ? Lit : Plain;
    }
}
