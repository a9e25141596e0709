using SkiaSharp;
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

/// <summary>
/// Draws a frame again with no kept picture of any kind (widgets' copies, pictures' copies at their size on the screen,
/// sliced pictures put together, fading texts' pictures) and compares the whole surface: a kept picture that no longer
/// shows what would be drawn is a picture the player sees wrong.
/// </summary>
public static class KeptPictureCheck
{
    // Blending one copy instead of each of its parts rounds differently: by a level or two, and by a level more for each
    // see-through part stacked on another. A copy left stale is off by far more.
    public const int MostLevelsOff = 8;

    private static SKSurface? plain;

    /// <summary>Null when the frame on <paramref name="shown"/> is what plain drawing gives; else what is wrong.</summary>
    public static string? Check(SKSurface shown)
    {
        using var pixels = shown.PeekPixels();
        var info = pixels.Info;
        if (plain == null || plain.Canvas.DeviceClipBounds.Width != info.Width || plain.Canvas.DeviceClipBounds.Height != info.Height)
        {
            plain?.Dispose();
            plain = SKSurface.Create(info);
        }
        KeptPictures.Enabled = false;
        try
        {
            Screen.Draw(plain.Canvas);
        }
        finally
        {
            KeptPictures.Enabled = true;
        }
        using var expected = plain.PeekPixels();
        var (off, worst, first) = Compare(pixels.GetPixelSpan(), expected.GetPixelSpan());
        if (off == 0) return null;
        var (x, y) = (first % info.Width, first / info.Width);
        var at = Screen.ToRoot(new Vector2(x + 0.5f, y + 0.5f));
        var (top, kept) = (DrawnAt(UiRoot.Instance, at, _ => true), DrawnAt(UiRoot.Instance, at, widget => widget.HasKeptCopy));
        return $"a kept picture showed what is no longer drawn: {off} channels off by up to {worst} levels, the first at ({x}, {y}) "
            + $"in {top?.Path ?? "no widget"}{(kept != null && kept != top ? $", over the kept copy of {kept.Path}" : "")}";
    }

    // The topmost widget drawn at a point in root units that is of a kind; a child may be drawn outside its parent, as a
    // rising number is. The popups' layer covers the screen and draws nothing of its own.
    private static Widget? DrawnAt(Panel panel, Vector2 at, Func<Widget, bool> kind)
    {
        for (var i = panel.Children.Count - 1; i >= 0; i--)
        {
            if (panel.Children[i] is not { OnStage: true } child) continue;
            if (child is Panel inner && DrawnAt(inner, at, kind) is { } deeper) return deeper;
            if (child.RootRect.Contains(at) && child != UiRoot.Instance.Popups && kind(child)) return child;
        }
        return null;
    }

    // A whole screen is millions of channels: blocks that are all within bounds are passed over a vector at a time.
    private static (int Off, int Worst, int First) Compare(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
    {
        var (off, worst, first) = (0, 0, -1);
        var most = new Vector<byte>(MostLevelsOff);
        var width = Vector<byte>.Count;
        for (var start = 0; start < a.Length; start += width)
        {
            if (start + width <= a.Length)
            {
                var (x, y) = (new Vector<byte>(a[start..]), new Vector<byte>(b[start..]));
                if (!Vector.GreaterThanAny(Vector.Max(x, y) - Vector.Min(x, y), most)) continue;
            }
            for (var i = start; i < Math.Min(start + width, a.Length); i++)
            {
                var levels = Math.Abs(a[i] - b[i]);
                if (levels <= MostLevelsOff) continue;
                if (first < 0) first = i / 4;
                off++;
                worst = Math.Max(worst, levels);
            }
        }
        return (off, worst, first);
    }
}
