namespace Talvoran.Platform.Widgets;

/// <summary>How a slot fits its picture or component into its box.</summary>
public enum Fill
{
    /// <summary>At its own size.</summary>
    None,

    /// <summary>As large as fits, keeping its shape.</summary>
    Contain,

    /// <summary>Covers the box, keeping its shape.</summary>
    Cover,

    /// <summary>Exactly the box.</summary>
    Stretch,
}
