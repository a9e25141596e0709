namespace Talvoran.Game.Config.Tables;

/// <summary>An index over a table's rows, built on its first lookup and rebuilt when rows are appended.</summary>
internal interface ITableIndex<TRow>
{
    void Build(List<TRow> rows);

    void Clear();
}
