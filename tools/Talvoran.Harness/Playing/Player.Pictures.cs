using SkiaSharp;
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

public sealed partial class Player
{
    /// <summary>Draws the frame as the window would at that size and writes it as a PNG.</summary>
    public void Snapshot(string file, int width = (int)Screen.RootWidth / 2, int height = (int)Screen.RootHeight / 2)
    {
        Screen.Resize(width, height);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Screen.Draw(surface.Canvas);
        ThrowOnFault();
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, data.ToArray());
    }

    /// <summary>Adds every interface package that the resource store holds.</summary>
    public IReadOnlyList<UiPackage> AddAllPackages() => [.. UiPackage.Stored().Select(UiPackage.Add).OfType<UiPackage>()];
}
