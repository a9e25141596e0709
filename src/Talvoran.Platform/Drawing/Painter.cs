using SkiaSharp;
using Talvoran.Platform.Widgets;

namespace Talvoran.Platform.Drawing;

/// <summary>Draws pictures and flat shapes with a tint, an alpha and greying, reusing its paints and filters.</summary>
public static class Painter
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private static readonly SKPaint ImagePaint = new() { IsAntialias = true, Color = SKColors.White };
    private static readonly SKPaint ShapePaint = new() { IsAntialias = true };
    private static readonly Dictionary<(uint, bool), SKColorFilter?> Filters = [];
    private const int MostSliced = 512;
    private const int MostSlicedArea = 1080 * 2160;
    private static readonly Dictionary<(Picture Picture, int Width, int Height, SKColorFilter? Filter), SKImage> SlicedCache = [];

    // Luminance weights; the result keeps the colour's alpha.
    private static readonly float[] GrayMatrix =
    [
        0.30f, 0.59f, 0.11f, 0, 0,
        0.30f, 0.59f, 0.11f, 0, 0,
        0.30f, 0.59f, 0.11f, 0, 0,
        0, 0, 0, 1, 0,
    ];

    public static SKColor ToSkia(Color color, float alpha = 1) =>
        new((byte)(Math.Clamp(color.R, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(color.G, 0, 1) * 255 + 0.5f),
            (byte)(Math.Clamp(color.B, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(color.A * alpha, 0, 1) * 255 + 0.5f));

    /// <summary>The colour as drawn under a look: faded, and grey when the look is grey.</summary>
    public static SKColor Shade(Color color, Look look)
    {
        if (look.Gray)
        {
            var luminance = color.R * 0.30f + color.G * 0.59f + color.B * 0.11f;
            color = new Color(luminance, luminance, luminance, color.A);
        }
        return ToSkia(color, look.Alpha);
    }

    /// <summary>Draws the picture into a rectangle; a sliced one keeps its corners, shrunk only when the rectangle is smaller.</summary>
    public static void DrawPicture(SKCanvas canvas, Picture picture, SKRect target, Color tint, Look look,
        SKBlendMode blend = SKBlendMode.SrcOver)
    {
        if (picture.Image is not { } image || target.Width <= 0 || target.Height <= 0) return;
        var matrix = canvas.TotalMatrix;
        var alpha = (byte)(Math.Clamp(look.Alpha, 0, 1) * 255 + 0.5f);
        var filter = Filter(tint, look.Gray);
        // Smoothing the edges costs ten times the plain draw on a raster surface, and only a turned picture needs it.
        var turned = IsTurned(matrix);
        if (!turned && ScreenCopies.TryDraw(canvas, matrix, picture, image, target, filter, alpha, blend)) return;
        DrawStraight(canvas, picture, image, target, Prepare(alpha, filter, blend, turned));
    }

    /// <summary>Draws the picture from its page, a sliced one from its put-together copy where it has one.</summary>
    internal static void DrawStraight(SKCanvas canvas, Picture picture, SKImage image, SKRect target, SKPaint paint)
    {
        var source = picture.Source;
        if (picture.Slice is not { } slice)
        {
            canvas.DrawImage(image, source, target, Sampling, paint);
            return;
        }

        // A sliced picture is put together once per size and tint, the tint baked in, and then drawn as one image; drawn
        // plainly, it is put together afresh for the one drawing.
        var filter = paint.ColorFilter;
        var kept = KeptPictures.Enabled;
        if (Sliced(picture, image, slice, target, filter, kept) is { } whole)
        {
            paint.ColorFilter = null;
            canvas.DrawImage(whole, target, Sampling, paint);
            paint.ColorFilter = filter;
            if (!kept) whole.Dispose();
            return;
        }
        DrawParts(canvas, image, source, slice, target, paint);
    }

    /// <summary>
    /// A raster copy of the image in the screen's own pixel format, premultiplied. A decoded file comes with straight
    /// alpha in RGBA order, which Skia converts pixel by pixel on every draw: twenty times slower on a raster surface.
    /// The image passed in is disposed unless <paramref name="keep"/>.
    /// </summary>
    internal static SKImage? Drawable(SKImage? image, bool keep = false)
    {
        if (image == null) return null;
        var info = new SKImageInfo(image.Width, image.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var pixels = new SKBitmap(info);
        var copied = image.ReadPixels(info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        if (!keep) image.Dispose();
        if (!copied) return null;
        pixels.SetImmutable();
        return SKImage.FromPixelCopy(pixels.PeekPixels());
    }

    /// <summary>Lets go of the sliced pictures and the copies made from an atlas's pages.</summary>
    public static void Forget(Atlas atlas)
    {
        ScreenCopies.Forget(atlas);
        foreach (var key in SlicedCache.Keys.Where(key => key.Picture.Address.StartsWith(atlas.Name + "/", StringComparison.Ordinal)).ToList())
            if (SlicedCache.Remove(key, out var image)) image.Dispose();
    }

    private static SKImage? Sliced(Picture picture, SKImage page, Slice slice, SKRect target, SKColorFilter? filter, bool keep)
    {
        var width = (int)MathF.Ceiling(target.Width);
        var height = (int)MathF.Ceiling(target.Height);
        if (width * height > MostSlicedArea || width <= 0 || height <= 0) return null;
        var key = (picture, width, height, filter);
        if (keep && SlicedCache.TryGetValue(key, out var known)) return known;
        if (keep && SlicedCache.Count >= MostSliced)
        {
            foreach (var image in SlicedCache.Values) image.Dispose();
            SlicedCache.Clear();
        }
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        if (surface == null) return null;
        surface.Canvas.Clear(SKColors.Transparent);
        using var plain = new SKPaint { IsAntialias = true, ColorFilter = filter };
        DrawParts(surface.Canvas, page, picture.Source, slice, new SKRect(0, 0, width, height), plain);
        return keep ? SlicedCache[key] = surface.Snapshot() : surface.Snapshot();
    }

    internal static void DrawParts(SKCanvas canvas, SKImage image, SKRectI source, Slice slice, SKRect target, SKPaint paint)
    {
        var fit = Math.Min(1, Math.Min(target.Width / Math.Max(1, slice.Left + slice.Right), target.Height / Math.Max(1, slice.Top + slice.Bottom)));
        Span<float> sx = [source.Left, source.Left + slice.Left, source.Right - slice.Right, source.Right];
        Span<float> sy = [source.Top, source.Top + slice.Top, source.Bottom - slice.Bottom, source.Bottom];
        Span<float> dx = [target.Left, target.Left + slice.Left * fit, target.Right - slice.Right * fit, target.Right];
        Span<float> dy = [target.Top, target.Top + slice.Top * fit, target.Bottom - slice.Bottom * fit, target.Bottom];
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                if (sx[column + 1] <= sx[column] || sy[row + 1] <= sy[row] || dx[column + 1] <= dx[column] || dy[row + 1] <= dy[row])
                    continue;
                canvas.DrawImage(image, new SKRect(sx[column], sy[row], sx[column + 1], sy[row + 1]),
                    new SKRect(dx[column], dy[row], dx[column + 1], dy[row + 1]), Sampling, paint);
            }
    }

    /// <summary>A paint for flat fills and lines.</summary>
    public static SKPaint Fill(Color color, Look look)
    {
        ShapePaint.Style = SKPaintStyle.Fill;
        ShapePaint.Color = Shade(color, look);
        ShapePaint.StrokeWidth = 0;
        return ShapePaint;
    }

    public static SKPaint Stroke(Color color, float width, Look look)
    {
        var paint = Fill(color, look);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        return paint;
    }

    // A turn other than by quarters; axis-aligned pictures need no smoothed edges.
    private static bool IsTurned(SKMatrix m) => (m.SkewX != 0 || m.SkewY != 0) && (m.ScaleX != 0 || m.ScaleY != 0);

    // The image paint's settings as last given to it: a crowd's pictures mostly share them, and each change is a native call.
    private static byte paintAlpha = 255;
    private static SKColorFilter? paintFilter;
    private static SKBlendMode paintBlend = SKBlendMode.SrcOver;
    private static bool paintSmooth = true;

    private static SKPaint Prepare(byte alpha, SKColorFilter? filter, SKBlendMode blend, bool smooth)
    {
        if (alpha != paintAlpha) ImagePaint.Color = new SKColor(255, 255, 255, paintAlpha = alpha);
        if (filter != paintFilter) ImagePaint.ColorFilter = paintFilter = filter;
        if (blend != paintBlend) ImagePaint.BlendMode = paintBlend = blend;
        if (smooth != paintSmooth) ImagePaint.IsAntialias = paintSmooth = smooth;
        return ImagePaint;
    }

    private static SKColorFilter? Filter(Color tint, bool gray)
    {
        var key = (tint.ToArgb(), gray);
        if (Filters.TryGetValue(key, out var filter)) return filter;
        var tinting = tint.ToArgb() == 0xFFFFFFFF ? null : SKColorFilter.CreateBlendMode(ToSkia(tint), SKBlendMode.Modulate);
        var graying = gray ? SKColorFilter.CreateColorMatrix(GrayMatrix) : null;
        filter = tinting != null && graying != null ? SKColorFilter.CreateCompose(graying, tinting) : tinting ?? graying;
        return Filters[key] = filter;
    }
}
