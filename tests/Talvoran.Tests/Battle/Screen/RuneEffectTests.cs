/*
 * Most tests take one path: Buy puts a turret on a pad and makes it the plain kind, Learn picks
 * the rune in the rune window, and the outcome is held against the rune's skill row. For stats,
 * Snapshot is taken before and after Learn and Expected works out the second from the first. For
 * shots, enemies are set within reach and their loss of hit points is watched. A turret whose
 * kind, stars or fetters are set by hand needs CalcData before its stats are read.
 */
using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Config.Skills;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Pools;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Harness;

namespace Talvoran.Tests.Battle.Screen;

/// <summary>
/// Each rune, chosen from the rune choice of a real battle, does what its text says, with the figures of its own row.
/// </summary>
public sealed class RuneEffectTests
{
    // A turret kind whose own skill leaves damage, crit and shots alone, so a rune's change shows plainly.
    private const int PlainKind = 5;
    /// <summary>
    /// Used where a test needs a high crit chance, which the plain kind would not bring.
    /// </summary>
    private const int SniperKind = 2;
    private const int RocketKind = 7;
    private const int CritGem = 4;
    /// <summary>
    /// Learn sets the run to this stage before it opens the rune window. Tests that learn several
    /// runes in one battle pass stages of their own.
    /// </summary>
    private const int RuneStage = 3;

    /// <summary>
    /// Several names read the same getter: Damage, DamagePercent and DamageScaled are all
    /// GetDamage, and ExtraShot, Volley and DoubledShots are all GetTotalBulletNum. They differ in
    /// the formula Expected applies, such as adding, replacing or doubling. A new name needs an
    /// entry in both Snapshot and Expected, or the lookup or the switch throws.
    /// </summary>
    public enum Stat
    {
        Damage, DamagePercent, AttackSpeed, Range, Crit, CritDamage, PlaceTime, BulletSpeed, ExtraShot, Volley, DoubledShots,
        DamageScaled,
    }

    // The turret stats a rune's text names, and the field of its skill that gives the figure.
    [Theory]
    [InlineData(1, Stat.Damage)]
    [InlineData(2, Stat.AttackSpeed)]
    [InlineData(3, Stat.Range)]
    [InlineData(4, Stat.Crit)]
    [InlineData(20, Stat.PlaceTime, Stat.BulletSpeed)]
    [InlineData(34, Stat.DamagePercent, Stat.AttackSpeed)]
    [InlineData(35, Stat.DamagePercent, Stat.AttackSpeed)]
    [InlineData(36, Stat.CritDamage)]
    [InlineData(52, Stat.Crit)]
    [InlineData(33, Stat.Volley)]
    [InlineData(48, Stat.DoubledShots, Stat.DamageScaled)]
    public void A_rune_for_every_turret_changes_the_stat_its_text_names_by_its_figure(int runeId, params Stat[] stats) =>
        Scenario.InBattle(player =>
        {
            // Two turrets on separate pads, so a rune that reached just the first would fail. Both
            // are read before the rune is learned, since the stats change on the same turret
            // objects.
            var turrets = new[] { Buy(player, 0, 5), Buy(player, 1, 44) };
            var before = turrets.Select(Snapshot).ToList();
            Learn(player, runeId);
            var skill = SkillOf(runeId);
            for (var i = 0; i < turrets.Length; i++)
                foreach (var stat in stats)
                    Assert.Equal(Expected(stat, skill, before[i]), Snapshot(turrets[i])[stat]);
        });

    [Fact]
    public void The_split_shot_leaves_the_rocket_launcher_its_own_volley() => Scenario.InBattle(player =>
    {
        var rockets = Buy(player, 0, 5);
        (rockets.sysId, rockets.star) = (RocketKind, 3);
        // Buy left the figures of the plain kind, so they are worked out again for three-star
        // rockets before the first snapshot is taken.
        rockets.CalcData();
        var before = Snapshot(rockets);
        Learn(player, 33);
        Assert.Equal((before[Stat.Volley], before[Stat.Damage]), (Snapshot(rockets)[Stat.Volley], Snapshot(rockets)[Stat.Damage]));
        // Guards the test itself: if the launcher's own volley happened to equal the rune's, an
        // unchanged count would prove nothing.
        Assert.NotEqual(SkillOf(33).rocketNum, rockets.GetTotalBulletNum());
    });

    [Fact]
    public void Overflowing_crit_turns_the_chance_beyond_a_whole_into_crit_damage() => Scenario.InBattle(player =>
    {
        // Four turrets of the crit fetter, the first a seven-star sniper with three crit gems.
        var turrets = new[] { Buy(player, 0, 5), Buy(player, 1, 9), Buy(player, 2, 10), Buy(player, 3, 14) };
        // The fetters are set first, then counted by the run, and only then do the turrets work
        // out their stats, so that the crit read below includes the fetter's share.
        foreach (var turret in turrets) turret.fetter = [羁绊类型.雷龙, 羁绊类型.变形师];
        (turrets[0].sysId, turrets[0].star, turrets[0].gems) = (SniperKind, 7, [CritGem, CritGem, CritGem]);
        player.Run.SetFetters();
        foreach (var turret in turrets) turret.CalcData();
        var (crit, critDamage) = (turrets[0].GetCrit(), turrets[0].GetCritDamage());
        var gain = SkillOf(52).crit;
        // The chance must start below 100 but close enough for the rune to carry it over. With a
        // gain of 10 that means 91 to 99: from 95 it would reach 105, of which 100 stays as chance
        // and 5 goes to crit damage.
        Assert.InRange(crit, 100 - gain + 1, 99);

        Learn(player, 52);
        Assert.Equal((100, critDamage + crit + gain - 100), (turrets[0].GetCrit(), turrets[0].GetCritDamage()));
    });

    // Runes of some pads: a turret on one of them changes, one elsewhere does not; rows reach pads granted mid-row.
    [Theory]
    [InlineData(5, 5, 9, Stat.DamagePercent)]
    [InlineData(6, 44, 40, Stat.DamagePercent)]
    [InlineData(7, 14, 30, Stat.AttackSpeed)]
    [InlineData(7, 7, 30, Stat.AttackSpeed)]
    [InlineData(8, 39, 5, Stat.Range)]
    [InlineData(8, 42, 5, Stat.Range)]
    [InlineData(37, 24, 19, Stat.ExtraShot)]
    [InlineData(37, 22, 19, Stat.ExtraShot)]
    public void A_rune_of_some_pads_changes_the_turrets_on_them_only(int runeId, int inside, int outside, Stat stat) =>
        Scenario.InBattle(player =>
        {
            // The two pads are first checked against the rune's own row, so a changed pad list
            // fails here and not as a puzzling difference in stats.
            var rune = SysRuneController.GetBySysId(runeId)!;
            Assert.Contains(inside, rune.effectsPos!);
            Assert.DoesNotContain(outside, rune.effectsPos!);
            var on = Buy(player, 0, inside);
            var off = Buy(player, 1, outside);
            var (onBefore, offBefore) = (Snapshot(on), Snapshot(off));
            Learn(player, runeId);
            Assert.Equal(Expected(stat, SkillOf(runeId), onBefore), Snapshot(on)[stat]);
            Assert.Equal(offBefore[stat], Snapshot(off)[stat]);
        });

    // Per active fetter: two turrets of one dinosaur and one special fetter make two active fetters.
    [Theory]
    [InlineData(17, Stat.Damage)]
    [InlineData(38, Stat.AttackSpeed)]
    [InlineData(62, Stat.DamagePercent)]
    public void A_rune_per_active_fetter_gives_its_figure_once_for_each(int runeId, Stat stat) => Scenario.InBattle(player =>
    {
        var turrets = new[] { Buy(player, 0, 5), Buy(player, 1, 9) };
        foreach (var turret in turrets) turret.fetter = [羁绊类型.霸王龙, 羁绊类型.变形师];
        player.Run.SetFetters();
        foreach (var turret in turrets) turret.CalcData();
        // Counts the fetters whose number of pieces reaches an active tier, not all that the run
        // lists. The count then multiplies the rune's figure: with 2 active, a figure of 5 must
        // add 10.
        var active = player.Run.fetters.Count(info => SysFetterController.GetActiveFetter(info.id, info.num) != null);
        Assert.Equal(2, active);
        var before = Snapshot(turrets[0]);
        Learn(player, runeId);
        Assert.Equal(Expected(stat, SkillOf(runeId), before, times: active), Snapshot(turrets[0])[stat]);
    });

    [Theory]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(21)]
    [InlineData(24)]
    [InlineData(25)]
    [InlineData(27)]
    [InlineData(28)]
    [InlineData(29)]
    [InlineData(30)]
    [InlineData(31)]
    [InlineData(32)]
    public void A_fetter_rune_counts_one_piece_of_the_fetter_its_text_names(int runeId) => Scenario.InBattle(player =>
    {
        var rune = SysRuneController.GetBySysId(runeId)!;
        // Any row of the fetter would do for its name, so the first is taken.
        var fetter = SysFetterController.GetListById(rune.fetterId)![0];
        Assert.Equal($"计为1个{fetter.name}羁绊", rune.desc);
        var before = player.Run.GetFetterNum(rune.fetterId);
        // No turret is bought here, so the one extra piece can come only from the rune.
        Learn(player, runeId);
        Assert.Equal(before + 1, player.Run.GetFetterNum(rune.fetterId));
    });

    [Theory]
    [InlineData(11)]
    [InlineData(40)]
    [InlineData(57)]
    public void A_base_rune_raises_the_hit_points_and_their_cap_by_its_figure(int runeId) => Scenario.InBattle(player =>
    {
        var rune = SysRuneController.GetBySysId(runeId)!;
        var (hp, cap) = (player.Run.baseHp, player.Run.maxBaseHp);
        Learn(player, runeId);
        // Both halves must rise by the same figure, as from 100 of 100 to 105 of 105. A rune that
        // raised the cap and left the hit points alone would fail.
        Assert.Equal((hp + rune.baseMaxHp, cap + rune.baseMaxHp), (player.Run.baseHp, player.Run.maxBaseHp));
    });

    [Theory]
    [InlineData(12)]
    [InlineData(41)]
    [InlineData(60)]
    [InlineData(13)]
    [InlineData(42)]
    [InlineData(61)]
    public void A_wall_or_pad_rune_hands_the_player_that_many_to_place(int runeId) => Scenario.InBattle(player =>
    {
        var rune = SysRuneController.GetBySysId(runeId)!;
        Learn(player, runeId);
        var battle = player.Battle;
        // The row decides which panel to look at: a rune with walls fills the wall list, and one
        // with none is taken for a pad rune.
        var (panel, list, count) = rune.wallNum > 0
            ? (battle.newWallCom, battle.wallList, rune.wallNum)
            : (battle.newBaseCom, battle.baseList, rune.baseNum);
        Assert.True(panel.Visible);
        Assert.Equal(count, list.NumItems);
    });

    // Loot falls on the field: coins collect themselves, goods are tapped up into the inventory.
    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(39)]
    [InlineData(43)]
    [InlineData(44)]
    [InlineData(63)]
    public void A_loot_rune_drops_the_gold_and_goods_its_text_names(int runeId) => Scenario.InBattle(player =>
    {
        var rune = SysRuneController.GetBySysId(runeId)!;
        var coin = player.Run.coin;
        Learn(player, runeId);
        // Waits a second longer than coins take to collect themselves. What still lies on the
        // field after that is picked by hand, and Drops leaves out whatever has been collected
        // already.
        player.Seconds(FightDrop.CoinPickTime + 1);
        foreach (var drop in Drops(player)) drop.OnPick();
        player.Frames(2);
        Assert.Equal(coin + rune.coin, player.Run.coin);

        // An empty slot of the inventory holds 0, which has no row to look up.
        var held = player.Run.gems.Where(id => id != 0).Select(id => SysGemController.GetBySysId(id)!).ToList();
        Assert.Equal(rune.randomGem, held.Count(good => good.type == 1));
        // Goods the rune names are left out here because they are counted one by one below.
        // Otherwise a named piece of equipment would pass for a random one.
        Assert.Equal(rune.randomEquip, held.Count(good => good.type == 2 && !Named(rune, good.sysId)));
        var pairs = rune.gems ?? [];
        // The list is flat and read in pairs of good and count: [7, 2, 9, 1] would mean two of
        // good 7 and one of good 9. An id left without a count at the end is passed over.
        for (var i = 0; i + 1 < pairs.Count; i += 2)
        {
            Assert.Equal(pairs[i + 1], held.Count(good => good.sysId == pairs[i]));
            Assert.Contains(SysGemController.GetBySysId(pairs[i])!.name!, rune.desc);
        }
    });

    [Theory]
    [InlineData(22, 2)]
    [InlineData(23, 4)]
    public void A_choosing_rune_offers_three_goods_of_its_kind_and_gives_the_one_picked(int runeId, int kind) =>
        Scenario.InBattle(player =>
        {
            Learn(player, runeId);
            var choice = UIManager.GetViewClass<GemSelectView>(ComName.GemSelect)!;
            Assert.True(UIManager.IsShowing(ComName.GemSelect));
            Assert.Equal(GemSelectView.Choices, choice.list!.NumItems);
            // Choosing takes two taps, one on the good and one to confirm. The good then falls on
            // the field as loot, so it has to be picked up before the inventory shows it.
            player.Tap(choice.list.GetItem(0)!);
            player.Tap(choice.okBtn!);
            player.Frames(2);
            foreach (var drop in Drops(player)) drop.OnPick();
            var held = player.Run.gems.Where(id => id != 0).Select(id => SysGemController.GetBySysId(id)!.type).ToList();
            // Compares the whole inventory, so a second good would fail as surely as one of the
            // wrong kind.
            Assert.Equal([kind], held);
        });

    [Fact]
    public void The_high_end_store_draws_stars_of_the_next_base_level() => Scenario.InBattle(player =>
    {
        // The range checked below holds for this level only: stars of 1 and 2 are right while the
        // base stands at level 1.
        Assert.Equal(1, player.Run.level);
        Learn(player, SysRuneController.高端购物);
        // Enough gold that the twenty refreshes are not refused for want of it. Many are made
        // because the stars are drawn by chance and a two-star offer has to turn up at least once.
        player.Run.coin = 1000;
        var stars = new List<int>();
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal(0, player.Run.FreshStoreGoods());
            stars.AddRange(player.Run.storeGoods.Select(offer => offer!.star));
        }
        Assert.Contains(2, stars);
        Assert.All(stars, star => Assert.InRange(star, 1, 2));
    });

    [Fact]
    public void The_demon_s_contract_leaves_one_hit_point_and_makes_store_refreshes_free() => Scenario.InBattle(player =>
    {
        Learn(player, SysRuneController.恶魔契约);
        Assert.Equal(1, player.Run.baseHp);
        // Read after the rune is learned, so that nothing but the refresh lies between the two
        // readings.
        var coin = player.Run.coin;
        Assert.Equal(0, player.Run.FreshStoreGoods());
        Assert.Equal(coin, player.Run.coin);
    });

    [Fact]
    public void Time_travel_goes_back_five_stages_and_the_store_s_treasure_fills_the_store_with_five_stars() =>
        Scenario.InBattle(player =>
        {
            player.Run.number = 9;
            Learn(player, SysRuneController.穿越了, stage: 9);
            // The step back is not there at once. After the wait the run must stand at 9 - 5 = 4.
            player.Seconds(2);
            Assert.Equal(4, player.Run.number);

            // Read before the second rune, since the five offers must come without a charge.
            var coin = player.Run.coin;
            Learn(player, SysRuneController.镇店之宝, stage: 12);
            Assert.Equal(5, player.Run.storeGoods.Count(offer => offer != null));
            Assert.All(player.Run.storeGoods, offer => Assert.Equal(5, offer!.star));
            Assert.Equal(coin, player.Run.coin);
        });

    // Shot runes: what one shot of a turret does to an enemy.
    [Theory]
    [InlineData(33)]
    [InlineData(45)]
    [InlineData(46)]
    public void A_shot_rune_scales_the_damage_of_each_hit_to_its_percent(int runeId) => Scenario.InBattle(player =>
    {
        var turret = Buy(player, 0, 5);
        Learn(player, runeId);
        var skill = SkillOf(runeId);
        // The runes tested here keep their percent in different fields. The sum picks the right
        // one as long as a row fills just one of the three, so a row that fills two would need a
        // formula of its own.
        var percent = skill.starDamage + skill.airWaveDamage + skill.rocketDamage;
        var pad = player.Battle.GetFightSubstrateView(5)!;
        player.Seconds(3);
        // Set within reach and given far more hit points than one hit takes, so the loss can be
        // read in full from the first frame that shows one.
        var enemy = player.EnemyAt(pad.xy + new Vector2(0, 0.5f * pad.GetRadius()), 100000);
        player.Until(() => enemy.hp < 100000, 5);
        Assert.Equal(100000 - turret.GetDamage() * percent / 100, enemy.hp);
    });

    [Fact]
    public void The_butcher_kills_an_ordinary_enemy_at_its_percent_of_hit_points() => Scenario.InBattle(player =>
    {
        Buy(player, 0, 5);
        Learn(player, 49);
        var pad = player.Battle.GetFightSubstrateView(5)!;
        player.Seconds(3);
        var enemy = player.EnemyAt(pad.xy + new Vector2(0, 0.5f * pad.GetRadius()), 100000);
        // Exactly the share at which the rune kills: at 10 percent that is 10000 of 100000. One
        // plain hit would not take that much, so the death is the rune's doing.
        enemy.hp = 100000 * SkillOf(49).seckillMonsterPro / 100;
        player.Until(() => enemy.die, 5);
    });

    [Fact]
    public void The_butchers_kill_takes_the_enemy_off_the_field_also_with_a_hit_of_nothing() => Scenario.InBattle(player =>
    {
        var turret = Buy(player, 0, 5);
        Learn(player, 49);
        var enemy = player.EnemyAt(new Vector2(500, 900), 1000);
        enemy.hp = 1000 * SkillOf(49).seckillMonsterPro / 100;

        // A hit of 0 leaves the hit points exactly on the limit, so this also shows that the limit
        // itself counts and not just what lies below it. The enemy is hit directly, without
        // waiting for a shot.
        enemy.OnDamage(0, 0, turret);

        Assert.True(enemy.die);
        Assert.DoesNotContain(enemy, player.Battle.enemys);
    });

    [Fact]
    public void Random_rounds_put_each_hit_between_its_two_percents() => Scenario.InBattle(player =>
    {
        var turret = Buy(player, 0, 5);
        Learn(player, 47);
        var skill = SkillOf(47);
        // Twelve hits, so that a spread can show. With a damage of 20 and percents of 50 and 150,
        // each would have to lie between 10 and 30.
        var hits = HitsOn(player, Standing(player, 5, 1_000_000), count: 12);
        var damage = turret.GetDamage();
        Assert.All(hits, hit => Assert.InRange(hit, damage * skill.damageAreaMin / 100, damage * skill.damageAreaMax / 100));
        Assert.True(hits.Distinct().Count() > 1, "the damage varies from hit to hit");
    });

    [Fact]
    public void The_giant_killer_adds_its_percent_to_every_hit_on_a_boss_only() => Scenario.InBattle(player =>
    {
        var turret = Buy(player, 0, 5);
        Learn(player, 50);
        var boss = Standing(player, 5, 1_000_000);
        // The enemy is made as an ordinary one and turned into a boss before the first hit is
        // counted.
        boss.type = EnemyType.Boss;
        var hit = HitsOn(player, boss, count: 1)[0];
        Assert.Equal(turret.GetDamage() * (100 + SkillOf(50).addDamageBossPro) / 100, hit);
    });

    [Fact]
    public void The_magnifier_grows_the_enemy_and_its_damage_taken_per_hit_up_to_its_stacks() => Scenario.InBattle(player =>
    {
        var turret = Buy(player, 0, 5);
        Learn(player, 54);
        var skill = SkillOf(54);
        var enemy = Standing(player, 5, 1_000_000);
        var size = enemy.size;
        // Two hits more than the cap, so the last one shows that the stacks stop growing. With a
        // cap of 3, a damage of 20 and 10 percent a stack, the five hits would be 20, 22, 24, 26
        // and 26.
        var hits = HitsOn(player, enemy, count: skill.buffMaxNum + 2);
        Assert.Equal(size + skill.buffMaxNum * skill.addEnemySize, enemy.targetSize);
        // The first hit lands before any stack; each later one meets one more, up to the cap.
        var damage = turret.GetDamage();
        for (var i = 0; i < hits.Count; i++)
            Assert.Equal(damage * (100 + (int)skill.addGetDamagePro * Math.Min(i, skill.buffMaxNum)) / 100, hits[i]);
    });

    [Fact]
    public void The_chain_blast_explodes_with_the_sixth_shot_and_every_fifth_after() => Scenario.InBattle(player =>
    {
        Buy(player, 0, 5);
        Learn(player, 55);
        var skill = SkillOf(55);
        var pad = player.Battle.GetFightSubstrateView(5)!;
        player.Seconds(3);
        var target = player.EnemyAt(pad.xy + new Vector2(0, 0.3f * pad.GetRadius()), 1_000_000);
        // Stands ten short of half the blast range behind the target. The turret shoots at the
        // nearer target, so this enemy loses hit points to blasts alone.
        var near = player.EnemyAt(pad.xy + new Vector2(0, 0.3f * pad.GetRadius() + skill.boomRange5 / 2 - 10), 1_000_000);
        foreach (var enemy in new[] { target, near }) enemy.mov = 0;
        var (shots, last, lastNear) = (0, target.hp, near.hp);
        var blasts = new List<int>();
        player.Until(() =>
        {
            // The shot is counted before the neighbour is looked at, so a blast seen in the same
            // frame as the sixth hit is noted as 6. The other way round it would be noted as 5.
            if (target.hp < last) shots++;
            if (near.hp < lastNear) blasts.Add(shots);
            (last, lastNear) = (target.hp, near.hp);
            return shots >= 11;
        }, 30);
        Assert.Equal([6, 11], blasts);
        // Exactly two blasts and nothing else: a stray shot at the neighbour would show up here.
        Assert.Equal(1_000_000 - 2 * skill.boomDamage5, near.hp);
    });

    [Fact]
    public void The_crit_storm_blasts_the_enemies_around_a_critical_hit_for_its_damage() => Scenario.InBattle(player =>
    {
        // A sniper of seven stars hits critically nearly one shot in two.
        var turret = Buy(player, 0, 5);
        (turret.sysId, turret.star) = (SniperKind, 7);
        turret.CalcData();
        Learn(player, 51);
        var skill = SkillOf(51);
        var pad = player.Battle.GetFightSubstrateView(5)!;
        player.Seconds(3);
        var target = player.EnemyAt(pad.xy + new Vector2(0, 0.3f * pad.GetRadius()), 1_000_000);
        // Within half the blast range of the target but farther from the turret, so its first loss
        // of hit points comes from a blast and not from a shot.
        var near = player.EnemyAt(target.xy + new Vector2(0, skill.critBoomRange / 2 - 10), 1_000_000);
        foreach (var enemy in new[] { target, near }) enemy.mov = 0;
        // Crits come by chance, hence the long limit of sixty seconds.
        player.Until(() => near.hp < 1_000_000, 60);
        Assert.Equal(1_000_000 - skill.critBoomDamage, near.hp);
    });

    [Fact]
    public void Greed_puts_its_fraction_of_a_coin_by_for_each_kill() => Scenario.InBattle(player =>
    {
        Buy(player, 0, 5);
        Learn(player, 53);
        // One hit point, so the first hit kills and exactly one kill is counted.
        var enemy = Standing(player, 5, 1);
        player.Until(() => enemy.die, 5);
        // The fraction gathers in tempCoin, apart from the whole coins, and is compared to six
        // decimals because it is not a whole number.
        Assert.Equal(SkillOf(53).addCoin, player.Run.tempCoin, 6);
    });

    [Fact]
    public void The_new_poison_leaves_a_cloud_of_its_damage_and_seconds_where_a_turret_kills() => Scenario.InBattle(player =>
    {
        Buy(player, 0, 5);
        Learn(player, SysRuneController.新型毒药);
        var enemy = Standing(player, 5, 1);
        player.Until(() => enemy.die, 5);
        // Finds the cloud through the Data of the field's children. Single throws when there is
        // none and also when one kill leaves two.
        var cloud = player.Battle.fightCom.Children.Select(child => child.Data).OfType<FightTrapView>().Single();
        Assert.Equal((SkillOf(58).trapDamage, SkillOf(58).duration), (cloud.config.trapDamage, cloud.config.duration));
        Assert.Equal(0.25f, cloud.nextTriggerTime);
    });

    [Fact]
    public void A_poison_cloud_still_on_the_field_when_the_run_ends_gives_its_mist_back_with_itself() => Scenario.InBattle(player =>
    {
        RecordingRole.Install();
        Buy(player, 0, 5);
        Learn(player, SysRuneController.新型毒药);
        var enemy = Standing(player, 5, 1);
        player.Until(() => enemy.die, 5);
        var cloud = player.Battle.fightCom.Children.Select(child => child.Data).OfType<FightTrapView>().Single();
        player.Frames(2);
        // Kept in hand because the cloud lets go of it when the run ends, and the last check needs
        // the very same object.
        var mist = cloud.psGraph!.SceneObject;
        Assert.NotNull(mist);

        // Damage equal to all the hit points left ends the run while the cloud is still there.
        player.Run.BaseHitDamamge(player.Run.baseHp);
        player.Seconds(2);

        Assert.False(UIManager.IsShowing(ComName.Fight));
        Assert.Null(cloud.psGraph.SceneObject);
        // Asking the pool for the effect must bring back the same object, which shows that it was
        // returned and not merely dropped.
        Assert.Same(mist, PoolerManager.Get(FightTrapView.Effect));
    });

    [Fact]
    public void Focus_fire_turns_every_turret_on_a_boss_in_reach_before_a_nearer_enemy() => Scenario.InBattle(player =>
    {
        Buy(player, 0, 10);
        Learn(player, SysRuneController.集中火力);
        // Learning the rune is not enough: the button it brings has to be tapped to turn the focus
        // on.
        player.Tap(player.Battle.allFireBtn);
        var pad = player.Battle.GetFightSubstrateView(10)!;
        player.Seconds(3);
        var r = pad.GetRadius();
        // The ordinary enemy stands at a fifth of the reach and the boss at three fifths. Both can
        // be hit, so a turret that went by distance would choose the wrong one.
        player.EnemyAt(pad.xy + new Vector2(0.2f * r, 0), 100000).mov = 0;
        var boss = player.EnemyAt(pad.xy + new Vector2(0.6f * r, 0), 100000);
        (boss.type, boss.mov) = (EnemyType.Boss, 0);
        player.Until(() => player.Targets().Count > 0, 5);
        Assert.Same(boss, player.Targets()[0]);
    });

    [Fact]
    public void The_observer_opens_the_card_of_a_touched_enemy() => Scenario.InBattle(player =>
    {
        // Two tiles away from the pad, so that the tap meets the enemy and not the turret pad.
        var enemy = player.EnemyAt(player.Battle.GetFightSubstrateView(10)!.xy + new Vector2(2 * ATileInfo.size, 0), 1000);
        enemy.mov = 0;
        player.Frames(2);
        // The enemy's place is counted from the field's corner, so the field's own position is
        // added to get the point on the screen. This first tap comes before the rune and must open
        // nothing.
        player.TapAt(enemy.xy + player.Battle.fightCom.RootPosition);
        Assert.False(FightEnemyInfo.classView?.IsOpen == true);
        Learn(player, SysRuneController.观察者);
        player.TapAt(enemy.xy + player.Battle.fightCom.RootPosition);
        player.Frames(2);
        Assert.True(FightEnemyInfo.classView?.IsOpen);
    });

    [Theory]
    [InlineData(SysRuneController.强化炮塔, 5)]
    [InlineData(SysRuneController.强化炮塔_, 6)]
    public void The_stronger_turret_runes_let_two_turrets_of_their_star_merge_one_higher(int runeId, int star) =>
        Scenario.InBattle(player =>
        {
            var turrets = new[] { Buy(player, 0, 5), Buy(player, 1, 10) };
            foreach (var turret in turrets) turret.star = star;
            // Makes sure the run does not hold the rune yet, so the first drag shows the merge
            // refused, with both turrets left where they were.
            player.Run.runesSpecial.RemoveAll(id => id == runeId);
            player.Drag(player.Pad(5), player.Pad(10));
            Assert.Equal(star, player.TurretOn(10)!.star);
            Assert.NotNull(player.TurretOn(5));

            Learn(player, runeId);
            player.Drag(player.Pad(5), player.Pad(10));
            // The merged turret stays on the pad dragged to, one star higher, and the pad dragged
            // from is left empty.
            Assert.Equal(star + 1, player.TurretOn(10)!.star);
            Assert.Null(player.TurretOn(5));
        });

    [Fact]
    public void The_start_runes_of_the_account_give_a_new_battle_its_gold_base_first_offer_and_extra_slot() =>
        Scenario.Started(player =>
        {
            // The account's runes must be in place before the battle opens, which is why this test
            // begins from Scenario.Started and opens the battle itself.
            GameModel.Get<RoleModel>().main.runes =
                [SysRuneController.开局3块钱, SysRuneController.开局3颗星, SysRuneController.基地改建, SysRuneController.收藏家];
            FightView.ShowView();
            player.Frames(4);
            var run = player.Run;
            // Two gold to start, three more and one more; a hundred hit points and five more; ten slots and one more.
            Assert.Equal((6, 105, 105, 3), (run.coin, run.baseHp, run.maxBaseHp, run.storeGoods[0]!.star));
            Assert.Equal(11, run.gems.Count);
            // The added slot is the last one, and it comes with a good of type 1 in it.
            Assert.Equal(1, SysGemController.GetBySysId(run.gems[^1])!.type);
        });

    // An enemy that stands still at half the reach below a pad's turret.
    private static FightEnemy Standing(Player player, int tile, int hp)
    {
        var pad = player.Battle.GetFightSubstrateView(tile)!;
        // The wait comes before the enemy is made, so the turret has time to be ready when the
        // enemy appears.
        player.Seconds(3);
        var enemy = player.EnemyAt(pad.xy + new Vector2(0, 0.5f * pad.GetRadius()), hp);
        enemy.mov = 0;
        return enemy;
    }

    // The damage of each of the next hits on an enemy, in order.
    private static List<int> HitsOn(Player player, FightEnemy enemy, int count)
    {
        var hits = new List<int>();
        var last = enemy.hp;
        player.Until(() =>
        {
            // A hit is a drop in hit points since the last look, so two hits landing between two
            // looks would count as one. The enemy must outlive all the hits asked for, hence the
            // million hit points callers give it.
            if (enemy.hp < last) hits.Add(last - enemy.hp);
            last = enemy.hp;
            return hits.Count >= count;
        }, 30);
        return hits;
    }

    [Fact]
    public void The_special_runes_learned_in_a_run_give_what_they_say() => Scenario.InBattle(player =>
    {
        var battle = player.Battle;
        // Each rune is learned at a later stage than the one before, all in the same run, so the
        // checks below also show that they hold side by side.
        Learn(player, SysRuneController.时间管理者, stage: 3);
        Learn(player, SysRuneController.集中火力, stage: 6);
        Learn(player, SysRuneController.高级基地, stage: 9);
        Assert.True(battle.speedBtn.Visible);
        Assert.True(battle.allFireBtn.Visible);
        Assert.Equal(10, player.Run.maxLevel);
    });

    /// <summary>
    /// A rune without a list of goods gives null here, which is not true, so it names none.
    /// </summary>
    private static bool Named(SysRune rune, int good) => rune.gems?.Contains(good) == true;

    /// <summary>
    /// The result is a new list, so picking a drop may take it off the field while the caller is
    /// still going through them.
    /// </summary>
    private static List<FightDrop> Drops(Player player) =>
        [.. player.Battle.fightCom.Children.Select(child => child.Data).OfType<FightDrop>().Where(drop => !drop.droped)];

    /// <summary>
    /// The figures sit in the skill's row, which the rune points to by skillId. The rune's own id
    /// must not be used for that lookup.
    /// </summary>
    private static SysSkill SkillOf(int runeId) =>
        SysSkillController.GetBySysId(SysRuneController.GetBySysId(runeId)!.skillId)!;

    // Buys the store offer of that slot onto a pad, made the plain kind, and lets it settle.
    private static Battery Buy(Player player, int slot, int tile)
    {
        var run = player.Run;
        // Tops the gold up to 10 for the purchase but never lowers it. Tests that compare gold
        // must therefore read it after buying.
        run.coin = Math.Max(run.coin, 10);
        // A pad the run lacks is added to the run first and then built on the screen from that
        // entry. A few frames pass before the drag so there is something to drop the turret on.
        if (!run.HasSubstrate(tile))
        {
            run.AddSubstrate(tile);
            player.Battle.CreateSubstrate(run.substrateDict[tile]);
            player.Frames(4);
        }
        player.Drag(player.Offer(slot), player.Pad(tile));
        // A purchase that was refused comes to light here, with the pad named, and not later as a
        // missing figure.
        var turret = player.TurretOn(tile) ?? throw new InvalidOperationException($"No turret came onto pad {tile}.");
        // The store deals its offers by chance, so the kind is overwritten to make the figures the
        // same on every run.
        turret.sysId = PlainKind;
        turret.CalcData();
        return turret;
    }

    /// <summary>
    /// Goes through the real rune window so that all that follows from a choice happens as in play.
    /// A test's rune has to stand in the first place of the offer, because that is the item tapped.
    /// </summary>
    private static void Learn(Player player, int runeId, int stage = RuneStage)
    {
        player.Run.number = stage;
        var view = FightRuneView.ShowView();
        player.Seconds(0.4);
        view.runes[0] = runeId;
        // The count is set again after the change so that the list shows the new rune before it is
        // tapped.
        view.list!.NumItems = view.runes.Count;
        player.Tap(view.list.GetItem(0)!);
        player.Frames(2);
        // Stops the test here if the tap did not take, before any effect is looked for.
        Assert.Contains(runeId, player.Run.runes);
    }

    /// <summary>
    /// Copies the figures into a dictionary of their own, so a reading taken before a rune stays as
    /// it was when the turret changes. Names that share a getter each get an entry, which lets
    /// Expected look up the figure under the name it was asked for.
    /// </summary>
    private static Dictionary<Stat, double> Snapshot(Battery turret) => new()
    {
        [Stat.Damage] = turret.GetDamage(),
        [Stat.DamagePercent] = turret.GetDamage(),
        [Stat.AttackSpeed] = turret.GetAddSpeed(),
        [Stat.Range] = turret.GetRange(),
        [Stat.Crit] = turret.GetCrit(),
        [Stat.CritDamage] = turret.GetCritDamage(),
        [Stat.PlaceTime] = turret.GetPlaceTime(),
        [Stat.BulletSpeed] = turret.GetBSpeed(),
        [Stat.ExtraShot] = turret.GetTotalBulletNum(),
        [Stat.Volley] = turret.GetTotalBulletNum(),
        [Stat.DoubledShots] = turret.GetTotalBulletNum(),
        [Stat.DamageScaled] = turret.GetDamage(),
    };

    // What the text says the stat becomes: "+N", "+N%" of damage, "-N seconds" of placement (never below none), N shots a
    // round, shots doubled at N% of the damage each.
    private static double Expected(Stat stat, SysSkill skill, Dictionary<Stat, double> before, int times = 1) => stat switch
    {
        Stat.Damage => before[stat] + times * skill.damage,
        Stat.DamagePercent => (int)before[stat] * (100 + times * skill.damagePro) / 100,
        Stat.AttackSpeed => before[stat] + times * skill.speed,
        Stat.Range => before[stat] + skill.range,
        Stat.Crit => before[stat] + skill.crit,
        Stat.CritDamage => before[stat] + skill.critDamage,
        Stat.PlaceTime => Math.Max(before[stat] - skill.placeTime, 0),
        Stat.BulletSpeed => before[stat] + skill.bspeedThird,
        Stat.ExtraShot => before[stat] + skill.ammunition,
        Stat.Volley => skill.rocketNum,
        Stat.DoubledShots => before[stat] * 2,
        Stat.DamageScaled => (int)before[stat] * skill.doubleDamage / 100,
        _ => throw new ArgumentOutOfRangeException(nameof(stat)),
    };
}
