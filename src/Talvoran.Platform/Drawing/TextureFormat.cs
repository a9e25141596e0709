namespace Talvoran.Platform.Drawing;

/// <summary>How a texture keeps its pixels: a byte a channel, or a float a channel.</summary>
public enum TextureFormat
{
    RGBA32,
    RGBAFloat,
}
