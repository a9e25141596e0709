namespace Talvoran.Platform.Scene;

/// <summary>The game's log, which it may switch off, and the record of unhandled errors, which it may not.</summary>
public static class Log
{
    public const string ErrorFileName = "errors.log";

    // An error in a per-frame hook comes sixty times a second; it must not fill the disk.
    private const int MostFaultsWritten = 200;

    private static readonly Lock Gate = new();
    private static int faultsWritten;

    /// <summary>Raised for every error that left a hook or a forgotten task.</summary>
    public static event Action<Exception>? Faulted;

    /// <summary>Raised for every line logged as an error, whether or not the log is on.</summary>
    public static event Action<string>? ErrorLogged;

    public static bool Enabled { get; set; } = true;

    public static TextWriter Output { get; set; } = Console.Error;

    public static void Info(string message) => Write("info", message);

    public static void Warning(string message) => Write("warning", message);

    public static void Error(string message)
    {
        ErrorLogged?.Invoke(message);
        Write("error", message);
    }

    public static void Fault(Exception error)
    {
        lock (Gate)
        {
            if (faultsWritten++ < MostFaultsWritten) Record($"{FrameClock.Now:O} {error}");
            Faulted?.Invoke(error);
        }
    }

    /// <summary>
    /// Keeps the whole error in the data folder's error file only, for a failure that the player is told of in one
    /// line elsewhere. Answers the file, or null when it cannot be written.
    /// </summary>
    public static string? Keep(Exception error, string? folder = null)
    {
        folder ??= Host.DataFolder;
        if (folder.Length == 0) return null;
        var file = Path.Combine(folder, ErrorFileName);
        try
        {
            File.AppendAllText(file, $"{DateTimeOffset.UtcNow:O} {error}{Environment.NewLine}");
            return file;
        }
        catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void Write(string level, string message)
    {
        if (Enabled) Output.WriteLine($"{level}: {message}");
    }

    private static void Record(string entry)
    {
        Output.WriteLine(entry);
        if (Host.DataFolder.Length == 0) return;
        try
        {
            File.AppendAllText(Path.Combine(Host.DataFolder, ErrorFileName), entry + Environment.NewLine);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Output.WriteLine($"Cannot write {ErrorFileName}: {error.Message}");
        }
    }
}
