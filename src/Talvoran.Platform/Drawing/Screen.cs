using SkiaSharp;
using Talvoran.Platform.Effects;

namespace Talvoran.Platform.Drawing;

/// <summary>
/// The window's picture. The game draws on a root of fixed size; the window scales it to fit and fills the rest with bars.
/// </summary>
public static class Screen
{
    public const float RootWidth = 1080;
    public const float RootHeight = 2160;

    /// <summary>The colour of the bars and of anything the game leaves undrawn.</summary>
    public static readonly SKColor Backdrop = new(0x0B, 0x12, 0x20);

    /// <summary>Raised while drawing, on a canvas already in root coordinates.</summary>
    public static event Action<SKCanvas>? Painting;

    public static int PixelWidth { get; private set; } = (int)RootWidth / 2;
    public static int PixelHeight { get; private set; } = (int)RootHeight / 2;

    /// <summary>Window pixels per root unit.</summary>
    public static float Scale => Math.Min(PixelWidth / RootWidth, PixelHeight / RootHeight);

    /// <summary>Where the root's top-left corner lies in the window.</summary>
    public static Vector2 Offset => new((PixelWidth - RootWidth * Scale) / 2, (PixelHeight - RootHeight * Scale) / 2);

    public static void Resize(int pixelWidth, int pixelHeight)
    {
        PixelWidth = Math.Max(1, pixelWidth);
        PixelHeight = Math.Max(1, pixelHeight);
    }

    public static Vector2 ToRoot(Vector2 pixel) => (pixel - Offset) / Scale;

    public static Vector2 ToPixel(Vector2 root) => root * Scale + Offset;

    /// <summary>Draws one frame on a canvas of <see cref="PixelWidth"/> by <see cref="PixelHeight"/>, through the screen filters.</summary>
    public static void Draw(SKCanvas canvas)
    {
        if (!ScreenFilters.Draw(canvas, DrawFrame)) DrawFrame(canvas);
    }

    private static void DrawFrame(SKCanvas canvas)
    {
        canvas.Clear(Backdrop);
        var offset = Offset;
        canvas.Save();
        canvas.Translate(offset.X, offset.Y);
        canvas.Scale(Scale);
        canvas.ClipRect(new SKRect(0, 0, RootWidth, RootHeight));
        GameLoop.Guard(canvas, static canvas => Painting?.Invoke(canvas));
        canvas.Restore();
    }

    /// <summary>The frame as the window shows it now, drawn afresh and encoded as PNG.</summary>
    public static byte[] CapturePng()
    {
        using var surface = SKSurface.Create(new SKImageInfo(PixelWidth, PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        Draw(surface.Canvas);
        using var whole = surface.Snapshot();
        using var data = whole.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
