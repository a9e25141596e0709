/*
 * Turns the decrypted JSON of a finished run into typed values that EndFight adds to the role's
 * totals and collections. Parse reads each field through small helpers that refuse a wrong type,
 * and checks ids against the server's tables. One bad value refuses the whole record, so the
 * caller gets a complete record or an exception.
 */
using System.Text.Json;
using Talvoran.Server.Hosting;
using Talvoran.Server.Tables;

namespace Talvoran.Server.Roles;

/// <summary>What the server reads of a finished run's record; every id must be a row of its table.</summary>
internal sealed class FightRecord
{
    /// <summary>
    /// The upper bound also keeps the run's time within int, to which EndFight casts it.
    /// </summary>
    private const double MaxGameTime = 100 * 3600;

    public long Fighttime { get; private init; }
    public double Gametime { get; private init; }
    public int Number { get; private init; }
    public int TotalGold { get; private init; }
    public required List<int> Runes { get; init; }
    public required List<int> Equips { get; init; }
    public required List<int> Batterys { get; init; }
    public required List<int> Fetters { get; init; }
    public required List<int> Bosses { get; init; }

    /// <summary>Reads the plain text of a record, or refuses it as bad input.</summary>
    public static FightRecord Parse(string json, TableSet tables)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw Bad();
            // The time fields and the stage number must be present, while a missing totalGold
            // counts as 0 and a negative one is raised to 0. Both rune lists are joined with
            // duplicates kept; EndFight applies Distinct before it counts them.
            var record = new FightRecord
            {
                Fighttime = Get(root, "fighttime").TryGetInt64(out var fighttime) ? fighttime : throw Bad(),
                Gametime = Get(root, "gametime").TryGetDouble(out var gametime) && gametime is >= 0 and <= MaxGameTime ? gametime : throw Bad(),
                Number = Int(Get(root, "number")),
                TotalGold = Math.Max(0, root.TryGetProperty("totalGold", out var gold) ? Int(gold) : 0),
                Runes = [.. Ids(root, "runes", tables.Runes), .. Ids(root, "runesSpecial", tables.Runes)],
                Equips = Ids(root, "equips", tables.Gems),
                Batterys = Ids(root, "batterysId", tables.BatteryStars),
                Fetters = Ids(root, "fettersId", tables.Fetters),
                Bosses = BossIds(root, tables.BossTypes),
            };
            if (record.Number < 1 || record.Number > tables.MaxNumber) throw Refusal.BadInput("关卡不存在");
            return record;
        }
        catch (JsonException)
        {
            throw Bad();
        }
    }

    /// <summary>
    /// The kind is checked first because the TryGet number methods throw InvalidOperationException
    /// on an element that is no number, and Parse catches only JsonException.
    /// </summary>
    private static JsonElement Get(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number ? value : throw Bad();

    /// <summary>
    /// Refuses fractions such as 3.5 and numbers beyond int as well as other kinds.
    /// </summary>
    private static int Int(JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var value) ? value : throw Bad();

    /// <summary>
    /// A missing or null list reads as empty, but a single unknown id refuses the record.
    /// </summary>
    private static List<int> Ids(JsonElement root, string name, IReadOnlySet<int> known)
    {
        if (!root.TryGetProperty(name, out var list) || list.ValueKind == JsonValueKind.Null) return [];
        if (list.ValueKind != JsonValueKind.Array) throw Bad();
        var ids = list.EnumerateArray().Select(Int).ToList();
        return ids.All(known.Contains) ? ids : throw Refusal.BadInput("数据中有未知的编号");
    }

    /// <summary>
    /// Bosses come as objects, so [{"sysId": 3}] gives [3]; the rules for missing lists and unknown
    /// ids are those of Ids.
    /// </summary>
    private static List<int> BossIds(JsonElement root, IReadOnlySet<int> known)
    {
        if (!root.TryGetProperty("bosses", out var list) || list.ValueKind == JsonValueKind.Null) return [];
        if (list.ValueKind != JsonValueKind.Array) throw Bad();
        var ids = list.EnumerateArray()
            .Select(boss => boss.ValueKind == JsonValueKind.Object && boss.TryGetProperty("sysId", out var id) ? Int(id) : throw Bad())
            .ToList();
        return ids.All(known.Contains) ? ids : throw Refusal.BadInput("数据中有未知的编号");
    }

    /// <summary>
    /// Returns the refusal instead of throwing it, so that callers can write throw inside an
    /// expression.
    /// </summary>
    private static Refusal Bad() => Refusal.BadInput("战斗数据格式错误");
}
