/*
 * Fills the shared goods card for an equipment and adds the pictures of its parts. ShowView sets
 * the gem, list and page, calls Fresh and only then opens the card.
 */
using Talvoran.Game.Config.Goods;

namespace Talvoran.Game.Battle.Cards;

/// <summary>The card of an equipment: its picture, name and effect, and the two gems it is made of.</summary>
public sealed class FightEquipInfo : GoodsCard<FightEquipInfo>
{
    public Slot? icon1;
    public Slot? icon2;

    public static FightEquipInfo ShowView(Widget target, int gemId, List<int>? gems, PopupDirection direction, float offX, int page)
    {
        var card = Get(CardName.EquipInfo);
        card.SetInfo(gemId, gems).SetCtrIndex(page).Fresh();
        card.Open(target, direction, new Vector2(offX, 0));
        return card;
    }

    /// <summary>
    /// Does nothing when no card exists yet.
    /// </summary>
    public static void HideView() => classView?.Hide();

    public override void Fresh()
    {
        base.Fresh();
        var good = SysGemController.GetBySysId(gemId);
        var parts = good?.composition ?? [];
        // Each part is looked up by its place in the composition; a missing part or row leaves its
        // slot empty.
        if (icon1 != null) icon1.Url = parts.Count > 0 ? CardName.Common(SysGemController.GetBySysId(parts[0])?.icon) : "";
        if (icon2 != null) icon2.Url = parts.Count > 1 ? CardName.Common(SysGemController.GetBySysId(parts[1])?.icon) : "";
    }
}
