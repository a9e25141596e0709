namespace Talvoran.Game.UI.Capture;

/// <summary>The extension a captured picture's file name gets.</summary>
public enum ImageFormat
{
    png = 0,
    jpg = 1,
}
