namespace Talvoran.Game.Config.Skills;

/// <summary>A fight skill; the table is defined but the game never loads it.</summary>
public sealed class SysSkillFight
{
    public int sysId;
    public int id;
    public int level;
    public string? name;
    public string? desc;
    public int targetType;
    public int targetNum;
    public int duration;
    public int buffMaxNum;
    public int triggerNone;
    public int HP;
    public int MP;
}
