namespace Talvoran.Game.Config.Tables;

/// <summary>
/// The operations that every table controller shares, over its one <see cref="ConfigTable{TRow}"/>. A controller derives
/// from this with its record type, declares its indexes on <see cref="table"/> and adds its own lookups.
/// </summary>
public abstract class ConfigController<TRow> where TRow : class
{
    protected static readonly ConfigTable<TRow> table = new();

    public static void SetLoadFunc(Func<string, string> loadFunc) => table.SetLoadFunc(loadFunc);

    public static void SetJson(string text) => table.SetJson(text);

    public static List<TRow> Parse() => table.Parse();

    /// <summary>The table's own list: a caller that sorts it sorts the table.</summary>
    public static List<TRow> GetList() => table.Parse();

    public static TRow? GetData(int index) => table.GetData(index);

    public static void Append(string json) => table.Append(json);

    public static void Append(TRow row) => table.Append(row);

    public static void AppendArray(string json) => table.AppendArray(json);

    public static void AppendArray(List<TRow> rows) => table.AppendArray(rows);
}
