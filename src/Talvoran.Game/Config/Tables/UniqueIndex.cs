namespace Talvoran.Game.Config.Tables;

/// <summary>One row per key; when rows share a key the later one in table order wins.</summary>
public sealed class UniqueIndex<TKey, TRow> : ITableIndex<TRow> where TKey : notnull where TRow : class
{
    private readonly ConfigTable<TRow> table;
    private readonly Func<TRow, TKey?> key;
    private Dictionary<TKey, TRow>? map;

    internal UniqueIndex(ConfigTable<TRow> table, Func<TRow, TKey?> key) => (this.table, this.key) = (table, key);

    /// <summary>None for a key without a row; an absent text key answers before the table is read.</summary>
    public TRow? Get(TKey? value)
    {
        if (TableKey.IsAbsent(value)) return null;
        if (map == null) Build(table.Parse());
        return map!.TryGetValue(value!, out var row) ? row : null;
    }

    public void Build(List<TRow> rows)
    {
        var built = map = [];
        foreach (var row in rows)
            if (key(row) is { } value && !TableKey.IsAbsent(value))
                built[value] = row;
    }

    public void Clear() => map = null;
}
