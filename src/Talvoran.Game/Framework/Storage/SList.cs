namespace Talvoran.Game.Framework.Storage;

/// <summary>The ids in use of one table, in the order they were added, and the last id generated for it.</summary>
public sealed class SList
{
    public string funcName = "";
    public int countId;
    public List<int> list = [];
}
