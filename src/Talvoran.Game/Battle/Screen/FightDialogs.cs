using Talvoran.Game.Battle.Rules;

namespace Talvoran.Game.Battle.Screen;

/// <summary>
/// The dialogs and cards that the battle screen opens. Each one hangs its opener here when its class is loaded, so the
/// screen knows them by what they do and a missing one opens nothing.
/// </summary>
public static class FightDialogs
{
    public static Action? Rune;
    public static Action? AdReward;
    public static Action? Treasure;
    public static Action? Settings;

    /// <summary>The end-of-battle report, with the run time.</summary>
    public static Action<double>? GameOver;

    /// <summary>The choice of one good of a type (2 equipment, 4 badge).</summary>
    public static Action<int>? GemSelect;

    /// <summary>The store's star odds, next to the widget touched.</summary>
    public static Action<Widget>? StoreOdds;

    /// <summary>A turret's card: the widget, the turret, whether it is a store offer, and whether it opens downwards.</summary>
    public static Action<Widget, Battery, bool, bool>? BatteryInfo;

    /// <summary>A gem's card with the goods the player holds, to mark its recipe partners.</summary>
    public static Action<Widget, int, List<int>>? GemInfo;

    /// <summary>An equipment's card; the bool says whether it opens downwards, as a preview over a pad does.</summary>
    public static Action<Widget, int, bool>? EquipInfo;

    public static Action? HideEquipInfo;

    /// <summary>An item's or badge's card.</summary>
    public static Action<Widget, int>? ItemInfo;
}
