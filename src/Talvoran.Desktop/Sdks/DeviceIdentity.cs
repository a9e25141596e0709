using System.Security.Cryptography;

namespace Talvoran.Desktop.Sdks;

/// <summary>A random id made once for this data folder and kept in it, so that the same player gets the same account.</summary>
internal static class DeviceIdentity
{
    public const string FileName = "device-id";

    public static string LoadOrCreate(string dataFolder)
    {
        var file = Path.Combine(dataFolder, FileName);
        if (File.Exists(file) && File.ReadAllText(file).Trim() is { Length: 32 } kept && kept.All(char.IsAsciiHexDigitLower))
            return kept;
        // Written aside and moved into place: a half-written id would be replaced by a new one, and with it the account.
        var made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var temporary = file + ".new";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(System.Text.Encoding.ASCII.GetBytes(made));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, file, overwrite: true);
        return made;
    }
}
