using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Bosses;
using Talvoran.Game.Config.Skills;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.Config.Turrets;
using Talvoran.Tests.Battle.Rules;
using Talvoran.Tests.Config;

namespace Talvoran.Tests.Battle.Field;

/// <summary>
/// The field tests' game: the nine turret kinds with their signature skill at level 1, boss skills of plain values
/// and one boss kind per test, over the rule tests' tables for everything else.
/// </summary>
internal static class FieldTables
{
    public const int Wave = 1, Sniper = 2, Pierce = 3, Mortar = 4, Laser = 5, Star = 6, Rocket = 7, Tesla = 8, Air = 9;

    /// <summary>A tenth kind whose kills leave a poison cloud of 3 s.</summary>
    public const int Poison = 10;

    /// <summary>Each kind's skill, its id the kind's own.</summary>
    public static readonly SysSkill[] Signatures =
    [
        new() { sysId = Wave, damageAreaMin = 50, damageAreaMax = 150 },
        new() { sysId = Sniper, crit = 100, range = 20 },
        new() { sysId = Pierce, throughDamage = 90, throughRange = 1 },
        new() { sysId = Mortar, boomRange = 140, boomDamage = 75 },
        new() { sysId = Laser, duration = 2, buffMaxNum = 10, speedOverLay = 6, speedOverLayType = 2 },
        new() { sysId = Star, starDamage = 120 },
        new() { sysId = Rocket, rocketNum = 2, rocketDamage = 60 },
        new() { sysId = Tesla, rayNum = 2, rayDamage = 80, rayRange = 300 },
        new() { sysId = Air, airWaveDamage = 80 },
        new() { sysId = Poison, trapDamage = 5, duration = 3 },
    ];

    public static SysBossSkill[] BossSkills { get; } =
    [
        new() { sysId = 1, placeRange = 60 },
        new() { sysId = 2, disturbRange = 130 },
        new() { sysId = 3, redSpeedRange = 150, speed = -40 },
        new() { sysId = 4, addGetDamagePro = 50 },
        new() { sysId = 5, defRange = 50 },
        new() { sysId = 6, tauntRange = 200 },
        new() { sysId = 7, onHpPro = [75, 50, 25], invincibleTime = 2 },
        new() { sysId = 8 },
        new() { sysId = 9 },
        new() { sysId = 10, addGetDamagePro = -40 },
        new() { sysId = 11, HPPro = 50 },
        new() { sysId = 12, triggerTime = 6, allHpRecoverPro = 8 },
        new() { sysId = 13, onDieHpRecoverPro = 3 },
        new() { sysId = 14, HPPro = 80 },
        new() { sysId = 15, triggerTime = 1, hpRecoverPro = 2 },
        new() { sysId = 16, triggerTimeOnce = 12, hpRecoverPro = 50 },
        new() { sysId = 17, bloodTimes = 4 },
        new() { sysId = 18, triggerTimeOnce = 10, allHpRecoverPro = 40 },
        new() { sysId = 19, triggerTimeOnce = 20, hpRecoverPro = 100 },
        new() { sysId = 20, hpRecoverPro = 50 },
        new() { sysId = 21, movPro = 30 },
        new() { sysId = 22, movPro = 5 },
        new() { sysId = 23 },
        new() { sysId = 24, sizePro = 40 },
        new() { sysId = 25 },
        new() { sysId = 26 },
        new() { sysId = 27 },
        new() { sysId = 28, onHpPro = [80, 60, 40, 20], summonNum = 3 },
        new() { sysId = 29 },
        new() { sysId = 30, triggerTime = 8, summonNum = 3 },
    ];

    /// <summary>A run on these tables whose bosses carry <paramref name="bossSkills"/>.</summary>
    public static FightData Start(params int[] bossSkills)
    {
        RuleTables.Use(
            turrets: [.. Enumerable.Range(Wave, 10).Select(kind => RuleTables.Turret(kind, skills: [kind]))],
            skills: [.. Signatures.Select(skill => { skill.level = 1; return skill; }), .. RuleTables.Skills]);
        TestTables.Use(BossSkills);
        TestTables.Use(new SysBossType { sysId = 1, key = "boss", skills = [.. bossSkills], skillNum = Math.Max(1, bossSkills.Length) });
        return RuleTables.Start();
    }

    /// <summary>A wave row: an ordinary walker, or a boss with as many skills as the boss kind has.</summary>
    public static SysNumber Row(int hp = 100, double mov = 0, int size = 60, bool boss = false, int damage = 3) => new()
    {
        hp = hp,
        mov = mov,
        size = size,
        damage = damage,
        enemyType = boss ? 1 : 0,
        skillNum = boss ? 1 : 0,
    };
}
