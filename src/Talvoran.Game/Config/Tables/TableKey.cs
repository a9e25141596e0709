namespace Talvoran.Game.Config.Tables;

/// <summary>A row without its text key cannot be found by it, and looking up no text finds nothing.</summary>
internal static class TableKey
{
    public static bool IsAbsent<TKey>(TKey? value) => value is null or "";
}
