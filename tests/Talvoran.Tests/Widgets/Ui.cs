using System.Text.Json;
using SkiaSharp;
using Talvoran.Platform.Input;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Widgets;

/// <summary>A small package "Test" made in memory, with two pictures, and ways to put its components on the root.</summary>
internal static class Ui
{
    public const string PictureIndex = """{"pages":1,"pictures":{"dot":[0,0,0,16,16,0,0,0,0],"plate":[0,16,0,48,48,12,12,12,12]}}""";

    /// <summary>How often the atlas page was read.</summary>
    public static int PageReads { get; private set; }

    /// <summary>Adds "Test" beside the built "Common", whose pictures the theme's styles use.</summary>
    public static UiPackage Package(params (string Name, string Xml)[] components) =>
        (UiPackage.Add("Common") == null ? null : UiPackage.Add("Test", JsonSerializer.Serialize(components.ToDictionary(c => c.Name, c => c.Xml)), PictureIndex, _ =>
        {
            PageReads++;
            return PageBytes;
        }))!;

    /// <summary>Adds the package with one component "Main" and puts a new one on the root.</summary>
    public static Panel Show(string xml, params (string Name, string Xml)[] others)
    {
        Package([("Main", xml), .. others]);
        return UiRoot.Instance.AddChild(UiPackage.CreateObject("Test", "Main"));
    }

    public static void Press(Vector2 at) => InputQueue.Push(new InputEvent(InputKind.PointerDown, Screen.ToPixel(at), 1));

    public static void MoveTo(Vector2 at) => InputQueue.Push(new InputEvent(InputKind.PointerMove, Screen.ToPixel(at)));

    public static void Lift(Vector2 at) => InputQueue.Push(new InputEvent(InputKind.PointerUp, Screen.ToPixel(at), 1));

    /// <summary>Draws the root on a small raster surface, as the window would.</summary>
    public static void Draw()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.PixelWidth, Screen.PixelHeight));
        Screen.Draw(surface.Canvas);
    }

    /// <summary>A white atlas page for <see cref="PictureIndex"/>.</summary>
    public static byte[] PageBytes
    {
        get
        {
            using var bitmap = new SKBitmap(64, 48);
            bitmap.Erase(SKColors.White);
            using var image = SKImage.FromBitmap(bitmap);
            return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        }
    }
}
