/*
 * Packs text by encoding it as UTF-8, compressing it and writing it as Base64, which a string
 * store can hold; unpacking runs the same steps backwards. Both directions need the same isZip and
 * the same flag argument, or the reader meets data in the wrong form.
 */
using System.IO.Compression;
using System.Text;

namespace Talvoran.Game.Framework.Storage;

/// <summary>Texts packed as Base64 of their GZip-compressed UTF-8 bytes.</summary>
public static class ZipHelper
{
    private const int BlockSize = 1024;

    /// <summary>While false, packing and unpacking give their input back.</summary>
    public static bool isZip = true;

    public static string? GZipCompressString(string? rawString, bool compress = true)
    {
        if (!isZip) return rawString;
        if (string.IsNullOrEmpty(rawString)) return "";
        var bytes = Encoding.UTF8.GetBytes(rawString);
        return Convert.ToBase64String(compress ? Compress(bytes) : bytes);
    }

    public static string? GZipDecompressString(string? zippedString, bool decompress = true)
    {
        if (!isZip) return zippedString;
        // Mirrors the packing side, where null and empty both become an empty text, so a null does
        // not survive the round trip.
        if (string.IsNullOrEmpty(zippedString)) return "";
        var bytes = Convert.FromBase64String(zippedString);
        return Encoding.UTF8.GetString(decompress ? Decompress(bytes) : bytes);
    }

    public static byte[] Compress(byte[] rawData)
    {
        using var packed = new MemoryStream();
        // The inner using closes the GZip stream before ToArray, because closing writes the last
        // compressed data and the trailer.
        using (var zip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true)) zip.Write(rawData);
        return packed.ToArray();
    }

    public static byte[] Decompress(byte[] zippedData)
    {
        using var zip = new GZipStream(new MemoryStream(zippedData), CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        var block = new byte[BlockSize];
        // Read may give fewer bytes than asked, so only that many are copied; 0 marks the end.
        for (int read; (read = zip.Read(block, 0, BlockSize)) > 0;) unpacked.Write(block, 0, read);
        return unpacked.ToArray();
    }
}
