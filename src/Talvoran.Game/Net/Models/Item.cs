namespace Talvoran.Game.Net.Models;

/// <summary>A resource count, or in a list of changes the change.</summary>
public sealed class Item
{
    public int sysId;
    public int num;

    public Item()
    {
    }

    public Item(int sysId, int num)
    {
        this.sysId = sysId;
        this.num = num;
    }
}
