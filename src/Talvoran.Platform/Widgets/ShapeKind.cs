namespace Talvoran.Platform.Widgets;

/// <summary>What a shape widget draws.</summary>
public enum ShapeKind
{
    /// <summary>Nothing drawn: a box that only hosts or takes touches.</summary>
    Empty,
    Rect,
    Ellipse,
}
