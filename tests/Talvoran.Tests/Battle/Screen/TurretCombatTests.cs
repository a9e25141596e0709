/*
 * Tests which enemy a placed turret aims at and when it begins to fire. Each test drops an offer
 * on pad 10, lets a few frames pass, and puts enemies at offsets measured from the pad in
 * fractions of its radius, so the cases hold whatever turret the store offers. What was fired at
 * is then read from player.Targets, where the first entry is the first choice.
 */
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Rules;
using Talvoran.Harness;

namespace Talvoran.Tests.Battle.Screen;

public sealed class TurretCombatTests
{
    // Near the pad but high on the field and hardy; lower down and closer to the base; farther off and nearly dead.
    [Theory]
    [InlineData(AttackType.攻击近身怪, 0)]
    [InlineData(AttackType.攻击终点怪, 1)]
    [InlineData(AttackType.攻击少血怪, 2)]
    public void Each_targeting_rule_picks_its_enemy(AttackType rule, int expected) => Scenario.InBattle(player =>
    {
        player.Drag(player.Offer(0), player.Pad(10));
        var pad = player.Battle.GetFightSubstrateView(10)!;
        player.TurretOn(10)!.attackType = rule;
        player.Frames(4);
        var r = pad.GetRadius();
        // The distances are about 0.40, 0.63 and 0.75 of the radius, so all three are in reach and
        // only the rule decides. The health of 5 against 500 singles out the third.
        FightEnemy[] enemies =
        [
            player.EnemyAt(pad.xy + new Vector2(0.35f * r, -0.2f * r), 500),
            player.EnemyAt(pad.xy + new Vector2(0.3f * r, 0.55f * r), 500),
            player.EnemyAt(pad.xy + new Vector2(0.75f * r, 0), 5),
        ];
        player.Until(() => player.Targets().Count > 0, 5);
        Assert.Same(enemies[expected], player.Targets()[0]);
    });

    [Fact]
    public void Two_enemies_at_one_distance_go_to_the_one_that_entered_first() => Scenario.InBattle(player =>
    {
        player.Drag(player.Offer(0), player.Pad(10));
        var pad = player.Battle.GetFightSubstrateView(10)!;
        player.Frames(4);
        var r = pad.GetRadius();
        // Both enemies stand exactly half a radius away, one to the side and one below, so
        // distance cannot separate them and the order of entry must.
        var first = player.EnemyAt(pad.xy + new Vector2(0.5f * r, 0), 500);
        player.EnemyAt(pad.xy + new Vector2(0, 0.5f * r), 500);
        player.Until(() => player.Targets().Count > 0, 5);
        Assert.Same(first, player.Targets()[0]);
    });

    [Fact]
    public void A_turret_out_of_reach_of_every_enemy_holds_its_fire() => Scenario.InBattle(player =>
    {
        player.Drag(player.Offer(0), player.Pad(10));
        var pad = player.Battle.GetFightSubstrateView(10)!;
        player.Frames(4);
        var far = player.EnemyAt(pad.xy + new Vector2(pad.GetRadius() + 120, 0), 500);
        // Three seconds give the turret time to be placed and to fire, so the empty list comes
        // from the distance and not from waiting too briefly.
        player.Seconds(3);
        Assert.Empty(player.Targets());
        Assert.Equal(500, far.hp);
    });

    [Fact]
    public void A_turret_being_placed_shows_its_bar_and_fires_once_placed() => Scenario.InBattle(player =>
    {
        player.Drag(player.Offer(0), player.Pad(10));
        var pad = player.Battle.GetFightSubstrateView(10)!;
        player.Frames(4);
        player.EnemyAt(pad.xy + new Vector2(0.5f * pad.GetRadius(), 0), 5000);
        // After a single frame with an enemy well within reach, the turret is still being placed,
        // so the bar shows and nothing has been fired at.
        player.Frames();
        Assert.True(pad.placeTimePro.Visible);
        Assert.Empty(player.Targets());
        player.Until(() => player.Targets().Count > 0, 5);
        Assert.False(pad.placeTimePro.Visible);
    });
}
