using Talvoran.Game.Framework.Singletons;

namespace Talvoran.Game.UI.Capture;

/// <summary>
/// Pictures of what the player sees: the whole screen or a rectangle of it, taken once the current frame is complete,
/// handed to a callback and, with a file name, written as PNG. The game draws one interface, so every camera sees the
/// same frame.
/// </summary>
public sealed class CaptureManager : MonoSingleton<CaptureManager>
{
    public const string PhotoFolder = "Photoes";
    public const string DefaultScreenshot = "Screenshot.png";

    /// <summary>The file of a picture in the data folder's photo folder, which is made on first use.</summary>
    public static string CombinePath(string name, ImageFormat format = ImageFormat.png)
    {
        var folder = Host.DataFolder + "/" + PhotoFolder + "/";
        Directory.CreateDirectory(folder);
        return folder + name + "." + format;
    }

    /// <summary>Writes the screen at its own size; a bare file name lands in the data folder.</summary>
    public void CaptureScreen(string? fileName) => _ = AtEndOfFrame(() =>
    {
        var file = string.IsNullOrEmpty(fileName) ? DefaultScreenshot : fileName;
        File.WriteAllBytes(Path.IsPathRooted(file) ? file : Path.Combine(Host.DataFolder, file), Screen.CapturePng());
    });

    public void CaptureScreenTex(string? fileName, Action<Texture>? callback) =>
        _ = AtEndOfFrame(() => Finish(Screen.CapturePng(), fileName, callback));

    /// <summary>A rectangle of screen pixels; its width and height are cut to whole numbers.</summary>
    public void CaptureRectTex(Rect rect, string? fileName, Action<Texture>? callback, TextureFormat format = TextureFormat.RGBA32) =>
        _ = AtEndOfFrame(() => Finish(Screen.CapturePng(Whole(rect)), fileName, callback, format));

    public void CaptureCameraTex(Camera camera, Rect rect, string? fileName, Action<Texture>? callback,
        TextureFormat format = TextureFormat.RGBA32) => CaptureCameraTex([camera], rect, fileName, callback, format);

    public void CaptureCameraTex(List<Camera> cameras, Rect rect, string? fileName, Action<Texture>? callback,
        TextureFormat format = TextureFormat.RGBA32) => CaptureRectTex(rect, fileName, callback, format);

    private static Rect Whole(Rect rect) => new(rect.X, rect.Y, MathF.Truncate(rect.Width), MathF.Truncate(rect.Height));

    // A failed write ends the capture before the callback; the player is not told.
    private static void Finish(byte[] png, string? fileName, Action<Texture>? callback, TextureFormat format = TextureFormat.RGBA32)
    {
        var texture = InFormat(Texture.Decode(png) ?? new Texture(0, 0), format);
        if (!string.IsNullOrEmpty(fileName))
        {
            try
            {
                File.WriteAllBytes(fileName, texture.EncodeToPng());
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The picture could not be written to {fileName}: {error.Message}");
                return;
            }
        }
        callback?.Invoke(texture);
    }

    private static Texture InFormat(Texture texture, TextureFormat format)
    {
        if (texture.Format == format) return texture;
        var copy = new Texture(texture.Width, texture.Height, format);
        copy.SetPixels(texture.GetPixels());
        copy.Apply();
        return copy;
    }

    private static async Task AtEndOfFrame(Action capture)
    {
        await Wait.EndOfFrame();
        capture();
    }
}
