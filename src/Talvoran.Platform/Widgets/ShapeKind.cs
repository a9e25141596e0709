namespace Talvoran.Platform.Widgets;

public enum ShapeKind
{
    /// <summary>Nothing drawn: a box that only hosts or takes touches.</summary>
    Empty,
    Rect,
    Ellipse,
}
