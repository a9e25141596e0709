/*
 * A server database that SQLite cannot read must give the player one clear line, stay untouched on
 * disk and still let the server be disposed.
 */
using Talvoran.Desktop.Startup;

namespace Talvoran.Tests.Desktop.Startup;

public class LocalServerTests
{
    [Fact]
    public void A_damaged_server_database_is_one_line_for_the_player_and_the_program_still_ends_in_order()
    {
        using var data = new TempFolder();
        var file = data.Write(Path.Combine(LocalServer.FolderName, "server.db"), new string('x', 9000));

        var server = LocalServer.Begin(data.Path, verbose: false);
        // Begin returns normally even here; the failure comes out when the address is asked for,
        // and Dispose must work after it.
        var error = Assert.Throws<StartupException>(server.Address);
        server.Dispose();

        Assert.Equal($"Cannot start the game's server: Cannot read {file} (SQLite Error 26: 'file is not a database'). " +
            "It was left as it is; move it away to start afresh.", error.Message);
        Assert.Equal(new string('x', 9000), File.ReadAllText(file));
    }
}
