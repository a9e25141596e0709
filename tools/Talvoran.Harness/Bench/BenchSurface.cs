using SkiaSharp;

namespace Talvoran.Harness.Bench;

/// <summary>The picture the benchmark draws on: the window's raster surface at half the root's size.</summary>
internal static class BenchSurface
{
    public const int Width = 540;
    public const int Height = 1080;

    public static SKSurface Create() =>
        SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul))
        ?? throw new InvalidOperationException("Skia made no raster surface.");
}
