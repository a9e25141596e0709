namespace Talvoran.Platform.Text;

/// <summary>How a text and its box adapt to each other.</summary>
public enum TextAutoSize
{
    /// <summary>The box stays as it is; the text wraps inside it (unless single line) and may overflow it.</summary>
    None,

    /// <summary>The box takes the size of the text, which does not wrap.</summary>
    Both,

    /// <summary>The width stays, the text wraps inside it and the box takes its height.</summary>
    Height,

    /// <summary>The box stays; a text too large for it is scaled down until it fits.</summary>
    Shrink,
}
