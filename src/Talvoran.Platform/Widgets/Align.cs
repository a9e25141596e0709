namespace Talvoran.Platform.Widgets;

/// <summary>Where content sits from left to right of its box.</summary>
public enum Align
{
    Left,
    Center,
    Right,
}
