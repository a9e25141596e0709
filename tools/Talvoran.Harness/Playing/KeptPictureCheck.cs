using SkiaSharp;
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

/// <summary>
/// Draws a frame again with every widget drawn plainly and compares: a kept copy that no longer shows what its widget
/// would draw is a picture the player sees wrong.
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
        Widget.UseKeptPictures = false;
        try
        {
            Screen.Draw(plain.Canvas);
        }
        finally
        {
            Widget.UseKeptPictures = true;
        }
        using var expected = plain.PeekPixels();
        var a = pixels.GetPixelSpan();
        var b = expected.GetPixelSpan();
        var (off, worst, first) = (0, 0, -1);
        for (var i = 0; i < a.Length; i++)
        {
            var levels = Math.Abs(a[i] - b[i]);
            if (levels <= MostLevelsOff) continue;
            if (first < 0) first = i / 4;
            off++;
            worst = Math.Max(worst, levels);
        }
        return off == 0 ? null
            : $"a kept picture showed what its widget no longer draws: {off} channels off by up to {worst} levels, the first at ({first % info.Width}, {first / info.Width})";
    }
}
