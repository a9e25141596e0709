namespace Talvoran.Platform.Text;

/// <summary>Where each line of text sits from left to right of its box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
