/*
 * Moves records between the preferences and two in-memory maps: relationLists, with the ids of
 * each table, and records, with the cached objects by table and id. LoadAllSList has to run first,
 * since without a list AddRelationId refuses and Load finds nothing. A read tries the cache, then
 * the id list, then the packed entry; a save lists the id, caches the object and writes the entry.
 */
namespace Talvoran.Game.Framework.Storage;

/// <summary>The steps behind the public operations of the local store.</summary>
public static partial class DBManager
{
    /// <summary>
    /// The enum member's name is both the map key and part of the preference key, so renaming a
    /// member cuts it off from its stored list.
    /// </summary>
    private static void LoadAllSList()
    {
        foreach (var table in Enum.GetValues<TableName>().Order())
        {
            var name = table.ToString();
            if (!relationLists.TryGetValue(name, out var relation))
                relationLists[name] = relation = new SList { funcName = name };
            var text = Preferences.GetString(GetKey(TableIdMapKey, name, null, null));
            if (text.Length == 0) continue;
            // Writes into the list object already in the map instead of replacing it, so a
            // reference handed out by GetSList stays current.
            JsonMapper.Overwrite(ZipHelper.GZipDecompressString(text)!, relation);
        }
    }

    private static SList? GetSList(string funcName) => relationLists.GetValueOrDefault(funcName);

    private static T? GetTable<T>(string funcName, int id) where T : BaseTable, new() =>
        records.TryGetValue(funcName, out var cached) && cached.TryGetValue(id, out var record)
            ? (T)record
            : Load<T>(funcName, id);

    private static T? Load<T>(string funcName, int id) where T : BaseTable, new()
    {
        // The list decides what exists: a stored entry whose id is not listed reads as null.
        if (GetSList(funcName) is not { list: { } ids } || !ids.Contains(id)) return null;
        var record = new T();
        var text = ZipHelper.GZipDecompressString(Preferences.GetString(GetKey(TableMapKey, funcName, Text(id), null)));
        if (!string.IsNullOrEmpty(text)) JsonMapper.Overwrite(text, record);
        AddTable(record);
        return record;
    }

    private static bool Load<T>(string funcName) where T : BaseTable, new()
    {
        if (GetSList(funcName) is not { list: { Count: > 0 } ids }) return false;
        foreach (var id in ids.ToList()) Load<T>(funcName, id);
        return true;
    }

    private static void Save(string funcName)
    {
        if (!records.TryGetValue(funcName, out var cached)) return;
        // Copied first, because Sava calls AddTable, which may add to this same dictionary and
        // would break the enumeration.
        foreach (var record in cached.Values.ToList()) Sava(record);
    }

    private static void SavaSList(SList relation) =>
        Preferences.SetString(GetKey(TableIdMapKey, relation.funcName, null, null), Packed(relation));

    private static void SaveTable<T>(T? t) where T : BaseTable
    {
        if (t == null) return;
        Preferences.SetString(GetKey(TableMapKey, TableOf(t), Text(t.id), null), Packed(t));
    }

    /// <summary>
    /// Lists the record's id, generating one past every listed id when it has none, and writes the list at once, so
    /// that neither a brought id is lost at restart nor a generated one lands on a listed record.
    /// </summary>
    private static bool AddRelationId<T>(T t) where T : BaseTable
    {
        // A class whose name is not a TableName has no list, so nothing is listed and an id of 0
        // stays 0.
        if (GetSList(TableOf(t)) is not { list: { } ids } relation) return false;
        if (t.id == 0)
        {
            // Starts after the last generated id and skips listed ones: with countId 4 and ids 5
            // and 9 the new id is 6, and countId becomes 6.
            var id = relation.countId + 1;
            while (ids.Contains(id)) id++;
            t.id = relation.countId = id;
        }
        else if (ids.Contains(t.id))
        {
            return false;
        }
        ids.Add(t.id);
        SavaSList(relation);
        return true;
    }

    private static bool AddTable<T>(T t) where T : BaseTable
    {
        var name = TableOf(t);
        if (!records.TryGetValue(name, out var cached)) records[name] = cached = [];
        // An object already cached under this id stays, and the result is false.
        return cached.TryAdd(t.id, t);
    }

    private static bool Remove(string funcName)
    {
        if (GetSList(funcName) is not { list: { Count: > 0 } ids } relation) return false;
        // Only the ids go; countId is saved with the emptied list, so generated ids continue from
        // it instead of starting at 1 again.
        ids.Clear();
        SavaSList(relation);
        if (records.TryGetValue(funcName, out var cached))
        {
            foreach (var id in cached.Keys) DeleteTableData(funcName, id);
            cached.Clear();
        }
        return true;
    }

    private static bool RemoveRelationId<T>(T t) where T : BaseTable
    {
        if (GetSList(TableOf(t)) is not { list: { } ids } relation || !ids.Remove(t.id)) return false;
        SavaSList(relation);
        return true;
    }

    private static bool RemoveTable<T>(T t) where T : BaseTable
    {
        var name = TableOf(t);
        if (!records.TryGetValue(name, out var cached) || !cached.Remove(t.id)) return false;
        DeleteTableData(name, t.id);
        return true;
    }

    /// <summary>
    /// After Init, id 3 of RoleTable has the key DEBUG_VESK_VESK_TABLEMAPKEY_RoleTable_3; SaveTable
    /// and Load build the same one, so the three must change together.
    /// </summary>
    private static void DeleteTableData(string funcName, int id) =>
        Preferences.DeleteKey(GetKey(TableMapKey, funcName, Text(id), null));

    private static string Packed(object value) => ZipHelper.GZipCompressString(JsonMapper.ToJson(value))!;

    /// <summary>A record class is named after its table, whatever namespace it lives in.</summary>
    private static string TableOf(BaseTable t) => t.GetType().Name;
}
