using System.Diagnostics;
using SkiaSharp;
using Talvoran.Platform.Text;

namespace Talvoran.Harness.Bench;

/// <summary>
/// What bare Skia costs on this machine for a frame like a crowded battle: one full-screen picture, 600 sprites and 150
/// short labels, then one flush. The crowd is measured against it, so that figures travel between machines.
/// </summary>
/// <remarks>
/// The floor is the cheapest way to draw that content, so that the crowd's ratio cannot flatter it: the backdrop is
/// made at the window's size and copied 1:1, with nothing under it to clear, and the labels are drawn plainly. The
/// sprites are drawn two ways, from an atlas at their drawn size on whole pixels, and from an atlas at twice that size
/// (as the game's art is) with mipmaps, which leaves each draw a level of the right size to filter. Both are measured
/// in alternate frames, so that a busy machine weighs on both alike, and the faster one is the floor. Downscaling the
/// art on every draw without mipmaps costs two to three times as much and is not a floor.
/// </remarks>
internal static class Floor
{
    private const int Sprites = 600;
    private const int Labels = 150;
    private const int SpriteSide = 48;
    private const int Kinds = 8;

    // A raster image drawn with a mipmap mode gets its levels made once and kept by Skia.
    private static readonly SKSamplingOptions Whole = new(SKFilterMode.Nearest);

    /// <summary>The times of each way of drawing the sprites, frame by frame, under its name.</summary>
    public static IReadOnlyList<(string Way, double[] Times)> Measure(int frames)
    {
        using var surface = BenchSurface.Create();
        using var backdrop = Backdrop();
        using var drawnSize = Atlas(1);
        using var doubleSize = Atlas(2);
        using var paint = new SKPaint();
        using var text = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var font = new SKFont(Fonts.Face(null), 22);
        var random = new Random(1);
        var spots = Enumerable.Range(0, Sprites)
            .Select(_ => new SKPoint(random.Next(BenchSurface.Width - SpriteSide), random.Next(BenchSurface.Height - SpriteSide))).ToArray();
        var words = Enumerable.Range(0, Labels).Select(i => (Text: (i * 7919 % 100000).ToString(), At: new SKPoint(random.Next(480), random.Next(20, 1070)))).ToArray();
        var canvas = surface.Canvas;
        var ways = new (string Name, SKImage Atlas, int Side, SKSamplingOptions Sampling)[]
        {
            ("sprites at their drawn size", drawnSize, SpriteSide, Whole),
            ("sprites at twice the size with mipmaps", doubleSize, SpriteSide * 2, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest)),
        };

        var times = ways.Select(_ => new double[frames]).ToArray();
        var warmUp = frames / 10;
        for (var frame = 0; frame < (warmUp + frames) * ways.Length; frame++)
        {
            var way = frame % ways.Length;
            var (_, atlas, side, sampling) = ways[way];
            var started = Stopwatch.GetTimestamp();
            canvas.DrawImage(backdrop, 0, 0, Whole);
            for (var i = 0; i < Sprites; i++)
            {
                var cell = SKRect.Create(i % Kinds * side, 0, side, side);
                var at = spots[(i + frame) % Sprites];
                canvas.DrawImage(atlas, cell, SKRect.Create(at.X, at.Y, SpriteSide, SpriteSide), sampling, paint);
            }
            foreach (var (word, at) in words) canvas.DrawText(word, at.X, at.Y, SKTextAlign.Left, font, text);
            surface.Flush();
            var index = frame / ways.Length - warmUp;
            if (index >= 0) times[way][index] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        return ways.Select((way, i) => (way.Name, times[i])).ToArray();
    }

    // A window-sized opaque picture with detail everywhere, as a battle's backdrop has.
    private static SKImage Backdrop()
    {
        using var surface = BenchSurface.Create();
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(BenchSurface.Width, BenchSurface.Height),
                [new SKColor(0x20, 0x30, 0x50), new SKColor(0x60, 0x40, 0x30)], SKShaderTileMode.Mirror),
        };
        surface.Canvas.DrawRect(0, 0, BenchSurface.Width, BenchSurface.Height, paint);
        return surface.Snapshot();
    }

    // Round sprites in a row, in the screen's own pixel format, at the given multiple of the size they are shown at.
    private static SKImage Atlas(int times)
    {
        var side = SpriteSide * times;
        using var surface = SKSurface.Create(new SKImageInfo(Kinds * side, side, SKImageInfo.PlatformColorType, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("Skia made no raster surface.");
        using var paint = new SKPaint { IsAntialias = true };
        surface.Canvas.Clear(SKColors.Transparent);
        for (var i = 0; i < Kinds; i++)
        {
            paint.Color = SKColor.FromHsl(i * 45, 70, 55);
            surface.Canvas.DrawCircle(i * side + side / 2f, side / 2f, side / 2f - 2 * times, paint);
        }
        return surface.Snapshot();
    }
}
