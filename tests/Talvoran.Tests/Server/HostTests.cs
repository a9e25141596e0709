/*
 * Starts two servers through GameServerHost on the same tables folder and checks that they get
 * different loopback addresses. It also checks that a nested data folder is made and holds a
 * server.key, and that the first server still answers after the second has stopped.
 */
using Talvoran.Server;

namespace Talvoran.Tests.Server;

public sealed class HostTests
{
    [Fact]
    public async Task Each_hosted_server_takes_a_free_loopback_port_and_makes_its_data_folder()
    {
        using var tables = new TempFolder();
        using var data = new TempFolder();
        ServerTables.WriteTo(tables);

        await using var first = await GameServerHost.StartAsync(Path.Combine(data.Path, "a", "server"), tables.Path);
        var second = await GameServerHost.StartAsync(Path.Combine(data.Path, "b"), tables.Path);
        await second.StopAsync();

        Assert.Matches(@"^http://127\.0\.0\.1:\d+$", first.BaseAddress);
        Assert.NotEqual(first.BaseAddress, second.BaseAddress);
        Assert.True(File.Exists(Path.Combine(data.Path, "a", "server", "server.key")));
        using var http = new HttpClient { BaseAddress = new Uri(first.BaseAddress + "/") };
        (await new WireClient(http).Post("/user/vget")).Ok();
    }
}
