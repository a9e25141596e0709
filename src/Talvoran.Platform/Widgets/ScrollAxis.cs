namespace Talvoran.Platform.Widgets;

[Flags]
public enum ScrollAxis
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}
