using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Rules;

namespace Talvoran.Game.Battle.Screen;

/// <summary>
/// The dialogs and cards that the battle screen opens, by what they do. The stage advert reward belongs to the lobby,
/// which hangs its opener here.
/// </summary>
public static class FightDialogs
{
    public static Action? Rune = () => FightRuneView.ShowView();
    public static Action? AdReward;
    public static Action? Treasure = () => FightTreasureView.ShowView();
    public static Action? Settings = () => FightSettingView.ShowView();

    /// <summary>The end-of-battle report, with the run time.</summary>
    public static Action<double>? GameOver = time => GameOverView.ShowView(time);

    /// <summary>The choice of one good of a type (2 equipment, 4 badge).</summary>
    public static Action<int>? GemSelect = type => GemSelectView.ShowView(type);

    /// <summary>The store's star odds, next to the widget touched.</summary>
    public static Action<Widget>? StoreOdds = target => FightStoreProInfo.ShowView(target);

    /// <summary>A turret's card: the widget, the turret, whether it is a store offer, and whether it opens downwards.</summary>
    public static Action<Widget, Battery, bool, bool>? BatteryInfo = (target, battery, goods, down) =>
        FightBatteryInfo.ShowView(target, battery, goods, down ? PopupDirection.Down : PopupDirection.Up);

    /// <summary>A gem's card with the goods the player holds, to mark its recipe partners.</summary>
    public static Action<Widget, int, List<int>>? GemInfo = (target, gem, held) => FightGemInfo.ShowView(target, gem, held, PopupDirection.Up, 1);

    /// <summary>An equipment's card; the bool says whether it opens downwards, as a preview over a pad does.</summary>
    public static Action<Widget, int, bool>? EquipInfo = (target, gem, down) =>
        FightEquipInfo.ShowView(target, gem, null, down ? PopupDirection.Down : PopupDirection.Up, 0, 1);

    public static Action? HideEquipInfo = FightEquipInfo.HideView;

    /// <summary>An item's or badge's card.</summary>
    public static Action<Widget, int>? ItemInfo = (target, gem) => FightItemInfo.ShowView(target, gem, null, PopupDirection.Up);
}
