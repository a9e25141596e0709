namespace Talvoran.Game.Battle.Field;

/// <summary>The kind of a piece of loot; a good's own type plus one.</summary>
public enum DropType
{
    Coin = 1,
    Gem = 2,
    Equip = 3,
    Item = 4,
    Badge = 5,
}
