/*
 * Works out worst cases from whole tables and compares them with fixed limits. Each total is an
 * upper bound: it adds up runes, offers and skills whether or not one run could hold them
 * together. Where only one row of a group can count, the highest is taken.
 */
using Talvoran.Game.Config.Bosses;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Config.Skills;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.Config.Turrets;

namespace Talvoran.Tests.Config.Content;

/// <summary>Bounds that the rules rely on, taken over more than any one run can gather.</summary>
public class NumberContentTests
{
    private const int StartBaseHp = 100;
    private const int MostBaseHp = 999;
    private const int BaseCritDamage = 200;
    private const int Percent = 100;

    // The effects by which a bullet's damage becomes a percent of itself; the strongest of them applies.
    private static readonly Func<SysSkill, int>[] Bullets =
        [s => s.boomDamage, s => s.starDamage, s => s.airWaveDamage, s => s.rocketDamage, s => s.rayDamage, s => s.doubleDamage];

    /// <summary>
    /// The limit itself fails: 99 passes and 100 does not. Enemy slows are checked on every skill
    /// row, turret slows on the one boss skill, which passes if it has no row.
    /// </summary>
    [Fact]
    public void A_slow_stays_under_100_percent_on_enemies_and_on_turrets() => BuiltTables.Hold(() =>
        SysSkillController.GetList().Where(skill => skill.redSpeedPro >= Percent)
            .Select(skill => $"SysSkill {skill.sysId} level {skill.level}: slows enemies by {skill.redSpeedPro} %")
            .Concat(SysBossSkillController.GetBySysId(SysBossSkill.隔离器) is { speed: >= Percent } skill
                ? [$"SysBossSkill {skill.sysId}: slows turrets by {skill.speed} %"] : []));

    [Fact]
    public void Base_hit_points_stay_under_999() => BuiltTables.Hold(() =>
    {
        // Each rune counts once, and a negative baseMaxHp counts as 0 so that it cannot hide an
        // excess elsewhere. Of the offers of a stage only the highest counts: 20 and 30 add 30.
        var runes = SysRuneController.GetList().Sum(rune => Math.Max(rune.baseMaxHp, 0));
        var offers = SysNumberAdRewardController.GetList().GroupBy(offer => offer.number)
            .Sum(stage => stage.Max(offer => offer.baseHp));
        var most = StartBaseHp + runes + offers;
        return most < MostBaseHp ? [] : [$"SysRune and SysNumberAdReward: the base can reach {most} hit points"];
    });

    [Fact]
    public void Hit_points_and_damage_stay_inside_32_bits_at_the_strongest_build() => BuiltTables.Hold(() =>
    {
        var waves = SysNumberController.GetList();
        // The shared bonus is the last carrier's, and a carrier of the other skill adds its own.
        var hpBonus = HpPro(SysBossSkill.体能训练) + HpPro(SysBossSkill.强壮体魄);
        // With no waves this is null, and the hit point check below is passed over.
        var toughest = waves.MaxBy(wave => wave.hp);

        // Rows with one sysId are levels of one skill, so Most adds only the highest level: 5, 8
        // and 12 add 12, not 25.
        var skills = SysSkillController.GetList().GroupBy(skill => skill.sysId).ToList();
        long Most(Func<SysSkill, int> field) => skills.Sum(levels => (long)Math.Max(levels.Max(field), 0));
        // The floor of 100 keeps the factor at one or more when no skill raises it.
        long Strongest(Func<SysSkill, int> field) => Math.Max(Percent, SysSkillController.GetList().Max(field));
        // Computed in long so that the product can pass the 32-bit limit and still be compared
        // with it. For example, damage 100 + 50, damagePro 100, critDamage 0 and a bullet percent
        // of 200 give 150, 300, 600 and then 1200.
        var hit = (SysBatteryController.GetList().Max(turret => (long)turret.damage7) + Most(skill => skill.damage))
            * (Percent + Most(skill => skill.damagePro)) / Percent
            * (BaseCritDamage + Most(skill => skill.critDamage)) / Percent
            * Bullets.Max(Strongest) / Percent;

        var problems = new List<string>();
        if (toughest != null && (long)toughest.hp * (Percent + hpBonus) / Percent > int.MaxValue)
            problems.Add($"SysNumber stage {toughest.number}: {toughest.hp} hit points and {hpBonus} % more leave 32 bits");
        if (hit > int.MaxValue) problems.Add($"SysSkill and SysBattery: the strongest hit comes to {hit}");
        // A boss skill doubles the damage of enemies.
        problems.AddRange(waves.GroupBy(wave => wave.number)
            .Where(stage => stage.Sum(wave => 2L * wave.num * wave.damage) > int.MaxValue)
            .Select(stage => $"SysNumber stage {stage.Key}: its damage totals leave 32 bits"));
        return problems;
    });

    /// <summary>
    /// A missing skill or a negative bonus counts as 0, so it never lowers the worst case.
    /// </summary>
    private static long HpPro(int skill) => Math.Max(SysBossSkillController.GetBySysId(skill)?.HPPro ?? 0, 0);
}
