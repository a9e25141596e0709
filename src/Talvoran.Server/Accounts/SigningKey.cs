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

        var key = RandomNumberGenerator.GetBytes(Length);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(path, options)) stream.Write(key);
        return key;
    }
}
