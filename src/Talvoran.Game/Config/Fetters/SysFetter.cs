namespace Talvoran.Game.Config.Fetters;

/// <summary>One level of a fetter: how many pieces it needs and the skills it grants.</summary>
public sealed class SysFetter
{
    public int sysId;

    /// <summary>The fetter, one of <see cref="羁绊类型"/>; repeats once per level.</summary>
    public int id;

    /// <summary>1 dinosaur fetter, 2 special fetter.</summary>
    public int type;

    public string? name;
    public string? icon;
    public string? desc;

    /// <summary>Also the level at which its skills are looked up.</summary>
    public int level;

    /// <summary>Pieces needed for this level.</summary>
    public int num;

    /// <summary>Granted to the turrets that carry the fetter.</summary>
    public int skillId;

    /// <summary>Granted by fetter 5 to the turrets that do not carry it.</summary>
    public int helpSkillId;
}
