using SkiaSharp;

namespace Talvoran.Platform.Text;

public sealed partial class TextLayout
{
    // One set of paints for every layout drawn on a thread; the game draws on one.
    [ThreadStatic]
    private static SKPaint? fill, stroke, layer;

    private static SKPaint Fill => fill ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
    private static SKPaint Stroke => stroke ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    private static SKPaint Layer => layer ??= new SKPaint();

    /// <summary>One text blob for each colour of the text: a plain label draws in one call per pass.</summary>
    private readonly (SKTextBlob Blob, Color Color)[] blobs;

    /// <summary>Draws the text with its box's top-left corner at <paramref name="at"/>, its alpha multiplied by <paramref name="alpha"/>.</summary>
    public void Draw(SKCanvas canvas, Vector2 at, float alpha = 1)
    {
        if (blobs.Length == 0 || alpha <= 0) return;
        var hasShadow = Style.ShadowOffset != Vector2.Zero && Style.ShadowColor.A > 0;
        var hasOutline = Style.OutlineWidth > 0 && Style.OutlineColor.A > 0;

        // A faded text with an outline or a shadow fades as one picture; else the outline would show through the fill.
        if (alpha < 1 && (hasShadow || hasOutline))
        {
            Layer.Color = new SKColor(0, 0, 0, (byte)(alpha * 255 + 0.5f));
            if (DrawFaded(canvas, at, hasShadow, hasOutline)) return;
            var bounds = InkBounds();
            bounds.Offset(at.X, at.Y);
            canvas.SaveLayer(bounds, Layer);
            Passes(canvas, at, 1, hasShadow, hasOutline);
            canvas.Restore();
        }
        else
        {
            Passes(canvas, at, Math.Min(alpha, 1), hasShadow, hasOutline);
        }
    }

    /// <summary>The text drawn whole at the few scales it is shown at, so that a fading copy is one picture drawn with
    /// alpha instead of a layer each frame: a stream of damage numbers fades through these.</summary>
    private (float Scale, SKImage Image, SKPointI Corner)[]? faded;

    private const int FadedScales = 3;

    /// <summary>Beyond this a faded text is a page, not a label, and is not worth keeping as a picture.</summary>
    private const int FadedSide = 256;

    // Where a faded text is drawn before it is copied into its own picture: one for the thread, so that making a picture
    // costs no surface of its own.
    [ThreadStatic]
    private static (SKBitmap Bitmap, SKCanvas Canvas)? scratch;

    private static (SKBitmap Bitmap, SKCanvas Canvas) Scratch
    {
        get
        {
            if (scratch is { } made) return made;
            var bitmap = new SKBitmap(new SKImageInfo(FadedSide, FadedSide, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            scratch = (bitmap, new SKCanvas(bitmap));
            return scratch.Value;
        }
    }

    /// <summary>Draws the faded text from its picture, on the whole device pixel nearest where the layer would put it.
    /// Where the canvas turns or stretches the text, or shows it at more scales than are kept, the caller fades through
    /// a layer instead.</summary>
    private bool DrawFaded(SKCanvas canvas, Vector2 at, bool hasShadow, bool hasOutline)
    {
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.ScaleX != m.ScaleY || m.ScaleX <= 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1) return false;
        var scale = m.ScaleX;
        faded ??= new (float, SKImage, SKPointI)[FadedScales];
        var slot = -1;
        for (var i = 0; i < faded.Length; i++)
        {
            if (faded[i].Image is null) { slot = i; break; }
            if (faded[i].Scale == scale) { slot = i; break; }
        }
        if (slot < 0) return false;
        // Drawn plainly, the picture is made afresh for this one drawing, placed as the kept one is.
        var kept = KeptPictures.Enabled;
        var picture = faded[slot];
        if (picture.Image is null || !kept)
        {
            var ink = InkBounds();
            var left = (int)MathF.Floor(ink.Left * scale);
            var top = (int)MathF.Floor(ink.Top * scale);
            var width = (int)MathF.Ceiling(ink.Right * scale) - left;
            var height = (int)MathF.Ceiling(ink.Bottom * scale) - top;
            if (width <= 0 || height <= 0 || width > FadedSide || height > FadedSide) return false;
            var drawing = Scratch.Canvas;
            drawing.Save();
            drawing.ClipRect(new SKRect(0, 0, width, height), SKClipOperation.Intersect);
            drawing.Clear(SKColors.Transparent);
            drawing.Translate(-left, -top);
            drawing.Scale(scale);
            Passes(drawing, Vector2.Zero, 1, hasShadow, hasOutline);
            drawing.Restore();
            var made = SKImage.FromPixelCopy(new SKImageInfo(width, height, Scratch.Bitmap.ColorType, SKAlphaType.Premul), Scratch.Bitmap.GetPixels(), Scratch.Bitmap.RowBytes);
            if (made is null) return false;
            picture = (scale, made, new SKPointI(left, top));
            if (kept) faded[slot] = picture;
        }

        // On whole device pixels, so the picture is copied rather than resampled.
        var (_, image, corner) = picture;
        var x = PixelRounding.Nearest(m.TransX + at.X * scale) + corner.X;
        var y = PixelRounding.Nearest(m.TransY + at.Y * scale) + corner.Y;
        // Setting the matrix back does what a save and a restore would, without pushing and popping the canvas state.
        canvas.SetMatrix(SKMatrix.Identity);
        canvas.DrawImage(image, x, y, SKSamplingOptions.Default, Layer);
        canvas.SetMatrix(m);
        if (!kept) image.Dispose();
        return true;
    }

    private void Passes(SKCanvas canvas, Vector2 at, float alpha, bool hasShadow, bool hasOutline)
    {
        if (hasShadow)
        {
            var shadow = at + Style.ShadowOffset * Scale;
            Fill.Color = Paint(Style.ShadowColor, alpha);
            foreach (var (blob, _) in blobs) canvas.DrawText(blob, shadow.X, shadow.Y, Fill);
        }

        if (hasOutline)
        {
            Stroke.Color = Paint(Style.OutlineColor, alpha);
            Stroke.StrokeWidth = Style.OutlineWidth * 2 * Scale;
            foreach (var (blob, _) in blobs) canvas.DrawText(blob, at.X, at.Y, Stroke);
        }

        foreach (var (blob, color) in blobs)
        {
            Fill.Color = Paint(color, alpha);
            canvas.DrawText(blob, at.X, at.Y, Fill);
        }
    }

    /// <summary>Where drawing may leave ink, from the box's corner: the glyphs, grown by the outline and the shadow.</summary>
    /// <summary>The box around every pixel the text may touch, outline and shadow included, from its box's corner.</summary>
    internal SKRect InkBounds()
    {
        var bounds = SKRect.Empty;
        foreach (var (blob, _) in blobs) bounds = bounds.IsEmpty ? blob.Bounds : SKRect.Union(bounds, blob.Bounds);
        var grow = Style.OutlineWidth * Scale + 1;
        bounds.Inflate(grow, grow);
        var shadow = Style.ShadowOffset * Scale;
        return SKRect.Union(bounds, new SKRect(bounds.Left + shadow.X, bounds.Top + shadow.Y, bounds.Right + shadow.X, bounds.Bottom + shadow.Y));
    }

    private static SKColor Paint(Color color, float alpha) => new((color with { A = color.A * alpha }).ToArgb());

    private (SKTextBlob, Color)[] BuildBlobs()
    {
        var runs = new Dictionary<Color, List<(SKFont Font, ushort Id, SKPoint At)>>();
        var fonts = new Dictionary<(SKTypeface, float, bool), SKFont>();
        try
        {
            foreach (var line in lines)
            {
                for (var i = line.Start; i < line.End; i++)
                {
                    var glyph = glyphs[i];
                    if (glyph.Face is null || LineBreaking.IsSpace(Shown[i])) continue;
                    var color = spanOf[i].Color ?? Style.Color;
                    if (!runs.TryGetValue(color, out var run)) runs[color] = run = [];
                    var font = FontFor(fonts, glyph.Face, glyph.Size * Scale, glyph.Embolden);
                    run.Add((font, glyph.Id, new SKPoint(line.X + line.Stops[i - line.Start], line.Baseline)));
                }
            }

            var result = new List<(SKTextBlob, Color)>(runs.Count);
            foreach (var (color, run) in runs)
            {
                using var builder = new SKTextBlobBuilder();
                for (var first = 0; first < run.Count;)
                {
                    var last = first + 1;
                    while (last < run.Count && run[last].Font == run[first].Font) last++;
                    var ids = new ushort[last - first];
                    var points = new SKPoint[last - first];
                    for (var k = first; k < last; k++) (ids[k - first], points[k - first]) = (run[k].Id, run[k].At);
                    builder.AddPositionedRun(ids, run[first].Font, points);
                    first = last;
                }

                if (builder.Build() is { } blob) result.Add((blob, color));
            }

            return [.. result];
        }
        finally
        {
            foreach (var font in fonts.Values) font.Dispose();
        }
    }
}
