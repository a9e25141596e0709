using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Goods;

namespace Talvoran.Game.Battle.Cards;

/// <summary>Opens the card that fits a good's kind: gem, equipment, or item and badge.</summary>
public static class GoodCard
{
    public const int Gem = 1;
    public const int Equip = 2;
    public const int Item = 3;
    public const int Badge = 4;

    /// <summary>The goods that a gem's card counts as held: the inventory less this one copy, then what turrets hold.</summary>
    public static List<int> HeldBesides(int gemId)
    {
        if (FightData.Current is not { } fight) return [];
        var held = new List<int>(fight.gems);
        held.Remove(gemId);
        held.AddRange(fight.GetGemFormBattery());
        return held;
    }

    /// <summary>The card of a treasure content or a choice, above it.</summary>
    public static void ShowAbove(Widget target, int gemId)
    {
        switch (SysGemController.GetBySysId(gemId)?.type)
        {
            case Gem:
                FightGemInfo.ShowView(target, gemId, HeldBesides(gemId), PopupDirection.Up, FightGemInfo.MarkHeld);
                break;
            case Equip:
                FightEquipInfo.ShowView(target, gemId, null, PopupDirection.Up, 0, 1);
                break;
            case Item or Badge:
                FightItemInfo.ShowView(target, gemId, null, PopupDirection.Up);
                break;
        }
    }
}
