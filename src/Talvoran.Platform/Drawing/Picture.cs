using SkiaSharp;

namespace Talvoran.Platform.Drawing;

/// <summary>A named region of an atlas page. It outlives the page: once unloaded, the page is loaded again when drawn.</summary>
public sealed class Picture(Atlas atlas, string name, int page, SKRectI source, Slice? slice)
{
    public string Name => name;

    /// <summary>"Package/name".</summary>
    public string Address => $"{atlas.Name}/{name}";

    public Vector2 Size => new(source.Width, source.Height);

    public Slice? Slice => slice;

    internal SKRectI Source => source;

    /// <summary>Its page can be had, loading it if need be.</summary>
    public bool Available => Image != null;

    /// <summary>The page image, loaded on demand; null when its file is missing.</summary>
    internal SKImage? Image => atlas.Page(page);

    public override string ToString() => Address;
}
