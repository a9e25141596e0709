using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Cards;

/// <summary>
/// The base of the info cards: one shared card per class, taken from the package "Common" under the root on first use,
/// opened as a popup next to what was touched and closed by a touch elsewhere. It stays inside the window, also after
/// the offsets that a caller adds.
/// </summary>
public abstract class InfoCard<T> : UIComponent where T : InfoCard<T>, new()
{
    public static T? classView;

    /// <summary>The shared card, made on first use; a draggable card may be dragged anywhere inside the root.</summary>
    protected static T Get(string comName, bool draggable = true)
    {
        if (classView != null) return classView;
        UIManager.LoadResource(PkgName.Common, false, false);
        classView = UIManager.GetGComponentAndBindComponent<Panel, T>(UIManager._root, PkgName.Common, comName, comName, true);
        var card = classView.view;
        card.RemoveFromParent();
        // Cards open from cards, so all share one order and the one opened last lies on top.
        card.SortingOrder = SortingOrder.Popup;
        if (draggable)
        {
            card.Draggable = true;
            card.DragBounds = new Rect(0, 0, UIManager._root.Width, UIManager._root.Height);
        }
        return classView;
    }

    public bool IsOpen => UIManager._root.IsPopupShowing(view);

    /// <summary>Hides the card when it is open; its deactivation runs.</summary>
    public void Hide()
    {
        if (IsOpen) UIManager._root.HidePopup(view);
    }

    /// <summary>Opens the card at the target, hidden first when open, moved by an offset and kept in the window.</summary>
    protected void Open(Widget target, PopupDirection direction, Vector2 offset = default)
    {
        Hide();
        UIManager._root.ShowPopup(view, target, direction);
        view.Position += offset;
        KeepInside();
    }

    /// <summary>Moves the card back inside the root where an offset or a centring took it out.</summary>
    public void KeepInside()
    {
        var root = UIManager._root.Size;
        var most = Vector2.Max(Vector2.Zero, root - view.Size);
        view.Position = Vector2.Clamp(view.Position, Vector2.Zero, most);
    }
}
