/*
 * Checks a turret's damage by star and the random star of a store offer. Damage is a plain lookup,
 * while DrawStar is sampled 10000 times per base level and compared with the odds.
 */
using Talvoran.Game.Config.Turrets;

namespace Talvoran.Tests.Config.Turrets;

public class TurretTableTests
{
    /// <summary>
    /// Stars run from 1 to 7; 0, -3 and 8 fall back to the damage of star 1.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(0, 10)]
    [InlineData(-3, 10)]
    [InlineData(8, 10)]
    [InlineData(2, 20)]
    [InlineData(7, 70)]
    public void A_turret_hits_for_its_star_and_outside_the_stars_for_the_first(int star, int damage)
    {
        var turret = new SysBattery { damage1 = 10, damage2 = 20, damage3 = 30, damage4 = 40 };
        (turret.damage5, turret.damage6, turret.damage7) = (50, 60, 70);
        Assert.Equal(damage, turret.GetDamage(star));
    }

    [Fact]
    public void The_store_draws_stars_by_the_base_level_odds_and_a_roll_above_them_gives_one_star() => Scenario.Run(_ =>
    {
        TestTables.Use(
            new SysBaseLevel { level = 1, star1 = 60, star2 = 30, star3 = 10 },
            new SysBaseLevel { level = 2, star1 = 50, star2 = 20 });
        var full = Draws(1);
        var capped = Draws(2);

        Assert.Equal([1, 2, 3], full.Keys.Order());
        Assert.InRange(full[1], 5600, 6400);
        Assert.InRange(full[3], 800, 1200);
        Assert.Equal([1, 2], capped.Keys.Order());
        Assert.InRange(capped[1], 7600, 8400);
    });

    private static Dictionary<int, int> Draws(int level) =>
        Enumerable.Range(0, 10000).Select(_ => SysBaseLevelController.DrawStar(level)).CountBy(star => star).ToDictionary();
}
