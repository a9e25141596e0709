using Talvoran.Server;

namespace Talvoran.Desktop.Startup;

/// <summary>
/// The two online services, run inside the program when no --server is named, so that a player needs nothing else.
/// They keep their database in the data folder, beside the player's own files.
/// </summary>
internal sealed class LocalServer : IDisposable
{
    public const string FolderName = "server";

    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(5);

    private readonly Task<GameServerHost> starting;

    // Off the main thread: the server's start waits on nothing the frame loop would have to run.
    private LocalServer(ServerOptions options) => starting = Task.Run(() => GameServerHost.StartAsync(options));

    /// <summary>Starts in the background, while the window opens.</summary>
    public static LocalServer Begin(string dataFolder, bool verbose) =>
        new(new ServerOptions { DataFolder = Path.Combine(dataFolder, FolderName), Verbose = verbose });

    /// <summary>The base address of both services, once they listen.</summary>
    /// <exception cref="StartupException">The services could not start.</exception>
    public string Address()
    {
        try
        {
            return starting.GetAwaiter().GetResult().BaseAddress;
        }
        catch (Exception error)
        {
            throw new StartupException($"Cannot start the game's server: {error.Message.TrimEnd('.')}.", error);
        }
    }

    // A start that failed was already told to the player by Address, or never asked for: it is not thrown again here.
    public void Dispose()
    {
        if (Task.WaitAny([starting], StopLimit) < 0 || !starting.IsCompletedSuccessfully) return;
        if (!Task.Run(starting.Result.StopAsync).Wait(StopLimit)) Log.Warning("The game's server did not stop in time.");
    }
}
