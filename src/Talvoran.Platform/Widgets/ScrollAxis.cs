namespace Talvoran.Platform.Widgets;

/// <summary>The directions a pane scrolls in.</summary>
[Flags]
public enum ScrollAxis
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}
