using Talvoran.Game.Framework.Singletons;

namespace Talvoran.Game.UI.Capture;

/// <summary>
/// Pictures of what the player sees: the whole screen or a rectangle of it, taken once the current frame is complete,
/// handed to a callback and, with a file name, written as PNG. The game draws one interface, so every camera sees the
/// same frame. A capture that fails, in its write or in its callback, is reported as an unhandled error.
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
    public void CaptureScreen(string? fileName) => AtEndOfFrame(() =>
    {
        var file = string.IsNullOrEmpty(fileName) ? DefaultScreenshot : fileName;
        File.WriteAllBytes(Path.IsPathRooted(file) ? file : Path.Combine(Host.DataFolder, file), Screen.CapturePng());
    }).Forget();

    public void CaptureScreenTex(string? fileName, Action<Texture>? callback) =>
        AtEndOfFrame(() => Finish(Texture.Decode(Screen.CapturePng())!, fileName, callback)).Forget();

    /// <summary>
    /// A rectangle of screen pixels; its width and height are cut to whole numbers. Whatever of it lies off the screen
    /// stays clear, so the picture always has the rectangle's size.
    /// </summary>
    public void CaptureRectTex(Rect rect, string? fileName, Action<Texture>? callback, TextureFormat format = TextureFormat.RGBA32) =>
        AtEndOfFrame(() => Finish(ReadRect(rect, format), fileName, callback)).Forget();

    public void CaptureCameraTex(Camera camera, Rect rect, string? fileName, Action<Texture>? callback,
        TextureFormat format = TextureFormat.RGBA32) => CaptureCameraTex([camera], rect, fileName, callback, format);

    public void CaptureCameraTex(List<Camera> cameras, Rect rect, string? fileName, Action<Texture>? callback,
        TextureFormat format = TextureFormat.RGBA32) => CaptureRectTex(rect, fileName, callback, format);

    private static Texture ReadRect(Rect rect, TextureFormat format)
    {
        var texture = new Texture((int)MathF.Max(0, MathF.Truncate(rect.Width)), (int)MathF.Max(0, MathF.Truncate(rect.Height)), format);
        int x = (int)MathF.Floor(rect.X), y = (int)MathF.Floor(rect.Y);
        int left = Math.Max(x, 0), top = Math.Max(y, 0);
        int right = Math.Min(x + texture.Width, Screen.PixelWidth), bottom = Math.Min(y + texture.Height, Screen.PixelHeight);
        if (right > left && bottom > top)
        {
            var screen = Texture.Decode(Screen.CapturePng())!;
            texture.SetPixels(left - x, top - y, right - left, bottom - top, screen.GetPixels(left, top, right - left, bottom - top));
        }
        texture.Apply();
        return texture;
    }

    // A failed write ends the capture before the callback.
    private static void Finish(Texture texture, string? fileName, Action<Texture>? callback)
    {
        if (!string.IsNullOrEmpty(fileName))
        {
            if (texture.Width == 0 || texture.Height == 0)
                throw new InvalidOperationException($"An empty picture cannot be written to {fileName}.");
            File.WriteAllBytes(fileName, texture.EncodeToPng());
        }
        callback?.Invoke(texture);
    }

    private static async Task AtEndOfFrame(Action capture)
    {
        await Wait.EndOfFrame();
        capture();
    }
}
