using System.Security.Cryptography;
using System.Text;
using Talvoran.Shared;

namespace Talvoran.Platform.Storage;

/// <summary>
/// Seals short secrets with a key that is made on first use and kept in a file only this user can read.
/// A sealed text starts with <see cref="Mark"/>; anything else is not sealed.
/// </summary>
public static class KeyStore
{
    public const string FileName = "device.key";
    public const string Mark = "sealed:";

    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private static byte[]? key;
    private static string? keyFolder;

    /// <summary>Reads the key of the data folder when there is one; one that is there but cannot be read stops the start.</summary>
    /// <exception cref="StartupException">The key file exists and cannot be read as a key; it is left as it is.</exception>
    public static void Open(string dataFolder)
    {
        key = null;
        keyFolder = null;
        var path = Path.Combine(dataFolder, FileName);
        if (!Path.Exists(path)) return;
        key = Load(path);
        keyFolder = dataFolder;
    }

    /// <summary>Whether the text is in the sealed form, whatever key sealed it.</summary>
    public static bool IsSealed([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? text) => text != null && text.StartsWith(Mark, StringComparison.Ordinal);

    public static string Seal(string secret)
    {
        var plain = Encoding.UTF8.GetBytes(secret);
        var packed = new byte[NonceSize + TagSize + plain.Length];
        var nonce = packed.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var cipher = new AesGcm(Key(), TagSize);
        cipher.Encrypt(nonce, plain, packed.AsSpan(NonceSize + TagSize), packed.AsSpan(NonceSize, TagSize));
        return Mark + Convert.ToBase64String(packed);
    }

    /// <summary>The secret of a sealed text; null when the text is not sealed, or not with this machine's key.</summary>
    public static string? Unseal(string? text)
    {
        if (!IsSealed(text)) return null;
        try
        {
            var packed = Convert.FromBase64String(text[Mark.Length..]);
            if (packed.Length < NonceSize + TagSize) return null;
            var plain = new byte[packed.Length - NonceSize - TagSize];
            using var cipher = new AesGcm(Key(), TagSize);
            cipher.Decrypt(packed.AsSpan(0, NonceSize), packed.AsSpan(NonceSize + TagSize), packed.AsSpan(NonceSize, TagSize), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return null;
        }
    }

    private static byte[] Key()
    {
        if (key != null && keyFolder == Host.DataFolder) return key;
        var path = Path.Combine(Host.DataFolder, FileName);
        // Only a missing key is made: replacing one that exists would lose every secret sealed with it.
        key = Path.Exists(path) ? Load(path) : Create(path);
        keyFolder = Host.DataFolder;
        return key;
    }

    private static byte[] Load(string path)
    {
        string problem;
        try
        {
            var stored = File.ReadAllBytes(path);
            if (stored.Length == KeySize) return stored;
            problem = $"it holds {stored.Length} bytes, not a key of {KeySize}";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = error.Message.TrimEnd('.');
        }
        throw new StartupException($"Cannot read {path} ({problem}). It was left as it is; move it away to start afresh.");
    }

    private static byte[] Create(string path)
    {
        var made = RandomNumberGenerator.GetBytes(KeySize);
        OwnerOnly.Write(path, made);
        return made;
    }
}
