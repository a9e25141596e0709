using System.ComponentModel;
using System.Diagnostics;
using static SDL.SDL3;

namespace Talvoran.Desktop.Sdks;

/// <summary>
/// Hands web pages to the system's browser and tells the game when none takes one. On Linux that failure is quiet:
/// xdg-open may be missing, or find no browser and exit with an error, so each opener is started here and watched.
/// </summary>
internal static class DesktopBrowser
{
    // The openers of Linux desktops, the desktop's own choice first; $BROWSER names further ones.
    private static readonly string[] Openers = ["xdg-open", "sensible-browser"];

    // An opener that finds no browser gives up within a moment; one still running after this has handed the page on.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>Takes over the host's browser; <paramref name="unopened"/> hears, on the calling thread, of a page nothing took.</summary>
    public static void Connect(Action<Uri> unopened)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            Host.Browser = address =>
            {
                if (SDL_OpenURL(address.AbsoluteUri)) return;
                Log.Warning($"Cannot open {address}: {SDL_GetError()}.");
                unopened(address);
            };
            return;
        }
        Host.Browser = address => Open(address, Found(Environment.GetEnvironmentVariable("PATH"),
            Environment.GetEnvironmentVariable("BROWSER")), unopened).Forget();
    }

    /// <summary>The openers that exist on <paramref name="searchPath"/>, in the order they are tried.</summary>
    internal static IReadOnlyList<string> Found(string? searchPath, string? browserVariable)
    {
        var folders = (searchPath ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        var named = (browserVariable ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return Openers.Concat(named)
            .Select(name => Path.IsPathRooted(name) ? name : folders.Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists))
            .OfType<string>()
            .Where(File.Exists)
            .Distinct()
            .ToList();
    }

    /// <summary>Tries each opener in turn; when every one fails, or there is none, the game is told.</summary>
    internal static async Task Open(Uri address, IReadOnlyList<string> openers, Action<Uri> unopened)
    {
        foreach (var opener in openers)
            if (await Opens(opener, address)) return;
        Log.Warning(openers.Count == 0 ? $"No browser to open {address}." : $"No browser took {address}.");
        unopened(address);
    }

    private static async Task<bool> Opens(string opener, Uri address)
    {
        // Through sh so that the opener's chatter goes nowhere, without a pipe that would break under a browser left running.
        var start = new ProcessStartInfo("/bin/sh") { UseShellExecute = false };
        foreach (var argument in (string[])["-c", "exec \"$0\" \"$1\" >/dev/null 2>&1 </dev/null", opener, address.AbsoluteUri])
            start.ArgumentList.Add(argument);
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (Win32Exception error)
        {
            Log.Warning($"Cannot start {opener}: {error.Message}.");
            return false;
        }
        using (process)
        {
            using var patience = new CancellationTokenSource(Patience);
            try
            {
                await process.WaitForExitAsync(patience.Token);
            }
            catch (OperationCanceledException)
            {
                return true;
            }
            if (process.ExitCode == 0) return true;
            Log.Warning($"{opener} could not open {address}: exit code {process.ExitCode}.");
            return false;
        }
    }
}
