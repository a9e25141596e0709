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

    public static bool Enabled { get; set; } = true;

    public static TextWriter Output { get; set; } = Console.Error;

    public static void Info(string message) => Write("info", message);

    public static void Warning(string message) => Write("warning", message);

    public static void Error(string message) => Write("error", message);

    public static void Fault(Exception error)
    {
        lock (Gate)
        {
            if (faultsWritten++ < MostFaultsWritten) Record($"{FrameClock.Now:O} {error}");
            Faulted?.Invoke(error);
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
