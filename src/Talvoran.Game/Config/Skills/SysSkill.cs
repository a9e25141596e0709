namespace Talvoran.Game.Config.Skills;

/// <summary>
/// One skill at one level. An effect field is present when it is not zero; percents are whole percents. The battle reads
/// the effect fields through <see cref="SysSkillStatic"/> and directly.
/// </summary>
public sealed class SysSkill
{
    /// <summary>Repeats once per level: a skill at a level is its id and level together.</summary>
    public int sysId;

    /// <summary>The turret's star for turret skills, the fetter level for fetter skills.</summary>
    public int level;

    public string? name;

    /// <summary>Shown with the text variables value1 and value2 filled in.</summary>
    public string? desc;

    public int value1;
    public int value2;
    public int damageAreaMin;
    public int damageAreaMax;
    public int crit;
    public int throughDamage;
    public int throughRange;
    public int range;
    public int boomRange;
    public int boomDamage;
    public int duration;
    public int buffMaxNum;
    public int speedOverLay;

    /// <summary>1 one stack per hit; 2 one per hit on the same target, dropped when the target changes.</summary>
    public int speedOverLayType;

    public int starDamage;
    public int airWaveDamage;
    public int rocketNum;
    public int rocketDamage;
    public int rayNum;
    public int rayDamage;
    public int rayRange;
    public int damage;
    public int speed;
    public double placeTime;
    public int bspeedThird;
    public int addEnemySize;
    public double addGetDamagePro;
    public int boomDamage5;
    public int boomRange5;
    public double addCoin;
    public int addDamageBossPro;
    public int trapDamage;
    public int doubleDamage;
    public int redSpeedPro;
    public int damagePro;
    public int seckillMonsterPro;
    public int overflowCrit;
    public int ammunition;
    public int critDamage;
    public int critBoomDamage;
    public int critBoomRange;

    /// <summary>The first percent of the description for a damage, truncated toward zero.</summary>
    public int GetDamangeValue1(int damage) => damage * value1 / 100;

    public int GetDamangeValue2(int damage) => damage * value2 / 100;
}
