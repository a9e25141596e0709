namespace Talvoran.Harness;

/// <summary>The game's errors.log in a data folder: each entry is a fault that the game met and went on after.</summary>
internal static class ErrorsLog
{
    public static long Length(string folder) => File.Exists(In(folder)) ? new FileInfo(In(folder)).Length : 0;

    /// <summary>The first line written beyond <paramref name="length"/> bytes, or null when nothing was.</summary>
    public static string? FirstLineAfter(string folder, long length)
    {
        if (Length(folder) <= length) return null;
        using var file = File.OpenRead(In(folder));
        file.Seek(length, SeekOrigin.Begin);
        using var reader = new StreamReader(file);
        return reader.ReadLine();
    }

    private static string In(string folder) => Path.Combine(folder, Log.ErrorFileName);
}
