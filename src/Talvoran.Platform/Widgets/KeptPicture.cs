using SkiaSharp;

namespace Talvoran.Platform.Widgets;

/// <summary>
/// The picture of a widget that keeps one: the widget with everything inside it, as it came out on the device, drawn
/// again as one copy for as long as nothing in it changes. A crowded battle would otherwise draw its field, the pads'
/// stars and goods and its store anew sixty times a second, though they change only when the player acts.
/// </summary>
internal sealed class KeptPicture
{
    // Draws after a live one during which the widget is drawn plainly before it is tried again.
    private const int Backoff = 60;

    // Device pixels around the boxes, for smoothed edges that fall outside them.
    private const int Margin = 2;

    // No bigger than a large window; anything larger is not worth a copy.
    private const long MostArea = 4096L * 4096;

    // Counted by whatever is drawn that a copy must not keep: art that moves by itself, a blinking caret, a blend other
    // than the plain one, which would blend with the copy's clear ground instead of with what lies beneath.
    private static int liveDraws;

    // Moved on when pictures change under every widget at once, such as a page of pictures that arrives.
    private static int era;

    private SKImage? image;
    private SKPointI corner;
    private Setting made;
    private Setting last;
    private bool stale = true;
    private int plainDraws;

    /// <summary>What a copy was made under: the same device matrix, clip, look and pictures give the same pixels.</summary>
    private readonly record struct Setting(SKMatrix Matrix, SKRectI Clip, Look Look, int Era);

    /// <summary>Something drawn now cannot be kept: the widget that keeps a picture around it draws plainly.</summary>
    public static void NoteLive() => liveDraws++;

    /// <summary>Every kept picture is made again when next drawn.</summary>
    public static void ForgetAll() => era++;

    /// <summary>Something inside changed: the copy is no longer what the widget would draw.</summary>
    public void Touch() => stale = true;

    public bool HasCopy => image != null && !stale;

    /// <summary>Draws the widget's look and its children, from the copy where it still holds.</summary>
    public void Draw(SKCanvas canvas, Widget widget, Look look)
    {
        if (!KeptPictures.Enabled)
        {
            widget.DrawContent(canvas, look);
            return;
        }
        var setting = new Setting(canvas.TotalMatrix, canvas.DeviceClipBounds, look, era);
        if (image != null && !stale && setting == made)
        {
            DrawCopy(canvas);
            return;
        }

        // A widget that changed is drawn plainly until it has held still for a frame, so that one changing every frame
        // costs no copy at all.
        var settled = !stale && setting == last && plainDraws <= 0;
        stale = false;
        last = setting;
        Release();
        if (settled && Record(widget, look, setting))
        {
            DrawCopy(canvas);
            return;
        }
        if (plainDraws > 0) plainDraws--;
        var before = liveDraws;
        widget.DrawContent(canvas, look);
        if (liveDraws != before) plainDraws = Backoff;
    }

    public void Release()
    {
        image?.Dispose();
        image = null;
    }

    private bool Record(Widget widget, Look look, Setting setting)
    {
        if (setting.Matrix.Persp0 != 0 || setting.Matrix.Persp1 != 0 || setting.Matrix.Persp2 != 1) return false;
        var ink = SKRect.Empty;
        widget.AddDeviceBounds(setting.Matrix, ref ink);
        if (ink.IsEmpty) return false;
        var box = SKRectI.Ceiling(ink, outwards: true);
        box.Inflate(Margin, Margin);
        if (!box.IntersectsWith(setting.Clip)) return false;
        box.Intersect(setting.Clip);
        if ((long)box.Width * box.Height > MostArea) return false;

        using var surface = SKSurface.Create(new SKImageInfo(box.Width, box.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        if (surface == null) return false;
        var copy = surface.Canvas;
        copy.Clear(SKColors.Transparent);
        copy.SetMatrix(SKMatrix.CreateTranslation(-box.Left, -box.Top).PreConcat(setting.Matrix));
        var before = liveDraws;
        widget.DrawContent(copy, look);
        if (liveDraws != before)
        {
            plainDraws = Backoff;
            return false;
        }
        image = surface.Snapshot();
        corner = new SKPointI(box.Left, box.Top);
        made = setting;
        return true;
    }

    // On whole device pixels, as it was made: a copy, not a resampling.
    private void DrawCopy(SKCanvas canvas)
    {
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default);
        canvas.Restore();
    }
}
