using System.Security.Cryptography;
using System.Text;

namespace Talvoran.Server.Wire;

/// <summary>The message cipher both sides share: AES in ECB mode with PKCS7, the key text's UTF-8 bytes as key, Base64.</summary>
internal static class Cipher
{
    public static string Encrypt(string text, string key)
    {
        using var aes = Create(key);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    /// <summary>The plain text, or null when the text is no cipher text of this key.</summary>
    public static string? TryDecrypt(string text, string key)
    {
        var bytes = new byte[text.Length];
        if (!Convert.TryFromBase64String(text, bytes, out var length) || length == 0 || length % 16 != 0) return null;
        try
        {
            using var aes = Create(key);
            var plain = aes.DecryptEcb(bytes.AsSpan(0, length), PaddingMode.PKCS7);
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
        }
        catch (Exception e) when (e is CryptographicException or DecoderFallbackException)
        {
            return null;
        }
    }

    public static bool IsValidKey(string? key) => key is not null && Encoding.UTF8.GetByteCount(key) is 16 or 24 or 32;

    private static Aes Create(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
