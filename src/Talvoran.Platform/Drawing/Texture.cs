using SkiaSharp;

namespace Talvoran.Platform.Drawing;

/// <summary>
/// A picture whose pixels code can read and write, with straight alpha; column x from the left, row y from the top.
/// Drawing sees a change once <see cref="Apply"/> has run.
/// </summary>
public sealed class Texture : EngineObject
{
    private byte[]? bytes;
    private float[]? floats;
    private SKImage? picture;

    public Texture(int width, int height, TextureFormat format = TextureFormat.RGBA32)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Resize(width, height, format);
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public TextureFormat Format { get; private set; }

    /// <summary>The picture as last applied, for drawing.</summary>
    internal SKImage? Picture => picture;

    /// <summary>A PNG or JPEG picture, or null when the bytes hold none.</summary>
    public static Texture? Decode(byte[] data)
    {
        var texture = new Texture(0, 0);
        return texture.LoadImage(data) ? texture : null;
    }

    /// <summary>
    /// Takes the size and pixels of a PNG or JPEG picture, and applies them; false, unchanged, when it holds none.
    /// </summary>
    public bool LoadImage(byte[] data)
    {
        using var codec = SKCodec.Create(new MemoryStream(data));
        if (codec == null) return false;
        var info = codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul);
        using var decoded = SKBitmap.Decode(codec, info);
        if (decoded == null) return false;
        Resize(info.Width, info.Height, TextureFormat.RGBA32);
        decoded.GetPixelSpan().CopyTo(bytes);
        Apply();
        return true;
    }

    public Color GetPixel(int x, int y)
    {
        var at = Index(x, y);
        return bytes != null
            ? Color.FromBytes(bytes[at], bytes[at + 1], bytes[at + 2], bytes[at + 3])
            : new Color(floats![at], floats[at + 1], floats[at + 2], floats[at + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var at = Index(x, y);
        if (bytes != null)
        {
            bytes[at] = ToByte(color.R);
            bytes[at + 1] = ToByte(color.G);
            bytes[at + 2] = ToByte(color.B);
            bytes[at + 3] = ToByte(color.A);
        }
        else
        {
            (floats![at], floats[at + 1], floats[at + 2], floats[at + 3]) = (color.R, color.G, color.B, color.A);
        }
    }

    /// <summary>The pixels of a block, row by row.</summary>
    public Color[] GetPixels(int x, int y, int width, int height)
    {
        var block = new Color[width * height];
        for (var row = 0; row < height; row++)
            for (var column = 0; column < width; column++) block[row * width + column] = GetPixel(x + column, y + row);
        return block;
    }

    public Color[] GetPixels() => GetPixels(0, 0, Width, Height);

    public void SetPixels(int x, int y, int width, int height, Color[] colors)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(colors.Length, width * height);
        for (var row = 0; row < height; row++)
            for (var column = 0; column < width; column++) SetPixel(x + column, y + row, colors[row * width + column]);
    }

    public void SetPixels(Color[] colors) => SetPixels(0, 0, Width, Height, colors);

    /// <summary>The colour between pixel centres at (u, v), each from 0 to 1 across the picture; edges are held.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        if (Width == 0 || Height == 0) return Color.Clear;
        float x = u * Width - 0.5f, y = v * Height - 0.5f;
        int left = (int)MathF.Floor(x), top = (int)MathF.Floor(y);
        float across = x - left, down = y - top;
        var upper = Color.Lerp(Clamped(left, top), Clamped(left + 1, top), across);
        var lower = Color.Lerp(Clamped(left, top + 1), Clamped(left + 1, top + 1), across);
        return Color.Lerp(upper, lower, down);
    }

    /// <summary>Makes the pixels as they are now the picture that is drawn.</summary>
    public void Apply()
    {
        picture?.Dispose();
        picture = null;
        if (Width == 0 || Height == 0) return;
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        picture = SKImage.FromPixelCopy(info, bytes ?? [.. floats!.Select(ToByte)]);
    }

    public byte[] EncodeToPng()
    {
        Apply();
        using var data = picture?.Encode(SKEncodedImageFormat.Png, 100);
        return data?.ToArray() ?? [];
    }

    public override Texture Instantiate()
    {
        var copy = (Texture)base.Instantiate();
        copy.bytes = bytes?.ToArray();
        copy.floats = floats?.ToArray();
        copy.picture = null;
        copy.Apply();
        return copy;
    }

    public override void DestroyNow()
    {
        picture?.Dispose();
        picture = null;
        base.DestroyNow();
    }

    private void Resize(int width, int height, TextureFormat format)
    {
        (Width, Height, Format) = (width, height, format);
        bytes = format == TextureFormat.RGBA32 ? new byte[width * height * 4] : null;
        floats = format == TextureFormat.RGBAFloat ? new float[width * height * 4] : null;
    }

    private Color Clamped(int x, int y) => GetPixel(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside {Width} x {Height}.");
        return (y * Width + x) * 4;
    }

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
