using SkiaSharp;

namespace Talvoran.Desktop.Window;

/// <summary>Puts a picture drawn with Skia into the window.</summary>
internal interface IPresenter : IDisposable
{
    string Name { get; }

    /// <summary>Draws on a canvas of the window's pixel size and shows the result.</summary>
    void Present(int pixelWidth, int pixelHeight, Action<SKCanvas> draw);
}
