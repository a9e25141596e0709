namespace Talvoran.Platform.Scene;

/// <summary>What the game may ask of the program around it: the window's, or the harness's.</summary>
public static class Host
{
    private static string clipboard = "";

    /// <summary>Raised when the game ends; whoever holds files or native memory lets go of them.</summary>
    public static event Action? Closing;

    public static string DataFolder { get; private set; } = "";

    public static string PlatformName { get; } =
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "MacOS" : "Linux";

    public static bool QuitRequested { get; private set; }

    /// <summary>Why the game gave up, if it did.</summary>
    public static string? Failure { get; private set; }

    public static bool KeepScreenAwake { get; set; }

    /// <summary>This device's own stable id, as the host keeps it; empty where it keeps none.</summary>
    public static string DeviceId { get; set; } = "";
    public static int QualityLevel { get; set; } = 1;

    public static Func<string> ReadClipboard { get; set; } = () => clipboard;
    public static Action<string> WriteClipboard { get; set; } = text => clipboard = text;

    /// <summary>Where text is being typed, in root coordinates, so that the host can place an input method there; null when nothing takes text.</summary>
    public static Rect? TextInputArea { get; set; }

    /// <summary>Hands a checked web address to the system's browser.</summary>
    public static Action<Uri>? Browser { get; set; }

    /// <summary>Readies the platform on the calling thread, which becomes the main thread.</summary>
    public static void Open(string dataFolder, string resourceFolder)
    {
        DataFolder = dataFolder;
        GameLoop.ClaimThread();
        ResourceStore.Folder = resourceFolder;
        // The key first: when it stops the start, no database is left open.
        KeyStore.Open(dataFolder);
        Preferences.Open(Path.Combine(dataFolder, Preferences.FileName));
    }

    public static void Close()
    {
        GameLoop.Guard(Closing);
        Closing = null;
        Preferences.Close();
    }

    public static void Quit() => QuitRequested = true;

    /// <summary>Ends the game with one line for the person who started it.</summary>
    public static void Fail(string reason)
    {
        Failure ??= reason.ReplaceLineEndings(" ");
        Quit();
    }

    /// <summary>Opens http and https addresses only: the system would run anything else it is handed.</summary>
    public static bool OpenUrl(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https")) return false;
        Browser?.Invoke(uri);
        return true;
    }
}
