/*
 * Starts a server on tables with one file removed or replaced, and expects a TableException whose
 * message points to the trouble. Every case begins with the valid set from ServerTables, so the
 * altered file is the only cause of the failure.
 */
using Talvoran.Server;
using Talvoran.Server.Tables;

namespace Talvoran.Tests.Server;

public sealed class TableTests
{
    [Theory]
    [InlineData("SysGlobal.json", null, "SysGlobal.json is missing")]
    [InlineData("SysGlobal.json", """{"serverKey":"short","clientKey":"client-key-for-tests-0123456789a","adSecurityKey":"s"}""", "serverKey")]
    [InlineData("SysWeek.json", """[{"week":1,"rewards":[9,15]}]""", "SysWeek.json week 1: resource 9")]
    [InlineData("SysCode.json", """[{"sysId":1,"code":"A","rewards":"lots"}]""", "SysCode.json")]
    [InlineData("SysResource.json", """[{"sysId":1,"name":"钻石"}]""", "免广告券")]
    public async Task A_table_the_server_cannot_work_with_stops_the_start_with_its_name(string file, string? text, string expected)
    {
        using var tables = new TempFolder();
        using var data = new TempFolder();
        ServerTables.WriteTo(tables);
        // A null text means the file is missing; any other text takes the valid file's place.
        if (text is null) File.Delete(Path.Combine(tables.Path, file));
        else tables.Write(file, text);

        var error = await Assert.ThrowsAsync<TableException>(() => GameServerHost.StartAsync(data.Path, tables.Path));

        Assert.Contains(expected, error.Message);
    }
}
