/*
 * Checks the thirty boss skills against the plain values of FieldTables, one skill per theory run.
 * The test method starts a run whose boss kind has just that skill, spawns the boss on tile 12
 * from a row of 100 hit points and hands it to the matching entry of Cases. The entry damages,
 * kills or waits, then compares hit points, rings or the summons that FieldStage wrote down. Many
 * waits end just short of a trigger and then just past it, to pin its moment.
 */
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Config.Bosses;
using Talvoran.Platform.Widgets;
using static Talvoran.Game.Config.Bosses.SysBossSkill;
using static Talvoran.Tests.Battle.Field.FieldTables;

namespace Talvoran.Tests.Battle.Field;

public class BossSkillTests
{
    /// <summary>A boss standing on a tile, and what the skill case does with it.</summary>
    private sealed record Case(Player Player, FieldStage Stage, FightEnemy Boss)
    {
        public FightEnemy Minion(int hp = 100, double mov = 0, int tile = 17) => Stage.Spawn(tile, Row(hp, mov));

        public Widget Ring(string name) => Boss.view.GetChild(name)!;

        /// <summary>
        /// The range counts from the edge of the boss, whose radius is 30, half the row's default
        /// size of 60. A range of 60 therefore gives a ring 2 * (30 + 60) = 180 wide.
        /// </summary>
        public void AssertRing(string name, int range)
        {
            var ring = Ring(name);
            Assert.True(ring.Visible, name);
            Assert.Equal(2 * (30 + range), ring.Width);
            Assert.Equal(Boss.LocalToRoot(), ring.RootRect.Center);
        }

        /// <summary>
        /// Deals exactly the hit points left, so it kills only where nothing reduces or blocks the
        /// hit.
        /// </summary>
        public void Kill(FightEnemy enemy) => enemy.OnDamage(enemy.hp, 0, null);

        /// <summary>
        /// Adds up what was asked for, including summons that are still waiting to enter the field.
        /// </summary>
        public int Summoned => Stage.Asked.Where(asked => asked.Kind == "summon").Sum(asked => asked.Num);
    }

    /// <summary>
    /// Keyed by skill id, which is also the row's sysId in FieldTables.BossSkills; an id without an
    /// entry would fail the theory with a missing key.
    /// </summary>
    private static readonly Dictionary<int, Action<Case>> Cases = new()
    {
        [电磁风暴] = c => c.AssertRing("placeCom", 60),
        [干扰器] = c => c.AssertRing("disturbCom", 130),
        [隔离器] = c =>
        {
            c.AssertRing("redSpeedCom", 150);
            Assert.Equal(-40, c.Boss.redSpeed);
        },
        [防御指令] = c =>
        {
            var minion = c.Minion();
            minion.OnDamage(10, 0, null);
            // The living boss raises damage to its minions by 50 percent, so 10 takes 15 from 100.
            // After its death the same hit takes 10 again.
            Assert.Equal(85, minion.hp);
            c.Kill(c.Boss);
            minion.OnDamage(10, 0, null);
            Assert.Equal(75, minion.hp);
        },
        [拦截者] = c =>
        {
            c.AssertRing("defCom", 50);
            Assert.Equal(4, c.Boss.defComs.Count(shield => shield.OnStage));
            var before = c.Boss.defComs[0].RootRect.Center;
            c.Player.Seconds(1);
            Assert.NotEqual(before, c.Boss.defComs[0].RootRect.Center);
        },
        [嘲讽] = c => c.AssertRing("tauntCom", 200),
        [无敌] = c =>
        {
            // Falling from 100 to 70 crosses the 75 percent mark and starts two seconds in which
            // the next hit does nothing. The third hit lands after they are over, and by reaching
            // 40 it crosses the 50 percent mark and starts them anew.
            c.Boss.OnDamage(30, 0, null);
            Assert.Equal(2, c.Boss.invincibleTime);
            c.Boss.OnDamage(30, 0, null);
            Assert.Equal(70, c.Boss.hp);
            c.Player.Frames(2);
            Assert.Equal(1, c.Boss.view.GetPageSwitch("wudiCtr")!.Selected);
            c.Player.Seconds(2.1);
            c.Boss.OnDamage(30, 0, null);
            Assert.Equal(40, c.Boss.hp);
            Assert.Equal(2, c.Boss.invincibleTime);
        },
        [铁壁垒] = c =>
        {
            c.Boss.OnDamage(10, 25, null);
            Assert.Equal(90, c.Boss.hp);
        },
        [绝对零度] = c =>
        {
            c.Boss.SetRedSpeedPro(50);
            Assert.Equal(0, c.Boss.redSpeedPro);
        },
        [伤害减免] = c =>
        {
            // The skill's -40 percent turns a hit of 10 into 6.
            c.Boss.OnDamage(10, 0, null);
            Assert.Equal(94, c.Boss.hp);
        },
        [体能训练] = c =>
        {
            Assert.Equal(150, c.Boss.HP);
            Assert.Equal(150, c.Minion().HP);
            c.Kill(c.Boss);
            // The bonus ends with the boss: an enemy spawned after its death has the row's own
            // 100.
            Assert.Equal(100, c.Minion(tile: 18).HP);
        },
        [群体治疗] = c =>
        {
            var minion = c.Minion();
            minion.OnDamage(50, 0, null);
            c.Boss.OnDamage(50, 0, null);
            c.Player.Seconds(5.9);
            Assert.Equal(50, minion.hp);
            c.Player.Seconds(0.2);
            // One trigger at six seconds heals 8 percent of 100 to boss and minion alike, so both
            // go from 50 to 58.
            Assert.Equal((58, 58), (minion.hp, c.Boss.hp));
        },
        [免疫力] = c =>
        {
            c.Boss.OnDamage(50, 0, null);
            c.Kill(c.Minion());
            Assert.Equal(53, c.Boss.hp);
        },
        [强壮体魄] = c => Assert.Equal(180, c.Boss.hp),
        [缓慢恢复] = c =>
        {
            c.Boss.OnDamage(50, 0, null);
            // Leaves room for three triggers a second apart, each worth 2 percent: 50 + 3 * 2 =
            // 56.
            c.Player.Seconds(3.05);
            Assert.Equal(56, c.Boss.hp);
        },
        [定点治疗] = c =>
        {
            c.Boss.OnDamage(90, 0, null);
            c.Player.Seconds(11.9);
            Assert.Equal(10, c.Boss.hp);
            c.Player.Seconds(0.2);
            Assert.Equal(60, c.Boss.hp);
            // The heal works once: it gave 50 at twelve seconds, and another thirteen bring
            // nothing.
            c.Boss.OnDamage(50, 0, null);
            c.Player.Seconds(13);
            Assert.Equal(10, c.Boss.hp);
        },
        [缓解痛苦] = c =>
        {
            // A hit of nothing makes a bleed that is over at once: it neither heals nor lingers.
            c.Boss.OnDamage(0, 0, null);
            Assert.Equal(c.Boss.HP, c.Boss.hp);
            // The hit is split into four parts of 10. The first falls at once and the rest follow
            // as a bleed, which leaves 90, then 80, then 60.
            c.Boss.OnDamage(40, 0, null);
            Assert.Equal(90, c.Boss.hp);
            c.Player.Seconds(0.35);
            Assert.Equal(80, c.Boss.hp);
            c.Player.Seconds(1);
            Assert.Equal(60, c.Boss.hp);
            Assert.Empty(c.Boss.bloods);
        },
        [活力满满] = c =>
        {
            var minion = c.Minion();
            minion.OnDamage(60, 0, null);
            c.Player.Seconds(10.1);
            Assert.Equal(80, minion.hp);
        },
        [满状态] = c =>
        {
            // A full heal on the last hit point stops at the maximum of 100 instead of reaching
            // 101.
            c.Boss.OnDamage(99, 0, null);
            c.Player.Seconds(20.1);
            Assert.Equal(100, c.Boss.hp);
        },
        [复活] = c =>
        {
            c.Kill(c.Boss);
            // The first death leaves the boss in the list, marked dead, because it comes back
            // there with half its hit points. Only the second death removes it and clears
            // bossInfo.
            Assert.Contains(c.Boss, c.Stage.enemys);
            Assert.True(c.Boss.die);
            c.Player.Seconds(2.1);
            Assert.Equal(50, c.Boss.hp);
            c.Kill(c.Boss);
            Assert.DoesNotContain(c.Boss, c.Stage.enemys);
            Assert.Null(FightEnemy.bossInfo);
        },
        [加速指令] = c =>
        {
            var walker = c.Minion(mov: 3, tile: 1);
            c.Player.Frames(11);
            // Eleven frames yield ten moves here, each 3 * 1.3 = 3.9 px, so the walker gets from
            // 20 to 59.
            Assert.Equal(20 + 3 * 1.3f * 10, walker.view.Position.Y, 2);
            Assert.True(walker.view.Find("infoBtn/speedProImg")!.Visible);
            c.Kill(c.Boss);
            Assert.Equal(0, FightEnemy.movPro);
        },
        [死亡加速] = c =>
        {
            c.Kill(c.Minion());
            c.Kill(c.Minion(tile: 18));
            Assert.Equal(10, c.Boss.addMovPro);
        },
        [双倍打击] = c =>
        {
            // Tile 42 is in the last row but one, which keeps the walk to the base short.
            var walker = c.Minion(mov: 20, tile: 42);
            c.Player.Until(() => walker.die, 10);
            Assert.Equal(100 - 2 * 3, c.Stage.Fight.baseHp);
        },
        [大尺寸] = c =>
        {
            Assert.Equal(84, c.Boss.size);
            Assert.Equal(42, c.Boss.radius);
        },
        [克隆] = c => Assert.Equal(("clone", 1, 12, 0), Assert.Single(c.Stage.Asked)),
        [大量召唤] = c =>
        {
            Assert.Equal(15, c.Summoned);
            // The first of the fifteen enters without delay and the others half a second apart, so
            // 14 wait at first, 13 after 0.6 s and none once the last delay of 7 s has passed.
            Assert.Equal(14, c.Stage.summonEnemys.Count);
            c.Player.Seconds(0.6);
            Assert.Equal(13, c.Stage.summonEnemys.Count);
            c.Player.Seconds(7.1);
            Assert.Empty(c.Stage.summonEnemys);
            Assert.All(c.Stage.enemys, enemy => Assert.True(enemy == c.Boss || enemy.skills == null));
        },
        [等量召唤] = c =>
        {
            c.Boss.OnDamage(30, 0, null);
            // The damage taken, 30, becomes the locked hit points of the one summoned enemy.
            Assert.Equal(("summon", 1, 12, 30), Assert.Single(c.Stage.Asked));
            Assert.Equal(30, c.Stage.enemys[^1].HP);
        },
        [生命召唤] = c =>
        {
            // Falling to 50 passes the marks at 80 and 60 percent, three summons each. After
            // healing to 90, the drop to 60 passes them again without effect, since a mark counts
            // once.
            c.Boss.OnDamage(50, 0, null);
            Assert.Equal(6, c.Summoned);
            c.Boss.RecoverHp(40);
            c.Boss.OnDamage(30, 0, null);
            Assert.Equal(6, c.Summoned);
        },
        [死亡召唤] = c =>
        {
            c.Kill(c.Boss);
            Assert.Equal(10, c.Summoned);
        },
        [时间召唤] = c =>
        {
            c.Player.Seconds(7.9);
            Assert.Equal(0, c.Summoned);
            c.Player.Seconds(0.2);
            Assert.Equal(3, c.Summoned);
            c.Player.Seconds(8);
            Assert.Equal(6, c.Summoned);
        },
    };

    public static TheoryData<int> Skills => [.. Enumerable.Range(1, 30)];

    [Theory]
    [MemberData(nameof(Skills))]
    public void Each_boss_skill_acts_and_shows(int skill) => Scenario.Started(player =>
    {
        var fight = Start(skill);
        var stage = FieldStage.Open();
        stage.Fight = fight;
        var boss = stage.Spawn(12, Row(boss: true));
        Assert.Equal([skill], boss.skills);
        // The static bossInfo and the run's own boss entry must be one object, so that what
        // happens to the boss shows in both.
        Assert.Same(FightEnemy.bossInfo, Assert.Single(fight.bosses));
        Cases[skill](new Case(player, stage, boss));
    });
}
