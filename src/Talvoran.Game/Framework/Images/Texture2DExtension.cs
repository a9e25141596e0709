namespace Talvoran.Game.Framework.Images;

/// <summary>Trims a picture's transparent border, whitens its visible pixels, and resamples it.</summary>
public static class Texture2DExtension
{
    private const double Blank = 0.000001;

    /// <summary>
    /// The smallest block that holds every pixel that is not blank, the whole picture when all are; null on failure.
    /// </summary>
    public static Texture? ClipBlank(Texture orgin)
    {
        try
        {
            int left = int.MaxValue, right = -1, bottom = int.MaxValue, top = -1;
            for (var y = 0; y < orgin.Height; y++)
                for (var x = 0; x < orgin.Width; x++)
                {
                    if (Math.Abs((double)orgin.GetPixel(x, y).A) <= Blank) continue;
                    (left, right, bottom, top) = (Math.Min(left, x), Math.Max(right, x), Math.Min(bottom, y), Math.Max(top, y));
                }
            if (right < 0) (left, right, bottom, top) = (0, orgin.Width - 1, 0, orgin.Height - 1);

            int width = right - left + 1, height = top - bottom + 1;
            var clipped = new Texture(width, height);
            clipped.SetPixels(orgin.GetPixels(left, bottom, width, height));
            clipped.Apply();
            return clipped;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Decodes a PNG or JPEG picture first; the size comes from the picture, not from the arguments.</summary>
    public static Texture? ClipBlank(byte[] bytes, int w, int h) => ClipBlank(Decoded(bytes, w, h));

    /// <summary>
    /// Makes every visible pixel of <paramref name="orgin"/> itself opaque white, unapplied, and returns a copy.
    /// </summary>
    public static Texture? ToWhite(Texture orgin)
    {
        try
        {
            for (var y = 0; y < orgin.Height; y++)
                for (var x = 0; x < orgin.Width; x++)
                    if (orgin.GetPixel(x, y).A != 0) orgin.SetPixel(x, y, Color.White);
            var white = new Texture(orgin.Width, orgin.Height);
            white.SetPixels(orgin.GetPixels());
            white.Apply();
            return white;
        }
        catch (Exception)
        {
            return null;
        }
    }

    public static Texture? ToWhite(byte[] bytes, int w, int h) => ToWhite(Decoded(bytes, w, h));

    /// <summary>A new picture of the target size, sampled bilinearly from the source.</summary>
    public static Texture ScaleTexture(Texture source, int targetWidth, int targetHeight)
    {
        var scaled = new Texture(targetWidth, targetHeight, source.Format);
        for (var y = 0; y < targetHeight; y++)
            for (var x = 0; x < targetWidth; x++)
                scaled.SetPixel(x, y, source.GetPixelBilinear(x / (float)targetWidth, y / (float)targetHeight));
        scaled.Apply();
        return scaled;
    }

    // Whether the bytes held a picture is not asked: an undecodable one stays the empty picture of the given size.
    private static Texture Decoded(byte[] bytes, int w, int h)
    {
        var texture = new Texture(w, h);
        texture.LoadImage(bytes);
        return texture;
    }
}
