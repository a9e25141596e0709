/*
 * Runs the TableStep of the content build on small tables in a temporary folder and checks what it
 * writes or how it refuses. Build lays out the source files and runs the step, and Open deciphers
 * a result so that it can be compared as text. The error tests expect a ContentException that
 * points to the file and line of the mistake, with a reason that names the culprit.
 */
using System.Security.Cryptography;
using System.Text;
using Talvoran.Content;
using Talvoran.Content.Tables;

namespace Talvoran.Tests.Config.Tables;

public class TableBuildTests
{
    /// <summary>
    /// 32 ASCII characters make 32 bytes, the length of an AES-256 key.
    /// </summary>
    private const string Key = "0123456789abcdefghijklmnopqrstuv";

    /// <summary>
    /// SysCode has a key here although its table must not reach the client, so the first test can
    /// show that its key is withheld as well.
    /// </summary>
    private static readonly string Keys = $$"""
        {
          "SysBattery": "{{Key}}",
          "SysGlobal": "{{Key}}",
          "SysCode": "{{Key}}"
        }
        """;

    private static (string Content, string Store) Build(TempFolder folder, params (string Table, string Text)[] tables)
    {
        var content = Path.Combine(folder.Path, "content");
        var store = Path.Combine(folder.Path, "store");
        // The standard keys are written unless the test brings its own "keys" table, which then
        // goes through the same loop as the others.
        if (!tables.Any(table => table.Table == "keys")) folder.Write("content/tables/keys.json", Keys);
        foreach (var (table, text) in tables) folder.Write($"content/tables/{table}.json", text);
        new TableStep().Build(new ContentContext(content, store));
        return (content, store);
    }

    /// <summary>
    /// Undoes the steps of the build in reverse: Base64 to bytes, AES in ECB mode with PKCS7
    /// padding, then UTF-8.
    /// </summary>
    private static string Open(string file)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Key);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(File.ReadAllText(file)), PaddingMode.PKCS7));
    }

    [Fact]
    public void The_client_tables_open_with_their_key_and_the_gift_codes_stay_with_the_server()
    {
        using var folder = new TempFolder();
        var (_, store) = Build(folder,
            ("SysBattery", "[\n{\"sysId\": 1, \"name\": \"波动炮\", \"frequency\": 1},\n{\"sysId\": 2, \"skills\": [1]}\n]\n"),
            ("SysGlobal", "{\"maxRank\": 500, \"serverKey\": \"s\"}\n"),
            ("SysCode", "{\"sysId\": 1, \"code\": \"WELCOME\", \"rewards\": [1, 50]}\n"));

        // The line breaks between rows are gone, but the spaces inside each row stay as written.
        Assert.Equal(
            """[{"sysId": 1, "name": "波动炮", "frequency": 1},{"sysId": 2, "skills": [1]}]""",
            Open($"{store}/tables/sysbattery.txt"));
        Assert.Equal("""{"maxRank": 500, "serverKey": "s"}""", Open($"{store}/tables/sysglobal.txt"));
        Assert.False(File.Exists($"{store}/tables/syscode.txt"));
        var keys = JsonMapper.ToObject<Dictionary<string, string>>(File.ReadAllText($"{store}/tables/tablekeys.json"))!;
        // The published key list must leave out SysCode too, not just its table file.
        Assert.Equal(["SysBattery", "SysGlobal"], keys.Keys.Order());
    }

    [Theory]
    [InlineData("SysBattery", "{\"sysId\": 1}\n{\"sysID\": 2}", 2, "sysID")]
    [InlineData("SysBattery", "[\n{\"sysId\": 1},\n{\"sysId\": \"2\"}\n]", 3, "sysId")]
    [InlineData("SysBattery", "{\"damage1\": 1.5}", 1, "damage1")]
    [InlineData("SysBattery", "{\"damage1\": 3000000000}", 1, "damage1")]
    [InlineData("SysBattery", "{\"skills\": [\"1\"]}", 1, "skills")]
    [InlineData("SysBattery", "{\"name\": 5}", 1, "name")]
    [InlineData("SysBattery", "{\"sysId\": 1, \"sysId\": 2}", 1, "sysId")]
    [InlineData("SysBattery", "{\"sysId\": 1,\n\"name\": \"x\"}", 1, "JSON")]
    [InlineData("SysBattery", "[{\"sysId\": 1}]", 1, "JSON object")]
    [InlineData("SysGlobal", "{\"maxRank\": 1}\n{\"maxRank\": 2}", 1, "one object")]
    [InlineData("SysTurret", "{\"sysId\": 1}", 1, "SysTurret")]
    [InlineData("SysCode", "{\"cod\": \"X\"}", 1, "cod")]
    [InlineData("SysGem", "{\"sysId\": 1}", 1, "key of SysGem")]
    public void A_mistake_in_a_row_stops_the_build_at_its_file_and_line(string table, string text, int line, string named)
    {
        using var folder = new TempFolder();
        var error = Assert.Throws<ContentException>(() => Build(folder, (table, text)));
        Assert.Equal((Path.Combine(folder.Path, "content", "tables", table + ".json"), line), (error.File, error.Line));
        Assert.Contains(named, error.Reason);
    }

    [Theory]
    [InlineData("{\n  \"SysBattery\": \"short\"\n}", 2, "32 printable")]
    [InlineData("{\n  \"SysBattery\": \"" + Key + "\",\n  \"SysBatery\": \"" + Key + "\"\n}", 3, "SysBatery")]
    [InlineData("[]", 1, "one object")]
    public void A_mistake_in_the_keys_stops_the_build_at_its_line(string keys, int line, string named)
    {
        using var folder = new TempFolder();
        var error = Assert.Throws<ContentException>(() => Build(folder, ("keys", keys), ("SysBattery", "{\"sysId\": 1}")));
        Assert.Equal((Path.Combine(folder.Path, "content", "tables", "keys.json"), line), (error.File, error.Line));
        Assert.Contains(named, error.Reason);
    }
}
