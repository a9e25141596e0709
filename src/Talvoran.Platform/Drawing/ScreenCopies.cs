using SkiaSharp;

namespace Talvoran.Platform.Drawing;

/// <summary>
/// Copies of large pictures already at their size in window pixels. Filtering a scaled picture costs several times a
/// plain copy of its pixels, and the largest pictures of a frame (backdrops, the field, frames and bars) hold still,
/// so each is resampled once and then drawn pixel for pixel, placed on whole pixels.
/// </summary>
internal static class ScreenCopies
{
    // A large picture is placed on whole pixels wherever it is, less than half a pixel away; a smaller one only where
    // it already is on whole pixels, since one that moves would then move in jerks.
    private const float LeastArea = 40_000;
    private const float LeastPlacedArea = 2_000;
    private const float OnPixel = 0.02f;

    // Room for this many windows' worth of copies before all are let go of.
    private const int MostScreens = 4;
    private const int MostAsked = 4096;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    // A copy lands on whole pixels at its own size, where nothing is left to filter.
    private static readonly SKSamplingOptions Whole = new(SKFilterMode.Nearest, SKMipmapMode.None);
    private static readonly Dictionary<Key, SKImage> Copies = [];
    private static readonly HashSet<Key> Asked = [];
    private static long area;

    private readonly record struct Key(Picture Picture, SKColorFilter? Filter, int Width, int Height);

    /// <summary>
    /// Draws the picture from its copy and says so; false, having drawn nothing, when it is small and off whole pixels,
    /// turned or mirrored. A size shown for the first time, as while a picture grows or shrinks, gets a copy that is
    /// used once, so that it looks the same as when it is kept.
    /// </summary>
    public static bool TryDraw(SKCanvas canvas, Picture picture, SKImage page, SKRect target, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.ScaleX <= 0 || matrix.ScaleY <= 0 || matrix.Persp0 != 0
            || matrix.Persp1 != 0 || matrix.Persp2 != 1)
            return false;
        var onScreen = matrix.MapRect(target);
        var size = new SKSizeI((int)MathF.Round(onScreen.Width), (int)MathF.Round(onScreen.Height));
        var shown = (float)size.Width * size.Height;
        if (shown < LeastPlacedArea || shown * 2 > Budget) return false;
        if (shown < LeastArea && !(IsWhole(onScreen.Left) && IsWhole(onScreen.Top))) return false;

        var filter = paint.ColorFilter;
        var key = new Key(picture, filter, size.Width, size.Height);
        var once = false;
        if (!Copies.TryGetValue(key, out var copy))
        {
            if (Copy(picture, page, target, size, filter) is not { } made) return false;
            if (Asked.Count >= MostAsked) Asked.Clear();
            once = Asked.Add(key);
            if (!once) Keep(key, made);
            copy = made;
        }

        paint.ColorFilter = null;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(copy, MathF.Round(onScreen.Left), MathF.Round(onScreen.Top), Whole, paint);
        canvas.Restore();
        paint.ColorFilter = filter;
        if (once) copy.Dispose();
        return true;
    }

    /// <summary>Lets go of the copies of an atlas's pictures.</summary>
    public static void Forget(Atlas atlas)
    {
        var prefix = atlas.Name + "/";
        foreach (var key in Copies.Keys.Where(key => key.Picture.Address.StartsWith(prefix, StringComparison.Ordinal)).ToList())
            if (Copies.Remove(key, out var copy))
            {
                area -= (long)key.Width * key.Height;
                copy.Dispose();
            }
        Asked.RemoveWhere(key => key.Picture.Address.StartsWith(prefix, StringComparison.Ordinal));
    }

    private static bool IsWhole(float value) => MathF.Abs(value - MathF.Round(value)) < OnPixel;

    private static long Budget => (long)MostScreens * Screen.PixelWidth * Screen.PixelHeight;

    private static void Keep(Key key, SKImage copy)
    {
        var added = (long)key.Width * key.Height;
        if (area + added > Budget)
        {
            foreach (var old in Copies.Values) old.Dispose();
            Copies.Clear();
            area = 0;
        }
        Copies[key] = copy;
        area += added;
    }

    private static SKImage? Copy(Picture picture, SKImage page, SKRect target, SKSizeI size, SKColorFilter? filter)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        if (surface == null) return null;
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size.Width / target.Width, size.Height / target.Height);
        using var plain = new SKPaint { IsAntialias = true, ColorFilter = filter };
        var whole = new SKRect(0, 0, target.Width, target.Height);
        if (picture.Slice is { } slice) Painter.DrawParts(canvas, page, picture.Source, slice, whole, plain);
        else canvas.DrawImage(page, picture.Source, whole, Sampling, plain);
        return surface.Snapshot();
    }
}
