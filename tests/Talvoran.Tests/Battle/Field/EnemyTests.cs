/*
 * Checks how enemies walk, take hits, leave loot and report their position on the bare field of
 * FieldStage. Tiles are 170 px wide and numbered five to a row, with the first one's corner at
 * (50, 20), so tile 7 is in column 2 of the second row. A test starts a run first, then opens the
 * stage and spawns its enemies. After that it hits them directly or lets frames pass.
 */
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;
using Talvoran.Tests.Battle.Rules;
using static Talvoran.Tests.Battle.Field.FieldTables;

namespace Talvoran.Tests.Battle.Field;

public class EnemyTests
{
    [Fact]
    public void An_enemy_walks_down_its_column_and_hits_the_base_once_its_edge_reaches_the_line() => Scenario.Started(player =>
    {
        var fight = Start();
        var stage = FieldStage.Open();
        var enemy = stage.Spawn(2, Row(mov: 10, damage: 7));
        Assert.Equal(new Vector2(2 * 170 + 50, 20), enemy.view.Position);

        player.Frames(20);
        Assert.Equal(2 * 170 + 50, enemy.view.Position.X);
        Assert.True(enemy.view.Position.Y > 20);

        player.Until(() => enemy.die, 20);
        // The base starts at 100 and loses the row's damage of 7 once.
        Assert.Equal(100 - 7, fight.baseHp);
        Assert.DoesNotContain(enemy, stage.enemys);
    });

    [Fact]
    public void An_enemy_walks_round_a_wall_and_carries_a_step_s_surplus_into_the_next_tile() => Scenario.Started(player =>
    {
        Start();
        var stage = FieldStage.Open();
        // Column 2, row 2 is tile 12, straight below the spawn tile 7, so the direct way down is
        // shut.
        stage.walls.Add(new Location(2, 2));
        var enemy = stage.Spawn(7, Row(mov: 40));
        var seen = new HashSet<int>();
        player.Until(() =>
        {
            // Notes the tile at each poll, so a passage through the wall would show up in the set.
            seen.Add(enemy.path);
            return enemy.die;
        }, 20);
        Assert.DoesNotContain(12, seen);

        // 40 px a step over a 170 px tile: the fifth step ends 30 px into the next tile.
        var walker = stage.Spawn(4, Row(mov: 40));
        // Six frames yield five moves here: 5 * 40 = 200 px, a whole tile of 170 and 30 more.
        player.Frames(6);
        Assert.Equal(20 + 170 + 30, walker.view.Position.Y, 1);
    });

    [Fact]
    public void A_slow_lasts_one_step_and_the_strongest_slow_of_the_step_holds() => Scenario.Started(player =>
    {
        Start();
        var stage = FieldStage.Open();
        var enemy = stage.Spawn(0, Row(mov: 10));
        player.Frames(2);
        var y = enemy.view.Position.Y;
        enemy.SetRedSpeedPro(50);
        // The weaker slow comes second on purpose: were the last one to win, the step would be 8
        // px rather than 5.
        enemy.SetRedSpeedPro(20);
        player.Frames();
        Assert.Equal(y + 5, enemy.view.Position.Y, 2);
        Assert.Equal(1, enemy.view.GetPageSwitch("viewCtr")!.Selected);
        // Nobody renews the slow, so this step is the full 10 px again, making 15 in all, and the
        // view returns to page 0.
        player.Frames();
        Assert.Equal(y + 15, enemy.view.Position.Y, 2);
        Assert.Equal(0, enemy.view.GetPageSwitch("viewCtr")!.Selected);
    });

    /// <summary>
    /// At -250 percent a hit of 40 would come to -60 and is raised to 1, while a hit of 0 stays 0.
    /// At 50 percent, 40 becomes 60.
    /// </summary>
    [Theory]
    [InlineData(-250, 40, 1)]
    [InlineData(0, 0, 0)]
    [InlineData(50, 40, 60)]
    public void Damage_percents_scale_a_hit_in_whole_numbers_and_a_worthless_hit_still_deals_one(int percent, int damage, int taken) =>
        Scenario.Started(_ =>
        {
            Start();
            var stage = FieldStage.Open();
            var enemy = stage.Spawn(12, Row(hp: 1000));
            // Set after the spawn, which shows that the percent is applied when the hit lands and
            // not fixed in the enemy beforehand.
            FightEnemy.defPro = percent;
            enemy.OnDamage(damage, 0, null);
            Assert.Equal(taken, 1000 - enemy.hp);
        });

    [Fact]
    public void A_kill_drops_the_loot_flung_from_the_body_and_lower_on_a_first_step_from_the_top() => Scenario.Started(player =>
    {
        Start();
        var stage = FieldStage.Open();
        // Replaces the empty loot that Spawn gives, so that this kill leaves two drops.
        var enemy = stage.Spawn(2, Row(hp: 10, mov: 1)).SetDrop(1, 1, 0, 0);
        player.Frames(3);
        var centre = enemy.xy;
        enemy.OnDamage(10, 0, null);
        var drops = stage.fightCom.Children.Where(child => child.Data is FightDrop).ToList();
        Assert.Equal(2, drops.Count);
        Assert.All(drops, drop => Assert.Equal(centre + new Vector2(0, 100), drop.Position + drop.Size / 2));
        player.Seconds(0.3);
        // Y grows downwards, so the difference is how far a drop has risen from its start 100 px
        // below the body.
        Assert.All(drops, drop => Assert.InRange(centre.Y + 100 - (drop.Position.Y + drop.Size.Y / 2), 60, 100));
    });

    [Fact]
    public void Nothing_of_a_run_reaches_the_next_one() => Scenario.Started(player =>
    {
        var fight = Start(Talvoran.Game.Config.Bosses.SysBossSkill.大量召唤);
        var stage = FieldStage.Open();
        stage.Fight = fight;
        // Fills the field with things that could outlive a run: a poison cloud and coins from the
        // kill, a bullet in flight, and the boss's delayed summons.
        var turret = fight.Place(5, sysId: Poison);
        stage.Spawn(12, Row(boss: true, hp: 1000));
        stage.Spawn(17, Row(hp: 5)).SetDrop(4, 0, 0, 0).OnDamage(5, 0, turret);
        var bullet = UIManager.GetGComponentAndBindComponent<Panel, FightBulletView>(stage.fightCom, FightEnemy.PkgName,
            FightBulletView.ComName, null, true);
        bullet.SetFightView(stage).SetTarget(stage.enemys[0]).SetInfo(turret, 300).Run();
        Assert.NotNull(FightEnemy.bossInfo);
        Assert.NotEmpty(stage.summonEnemys);

        FightEnemy.Clear();
        // The enemy lists belong to the stage, so the test empties them itself alongside the
        // static Clear.
        stage.enemys.Clear();
        stage.summonEnemys.Clear();
        Assert.Null(FightEnemy.bossInfo);
        Assert.Equal(0, FieldObjects.Count);
        foreach (var pool in new[] { FightEnemy.ComName, FightEnemy.TrapCom, FightDrop.ComName, FightBulletView.ComName })
            Assert.Equal(0, UIManager.PoolCount(pool).InUse);
        // Longer than the last summon's delay of 14 * 0.5 = 7 s, so a summon that survived Clear
        // would have entered by now.
        player.Seconds(8);
        Assert.Empty(stage.enemys);
        Assert.DoesNotContain(stage.fightCom.Children, child => child.Visible && child.Data != null);
    });

    [Fact]
    public void What_the_targeting_rules_measure_nearness_to_the_end_and_hit_points() => Scenario.Started(player =>
    {
        Start();
        var stage = FieldStage.Open();
        var ahead = stage.Spawn(7, Row(hp: 50, mov: 20));
        var weak = stage.Spawn(1, Row(hp: 20));
        player.Frames(4);

        // Measured from the view's corner to the bottom-row tile of the column it is walking.
        Assert.Equal(Vector2.Distance(ahead.view.Position, new Vector2(50 + 2 * 170, 20 + 9 * 170)), ahead.GetEndDistance(), 2);
        Assert.True(ahead.GetEndDistance() < weak.GetEndDistance());
        Assert.True(weak.GetHP() < ahead.GetHP());
        // The corner plus half a tile of 170 px gives the centre; the radius of 30 is half the
        // row's size.
        Assert.Equal(ahead.view.Position + new Vector2(85), ahead.xy);
        Assert.Equal(30, ahead.radius);
    });
}
