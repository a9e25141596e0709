namespace Talvoran.Game.Config.Turrets;

/// <summary>A turret type: damage by star, fire rate, range, bullets and skills.</summary>
public sealed class SysBattery
{
    public int sysId;

    /// <summary>Also names the turret's picture, "炮塔-" and the name.</summary>
    public string? name;

    /// <summary>The attack animation of the turret's pad: 1 the recoil, 2 the second animation, anything else none.</summary>
    public int attackType;

    /// <summary>The store offers the turret from this base level on.</summary>
    public int unlockLevel;

    public string? quality;
    public int damage1;
    public int damage2;
    public int damage3;
    public int damage4;
    public int damage5;
    public int damage6;
    public int damage7;
    public int speed;

    /// <summary>Shots per second before bonuses.</summary>
    public double frequency;

    public int range;
    public int placeTime;
    public int bSpeed;
    public int bSize;

    /// <summary>Hex tint of the turret's picture.</summary>
    public string? toColor;

    /// <summary>Skill ids; at star s the turret has each one's row of level s.</summary>
    public List<int>? skills;

    /// <summary>The damage of one hit at a star; stars outside 2 to 7 take the first star's.</summary>
    public int GetDamage(int level) => level switch
    {
        2 => damage2,
        3 => damage3,
        4 => damage4,
        5 => damage5,
        6 => damage6,
        7 => damage7,
        _ => damage1,
    };
}
