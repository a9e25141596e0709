using System.Text;

namespace Talvoran.Game.Framework.Files;

/// <summary>Thin operations on single files. Text is UTF-8 without a byte-order mark.</summary>
public static class FileExtensiton
{
    private static readonly UTF8Encoding Utf8 = new(false);

    public static bool Exists(string path) => File.Exists(path);

    public static void Copy(string sourceFileName, string destFileName, bool overwrite) =>
        File.Copy(sourceFileName, destFileName, overwrite);

    public static void Copy(string sourceFileName, string destFileName) => File.Copy(sourceFileName, destFileName);

    public static void Move(string sourceFileName, string destFileName, bool autoCreateDir)
    {
        if (autoCreateDir && Path.GetDirectoryName(Path.GetFullPath(destFileName)) is { } folder)
            Directory.CreateDirectory(folder);
        File.Move(sourceFileName, destFileName);
    }

    /// <summary>A missing file is no error.</summary>
    public static void Delete(string path) => File.Delete(path);

    public static void WriteAllText(string path, string contents) => File.WriteAllText(path, contents, Utf8);

    public static string ReadAllText(string path) => File.ReadAllText(path);

    public static void WriteAllBytes(string path, byte[] bytes) => File.WriteAllBytes(path, bytes);

    public static byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public static void SetAttributes(string path, FileAttributes attributes) => File.SetAttributes(path, attributes);

    /// <summary>Asynchronous despite its name; null for a missing file.</summary>
    public static Task<byte[]?> ReadAllBytesSync(string path) => FileHelper.ReadAllBytesAsync(path);

    /// <summary>The bytes as UTF-8, a byte-order mark included as a character; null for a missing file.</summary>
    public static async Task<string?> ReadAllTextAsync(string path) =>
        await ReadAllBytesSync(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
}
