namespace Talvoran.Desktop.Startup;

/// <summary>Keeps a second copy of the game off the same data folder, where both would overwrite each other's progress.</summary>
internal sealed class InstanceLock : IDisposable
{
    public const string FileName = "talvoran.lock";

    private readonly FileStream file;

    private InstanceLock(FileStream file) => this.file = file;

    /// <summary>The lock goes with the process, so a crash leaves nothing that blocks the next start.</summary>
    /// <exception cref="StartupException">Another copy holds the folder.</exception>
    public static InstanceLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException error)
        {
            throw new StartupException(
                $"Another copy of the game is using the data folder {folder}. Close it first, or start with another --data-dir.", error);
        }
    }

    public void Dispose() => file.Dispose();
}
