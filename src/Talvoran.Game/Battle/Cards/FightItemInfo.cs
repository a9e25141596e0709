/*
 * Looks up one good by its id and writes its picture, name and description to the card. ShowView
 * stores the id and calls Fresh before opening, so the card opens with its new content.
 */
using Talvoran.Game.Config.Goods;

namespace Talvoran.Game.Battle.Cards;

/// <summary>The card of an item or a badge: its picture, name and what it does.</summary>
public sealed class FightItemInfo : InfoCard<FightItemInfo>
{
    public Slot? icon;
    public TextBlock? nameText;
    public TextBlock? descText;
    public int gemId;
    public List<int>? gems;

    public static FightItemInfo ShowView(Widget target, int gemId, List<int>? gems, PopupDirection direction)
    {
        var card = Get(CardName.ItemInfo);
        card.SetInfo(gemId, gems).Fresh();
        card.Open(target, direction);
        return card;
    }

    public FightItemInfo SetInfo(int id, List<int>? held)
    {
        gemId = id;
        gems = held;
        return this;
    }

    public void Fresh()
    {
        var good = SysGemController.GetBySysId(gemId);
        // An unknown id blanks the fields, so nothing of the good shown before remains.
        if (nameText != null) nameText.Text = good?.name ?? "";
        if (descText != null) descText.Text = good?.desc ?? "";
        if (icon != null) icon.Url = CardName.Common(good?.icon);
    }
}
