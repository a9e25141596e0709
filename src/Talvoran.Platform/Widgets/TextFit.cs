namespace Talvoran.Platform.Widgets;

/// <summary>What gives way when a text and its box differ in size.</summary>
public enum TextFit
{
    /// <summary>The box stays; the text wraps and may overflow.</summary>
    None,

    /// <summary>The box takes the text's width and height; lines break only at line breaks.</summary>
    Both,

    /// <summary>The width stays; the text wraps and the box takes its height.</summary>
    Height,

    /// <summary>The box stays; a text too large for it is drawn smaller.</summary>
    Shrink,
}
