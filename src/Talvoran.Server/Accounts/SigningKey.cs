using System.Security.Cryptography;

namespace Talvoran.Server.Accounts;

/// <summary>The token signing key: made at the first start, then read from the data folder, readable by its owner only.</summary>
internal static class SigningKey
{
    public const string FileName = "server.key";
    private const int Length = 64;

    public static byte[] LoadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path))
        {
            var existing = File.ReadAllBytes(path);
            if (existing.Length == Length) return existing;
        }

        // Written aside and moved into place, so that a stop half-way leaves no short key behind.
        var key = RandomNumberGenerator.GetBytes(Length);
        var temporary = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(key);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
        return key;
    }
}
