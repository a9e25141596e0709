using System.Text;

namespace Talvoran.Game.Framework.Files;

/// <summary>
/// Paths under the data folder, and reads and writes of whole files. Returned paths use "/". A missing file reads as
/// null or 0; every other file-system error reaches the caller.
/// </summary>
public static partial class FileHelper
{
    public const string Android = "Android";
    public const string IOS = "IOS";
    public const string Windows = "Android";

    private static readonly UTF8Encoding Utf8 = new(false);

    public static string ROOT_PATH => Host.DataFolder;

    /// <summary>A folder below the data folder, ending in "/".</summary>
    public static string DataPath(string sub) => FormatPath(ROOT_PATH + "/" + sub + "/");

    public static string FormatPath(string path) => string.IsNullOrEmpty(path) ? path : path.Replace('\\', '/');

    /// <summary>Drops one trailing "/".</summary>
    public static string FormatDir(string path) => !string.IsNullOrEmpty(path) && path[^1] == '/' ? path[..^1] : path;

    public static string GetPlatformFolder() => Android;

    public static bool Exists(string fullName) => File.Exists(fullName);

    public static string GetDirectoryParent(string path) => FormatPath(Directory.GetParent(path)!.FullName);

    public static void CreateDir(string sdir, bool isSetAttr = false)
    {
        if (Directory.Exists(sdir)) return;
        var made = Directory.CreateDirectory(sdir);
        if (isSetAttr) made.Attributes = 0;
    }

    public static void CreateOrReplaceFile(string path, string text) => CreateOrReplaceFile(path, Utf8.GetBytes(text));

    public static void CreateOrReplaceFile(string path, byte[] data)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, data);
    }

    public static Task CreateOrReplaceFileAsync(string filename, string data) =>
        CreateOrReplaceFileAsync(filename, Utf8.GetBytes(data));

    /// <summary>Replaces the whole content; unlike the synchronous form it makes no folder.</summary>
    public static async Task CreateOrReplaceFileAsync(string filename, byte[] bytes)
    {
        // Closed at once, so that no work of the frame loop is left outside it.
        using var file = new FileStream(filename, FileMode.Create, FileAccess.Write, FileShare.None, 4096, useAsync: true);
        await GameLoop.Track(Done(file.WriteAsync(bytes)));
    }

    /// <summary>A leading byte-order mark picks the encoding; UTF-8 otherwise.</summary>
    public static string? ReadAllText(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    /// <summary>The bytes as UTF-8, a byte-order mark included as a character.</summary>
    public static async Task<string?> ReadAllTextAsync(string filename) =>
        await ReadAllBytesAsync(filename) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public static byte[]? ReadAllBytes(string filename) => ReadBytes(filename, 0);

    public static Task<byte[]?> ReadAllBytesAsync(string filename) => ReadBytesAsync(filename, 0);

    /// <summary>Reads the file whole to learn its size.</summary>
    public static long GetFileSize(string filename) => ReadAllBytes(filename)?.LongLength ?? 0;

    public static async Task<long> GetFileSizeAsync(string filename) => (await ReadAllBytesAsync(filename))?.LongLength ?? 0;

    /// <summary>The rest of the file from byte <paramref name="position"/>; null for a missing file.</summary>
    public static byte[]? ReadBytes(string filename, int position)
    {
        if (!File.Exists(filename)) return null;
        using var file = OpenRead(filename, false);
        var buffer = new byte[Remaining(file, position)];
        file.Position = position;
        file.ReadExactly(buffer);
        return buffer;
    }

    public static async Task<byte[]?> ReadBytesAsync(string filename, int position)
    {
        if (!File.Exists(filename)) return null;
        using var file = OpenRead(filename, true);
        var buffer = new byte[Remaining(file, position)];
        file.Position = position;
        await GameLoop.Track(Done(file.ReadExactlyAsync(buffer)));
        return buffer;
    }

    public static string? GetMD5(string filePath) => ReadAllBytes(filePath) is { } bytes ? GetMD5(bytes) : null;

    public static string GetMD5(byte[] buffer) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(buffer));

    public static async Task<string?> GetMD5Async(string filePath) =>
        await ReadAllBytesAsync(filePath) is { } bytes ? GetMD5(bytes) : null;

    // Reading needs read access only, and lets others keep the file open.
    private static FileStream OpenRead(string filename, bool useAsync) =>
        new(filename, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 4096, useAsync);

    private static int Remaining(FileStream file, int position) =>
        position <= file.Length
            ? checked((int)(file.Length - position))
            : throw new ArgumentOutOfRangeException(nameof(position), position, $"{file.Name} has only {file.Length} bytes.");

    /// <summary>File transfers run outside the frame loop; their outcome arrives at the start of a frame.</summary>
    private static async Task<bool> Done(ValueTask transfer)
    {
        await transfer.ConfigureAwait(false);
        return true;
    }
}
