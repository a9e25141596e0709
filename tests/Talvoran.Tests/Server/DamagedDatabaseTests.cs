using Talvoran.Server;

namespace Talvoran.Tests.Server;

public sealed class DamagedDatabaseTests
{
    public static TheoryData<string> Damages => ["rubbish", "pages", "folder"];

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_database_stops_the_start_with_its_name_and_is_left_as_it_was(string damage)
    {
        using var tables = new TempFolder();
        using var data = new TempFolder();
        ServerTables.WriteTo(tables);
        var file = Path.Combine(data.Path, "server.db");
        if (damage == "folder")
        {
            Directory.CreateDirectory(file);
        }
        else if (damage == "rubbish")
        {
            data.Write("server.db", new string('x', 9000));
        }
        else
        {
            await using (var host = await GameServerHost.StartAsync(data.Path, tables.Path))
            {
                using var http = new HttpClient { BaseAddress = new Uri(host.BaseAddress + "/") };
                for (var i = 0; i < 3; i++) await new WireClient(http).Guest();
            }
            using var stream = File.OpenWrite(file);
            // Every page after the first, which holds the header and the list of tables.
            stream.Position = 4096;
            stream.Write(Enumerable.Repeat((byte)0x5a, (int)stream.Length - 4096).ToArray());
        }
        var before = damage == "folder" ? [] : File.ReadAllBytes(file);

        var error = await Assert.ThrowsAnyAsync<Exception>(() => GameServerHost.StartAsync(data.Path, tables.Path));

        Assert.Contains(file, error.Message);
        Assert.Contains("left as it is", error.Message);
        Assert.Equal(before, damage == "folder" ? [] : File.ReadAllBytes(file));
    }
}
