using System.Security.Cryptography;
using Talvoran.Shared;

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
        OwnerOnly.Write(path, key);
        return key;
    }
}
