namespace Talvoran.Game.Config.Bosses;

/// <summary>A boss skill with the parameters that the battle reads for it.</summary>
public sealed class SysBossSkill
{
    public const int 电磁风暴 = 1;
    public const int 干扰器 = 2;
    public const int 隔离器 = 3;
    public const int 防御指令 = 4;
    public const int 拦截者 = 5;
    public const int 嘲讽 = 6;
    public const int 无敌 = 7;
    public const int 铁壁垒 = 8;
    public const int 绝对零度 = 9;
    public const int 伤害减免 = 10;
    public const int 体能训练 = 11;
    public const int 群体治疗 = 12;
    public const int 免疫力 = 13;
    public const int 强壮体魄 = 14;
    public const int 缓慢恢复 = 15;
    public const int 定点治疗 = 16;
    public const int 缓解痛苦 = 17;
    public const int 活力满满 = 18;
    public const int 满状态 = 19;
    public const int 复活 = 20;
    public const int 加速指令 = 21;
    public const int 死亡加速 = 22;
    public const int 双倍打击 = 23;
    public const int 大尺寸 = 24;
    public const int 克隆 = 25;
    public const int 大量召唤 = 26;
    public const int 等量召唤 = 27;
    public const int 生命召唤 = 28;
    public const int 死亡召唤 = 29;
    public const int 时间召唤 = 30;

    public int sysId;

    /// <summary>Icon number: the picture "通用-技能-" and the number.</summary>
    public int type;

    public string? name;
    public string? desc;

    /// <summary>Ranges of the zones of skills 1, 2, 3, 5 and 6, beyond the bearer's radius; below 1 no zone.</summary>
    public int placeRange;

    public int disturbRange;
    public int redSpeedRange;
    public int defRange;
    public int tauntRange;

    /// <summary>Slowing of skill 3.</summary>
    public int speed;

    /// <summary>Percent of skills 4 and 10.</summary>
    public int addGetDamagePro;

    /// <summary>Move bonus percent of skills 21 and 22.</summary>
    public int movPro;

    /// <summary>Seconds of invincibility gained when the HP falls through one of <see cref="onHpPro"/>.</summary>
    public int invincibleTime;

    public List<int>? onHpPro;

    /// <summary>HP bonus percent of skills 11 and 14.</summary>
    public int HPPro;

    public int allHpRecoverPro;

    /// <summary>Seconds between repeating triggers; 0 none.</summary>
    public int triggerTime;

    public int onDieHpRecoverPro;

    /// <summary>Healed by a timed trigger; for skill 20 the HP percent on coming back.</summary>
    public int hpRecoverPro;

    public int bloodTimes;

    /// <summary>Seconds after spawning of a one-time trigger; 0 none.</summary>
    public int triggerTimeOnce;

    public int sizePro;

    /// <summary>Enemies summoned by a trigger or a threshold.</summary>
    public int summonNum;
}
