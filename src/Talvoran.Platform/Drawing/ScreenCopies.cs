using SkiaSharp;

namespace Talvoran.Platform.Drawing;

/// <summary>
/// Copies of large pictures already at their size in window pixels. Filtering a scaled picture costs several times a
/// plain copy of its pixels, and the largest pictures of a frame (backdrops, the field, frames and bars) hold still,
/// so each is resampled once and then drawn pixel for pixel, placed on whole pixels. A small picture off whole pixels,
/// as a walking enemy is, keeps its place to a quarter of a pixel: it has a copy for each quarter it is shown at.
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

    // Small copies, by their size and place within a pixel in quarters. Every showing is drawn from one, the first too,
    // so that a picture looks the same from frame to frame.
    private const int Quarters = 4;
    private static readonly Dictionary<Key, SKImage> SmallCopies = [];
    private static long smallArea;
    private static readonly SKPaint ScratchPaint = new() { IsAntialias = false };
    private static SKBitmap? scratch;
    private static SKCanvas? scratchCanvas;

    // A sliced picture keeps its corners at their size in the canvas's units, so its copy is one of the box it fills too:
    // a bar that grows by less than a pixel shows its end as it is now, not as it was when the copy was made.
    private readonly record struct Key(Picture Picture, SKColorFilter? Filter, int Width, int Height, int Phase = 0, SKSize Box = default);

    private static SKSize BoxOf(Picture picture, SKRect target) => picture.Slice == null ? SKSize.Empty : target.Size;

    /// <summary>
    /// Draws the picture from its copy and says so; false, having drawn nothing, when it is small and off whole pixels,
    /// turned or mirrored. A size shown for the first time, as while a picture grows or shrinks, gets a copy that is
    /// used once, so that it looks the same as when it is kept.
    /// </summary>
    public static bool TryDraw(SKCanvas canvas, SKMatrix matrix, Picture picture, SKImage page, SKRect target, SKColorFilter? filter,
        byte alpha, SKBlendMode blend)
    {
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.ScaleX <= 0 || matrix.ScaleY <= 0 || matrix.Persp0 != 0
            || matrix.Persp1 != 0 || matrix.Persp2 != 1)
            return false;
        var onScreen = matrix.MapRect(target);
        var size = new SKSizeI((int)MathF.Round(onScreen.Width), (int)MathF.Round(onScreen.Height));
        var shown = (float)size.Width * size.Height;
        if (shown * 2 > Budget) return false;
        if (shown < LeastPlacedArea || shown < LeastArea && !(IsWhole(onScreen.Left) && IsWhole(onScreen.Top)))
            return TryDrawSmall(canvas, matrix, picture, page, target, onScreen, filter, alpha, blend);

        var key = new Key(picture, filter, size.Width, size.Height, Box: BoxOf(picture, target));
        var once = false;
        var kept = KeptPictures.Enabled;
        if (!kept || !Copies.TryGetValue(key, out var copy))
        {
            if (Copy(picture, page, target, size, SKPoint.Empty, size, filter, smooth: true) is not { } made) return false;
            // Drawn plainly, the copy is made afresh for this one drawing, and nothing is noted for the next.
            if (kept && Asked.Count >= MostAsked) Asked.Clear();
            once = !kept || Asked.Add(key);
            if (!once) Keep(key, made);
            copy = made;
        }

        DrawCopy(canvas, matrix, copy, PixelRounding.Nearest(onScreen.Left), PixelRounding.Nearest(onScreen.Top), alpha, blend);
        if (once) copy.Dispose();
        return true;
    }

    // The copy is drawn from the whole pixel left of and above the picture, with the picture a number of quarters into it.
    private static bool TryDrawSmall(SKCanvas canvas, SKMatrix matrix, Picture picture, SKImage page, SKRect target, SKRect onScreen,
        SKColorFilter? filter, byte alpha, SKBlendMode blend)
    {
        var (left, top) = (MathF.Floor(onScreen.Left), MathF.Floor(onScreen.Top));
        var (across, down) = ((int)MathF.Round((onScreen.Left - left) * Quarters), (int)MathF.Round((onScreen.Top - top) * Quarters));
        var (width, height) = ((int)MathF.Round(onScreen.Width * Quarters), (int)MathF.Round(onScreen.Height * Quarters));
        if (width <= 0 || height <= 0) return false;
        var key = new Key(picture, filter, width, height, across * (Quarters + 1) + down, BoxOf(picture, target));
        var kept = KeptPictures.Enabled;
        if (!kept || !SmallCopies.TryGetValue(key, out var copy))
        {
            var shift = new SKPoint((float)across / Quarters, (float)down / Quarters);
            var side = new SKSizeI((int)MathF.Ceiling(shift.X + (float)width / Quarters), (int)MathF.Ceiling(shift.Y + (float)height / Quarters));
            if (Copy(picture, page, target, side, shift, new SKSize((float)width / Quarters, (float)height / Quarters), filter, smooth: false) is not { } made)
                return false;
            if (!kept)
            {
                DrawCopy(canvas, matrix, made, left, top, alpha, blend);
                made.Dispose();
                return true;
            }
            var added = (long)side.Width * side.Height;
            if (smallArea + added > Budget)
            {
                foreach (var old in SmallCopies.Values) old.Dispose();
                SmallCopies.Clear();
                smallArea = 0;
            }
            SmallCopies[key] = copy = made;
            smallArea += added;
        }

        DrawCopy(canvas, matrix, copy, left, top, alpha, blend);
        return true;
    }

    // The copy's paint as last set; the tint is in the copy, so only the alpha and the blend are left to it.
    private static readonly SKPaint CopyPaint = new() { IsAntialias = false, Color = SKColors.White };
    private static byte copyAlpha = 255;
    private static SKBlendMode copyBlend = SKBlendMode.SrcOver;

    // Drawn in window pixels, and the canvas given back its matrix: the same as a save and a restore around it, without
    // pushing and popping the canvas state for each sprite.
    private static void DrawCopy(SKCanvas canvas, SKMatrix matrix, SKImage copy, float left, float top, byte alpha, SKBlendMode blend)
    {
        if (alpha != copyAlpha) CopyPaint.Color = new SKColor(255, 255, 255, copyAlpha = alpha);
        if (blend != copyBlend) CopyPaint.BlendMode = copyBlend = blend;
        canvas.SetMatrix(SKMatrix.Identity);
        canvas.DrawImage(copy, left, top, Whole, CopyPaint);
        canvas.SetMatrix(matrix);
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
        foreach (var key in SmallCopies.Keys.Where(key => key.Picture.Address.StartsWith(prefix, StringComparison.Ordinal)).ToList())
            if (SmallCopies.Remove(key, out var copy))
            {
                var side = copy.Width * (long)copy.Height;
                smallArea -= side;
                copy.Dispose();
            }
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

    // The picture drawn at the given size in pixels, that far into a surface of the given side; a small one without
    // smoothed edges, just as the painter draws it straight. Small ones are drawn on one kept scratch surface with one
    // kept paint and copied off it: a surface and a paint of their own cost more than the drawing.
    private static SKImage? Copy(Picture picture, SKImage page, SKRect target, SKSizeI side, SKPoint shift, SKSize size,
        SKColorFilter? filter, bool smooth)
    {
        var info = new SKImageInfo(side.Width, side.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        if (smooth)
        {
            using var surface = SKSurface.Create(info);
            if (surface == null) return null;
            using var plain = new SKPaint { IsAntialias = true, ColorFilter = filter };
            Draw(surface.Canvas, picture, page, target, shift, size, plain);
            return surface.Snapshot();
        }

        if (scratch == null || scratch.Width < side.Width || scratch.Height < side.Height)
        {
            var (width, height) = (Math.Max(side.Width, scratch?.Width ?? 0), Math.Max(side.Height, scratch?.Height ?? 0));
            scratchCanvas?.Dispose();
            scratch?.Dispose();
            scratch = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            scratchCanvas = new SKCanvas(scratch);
        }
        var canvas = scratchCanvas!;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(side.Width, side.Height));
        ScratchPaint.ColorFilter = filter;
        canvas.Clear(SKColors.Transparent);
        var (across, down) = (size.Width / target.Width, size.Height / target.Height);
        canvas.Scale(across, down);
        Painter.DrawStraight(canvas, picture, page, SKRect.Create(shift.X / across, shift.Y / down, target.Width, target.Height), ScratchPaint);
        ScratchPaint.ColorFilter = null;
        canvas.Restore();
        return SKImage.FromPixelCopy(info, scratch.GetPixels(), scratch.RowBytes);
    }

    private static void Draw(SKCanvas canvas, Picture picture, SKImage page, SKRect target, SKPoint shift, SKSize size, SKPaint paint)
    {
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(shift.X, shift.Y);
        canvas.Scale(size.Width / target.Width, size.Height / target.Height);
        var whole = new SKRect(0, 0, target.Width, target.Height);
        if (picture.Slice is { } slice) Painter.DrawParts(canvas, page, picture.Source, slice, whole, paint);
        else canvas.DrawImage(page, picture.Source, whole, Sampling, paint);
    }
}
