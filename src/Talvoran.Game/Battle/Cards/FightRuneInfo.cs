/*
 * Shows one rune and tells listeners which pads it affects. ShowView hides the card, sets the
 * rune, opens and fills it, then centres it; Fresh broadcasts the pads and OnDeactivate broadcasts
 * null to clear them.
 */
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Framework.Events;

using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Cards;

/// <summary>The card of a learned rune, centred over its icon; the pads it acts on light up while it is open.</summary>
public sealed class FightRuneInfo : InfoCard<FightRuneInfo>
{
    public int runeId;
    public Slot? iconBg;
    public Slot? icon;
    public TextBlock? runeName;
    public TextBlock? runeDesc;
    public PageSwitch? typeCtr;

    public static FightRuneInfo ShowView(Widget target, int runeId, PopupDirection direction)
    {
        var card = Get(CardName.RuneInfo);
        card.Hide();
        card.SetInfo(runeId);
        card.Open(target, direction);
        card.Fresh();
        UIManager.CenterX(target, card.view, 0);
        // Centring can push the card past an edge, so this comes last.
        card.KeepInside();
        return card;
    }

    public FightRuneInfo SetInfo(int id)
    {
        runeId = id;
        return this;
    }

    public void Fresh()
    {
        var rune = SysRuneController.GetBySysId(runeId);
        RuneLook.Fill(rune, iconBg, icon, runeName, runeDesc, typeCtr);
        // A rune with no pads, or an unknown one, sends nothing.
        if (rune?.effectsPos is { Count: > 0 } pads) EventCenter.Broadcast<List<int>?>(GameEvent.runeInfoChange, pads);
    }

    protected override void OnDeactivate()
    {
        EventCenter.Broadcast<List<int>?>(GameEvent.runeInfoChange, null);
        base.OnDeactivate();
    }
}
