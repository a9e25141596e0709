using SkiaSharp;

namespace Talvoran.Platform.Effects;

/// <summary>The filters over the window, applied in the order added once the frame is drawn.</summary>
public static class ScreenFilters
{
    private static readonly List<ScreenFilter> Added = [];
    private static readonly List<ScreenFilter> Enabled = [];

    // The frame is drawn here instead of on the window while a filter is on; let go of as soon as none is.
    private static SKSurface? layer;
    private static (int, int, nint) layerKey;

    // Without a graphics card a filter is shaded on a quarter of the pixels and scaled up: a little soft, four times cheaper.
    private static SKSurface? quarter;

    public static IReadOnlyList<ScreenFilter> All => Added;

    /// <summary>A filter is on; filters shade by the clock, so every frame looks different.</summary>
    public static bool AnyEnabled => Added.Exists(static filter => filter.Enabled);

    public static T Add<T>(T filter) where T : ScreenFilter
    {
        Added.Add(filter);
        return filter;
    }

    public static void Remove(ScreenFilter filter)
    {
        if (Added.Remove(filter) && filter.Enabled) Widget.Invalidate();
    }

    /// <summary>Draws the frame through every enabled filter; false, having drawn nothing, when none is enabled.</summary>
    internal static bool Draw(SKCanvas canvas, Action<SKCanvas> drawFrame)
    {
        Enabled.Clear();
        foreach (var filter in Added)
            if (filter.Enabled) Enabled.Add(filter);
        if (Enabled.Count == 0)
        {
            Release();
            return false;
        }

        var surface = Layer(canvas);
        drawFrame(surface.Canvas);
        for (var i = 0; i < Enabled.Count; i++)
        {
            using var frame = surface.Snapshot();
            var target = i == Enabled.Count - 1 ? canvas : surface.Canvas;
            if (quarter == null) Enabled[i].Draw(target, frame);
            else Shade(Enabled[i], frame, target);
        }
        return true;
    }

    private static SKSurface Layer(SKCanvas canvas)
    {
        var context = canvas.Context;
        var key = (Screen.PixelWidth, Screen.PixelHeight, context?.Handle ?? 0);
        if (layer != null && key == layerKey) return layer;
        Release();
        var info = new SKImageInfo(Screen.PixelWidth, Screen.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        layer = context != null ? SKSurface.Create(context, false, info) : null;
        if (layer == null)
        {
            // The window's raster surface has the platform's own order; any other would be converted pixel by pixel.
            info = info.WithColorType(SKImageInfo.PlatformColorType);
            layer = SKSurface.Create(info);
            quarter = SKSurface.Create(new SKImageInfo(Math.Max(1, info.Width / 2), Math.Max(1, info.Height / 2), info.ColorType, info.AlphaType));
        }
        layerKey = key;
        return layer;
    }

    private static void Shade(ScreenFilter filter, SKImage frame, SKCanvas target)
    {
        var small = quarter!.Canvas;
        small.Save();
        small.Scale(0.5f);
        filter.Draw(small, frame);
        small.Restore();
        using var shaded = quarter.Snapshot();
        target.DrawImage(shaded, new SKRect(0, 0, frame.Width, frame.Height), new SKSamplingOptions(SKFilterMode.Linear), null);
    }

    private static void Release()
    {
        layer?.Dispose();
        quarter?.Dispose();
        layer = quarter = null;
    }
}
