using System.Security.Cryptography;
using System.Text;

namespace Talvoran.Server.Wire;

/// <summary>The digests of the protocol, as lower-case hexadecimal text.</summary>
internal static class Digest
{
    public static string Sha256(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Whether the text is exactly <paramref name="length"/> hexadecimal digits of the given case.</summary>
    public static bool IsHex(string? text, int length, bool upper) =>
        text is not null && text.Length == length && text.All(c => char.IsAsciiDigit(c) || (upper ? c is >= 'A' and <= 'F' : c is >= 'a' and <= 'f'));

    /// <summary>Compares two texts in time that does not depend on where they differ.</summary>
    public static bool SameText(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));
}
