namespace Talvoran.Platform.Widgets;

/// <summary>Where a popup opens next to the widget that asked for it.</summary>
public enum PopupDirection
{
    Auto,
    Up,
    Down,
}
