using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Talvoran.Desktop.Window;

/// <summary>Skia on the window's OpenGL context.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const uint Rgba8 = 0x8058;
    private const uint GlRenderer = 0x1F01;
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software rasterizer", "swrast", "GDI Generic"];
    private const int StencilBits = 8;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* glContext;
    private readonly GRContext skia;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* glContext, GRContext skia)
    {
        this.window = window;
        this.glContext = glContext;
        this.skia = skia;
    }

    public string Name => "OpenGL";

    /// <summary>Must be called before the window is created.</summary>
    public static void RequestAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null, with the reason, when this window cannot have an OpenGL context that Skia accepts.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window, out string reason)
    {
        var glContext = SDL_GL_CreateContext(window);
        if (glContext == null)
        {
            reason = SDL_GetError() ?? "no context";
            return null;
        }

        SDL_GL_MakeCurrent(window, glContext);
        if (RendererName() is { } renderer && DrawsInSoftware(renderer))
        {
            SDL_GL_DestroyContext(glContext);
            reason = $"its renderer, {renderer}, draws on the processor, at several times the time and memory of drawing here";
            return null;
        }
        SDL_GL_SetSwapInterval(1);
        var skia = GRGlInterface.Create(Resolve) is { } gl ? GRContext.CreateGl(gl) : null;
        if (skia == null)
        {
            SDL_GL_DestroyContext(glContext);
            reason = "Skia could not use the OpenGL context";
            return null;
        }

        reason = "";
        return new GlPresenter(window, glContext, skia);
    }

    public void Present(int pixelWidth, int pixelHeight, Action<SKCanvas> draw)
    {
        if (surface == null || target!.Width != pixelWidth || target.Height != pixelHeight) Recreate(pixelWidth, pixelHeight);
        draw(surface!.Canvas);
        surface.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        skia.Dispose();
        SDL_GL_DestroyContext(glContext);
    }

    private void Recreate(int width, int height)
    {
        surface?.Dispose();
        target?.Dispose();
        target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new InvalidOperationException($"Skia made no surface of {width} by {height} on OpenGL.");
    }

    /// <summary>
    /// False on a Linux machine that has no graphics device at all (no render node, no NVIDIA device, no WSL's device),
    /// where any OpenGL is drawn on the processor; only loading the driver to find that out costs some 90 MB that stay
    /// mapped.
    /// </summary>
    internal static bool MayHaveGraphicsDevice(string devices = "/dev")
    {
        if (!OperatingSystem.IsLinux()) return true;
        var rendering = Path.Combine(devices, "dri");
        return (Directory.Exists(rendering) && Directory.EnumerateFileSystemEntries(rendering).Any())
            || File.Exists(Path.Combine(devices, "nvidiactl")) || File.Exists(Path.Combine(devices, "dxg"));
    }

    /// <summary>An OpenGL that the driver carries out on the processor, as on a machine or display without a graphics card.</summary>
    internal static bool DrawsInSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    private static string? RendererName()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        if (getString == null) return null;
        var text = getString(GlRenderer);
        return text == null ? null : new string((sbyte*)text);
    }

    // Under GLX, handing Skia the EGL entry points that the driver also exports crashes the process.
    private static IntPtr Resolve(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name);
}
