namespace Talvoran.Platform.Widgets;

/// <summary>Where content sits from top to bottom of its box.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
