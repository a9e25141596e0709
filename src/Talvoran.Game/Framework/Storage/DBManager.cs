using System.Globalization;

namespace Talvoran.Game.Framework.Storage;

/// <summary>
/// A small local database inside the preferences: one packed entry per record, found through one packed list of ids
/// per table. A record's table is the name of its class.
/// </summary>
public static partial class DBManager
{
    private const string TableMapKey = "TABLEMAPKEY";
    private const string TableIdMapKey = "TABLEIDMAPKEY";
    private const string GameTimeKey = "gametime";

    private static readonly Dictionary<string, SList> relationLists = [];
    private static readonly Dictionary<string, Dictionary<int, BaseTable>> records = [];
    private static string prefix = "";

    public static string channelId { get; private set; } = "";
    public static string accountId { get; private set; } = "";

    public static void Init()
    {
        SetChannelAndAccount("vesk", "vesk");
        LoadAllSList();
    }

    /// <summary>Redirects later keys; what is in memory stays.</summary>
    public static void SetChannelAndAccount(string channel, string account)
    {
        channelId = channel.ToUpperInvariant();
        accountId = account.ToUpperInvariant();
        prefix = "DEBUG_" + channelId + "_" + accountId;
    }

    /// <summary>The prefix, then "_" and each part that is not null.</summary>
    public static string GetKey(string? a, string? b, string? c, string? d) =>
        prefix + string.Concat(new[] { a, b, c, d }.Where(part => part != null).Select(part => "_" + part));

    public static SList? GetSList(TableName tableName) => GetSList(tableName.ToString());

    public static T? GetTable<T>(TableName tableName, int id) where T : BaseTable, new() => GetTable<T>(tableName.ToString(), id);

    public static List<T> GetTableList<T>(TableName tableName) where T : BaseTable, new() =>
        GetTableList<T>(tableName.ToString());

    /// <summary>Every listed record, in list order, read from the store on a cache miss.</summary>
    public static List<T> GetTableList<T>(string funcName) where T : BaseTable, new()
    {
        if (GetSList(funcName) is not { list: { Count: > 0 } ids }) return [];
        return [.. ids.ToList().Select(id => GetTable<T>(funcName, id)).OfType<T>()];
    }

    public static T? Load<T>(TableName tableName, int id) where T : BaseTable, new() => Load<T>(tableName.ToString(), id);

    public static bool Load<T>(TableName tableName) where T : BaseTable, new() => Load<T>(tableName.ToString());

    /// <summary>Declared for symmetry; every table loads through its own record class.</summary>
    public static void Load() { }

    public static string? GetString(TableName tableName, int id) => GetString(tableName.ToString(), id);

    /// <summary>The stored record, still packed, when its id is listed.</summary>
    public static string? GetString(string funcName, int id) =>
        GetSList(funcName) is { list: { } ids } && ids.Contains(id)
            ? Preferences.GetString(GetKey(TableMapKey, funcName, Text(id), null))
            : null;

    /// <summary>Insert or update: lists the id, caches the record and writes it, each step whatever the others gave.</summary>
    public static void Sava<T>(T t) where T : BaseTable
    {
        AddRelationId(t);
        AddTable(t);
        SaveTable(t);
    }

    public static void Save(TableName tableName) => Save(tableName.ToString());

    public static void Save()
    {
        foreach (var name in records.Keys.ToList()) Save(name);
    }

    /// <summary>Lists and caches the record without writing it.</summary>
    public static bool Add<T>(T t) where T : BaseTable => AddRelationId(t) && AddTable(t);

    public static bool Remove(TableName tableName) => Remove(tableName.ToString());

    public static bool Remove<T>(T t) where T : BaseTable => RemoveRelationId(t) && RemoveTable(t);

    /// <summary>Empties the whole preferences store, not only the tables.</summary>
    public static void Clear()
    {
        Preferences.DeleteAll();
        relationLists.Clear();
        records.Clear();
    }

    public static int GetGameTime() => Preferences.GetInt(GameTimeKey);

    public static void SetGameTime(int time) => Preferences.SetInt(GameTimeKey, time);

    private static string Text(int id) => id.ToString(CultureInfo.InvariantCulture);
}
