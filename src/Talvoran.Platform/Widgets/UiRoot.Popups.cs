namespace Talvoran.Platform.Widgets;

public sealed partial class UiRoot
{
    private readonly Dictionary<Widget, Widget?> openers = [];

    /// <summary>Raised with a popup when it has been closed by any means.</summary>
    public UiEvent<Widget> PopupClosed { get; } = new();

    public bool HasPopup => Popups.ChildCount > 0;

    public bool IsPopupShowing(Widget popup) => popup.Parent == Popups;

    /// <summary>
    /// Opens a popup above everything, next to <paramref name="target"/> or at the pointer, kept inside the root. Popups
    /// that the target is not inside of close; the one it is inside stays open beneath the new one.
    /// </summary>
    public void ShowPopup(Widget popup, Widget? target = null, PopupDirection direction = PopupDirection.Auto)
    {
        var opener = target == null ? null : PopupOf(target);
        CloseExcept(opener);
        openers[popup] = opener;
        Popups.AddChild(popup);

        Vector2 place;
        if (target == null)
        {
            place = lastPoint;
        }
        else
        {
            var area = target.RootRect;
            var below = area.Bottom + popup.Height <= Height;
            var above = area.Y >= popup.Height;
            var down = direction switch
            {
                PopupDirection.Down => below || !above,
                PopupDirection.Up => !above && below,
                _ => below || !above,
            };
            place = new Vector2(area.X, down ? area.Bottom : area.Y - popup.Height);
        }
        popup.Position = Vector2.Clamp(place, Vector2.Zero, Vector2.Max(Vector2.Zero, Size - popup.Size)).Rounded();
    }

    /// <summary>Closes a popup and those opened from it; with no argument, every popup.</summary>
    public void HidePopup(Widget? popup = null)
    {
        if (popup == null)
        {
            CloseExcept(null);
            return;
        }
        foreach (var (child, opener) in openers.ToArray())
            if (opener == popup) HidePopup(child);
        if (!openers.Remove(popup) || popup.Parent != Popups) return;
        Popups.RemoveChild(popup);
        PopupClosed.Call(popup);
    }

    // A touch outside every popup closes them all; one inside a popup keeps it and those it was opened from.
    private void CloseOutside(Widget? hit) => CloseExcept(hit == null ? null : PopupOf(hit));

    private void CloseExcept(Widget? keep)
    {
        var kept = new HashSet<Widget>();
        for (var at = keep; at != null; at = openers.GetValueOrDefault(at)) kept.Add(at);
        foreach (var popup in Popups.Children.ToArray())
            if (!kept.Contains(popup)) HidePopup(popup);
    }

    private Widget? PopupOf(Widget widget)
    {
        for (Widget? at = widget; at != null; at = at.Parent)
            if (at.Parent == Popups) return at;
        return null;
    }
}
