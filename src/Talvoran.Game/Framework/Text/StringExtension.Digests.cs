using System.Security.Cryptography;
using System.Text;

namespace Talvoran.Game.Framework.Text;

/// <summary>
/// Digests, Base64 and AES (ECB, PKCS7) over UTF-8 text; the key's length in bytes picks AES-128, -192 or -256.
/// </summary>
public static partial class StringExtension
{
    public static string GetMD5_32(string value) => Convert.ToHexString(Md5(value));

    /// <summary>The middle eight bytes of the digest.</summary>
    public static string GetMD5_16(string value) => Convert.ToHexString(Md5(value), 4, 8);

    public static string GetMD5_Base64(string value) => Convert.ToBase64String(Md5(value));

    public static string SHA256(string data) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(data)));

    public static string ToBase64(string value) => Convert.ToBase64String(Encoding.UTF8.GetBytes(value));

    public static string FromBase64(string value) => Encoding.UTF8.GetString(Convert.FromBase64String(value));

    /// <summary>Null for an empty text, rather than an enciphered empty block.</summary>
    public static string? AesEncrypt(string? str, string key)
    {
        if (string.IsNullOrEmpty(str)) return null;
        using var aes = Cipher(key);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(str), PaddingMode.PKCS7));
    }

    public static string? AesDecrypt(string? str, string key)
    {
        if (string.IsNullOrEmpty(str)) return null;
        var cipherText = Convert.FromBase64String(str);
        using var aes = Cipher(key);
        return Encoding.UTF8.GetString(aes.DecryptEcb(cipherText, PaddingMode.PKCS7));
    }

    private static byte[] Md5(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return MD5.HashData(Encoding.UTF8.GetBytes(value));
    }

    private static Aes Cipher(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
