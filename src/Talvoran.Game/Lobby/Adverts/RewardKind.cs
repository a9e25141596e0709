namespace Talvoran.Game.Lobby.Adverts;

/// <summary>What a stage offer gives: the first of its amounts that is set, in the table's order of precedence.</summary>
public enum RewardKind
{
    None,
    Coin,
    BaseHp,
    Gem,
    Equip,
    Item,
    Badge,
}
