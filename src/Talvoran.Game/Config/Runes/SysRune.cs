namespace Talvoran.Game.Config.Runes;

/// <summary>A lasting boon of one run; tier 0 holds the special runes, which change the rules and are tested by id.</summary>
public sealed class SysRune
{
    public int sysId;
    public string? name;
    public string? icon;

    /// <summary>Tier; a rune study offers runes of one tier.</summary>
    public int level;

    /// <summary>0 special, otherwise normal.</summary>
    public int type;

    public string? desc;
    public int baseMaxHp;

    /// <summary>Granted to turrets while the rune is learned.</summary>
    public int skillId;

    public int randomGem;

    /// <summary>The fetter of which the learned rune counts as one piece; 0 none.</summary>
    public int fetterId;

    /// <summary>Pairs of a good's id and a count; a last id without a count is ignored.</summary>
    public List<int>? gems;

    public int coin;
    public int randomEquip;

    /// <summary>New turret pads that the player places.</summary>
    public int baseNum;

    /// <summary>New walls that the player places.</summary>
    public int wallNum;

    /// <summary>Above 0: the skill goes to every turret once per active fetter; otherwise by <see cref="effectsPos"/>.</summary>
    public int fetterRelation;

    /// <summary>The pad tiles whose turrets get the skill; absent, every turret does.</summary>
    public List<int>? effectsPos;
}
