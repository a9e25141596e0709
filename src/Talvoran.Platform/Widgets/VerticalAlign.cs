namespace Talvoran.Platform.Widgets;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
