/*
 * Checks what a kill leaves behind: poison clouds that hurt enemies nearby, and coins or goods
 * that wait to be collected. Loot and clouds come from pools, so the tests count the instances in
 * use to learn what still lies on the field. Clouds follow battle time, which the stage's speed
 * stretches, whereas coins collect themselves on real time.
 */
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.UI;
using Talvoran.Tests.Battle.Rules;
using static Talvoran.Tests.Battle.Field.FieldTables;

namespace Talvoran.Tests.Battle.Field;

public class LootAndCloudTests
{
    private static int Lying => UIManager.PoolCount(FightDrop.ComName).InUse;

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    public void A_poison_kill_leaves_a_cloud_that_ticks_each_battle_second_from_the_half(float speed, bool rune) =>
        Scenario.Started(player =>
        {
            var fight = Start();
            if (rune) fight.runes.Add(Talvoran.Game.Config.Runes.SysRuneController.新型毒药);
            var stage = FieldStage.Open();
            stage.timeScale = speed;
            var turret = fight.Place(5, sysId: Poison);
            var victim = stage.Spawn(12, Row(hp: 10));
            var inside = stage.Spawn(12, Row(hp: 1000));
            // Two columns from the victim, 340 px away, and so out of the cloud's reach.
            var outside = stage.Spawn(14, Row(hp: 1000));
            // The killing hit has to name the poison turret, since the cloud comes from its skill.
            victim.OnDamage(10, 0, turret);
            Assert.Equal(1, UIManager.PoolCount(FightEnemy.TrapCom).InUse);

            // Ticks at 0.5, 1.5 and 2.5 s of battle time, or every half second from 0.25 with the rune.
            player.Seconds(0.45 / speed);
            Assert.Equal(rune ? 5 : 0, 1000 - inside.hp);
            // Dividing by the speed brings battle time to 3.55 s in each row, past the cloud's
            // three seconds. By then it has dealt 3 * 5 = 15, or 6 * 5 = 30 with the rune.
            player.Seconds(3.1 / speed);
            Assert.Equal(5 * (rune ? 6 : 3), 1000 - inside.hp);
            Assert.Equal(1000, outside.hp);
            Assert.Equal(0, UIManager.PoolCount(FightEnemy.TrapCom).InUse);
        });

    [Fact]
    public void Coins_from_a_dead_enemy_collect_themselves_after_three_real_seconds_even_while_paused() => Scenario.Started(player =>
    {
        var fight = Start();
        var stage = FieldStage.Open();
        var enemy = stage.Spawn(12, Row(hp: 10)).SetDrop(3, 0, 0, 0);
        var coins = fight.coin;
        enemy.OnDamage(10, 0, null);
        Assert.Equal(3, Lying);

        // Pausing stops the stage's battle steps, so whatever still happens to the coins runs on
        // real time. The two waits end at 2.9 and 3.1 s, on either side of the limit.
        stage.pause = true;
        player.Seconds(2.9);
        Assert.Equal((3, coins), (Lying, fight.coin));
        player.Seconds(0.2);
        Assert.Equal((0, coins + 3), (Lying, fight.coin));
    });

    [Fact]
    public void Goods_stay_on_the_field_while_the_slots_are_full_and_the_tip_shows_at_most_every_two_seconds() => Scenario.Started(player =>
    {
        var fight = Start();
        var stage = FieldStage.Open();
        var tips = new List<string>();
        UIManager.tipCallback = tips.Add;
        // Rubies take up every slot, so the jade finds no room.
        for (var i = 0; i < fight.gems.Count; i++) fight.GetGem(RuleTables.Ruby);
        var drop = FightDrop.CreateDrop(new Vector2(540, 1000), DropType.Gem, SysGemController.GetBySysId(RuleTables.Jade), false)!;
        player.Frames();

        for (var i = 0; i < 4; i++)
        {
            player.Hover(drop.view);
            // Moving off the drop makes the next pass a new entry. The four passes last 1.2 s
            // together, inside the two seconds that allow a single tip.
            player.Hover(stage.coinImg);
            player.Seconds(0.3);
        }
        Assert.Single(tips);
        Assert.False(drop.droped);
        // Brings the time since the first tip to about 2.4 s, so the next refusal may show one
        // again.
        player.Seconds(1.2);
        player.Hover(drop.view);
        Assert.Equal(2, tips.Count);

        // Frees the first slot, after which a tap picks the jade up and puts it there.
        fight.gems[0] = 0;
        player.Hover(stage.coinImg);
        player.Tap(drop.view);
        Assert.True(drop.droped);
        Assert.Equal(RuleTables.Jade, fight.gems[0]);
    });

    /// <summary>
    /// The widths and heights are distances between the outermost coin centres, not outer edges.
    /// The offset is that of the average centre, so ten coins average 100 px above the point.
    /// </summary>
    [Theory]
    [InlineData(10, -100, 120, 80)]
    [InlineData(20, -364, 320, 280)]
    [InlineData(40, -564, 320, 680)]
    public void Batches_of_coins_are_laid_out_in_a_ring_or_hearts_above_the_point(int num, float dy, float width, float height) =>
        Scenario.Started(player =>
        {
            Start();
            FieldStage.Open();
            var at = new Vector2(540, 1200);
            FightDrop.CreateDrops(num, at, DropType.Coin, null);
            Assert.Equal(num, Lying);
            var drops = UIManager.GetViewClass<FieldStage>(Talvoran.Game.Battle.Field.IFightView.ComName)!.fightCom.Children
                .Where(child => child.Data is FightDrop).Select(child => child.Position + child.Size / 2).ToList();
            var middle = drops.Aggregate(Vector2.Zero, (sum, p) => sum + p) / drops.Count;
            Assert.Equal(new Vector2(at.X, at.Y + dy), middle);
            Assert.Equal(width, drops.Max(p => p.X) - drops.Min(p => p.X));
            Assert.Equal(height, drops.Max(p => p.Y) - drops.Min(p => p.Y));
            // No two coins may share a place, or the batch would look smaller than its number.
            Assert.Equal(num, drops.Distinct().Count());
            player.Frames();
        });
}
