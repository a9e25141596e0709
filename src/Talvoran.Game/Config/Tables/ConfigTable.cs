using System.Text.Json;
using Talvoran.Game.Framework.Text;

namespace Talvoran.Game.Config.Tables;

/// <summary>
/// One table asset: read through the load function on first use, deciphered with the table's own key, mapped to rows,
/// and kept for the run. Indexes are built on their first lookup and rebuilt whenever rows are appended.
/// </summary>
public sealed class ConfigTable<TRow> where TRow : class
{
    private readonly List<ITableIndex<TRow>> indexes = [];
    private readonly bool single;
    private string? source;
    private Func<string, string>? loadFunc;
    private List<TRow>? root;
    private string? key;

    /// <param name="single">The asset holds one object rather than an array of rows.</param>
    public ConfigTable(bool single = false) => this.single = single;

    /// <summary>The asset's name: the record class's.</summary>
    public string Name { get; } = typeof(TRow).Name;

    public UniqueIndex<TKey, TRow> Unique<TKey>(Func<TRow, TKey?> key) where TKey : notnull =>
        Declare(new UniqueIndex<TKey, TRow>(this, key));

    public GroupIndex<TKey, TRow> Group<TKey>(Func<TRow, TKey?> key) where TKey : notnull =>
        Declare(new GroupIndex<TKey, TRow>(this, key));

    public void SetLoadFunc(Func<string, string> function) => loadFunc = function;

    /// <summary>Replaces the table with cipher text in the asset's form; an empty text reads the asset again.</summary>
    public void SetJson(string text)
    {
        source = text;
        root = null;
        foreach (var index in indexes) index.Clear();
        Parse();
    }

    /// <summary>
    /// The rows, loaded first if need be. Without text nothing is kept, so the next read asks again; text that does not
    /// decipher or map is kept, so every later read fails the same way.
    /// </summary>
    public List<TRow> Parse()
    {
        if (root != null) return root;
        if (string.IsNullOrEmpty(source) && loadFunc != null) source = loadFunc(Name);
        var json = Decrypt() ?? throw new InvalidOperationException($"The table {Name} has no text to read.");
        root = single ? [Map<TRow>(json)] : Map<List<TRow>>(json);
        source = null;
        return root;
    }

    public TRow? GetData(int index) => Parse() is var rows && index >= 0 && index < rows.Count ? rows[index] : null;

    /// <summary>Adds rows given as plain JSON, after loading the table, and rebuilds every index.</summary>
    public void Append(string json) => Append(Map<TRow>(json));

    public void Append(TRow row) => AppendArray([row]);

    public void AppendArray(string json) => AppendArray(Map<List<TRow>>(json));

    public void AppendArray(List<TRow> rows)
    {
        var all = Parse();
        all.AddRange(rows);
        foreach (var index in indexes) index.Build(all);
    }

    /// <summary>The first row in table order that matches; the two-key lookups scan rather than index.</summary>
    public TRow? First(Func<TRow, bool> match)
    {
        foreach (var row in Parse())
            if (match(row))
                return row;
        return null;
    }

    /// <summary>A new list of every matching row, in table order.</summary>
    public List<TRow> All(Func<TRow, bool> match) => [.. Parse().Where(match)];

    private T Declare<T>(T index) where T : ITableIndex<TRow>
    {
        indexes.Add(index);
        return index;
    }

    private string? Decrypt() => string.IsNullOrEmpty(source) ? null : StringExtension.AesDecrypt(source, Key());

    private string Key() => key ??= ConfigTables.KeyOf(Name, loadFunc);

    private T Map<T>(string json) =>
        JsonMapper.ToObject<T>(json) ?? throw new JsonException($"The table {Name} holds null where rows belong.");
}
