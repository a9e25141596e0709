using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Talvoran.Tests.Server;

/// <summary>
/// Bodies that are broken in every way a client could break them, sent to every path the server serves through a real
/// socket: bad text, bad numbers, wrong types, deep nesting, huge and non-JSON bodies, the same inside sealed data.
/// Each must be answered with an envelope and a status below 500; a body that no path may take is refused with a 4xx and
/// a message; no refusal changes the database; a 4xx is logged in one line, and no line carries the body or the token.
/// </summary>
public sealed class FuzzTests : ServerTest
{
    private const int BodiesPerPath = 24;

    // Every parameter any path reads, with a value of the right shape, so that a fault lands beside fields that are read.
    private static readonly (string Key, string Json)[] Fields =
    [
        ("account", "\"abcdefgh\""), ("password", "\"0123456789ABCDEF\""), ("phone", "\"abcdefgh\""),
        ("newPassword", "\"0123456789ABCDEF\""), ("account3", "\"abcdefgh\""), ("password3", "\"0123456789ABCDEF\""),
        ("token", "\"a.b.c\""), ("openId", "\"x\""), ("id", "1"), ("ad", "false"), ("sysId", "7"), ("code", "\"TALVORAN2027\""),
        ("name", "\"名字\""), ("emailIds", "[\"1\"]"), ("type", "1"), ("playerId", "\"100001\""), ("user_id", "\"100001\""),
        ("trans_id", "\"0123456789abcdef0123456789abcdef\""), ("reward_name", "\"广告补偿\""), ("reward_amount", "1"), ("sign", "\"00\""),
    ];

    private static readonly string[] BadTexts = ["\"\\ud800\"", "\"a\\udfffb\"", "\"\\udc00\\ud800\"", "\"x\\ud83d\""];

    private static readonly string[] BadValues =
    [
        "1e400", "-1e400", "99999999999999999999999", "1.5", "-1", "0", "true", "null", "{}", "[]", "[1,[2]]", "\"\"",
        "{\"a\":\"\\ud800\"}", "[\"\\ud800\"]", "\"" + new string('字', 5000) + "\"",
    ];

    [Fact]
    public async Task No_body_makes_any_served_path_answer_a_server_error_and_a_refusal_changes_nothing_and_logs_no_body()
    {
        var player = await Client.Guest();
        var fightTime = await player.StartFight();
        var random = new Random(18);
        var failures = new List<string>();
        string[] secrets = ["0123456789ABCDEF", "abcdefgh", player.Token];
        using var database = new SqliteConnection($"Data Source={Path.Combine(Server.DataFolder, "server.db")};Mode=ReadOnly;Pooling=False");
        database.Open();
        Assert.Contains("POST /user/login", Server.Routes);

        foreach (var route in Server.Routes)
        {
            var (method, path) = (route.Split(' ')[0], route.Split(' ')[1]);
            for (var i = 0; i < BodiesPerPath; i++)
            {
                var (target, body, broken) = method == "POST"
                    ? Body(random, fightTime) is var (bytes, bad) ? (path, bytes, bad) : default
                    : (path + "?" + Query(random), Array.Empty<byte>(), false);
                var (version, logged) = (DataVersion(database), Server.Log.Count);
                var (status, page, text) = await Send(new HttpMethod(method), target, body, player.Token);
                var envelope = page ? null : Envelope(text);
                var code = page ? 200 : (int?)envelope?["statusCode"];
                var message = (string?)envelope?["message"];
                var lines = Server.Log.Skip(logged).ToList();
                var fault = true switch
                {
                    _ when (int)status >= 500 || code is null or >= 500 and < 600 => "a server error",
                    _ when broken && !((int)status is >= 400 and < 500 && code is >= 400 and < 500 && !string.IsNullOrEmpty(message)) =>
                        "no refusal with a message",
                    _ when code != 200 && DataVersion(database) != version => "a change by a refusal",
                    _ when (int)status is >= 400 and < 500 && !(lines is [var line] && line.Contains(path) && line.Contains(message!)) =>
                        "no one line for the refusal: " + string.Join(" | ", lines),
                    _ when lines.Any(line => secrets.Any(line.Contains)) => "the body in the log: " + string.Join(" | ", lines),
                    _ => null,
                };
                if (fault != null) failures.Add($"{route} #{i}: {fault}; {(int)status} {text} for {Shown(body)}");
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(20)));
    }

    // Changes when any other connection has committed a change to the file.
    private static long DataVersion(SqliteConnection database)
    {
        using var command = database.CreateCommand();
        command.CommandText = "PRAGMA data_version";
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>The status, whether the answer is a page (the privacy policy) rather than an envelope, and the text.</summary>
    private async Task<(HttpStatusCode, bool, string)> Send(HttpMethod method, string target, byte[] body, string token)
    {
        using var request = new HttpRequestMessage(method, target.TrimStart('/'));
        request.Content = new ByteArrayContent(body);
        request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse("application/json;charset=utf-8");
        request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
        using var response = await Client.Http.SendAsync(request);
        var page = response.IsSuccessStatusCode && response.Content.Headers.ContentType?.MediaType == "text/html";
        return (response.StatusCode, page, await response.Content.ReadAsStringAsync());
    }

    private static string Shown(byte[] body) => Encoding.UTF8.GetString(body.AsSpan(0, Math.Min(body.Length, 300)));

    private static JsonObject? Envelope(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>A body whose fields are right but for one or two faults, or a body broken as a whole; broken when every path must refuse it.</summary>
    private static (byte[] Bytes, bool Broken) Body(Random random, long fightTime)
    {
        List<(string Key, string Json)> fields = [.. Fields, ("data", Sealed(random, fightTime))];
        switch (random.Next(10))
        {
            case 0: return Whole(random);
            case 1: fields.Insert(random.Next(fields.Count + 1), (Pick(random, BadTexts)[1..^1], "1")); return (Encoding.UTF8.GetBytes(Object(fields)), true);
            case 2: return (Utf8WithRawBytes(Object(fields), random), true);
            case 3: fields[^1] = ("data", Sealed(random, fightTime, broken: true)); return (Encoding.UTF8.GetBytes(Object(fields)), false);
            default:
                for (var n = random.Next(1, 3); n > 0; n--)
                {
                    var at = random.Next(fields.Count);
                    fields[at] = (fields[at].Key, random.Next(2) == 0 ? Pick(random, BadTexts) : Pick(random, BadValues));
                }
                // A lone surrogate anywhere in the body is refused, whether or not the path reads that field.
                return (Encoding.UTF8.GetBytes(Object(fields)), fields.Any(f => f.Json.Contains("\\ud", StringComparison.Ordinal)));
        }
    }

    private static (byte[], bool) Whole(Random random) => random.Next(7) switch
    {
        0 => (Encoding.UTF8.GetBytes(new string('[', 5000) + new string(']', 5000)), true),
        1 => (Encoding.UTF8.GetBytes("{\"a\":" + new string('{', 200) + new string('}', 200) + "}"), true),
        2 => (Encoding.UTF8.GetBytes("{\"name\":\"" + new string('x', 300_000) + "\"}"), true),
        3 => ([0xEF, 0xBB, 0xBF, .. "{\"account\":\"abcdefgh\"}"u8], false),
        4 => (Encoding.UTF8.GetBytes("account=abcdefgh&password=1"), true),
        5 => ([.. Enumerable.Range(0, 64).Select(_ => (byte)random.Next(256))], true),
        _ => (Encoding.UTF8.GetBytes("{\"account\":\"abc"), true),
    };

    /// <summary>Raw bytes that are no UTF-8 put into one of the strings.</summary>
    private static byte[] Utf8WithRawBytes(string json, Random random)
    {
        var bytes = Encoding.UTF8.GetBytes(json).ToList();
        var quote = bytes.Select((b, i) => (b, i)).Where(p => p.b == '"').Select(p => p.i).ToList();
        byte[][] raw = [[0xFF], [0xC0, 0x80], [0xED, 0xA0, 0x80], [0xE6, 0x88], [0x80]];
        bytes.InsertRange(Pick(random, quote.ToArray()) + 1, Pick(random, raw));
        return [.. bytes];
    }

    /// <summary>The "data" of a battle call under the client key: a fight time or an end record, broken when asked.</summary>
    private static string Sealed(Random random, long fightTime, bool broken = false)
    {
        var plain = random.Next(2) == 0
            ? $$"""{"time":1,"fighttime":{{fightTime}}}"""
            : Player.Record(fightTime, 3, 12.5);
        if (!broken) return "\"" + WireClient.Encrypt(plain, ServerTables.ClientKey) + "\"";
        var text = random.Next(8) switch
        {
            0 => plain.Replace("\"fighttime\"", "\"\\ud800\":1,\"fighttime\""),
            1 => plain.Replace("\"number\":3", "\"number\":\"\\udfff\""),
            2 => plain.Replace($"{fightTime}", "1e400"),
            3 => Player.Record(fightTime, Pick(random, new[] { -1, 0, int.MaxValue }), 12.5),
            4 => Player.Record(fightTime, 3, Pick(random, new[] { -1.0, 1e300 })),
            5 => Player.Record(fightTime, 3, 12.5, runes: Pick(random, new[] { "\"x\"", "[1.5]", "[99999999999]", "{}" })),
            6 => Player.Record(fightTime, 3, 12.5, bosses: Pick(random, new[] { "[1]", "[{\"sysId\":\"1\"}]", "[null]" })).Replace("\"totalGold\":100", "\"totalGold\":1e12"),
            _ => "{\"fighttime\":" + new string('[', 100) + new string(']', 100) + "}",
        };
        var bytes = Encoding.UTF8.GetBytes(text);
        if (random.Next(3) == 0) bytes = [.. bytes[..5], 0xFF, 0xFE, .. bytes[5..]];
        return "\"" + EncryptBytes(bytes) + "\"";
    }

    private static string EncryptBytes(byte[] plain)
    {
        using var aes = System.Security.Cryptography.Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(ServerTables.ClientKey);
        return Convert.ToBase64String(aes.EncryptEcb(plain, System.Security.Cryptography.PaddingMode.PKCS7));
    }

    private static string Query(Random random)
    {
        string[] values = ["100001", "%ED%A0%80", "%FF%FE", "%C0%80", "1e400", "", "%00", new string('9', 40)];
        return string.Join("&", new[] { "user_id", "trans_id", "reward_name", "reward_amount", "sign" }
            .Select(key => key + "=" + Pick(random, values)));
    }

    private static string Object(IEnumerable<(string Key, string Json)> fields) =>
        "{" + string.Join(",", fields.Select(f => "\"" + f.Key + "\":" + f.Json)) + "}";

    private static T Pick<T>(Random random, T[] choices) => choices[random.Next(choices.Length)];
}
