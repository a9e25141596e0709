using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Talvoran.Desktop.Window;

/// <summary>Skia in memory, copied into the window: for machines where OpenGL is missing or broken.</summary>
internal sealed unsafe class RasterPresenter(SDL_Window* window) : IPresenter
{
    private SKSurface? surface;
    private SKImageInfo info;

    public string Name => "raster";

    public void Present(int pixelWidth, int pixelHeight, Action<SKCanvas> draw)
    {
        var target = SDL_GetWindowSurface(window);
        if (target == null) return;
        if (surface == null || info.Width != target->w || info.Height != target->h)
        {
            surface?.Dispose();
            info = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
            surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"Skia made no surface of {info.Size}.");
        }

        draw(surface.Canvas);
        surface.Flush();
        using var pixels = surface.PeekPixels();
        // Bgra in memory is what SDL calls ARGB8888 on a little-endian machine; the blit converts to the window's own format.
        var source = SDL_CreateSurfaceFrom(info.Width, info.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(),
            pixels.RowBytes);
        SDL_BlitSurface(source, null, target, null);
        SDL_DestroySurface(source);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => surface?.Dispose();
}
