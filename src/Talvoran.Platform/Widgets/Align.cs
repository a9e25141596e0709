namespace Talvoran.Platform.Widgets;

public enum Align
{
    Left,
    Center,
    Right,
}
