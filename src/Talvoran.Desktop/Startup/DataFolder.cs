namespace Talvoran.Desktop.Startup;

/// <summary>The folder that holds the player's progress. It must exist and take writes before anything is shown.</summary>
internal static class DataFolder
{
    private const string ProbeName = ".write-check";

    /// <exception cref="StartupException">The folder cannot be made or written to.</exception>
    public static void Prepare(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ProbeName);
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(
                $"Cannot write to the data folder {folder} ({error.Message.TrimEnd('.')}). Choose another with --data-dir.", error);
        }
    }
}
