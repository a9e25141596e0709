/*
 * Checks that a database and its SQLite journals carry mode 600, both when newly made and after
 * their modes were widened by hand. Use opens the database twice on one folder, through
 * GameServerHost for server.db and through Preferences for the other, and has Modes list the files
 * while it is still open.
 */
using System.Runtime.Versioning;
using Talvoran.Server;
using Talvoran.Tests.Server;

namespace Talvoran.Tests.Shared;

/// <summary>The databases of a data folder hold password hashes, tokens and saved accounts: nobody but their owner reads them.</summary>
public class OwnerOnlyTests
{
    /// <summary>
    /// Mode 644: the owner reads and writes, everybody else reads.
    /// </summary>
    private const UnixFileMode Wide = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    public static TheoryData<string> Databases => ["server.db", Preferences.FileName];

    [Theory]
    [MemberData(nameof(Databases))]
    public async Task A_database_and_its_journals_are_made_for_their_owner_alone_and_narrowed_to_that_at_start(string database)
    {
        // Windows has no Unix file modes, so the test passes there without checking anything.
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        var fresh = await Use(database, folder.Path);
        foreach (var file in new[] { "", "-wal", "-shm" }.Select(journal => Path.Combine(folder.Path, database + journal)))
        {
            // SQLite usually removes its journals on a clean close. Empty ones are put in their
            // place, so that the second start finds wide files to narrow.
            if (!File.Exists(file)) File.WriteAllBytes(file, []);
            File.SetUnixFileMode(file, Wide);
        }

        var narrowed = await Use(database, folder.Path);

        // In the ordinal order Modes sorts by: the bare name first, then -shm before -wal.
        string[] ownerOnly = [$"{database} 600", $"{database}-shm 600", $"{database}-wal 600"];
        Assert.Equal(ownerOnly, fresh);
        Assert.Equal(ownerOnly, narrowed);
    }

    /// <summary>Starts what keeps the database, writes to it, and gives the modes of its files while it is open.</summary>
    [UnsupportedOSPlatform("windows")]
    private static async Task<List<string>> Use(string database, string folder)
    {
        if (database == Preferences.FileName)
        {
            return Scenario.Get(_ =>
            {
                // The write makes sure there is a file to look at before the modes are read.
                Preferences.SetInt("speed", 2);
                return Modes(folder, database);
            }, new ScenarioOptions { DataFolder = folder });
        }

        using var tables = new TempFolder();
        ServerTables.WriteTo(tables);
        await using var host = await GameServerHost.StartAsync(folder, tables.Path);
        using var http = new HttpClient { BaseAddress = new Uri(host.BaseAddress + "/") };
        // Registering a guest writes to the database. The host is disposed only after Modes has
        // built its list, so the journals are still there to be seen.
        await new WireClient(http).Guest();
        return Modes(folder, database);
    }

    /// <summary>
    /// Base 8 gives the usual notation: owner read 256 plus owner write 128 is 384, shown as 600.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private static List<string> Modes(string folder, string database) =>
    [
        .. Directory.GetFiles(folder, database + "*").Order(StringComparer.Ordinal)
            .Select(file => $"{Path.GetFileName(file)} {Convert.ToString((int)File.GetUnixFileMode(file), 8)}"),
    ];
}
