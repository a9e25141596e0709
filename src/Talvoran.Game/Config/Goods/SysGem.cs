namespace Talvoran.Game.Config.Goods;

/// <summary>A gem (type 1), piece of equipment (2), item (3) or fetter badge (4).</summary>
public sealed class SysGem
{
    public int sysId;
    public string? name;
    public string? icon;

    /// <summary>1 gem, 2 equipment, 3 item, 4 fetter badge; a drop of the row has drop type type + 1.</summary>
    public int type;

    /// <summary>The row's value when a treasure is filled.</summary>
    public int price;

    public string? desc;

    /// <summary>The skill that a turret carrying the row gets; 0 none.</summary>
    public int skillId;

    /// <summary>For a row made by merging two gems, their ids smaller first as "{0}-{1}".</summary>
    public string? compositionId;

    public List<int>? composition;

    /// <summary>The fetter that a badge counts for.</summary>
    public int fetterId;
}
