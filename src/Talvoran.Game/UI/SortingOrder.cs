namespace Talvoran.Game.UI;

/// <summary>The layers of the screens: a view gets its order once, from its package or else its component name.</summary>
public sealed class SortingOrder
{
    public const int Menu = 9;
    public const int Default = 10;
    public const int Main = 11;
    public const int Popup = 12;
    public const int Login = 13;
    // The popups lie over every screen and dialog, and under the confirmations, the loading locks, the toasts and the
    // update prompt: what a popup's button raises, or what asks for the player's answer meanwhile, comes above it.
    public const int Popups = 89;
    public const int Animation = 99;
    public const int Label_Tip = 100;
    public const int Max = 101;

    public static readonly Dictionary<string, int> pkgMap = new()
    {
        [PkgName.Login] = Login,
        [PkgName.Fight] = Popup,
    };

    public static readonly Dictionary<string, int> sortMap = new()
    {
        [ComName.Fight] = Popup,
        [ComName.Menu] = Menu,
        [ComName.Main] = Main,
        // The compensation opens from the stage offer in a battle as well as from the lobby's screens: it lies with
        // the battle's dialogs, above the shell, and above whichever screen opened it, being shown after it.
        [ComName.MakeUp] = Popup,
        [ComName.Confirm] = 90,
        [ComName.TipWindow] = 91,
        [ComName.AssetLoading] = 93,
        [ComName.TCPLoading] = 94,
        [ComName.Loading] = 95,
        [ComName.UpdateApp] = Max,
    };

    private SortingOrder()
    {
    }

    /// <summary>The package's order first; else the component's; else <see cref="Default"/>.</summary>
    public static void SetSortingOrder(Widget view, string? pkgName = null)
    {
        if (!string.IsNullOrEmpty(pkgName) && pkgMap.TryGetValue(pkgName, out var byPackage))
        {
            view.SortingOrder = byPackage;
            return;
        }
        view.SortingOrder = sortMap.GetValueOrDefault(view.Name, Default);
    }
}
