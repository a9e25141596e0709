namespace Talvoran.Shared;

/// <summary>
/// Files of a data folder that only their owner may read: the keys, and the databases that hold password hashes,
/// tokens and saved accounts. Both the platform and the server build this file in.
/// </summary>
internal static class OwnerOnly
{
    private const UnixFileMode ReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private const UnixFileMode GroupAndOthers = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    // SQLite makes these beside a database with the database file's own mode.
    private static readonly string[] Journals = ["-wal", "-shm", "-journal"];

    /// <summary>Writes a new file aside and moves it into place, so that a stop half-way leaves no short file behind.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = ReadWrite;
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Readies a database file before SQLite opens it: a missing one is made empty and readable by its owner alone,
    /// whatever the umask, so that its journals are made so too; one that exists, and its journals, lose what group
    /// and others were allowed.
    /// </summary>
    /// <exception cref="UnauthorizedAccessException">The file belongs to someone else.</exception>
    public static void PrepareDatabase(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        if (!File.Exists(path))
        {
            using (new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = ReadWrite }))
            {
            }
            File.SetUnixFileMode(path, ReadWrite);
        }

        foreach (var file in Journals.Select(journal => path + journal).Prepend(path))
        {
            if (!File.Exists(file)) continue;
            var mode = File.GetUnixFileMode(file);
            if ((mode & GroupAndOthers) != 0) File.SetUnixFileMode(file, mode & ~GroupAndOthers);
        }
    }
}
