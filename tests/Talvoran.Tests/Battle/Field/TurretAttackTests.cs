/*
 * Fires single shots of the different turret kinds and checks flight, damage, side effects and
 * pooled views. Each test arms one turret, spawns enemies on chosen tiles, and calls Fire, which
 * builds a bullet view, aims it and runs it. The player then advances frames until a hit or the
 * end of the bullet, and Taken reads the lost hp. Expected damage comes from the turret's own
 * getters, with percentages applied in whole numbers.
 */
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;
using Talvoran.Tests.Battle.Rules;
using static Talvoran.Tests.Battle.Field.FieldTables;

namespace Talvoran.Tests.Battle.Field;

/// <summary>Shots of each turret kind, fired the way a pad fires them, landing over real frames.</summary>
public class TurretAttackTests
{
    private const int Pad = 45;
    /// <summary>
    /// Tile 25's centre lies 680 from that of tile 45, just inside this reach, which the piercing
    /// test relies on.
    /// </summary>
    private const float Reach = 700;

    // The centre of tile x + 5·y in the field.
    private static Vector2 Centre(int tile) => new(50 + 170 * (tile % 5) + 85, 20 + 170 * (tile / 5) + 85);

    /// <summary>
    /// The start position is set before SetTarget and Run, so aim and end point are worked out from
    /// it. Without from, the shot leaves tile 45, although Armed places the turret on pad 5.
    /// </summary>
    private static FightBulletView Fire(FieldStage stage, Battery turret, FightEnemy target, Vector2? from = null)
    {
        var bullet = UIManager.GetGComponentAndBindComponent<Panel, FightBulletView>(stage.fightCom, FightEnemy.PkgName,
            FightBulletView.ComName, null, true);
        bullet.view.Position = from ?? Centre(Pad);
        return bullet.SetFightView(stage).SetTarget(target).SetInfo(turret, Reach).Run();
    }

    /// <summary>
    /// The stage needs the fight before anything is spawned or fired, so it is linked here. The
    /// turret goes on pad 5, and kind picks its row in the tables.
    /// </summary>
    private static (FieldStage Stage, Battery Turret) Armed(int kind)
    {
        var fight = Start();
        var stage = FieldStage.Open();
        stage.Fight = fight;
        return (stage, fight.Place(5, sysId: kind));
    }

    private static int Taken(FightEnemy enemy) => enemy.HP - enemy.hp;

    [Fact]
    public void A_wave_cannon_s_shots_land_between_half_and_one_and_a_half_times_its_damage() => Scenario.Started(player =>
    {
        var (stage, turret) = Armed(Wave);
        // One shot could fall in range by luck, so twelve are collected. A damage of 10 would
        // allow hits from 5 to 15.
        var taken = new List<int>();
        for (var i = 0; i < 12; i++)
        {
            var enemy = stage.Spawn(30, Row(hp: 1000));
            Fire(stage, turret, enemy);
            player.Until(() => enemy.hp < enemy.HP, 5);
            taken.Add(Taken(enemy));
            // Takes all the hp that is left, so this enemy is out of the way before the next one
            // spawns on the same tile.
            enemy.OnDamage(enemy.hp, 0, null);
        }
        var damage = turret.GetDamage();
        Assert.All(taken, hit => Assert.InRange(hit, damage / 2, damage * 3 / 2));
        // At least two hits must differ, otherwise a fixed damage would pass the range check as
        // well.
        Assert.True(taken.Distinct().Count() > 1);
    });

    /// <summary>
    /// The step is the distance flown in one frame at a GetBSpeed of 20: 20 at battle speed 1, and
    /// 3 times that, 60, at speed 3. Other bullet speeds scale it in proportion.
    /// </summary>
    [Theory]
    [InlineData(1, 20)]
    [InlineData(3, 60)]
    public void A_sniper_shot_flies_a_fixed_step_times_the_battle_speed_and_is_always_critical_at_crit_100(float speed, float step) =>
        Scenario.Started(player =>
        {
            var (stage, turret) = Armed(Sniper);
            stage.timeScale = speed;
            // Tile 0 is 1530 away from tile 45, so the shot is still in flight after the measured
            // frame.
            var enemy = stage.Spawn(0, Row(hp: 10000));
            var bullet = Fire(stage, turret, enemy, Centre(45));
            Assert.True(bullet.isCrit);
            var before = bullet.xy;
            player.Frames();
            Assert.Equal(step * turret.GetBSpeed() / 20, Vector2.Distance(before, bullet.xy), 2);

            player.Until(() => enemy.hp < enemy.HP, 5);
            // The crit multiplies the damage in percent: 10 damage at 200 crit damage would take
            // 20.
            Assert.Equal(turret.GetDamage() * turret.GetCritDamage() / 100, Taken(enemy));
            Assert.False(bullet.start);
        });

    [Fact]
    public void A_piercing_shot_hits_each_enemy_on_its_line_once_and_ends_at_its_reach() => Scenario.Started(player =>
    {
        var (stage, turret) = Armed(Pierce);
        // Tiles 35 and 25 share the pad's column, 340 and 680 away. Tile 32 is two columns to the
        // side.
        var onLine = new[] { stage.Spawn(35, Row(hp: 1000)), stage.Spawn(25, Row(hp: 1000)) };
        var aside = stage.Spawn(32, Row(hp: 1000));
        var bullet = Fire(stage, turret, onLine[0]);
        // The end point is already fixed when Fire returns, and it lies a full Reach from the
        // start rather than at the target.
        var end = bullet.throughPoint;
        Assert.Equal(Reach, Vector2.Distance(Centre(Pad), end), 1);

        // Waits for the bullet to end, not for the first hit, so that the second enemy and any
        // repeated hit show up in the totals.
        player.Until(() => !bullet.start, 5);
        Assert.All(onLine, enemy => Assert.Equal(turret.GetDamage() * 90 / 100, Taken(enemy)));
        Assert.Equal(0, Taken(aside));
        Assert.True(Vector2.Distance(bullet.xy, end) <= turret.GetBSize());
    });

    [Fact]
    public void A_mortar_shell_bursts_on_its_target_and_hurts_the_enemies_around_it_once() => Scenario.Started(player =>
    {
        var (stage, turret) = Armed(Mortar);
        var target = stage.Spawn(20, Row(hp: 1000));
        var near = stage.Spawn(21, Row(hp: 1000));
        // Tiles are 170 apart, too coarse for the blast radius, so the neighbours are moved by
        // hand to 90 and 110 from the target. The radius must lie between the two.
        near.view.Position = target.view.Position + new Vector2(90, 0);
        var far = stage.Spawn(21, Row(hp: 1000));
        far.view.Position = target.view.Position + new Vector2(110, 0);
        Fire(stage, turret, target);
        player.Until(() => target.hp < target.HP, 5);

        var shell = turret.GetDamage() * 75 / 100;
        Assert.Equal((shell, shell, 0), (Taken(target), Taken(near), Taken(far)));
        // The second number of the pair is the views in use. The explosion is taken out at the hit
        // and is back in the pool half a second later, giving (1, 0).
        Assert.Equal((0, 1), UIManager.PoolCount(FightBulletView.ExplosionCom));
        player.Seconds(0.5);
        Assert.Equal((1, 0), UIManager.PoolCount(FightBulletView.ExplosionCom));
    });

    [Fact]
    public void A_laser_builds_up_while_it_keeps_hitting_one_enemy_and_loses_it_on_another() => Scenario.Started(player =>
    {
        var (stage, turret) = Armed(Laser);
        var first = stage.Spawn(35, Row(hp: 1000));
        var second = stage.Spawn(36, Row(hp: 1000));
        // The stacks live on the turret, so the same one fires all four shots. The first hit on an
        // enemy leaves 0, each repeat adds one, and changing the enemy starts again at 0.
        foreach (var (enemy, stacks) in new[] { (first, 0), (first, 1), (first, 2), (second, 0) })
        {
            var bullet = Fire(stage, turret, enemy);
            // Each shot must be over before the next, since the count is read after its hit.
            player.Until(() => !bullet.start, 5);
            Assert.Equal(stacks, turret.GetBuffNumBySpeedOverLay(2));
        }
    });

    [Fact]
    public void A_star_falls_on_its_target_in_the_frame_it_is_fired() => Scenario.Started(player =>
    {
        var (stage, turret) = Armed(Star);
        var enemy = stage.Spawn(5, Row(hp: 1000));
        var bullet = Fire(stage, turret, enemy);
        // Fire put the bullet on the pad, so equal positions here mean that Run moved it onto the
        // target without a flight.
        Assert.Equal(enemy.xy, bullet.xy);
        player.Frames();
        Assert.Equal(turret.GetDamage() * 120 / 100, Taken(enemy));
        Assert.Equal((0, 1), UIManager.PoolCount(FightBulletView.StarCom));
    });

    [Fact]
    public void A_rocket_deals_its_share_of_the_turret_s_damage() => Scenario.Started(player =>
    {
        var (stage, turret) = Armed(Rocket);
        var enemy = stage.Spawn(30, Row(hp: 1000));
        Fire(stage, turret, enemy);
        player.Until(() => enemy.hp < enemy.HP, 5);
        // A rocket takes 60 percent of the turret's damage, rounded down by the whole-number
        // division.
        Assert.Equal(turret.GetDamage() * 60 / 100, Taken(enemy));
    });

    [Fact]
    public void Chain_lightning_jumps_to_the_two_nearest_and_shows_a_spark_on_each_for_a_second() => Scenario.Started(player =>
    {
        var (stage, turret) = Armed(Tesla);
        // Tiles 21 and 17 are both 170 from the target and tile 16 about 240. Distance counts from
        // the target: measured from tile 21, tile 16 would be the nearer one and would be hit
        // instead of 17.
        var target = stage.Spawn(22, Row(hp: 1000));
        var nearest = stage.Spawn(21, Row(hp: 1000));
        var next = stage.Spawn(17, Row(hp: 1000));
        var farther = stage.Spawn(16, Row(hp: 1000));
        var bullet = Fire(stage, turret, target);
        Assert.Equal(target.xy, bullet.xy);
        player.Frames();

        var link = turret.GetDamage() * 80 / 100;
        Assert.Equal((link, link, link, 0), (Taken(target), Taken(nearest), Taken(next), Taken(farther)));
        // One spark for each enemy hit, the target included.
        Assert.Equal(3, UIManager.PoolCount(FightRayEffect.ComName).InUse);
        player.Seconds(1.1);
        Assert.Equal(0, UIManager.PoolCount(FightRayEffect.ComName).InUse);
    });

    [Fact]
    public void Chain_lightning_between_enemies_as_near_as_each_other_takes_the_last_come() => Scenario.Started(player =>
    {
        var (stage, turret) = Armed(Tesla);
        // All three neighbours are 170 from the target, so only the order of spawning separates
        // them. With two jumps to give, the first one spawned, left, goes without.
        var target = stage.Spawn(22, Row(hp: 1000));
        var left = stage.Spawn(21, Row(hp: 1000));
        var above = stage.Spawn(17, Row(hp: 1000));
        var right = stage.Spawn(23, Row(hp: 1000));
        Fire(stage, turret, target);
        player.Frames();

        var link = turret.GetDamage() * 80 / 100;
        Assert.Equal((link, 0, link, link), (Taken(target), Taken(left), Taken(above), Taken(right)));
    });

    [Fact]
    public void An_air_wave_sweeps_out_from_its_pad_hitting_each_enemy_in_its_way_once() => Scenario.Started(player =>
    {
        var (stage, turret) = Armed(Air);
        var target = stage.Spawn(35, Row(hp: 1000));
        var behind = stage.Spawn(30, Row(hp: 1000));
        var aside = stage.Spawn(37, Row(hp: 1000));
        // The bar starts with no width and pivots on the middle of its left edge. Turned by -90
        // degrees, growing wider makes it reach up the pad's column.
        var bar = stage.fightCom.AddChild(new Shape { Kind = ShapeKind.Rect, Size = new Vector2(0, 40), Pivot = new Vector2(0, 0.5f) });
        bar.Position = Centre(Pad) - new Vector2(0, 20);
        bar.Rotation = -90;
        // The bar is handed over after Run but before the first frame, which already widens it to
        // 100.
        var bullet = Fire(stage, turret, target).SetContainer(bar);

        player.Frames();
        Assert.Equal(100, bar.Width);
        player.Until(() => !bullet.start, 5);
        var wave = turret.GetDamage() * 80 / 100;
        Assert.Equal((wave, wave, 0), (Taken(target), Taken(behind), Taken(aside)));
        // The width is back at 0 when the wave ends, so the bar is ready for another sweep.
        Assert.Equal(0, bar.Width);
    });

    [Fact]
    public void A_shield_of_an_interceptor_swallows_a_shot_whole() => Scenario.Started(player =>
    {
        var fight = Start(Talvoran.Game.Config.Bosses.SysBossSkill.拦截者);
        var stage = FieldStage.Open();
        var turret = fight.Place(5, sysId: Mortar);
        var boss = stage.Spawn(20, Row(boss: true, hp: 1000));
        var bystander = stage.Spawn(21, Row(hp: 1000));
        // Gives the boss's shields 0.7 seconds before the position of one is read.
        player.Seconds(0.7);
        var shield = boss.defComs[2].RootRect.Center;
        // Starts the shot 20 beyond the shield's centre, on the line away from the boss, so its
        // way to the boss leads through the shield.
        var bullet = Fire(stage, turret, boss, shield + Vector2.Normalize(shield - boss.xy) * 20);
        player.Frames();
        Assert.False(bullet.start);
        // A mortar is used because its burst could hurt the bystander too. Neither of them loses
        // hp and no explosion view is taken, so the shield stops the burst as well as the hit.
        Assert.Equal((0, 0), (Taken(boss), Taken(bystander)));
        Assert.Equal(0, UIManager.PoolCount(FightBulletView.ExplosionCom).InUse);
    });
}
