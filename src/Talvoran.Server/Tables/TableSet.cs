/*
 * Loads the JSON design tables of one folder into lookups and checks them before anyone can use
 * them. Load reads SysGlobal and SysResource as required tables and the others as optional, builds
 * the set, then runs CheckRewards over it. Problems it detects surface as a TableException, so a
 * set that Load returns has usable keys and no price or reward pair naming an unknown resource.
 */
using System.Text.Json;
using Talvoran.Server.Wire;

namespace Talvoran.Server.Tables;

/// <summary>What the server reads of the design tables: prices, rewards, gift codes, keys and the ids that exist.</summary>
internal sealed class TableSet
{
    /// <summary>
    /// Load finds the ids of these two resources by exact name, so they must match the name field
    /// in SysResource.json.
    /// </summary>
    public const string Diamond = "钻石";
    public const string Ticket = "免广告券";

    public required GlobalRow Global { get; init; }
    public required IReadOnlyDictionary<int, ResourceRow> Resources { get; init; }
    public required IReadOnlyDictionary<int, WeekRow> Weeks { get; init; }
    public required IReadOnlyList<NoticeRow> Notices { get; init; }
    public required IReadOnlyDictionary<string, CodeRow> Codes { get; init; }
    /// <summary>
    /// The highest stage number in SysNumber, or 0 when that table is missing or empty.
    /// </summary>
    public required int MaxNumber { get; init; }
    public required IReadOnlySet<int> Runes { get; init; }
    public required IReadOnlySet<int> Gems { get; init; }
    public required IReadOnlySet<int> BatteryStars { get; init; }
    public required IReadOnlySet<int> Fetters { get; init; }
    public required IReadOnlySet<int> BossTypes { get; init; }
    public required int DiamondId { get; init; }
    public required int TicketId { get; init; }

    /// <summary>
    /// An unknown id gets a general word instead of an exception, so Wallet.Spend can still word
    /// its refusal.
    /// </summary>
    public string ResourceName(int sysId) => Resources.TryGetValue(sysId, out var row) ? row.name : "资源";

    /// <summary>Reads the table sources of a folder; a table the server needs and cannot read stops the start.</summary>
    public static TableSet Load(string folder)
    {
        // The fallback covers a file that holds only the JSON literal null; its empty keys then
        // fail the check below.
        var global = Read<GlobalRow>(folder, "SysGlobal", required: true) ?? new GlobalRow();
        foreach (var (name, key) in new[] { ("serverKey", global.serverKey), ("clientKey", global.clientKey) })
        {
            if (!Cipher.IsValidKey(key)) throw new TableException($"SysGlobal.json: {name} must be a key of 16, 24 or 32 bytes");
        }

        // Only emptiness is refused here; unlike the two keys above, this one has no length rule.
        if (string.IsNullOrEmpty(global.adSecurityKey)) throw new TableException("SysGlobal.json: adSecurityKey is empty");

        var resources = new Dictionary<int, ResourceRow>();
        // Assigning by index lets a later row with the same id replace an earlier one, where Add
        // would throw. The week and code tables below follow the same rule.
        foreach (var row in ReadList<ResourceRow>(folder, "SysResource", required: true)) resources[row.sysId] = row;
        // When no row has the name, the null-conditional access gives null and the throw runs, so
        // the start stops instead of going on with id 0.
        int IdOf(string name) => resources.Values.LastOrDefault(r => r.name == name)?.sysId
            ?? throw new TableException($"SysResource.json: no row named {name}");

        var weeks = new Dictionary<int, WeekRow>();
        foreach (var row in ReadList<WeekRow>(folder, "SysWeek")) weeks[row.week] = row;
        // Ordinal comparison makes codes case-sensitive: "Abc" and "abc" are two entries.
        var codes = new Dictionary<string, CodeRow>(StringComparer.Ordinal);
        foreach (var row in ReadList<CodeRow>(folder, "SysCode")) codes[row.code] = row;
        var notices = ReadList<NoticeRow>(folder, "SysNotice");
        var numbers = ReadList<NumberRow>(folder, "SysNumber");

        var set = new TableSet
        {
            Global = global,
            Resources = resources,
            Weeks = weeks,
            Notices = notices,
            Codes = codes,
            MaxNumber = numbers.Count == 0 ? 0 : numbers.Max(r => r.number),
            Runes = Ids(folder, "SysRune"),
            Gems = Ids(folder, "SysGem"),
            BatteryStars = Ids(folder, "SysBatteryStar"),
            Fetters = Ids(folder, "SysFetter"),
            BossTypes = Ids(folder, "SysBossType"),
            DiamondId = IdOf(Diamond),
            TicketId = IdOf(Ticket),
        };
        // Comes last because it is an instance method that compares the finished lists with the
        // finished Resources.
        set.CheckRewards();
        return set;
    }

    /// <summary>
    /// Gathers each list with a label of its origin, so that an error can name the table and row to
    /// correct.
    /// </summary>
    private void CheckRewards()
    {
        var lists = new List<(string Where, List<int> Flat)>
        {
            ("SysGlobal.json modifyNameCosts", Global.modifyNameCosts),
            ("SysGlobal.json watchAdGetRewards", Global.watchAdGetRewards),
            ("SysGlobal.json freshRuneCost", Global.freshRuneCost),
            ("SysGlobal.json adRewardCost", Global.adRewardCost),
        };
        lists.AddRange(Weeks.Values.Select(w => ($"SysWeek.json week {w.week}", w.rewards)));
        lists.AddRange(Notices.Select(n => ($"SysNotice.json sysId {n.sysId}", n.rewards)));
        lists.AddRange(Codes.Values.Select(c => ($"SysCode.json sysId {c.sysId}", c.rewards)));
        foreach (var (where, flat) in lists)
        {
            // Pairs skips a last id without an amount, so [1, 5, 2] checks resource 1 only. A null
            // list gives no pairs and passes.
            foreach (var pair in Reward.Pairs(flat))
            {
                if (!Resources.ContainsKey(pair.SysId)) throw new TableException($"{where}: resource {pair.SysId} is not in SysResource.json");
                // Zero is allowed; Wallet.Grant and Wallet.Spend do nothing for it.
                if (pair.Num < 0) throw new TableException($"{where}: a negative amount");
            }
        }
    }

    /// <summary>
    /// Repeated ids collapse into one, and a missing table gives an empty set, in which no id
    /// exists.
    /// </summary>
    private static HashSet<int> Ids(string folder, string table) => [.. ReadList<IdRow>(folder, table).Select(r => r.sysId)];

    /// <summary>
    /// Both a missing optional table and a JSON null become an empty list, so callers need no null
    /// check.
    /// </summary>
    private static List<T> ReadList<T>(string folder, string table, bool required = false) =>
        Read<List<T>>(folder, table, required) ?? [];

    private static T? Read<T>(string folder, string table, bool required = false)
    {
        var path = Path.Combine(folder, table + ".json");
        // For an optional table the default is null, which ReadList turns into an empty list.
        if (!File.Exists(path)) return required ? throw new TableException($"{table}.json is missing from {folder}") : default;
        try
        {
            using var stream = File.OpenRead(path);
            // Table sources may hold comments and trailing commas, which the default options would
            // reject.
            return JsonSerializer.Deserialize<T>(stream, new JsonSerializerOptions { AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            // Adds the table's name, which the parser does not know. Only JSON errors are wrapped;
            // an error from opening the file passes through unchanged.
            throw new TableException($"{table}.json: {e.Message}", e);
        }
    }
}
