namespace Talvoran.Platform.Text;

/// <summary>Where the lines of text sit, together, from top to bottom of their box.</summary>
public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
