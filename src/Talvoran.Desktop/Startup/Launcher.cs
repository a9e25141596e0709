using Talvoran.Desktop.Options;
using Talvoran.Desktop.Sdks;
using Talvoran.Desktop.Window;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Lobby.Login;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Platform.Assets;
using static SDL.SDL3;

namespace Talvoran.Desktop.Startup;

/// <summary>From the command line to a running game and back to an exit code, with one clear line for every way it can fail.</summary>
internal static class Launcher
{
    private const string Name = "Talvoran";

    public static int Run(string[] args)
    {
        LaunchOptions? options;
        try
        {
            options = OptionParser.Parse(args, Console.Out);
        }
        catch (UsageException error)
        {
            Console.Error.WriteLine($"{Name}: {error.Message}");
            return ExitCode.Usage;
        }

        return options == null ? ExitCode.Success : Play(options);
    }

    private static int Play(LaunchOptions options)
    {
        using var termination = new Termination();
        InstanceLock? instance = null;
        GameWindow? window = null;
        AudioOutput? audio = null;
        LocalServer? server = null;
        var hostOpen = false;
        try
        {
            Log.Enabled = options.Verbose;
            DataFolder.Prepare(options.DataFolder);
            instance = InstanceLock.Acquire(options.DataFolder);
            if (options.Server == null) server = LocalServer.Begin(options.DataFolder, options.Verbose);
            Host.Open(options.DataFolder, ResourceStore.ShippedFolder);
            hostOpen = true;
            Log.Faulted += GiveUpOnStartupError;

            window = GameWindow.Open(options.Window);
            Log.Info($"Drawing with {window.Renderer} on {Screen.PixelWidth} by {Screen.PixelHeight} pixels.");
            SystemServices.Connect();
            DesktopBrowser.Connect(WebPage.Unopened);
            DesktopSdks.Install(options.DataFolder, ClaimWatchedVideo);
            audio = AudioOutput.TryOpen();
            var serverUrl = server?.Address() ?? options.Server!.AbsoluteUri.TrimEnd('/');
            Log.Info($"Playing on channel {options.Channel} against the server at {serverUrl}.");
            Observe(Boot.Start(new BootSettings
            {
                Channel = options.Channel,
                ServerUrl = serverUrl,
                Verbose = options.Verbose,
                OpenLogin = true,
            }));
            window.Run(() => termination.Requested);
        }
        catch (StartupException error)
        {
            Host.Fail(error.Message);
        }
        catch (Exception error)
        {
            Host.Fail($"Stopped by an unexpected error: {error.GetType().Name}: {error.Message}{Record(error, options)}");
        }
        finally
        {
            audio?.Dispose();
            if (hostOpen) Host.Close();
            window?.Dispose();
            SDL_Quit();
            server?.Dispose();
            instance?.Dispose();
        }

        if (Host.Failure is not { } reason) return ExitCode.Success;
        Console.Error.WriteLine($"{Name}: {reason}");
        return ExitCode.Failed;
    }

    // An advert network confirms a watched video to the game server; the desktop does it through the game's own claim.
    private static async Task ClaimWatchedVideo() => await RoleController.VerifyClient();

    // The start-up runs inside the frames, where an error is reported and the frame goes on; one that stops the start must end the game.
    private static void GiveUpOnStartupError(Exception error)
    {
        if (error is StartupException startup) Host.Fail(startup.Message);
    }

    // The start-up reports its own failures: one that stops it through Host.Fail, any other as a fault.
    private static void Observe(Task started) =>
        started.ContinueWith(static task => _ = task.Exception, TaskContinuationOptions.OnlyOnFaulted);

    // The trace is for whoever mends the fault, not for the player's terminal.
    private static string Record(Exception error, LaunchOptions options) =>
        Log.Keep(error, options.DataFolder) is { } file ? $" (details in {file})" : "";
}
