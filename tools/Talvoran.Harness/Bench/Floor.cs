using System.Diagnostics;
using SkiaSharp;
using Talvoran.Platform.Text;

namespace Talvoran.Harness.Bench;

/// <summary>
/// What bare Skia costs on this machine for a frame like a crowded battle: one full-screen picture, 600 sprites of
/// 48 pixels from one atlas and 150 short labels. The crowd is measured against it, so that figures travel between machines.
/// </summary>
internal static class Floor
{
    private const int Sprites = 600;
    private const int Labels = 150;
    private const int SpriteSide = 48;

    public static double[] Measure(int frames)
    {
        using var surface = BenchSurface.Create();
        using var backdrop = Backdrop();
        using var atlas = Atlas();
        using var paint = new SKPaint { IsAntialias = true };
        using var text = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var font = new SKFont(Fonts.Face(null), 22);
        var random = new Random(1);
        var spots = Enumerable.Range(0, Sprites)
            .Select(_ => new SKPoint(random.Next(BenchSurface.Width - SpriteSide), random.Next(BenchSurface.Height - SpriteSide))).ToArray();
        var words = Enumerable.Range(0, Labels).Select(i => (Text: (i * 7919 % 100000).ToString(), At: new SKPoint(random.Next(480), random.Next(20, 1070)))).ToArray();
        var canvas = surface.Canvas;
        var screen = SKRect.Create(BenchSurface.Width, BenchSurface.Height);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);

        var times = new double[frames];
        var warmUp = frames / 10;
        for (var frame = 0; frame < warmUp + frames; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            canvas.Clear(SKColors.Black);
            canvas.DrawImage(backdrop, screen, sampling, paint);
            for (var i = 0; i < Sprites; i++)
            {
                var cell = SKRect.Create(i % 8 * SpriteSide * 2, 0, SpriteSide * 2, SpriteSide * 2);
                var at = spots[(i + frame) % Sprites];
                canvas.DrawImage(atlas, cell, SKRect.Create(at.X, at.Y, SpriteSide, SpriteSide), sampling, paint);
            }
            foreach (var (word, at) in words) canvas.DrawText(word, at.X, at.Y, SKTextAlign.Left, font, text);
            surface.Flush();
            if (frame >= warmUp) times[frame - warmUp] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        return times;
    }

    // A full-size picture with detail everywhere, as a battle's backdrop has.
    private static SKImage Backdrop()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1080, 2160));
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(1080, 2160), [new SKColor(0x20, 0x30, 0x50), new SKColor(0x60, 0x40, 0x30)], SKShaderTileMode.Mirror),
        };
        surface.Canvas.DrawRect(0, 0, 1080, 2160, paint);
        return surface.Snapshot();
    }

    // Eight round sprites in a row, drawn at twice the size they are shown at, as the game's art is.
    private static SKImage Atlas()
    {
        using var surface = SKSurface.Create(new SKImageInfo(8 * SpriteSide * 2, SpriteSide * 2));
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 8; i++)
        {
            paint.Color = SKColor.FromHsl(i * 45, 70, 55);
            surface.Canvas.DrawCircle(i * SpriteSide * 2 + SpriteSide, SpriteSide, SpriteSide - 4, paint);
        }
        return surface.Snapshot();
    }
}
