/*
 * Plays a real battle to check which enemy a placed turret hurts first under a given attack rule.
 * The test drags an offer onto a pad, sets the rule, spawns three enemies that differ in distance
 * and hp, and advances until one is hurt.
 */
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Rules;
using Talvoran.Tests.Battle.Screen;

namespace Talvoran.Tests.Battle.Field;

public class TargetingTests
{
    private const int Pad = 10;

    [Theory]
    [InlineData(AttackType.攻击近身怪, 0)]
    [InlineData(AttackType.攻击终点怪, 1)]
    [InlineData(AttackType.攻击少血怪, 2)]
    public void A_placed_turret_shoots_first_at_the_enemy_its_rule_picks(AttackType rule, int picked) => Scenario.InBattle(player =>
    {
        player.Drag(player.Offer(0), player.Pad(Pad));
        var turret = player.TurretOn(Pad)!;
        turret.attackType = rule;
        var centre = player.Battle.GetFightSubstrateView(Pad)!.xy;

        // Far enough apart that no blast, chain or pierce of one shot reaches a second of them.
        FightEnemy[] enemies =
        [
            player.EnemyAt(centre + new Vector2(150, 0), hp: 500),
            player.EnemyAt(centre + new Vector2(0, 260), hp: 400),
            player.EnemyAt(centre + new Vector2(0, -230), hp: 50),
        ];
        player.Until(() => enemies.Any(enemy => enemy.hp < enemy.HP), 10);

        // Compares the whole hurt pattern, so picked 2 needs false, false, true and a second
        // wounded enemy fails too.
        Assert.Equal([.. enemies.Select((_, i) => i == picked)], enemies.Select(enemy => enemy.hp < enemy.HP));
    });
}
