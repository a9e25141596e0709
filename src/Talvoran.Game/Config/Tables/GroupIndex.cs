namespace Talvoran.Game.Config.Tables;

/// <summary>The rows of each key in table order; the lists handed out are the index's own.</summary>
public sealed class GroupIndex<TKey, TRow> : ITableIndex<TRow> where TKey : notnull where TRow : class
{
    private readonly ConfigTable<TRow> table;
    private readonly Func<TRow, TKey?> key;
    private Dictionary<TKey, List<TRow>>? map;

    internal GroupIndex(ConfigTable<TRow> table, Func<TRow, TKey?> key) => (this.table, this.key) = (table, key);

    /// <summary>None, never an empty list, for a key without rows.</summary>
    public List<TRow>? Get(TKey? value)
    {
        if (TableKey.IsAbsent(value)) return null;
        return Map.TryGetValue(value!, out var rows) ? rows : null;
    }

    /// <summary>The keys that have rows.</summary>
    public IEnumerable<TKey> Keys => Map.Keys;

    private Dictionary<TKey, List<TRow>> Map
    {
        get
        {
            if (map == null) Build(table.Parse());
            return map!;
        }
    }

    public void Build(List<TRow> rows)
    {
        var built = map = [];
        foreach (var row in rows)
        {
            if (key(row) is not { } value || TableKey.IsAbsent(value)) continue;
            if (!built.TryGetValue(value, out var group)) built[value] = group = [];
            group.Add(row);
        }
    }

    public void Clear() => map = null;
}
