/*
 * Checks the numbers a turret works out from its skills, goods, runes, fetters and buffs, and the
 * timing of its bursts. Most tests call Armed, which loads tables where the cannon has a single
 * skill, starts a run and places the cannon, so that one skill explains the result. Tests that
 * change a turret's goods or the run's runes directly call CalcData afterwards, because the stats
 * are kept between calculations.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Config.Skills;
using static Talvoran.Tests.Battle.Rules.RuleTables;

namespace Talvoran.Tests.Battle.Rules;

public class BatteryTests
{
    /// <summary>
    /// Links the skill under test to the cannon's row: both must carry the same id.
    /// </summary>
    private const int Own = 700;

    // A run whose cannon has one skill of its own, given at level 1.
    private static Battery Armed(SysSkill skill, int pad = 5, params SysSkill[] more)
    {
        // Id and level are set before Use loads the tables, and the tables are loaded before Start
        // and Place read them.
        skill.sysId = Own;
        skill.level = 1;
        Use(turrets: [Turret(Cannon, skills: [Own]), Turret(Laser)], skills: [skill, .. more, .. Skills]);
        return Start().Place(pad);
    }

    /// <summary>
    /// Stars 1 to 7 have their own price. Anything outside, such as 0 or 8, costs 9999.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 5)]
    [InlineData(5, 8)]
    [InlineData(6, 15)]
    [InlineData(7, 29)]
    [InlineData(0, 9999)]
    [InlineData(8, 9999)]
    public void A_turret_s_price_follows_its_star(int star, int price) =>
        Assert.Equal(price, new Battery { star = star }.GetPrice());

    /// <summary>
    /// The pause is 0.5 divided by one plus the bonus: 150 percent gives 0.5 / 2.5 = 0.2. At 400
    /// percent it would be 0.1, which the floor raises to 0.2.
    /// </summary>
    [Theory]
    [InlineData(150, 0.2f)]
    [InlineData(0, 0.5f)]
    [InlineData(400, 0.2f)]
    public void Attack_speed_bonuses_shorten_the_pause_between_bursts_down_to_a_fifth_of_a_second(int bonus, float pause) =>
        Scenario.Run(_ => Assert.Equal(pause, Armed(new SysSkill { speed = bonus }).GetTotalAttackDuration(), 5));

    /// <summary>
    /// The cannon's 10 plus 5, times 1.5, is 22.5 and is cut to 22; double damage of 150 percent
    /// then gives 33. Extra ammunition is added after the doubling: 1 * 2 + 1 = 3 shots, not 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 22, 1)]
    [InlineData(150, 0, 33, 2)]
    [InlineData(150, 1, 33, 3)]
    public void Damage_adds_then_multiplies_in_whole_numbers_and_double_damage_doubles_the_burst(
        int doubleDamage, int ammunition, int damage, int shots) => Scenario.Run(_ =>
    {
        var turret = Armed(new SysSkill { damage = 5, damagePro = 50, doubleDamage = doubleDamage, ammunition = ammunition });
        Assert.Equal((damage, shots), (turret.GetDamage(), turret.GetTotalBulletNum()));
    });

    /// <summary>
    /// With the skill, the 30 above 100 moves over to crit damage, 200 + 30 = 230. Without it, crit
    /// stays at 130 and crit damage at 200.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 230)]
    [InlineData(0, 130, 200)]
    public void Crit_beyond_one_hundred_turns_into_crit_damage_only_with_the_overflow_skill(
        int overflow, int crit, int critDamage) =>
        Scenario.Run(_ =>
        {
            var turret = Armed(new SysSkill { crit = 130, overflowCrit = overflow });
            Assert.Equal((crit, critDamage), (turret.GetCrit(), turret.GetCritDamage()));
        });

    [Fact]
    public void A_placement_time_shortened_beyond_zero_lets_the_turret_fire_at_once() => Scenario.Run(_ =>
    {
        // The 5 seconds taken off exceed the placement time of 3, so the result has to stop at 0.
        var turret = Armed(new SysSkill { placeTime = 5 });
        Assert.Equal(0, turret.GetPlaceTime());
        Assert.Equal(0, turret.GetPlaceTimePro());
    });

    [Fact]
    public void A_bought_turret_waits_out_its_placement_then_one_pause_and_fires_its_burst_a_fifth_of_a_second_apart() =>
        Scenario.Run(_ =>
        {
            var turret = Armed(new SysSkill { rocketNum = 2 });
            var steps = 0;
            while (!turret.Attack(0.25f)) steps++;
            // Twelve steps of 0.25 use up 3 seconds of placement and two more the pause of 0.5.
            // Attack still answers false on the step that brings the pause to exactly zero, so the
            // fifteenth call is the first true one.
            Assert.Equal(14, steps);
            Assert.Equal(2, turret.GetBulletNum());

            // UseBullet must come before SetAttackInterval, which chooses by the shots left: 0.2
            // with one remaining, the full 0.5 pause with none.
            turret.UseBullet();
            turret.SetAttackInterval();
            Assert.Equal(0.2f, turret.GetAttackDuration(), 5);
            while (!turret.Attack(0.1f)) { }
            turret.UseBullet();
            turret.SetAttackInterval();
            Assert.Equal(0, turret.GetBulletNum());
            Assert.Equal(0.5f, turret.GetAttackDuration(), 1);
        });

    [Fact]
    public void The_rest_of_the_step_that_ends_the_placement_counts_towards_the_first_burst() => Scenario.Run(_ =>
    {
        var turret = Armed(new SysSkill());
        // Three steps make 3.375 seconds, 0.375 more than the placement. That rest is taken off
        // the 0.5 pause and leaves 0.125. The step sizes are exact in binary, so no rounding blurs
        // the comparison.
        for (var i = 0; i < 3; i++) Assert.False(turret.Attack(1.125f));
        Assert.Equal(0.125f, turret.GetAttackDuration());
        Assert.False(turret.Attack(0.0625f));
        Assert.False(turret.Attack(0.0625f));
        Assert.True(turret.Attack(0.0625f));
    });

    [Fact]
    public void A_buff_given_again_is_renewed_and_stacks_up_to_its_cap_then_expires() => Scenario.Run(_ =>
    {
        var turret = Armed(new SysSkill());
        var buff = new SysSkill { sysId = 800, duration = 2, buffMaxNum = 2, speedOverLay = 50, speedOverLayType = 1 };
        turret.AddNewBuff(turret, buff);
        turret.Update(1.5f);
        // Given three times in all, the buff stops at its cap of 2 stacks, worth 2 * 50 = 100
        // speed. Giving it again also sets its 2 seconds anew.
        turret.AddNewBuff(turret, buff);
        turret.AddNewBuff(turret, buff);
        Assert.Equal(2, turret.GetBuffNumBySpeedOverLay(1));
        Assert.Equal(0, turret.GetBuffNumBySpeedOverLay(2));
        Assert.Equal(100, turret.GetAddSpeed());

        // Three seconds have passed since the first giving, but only 1.5 since the renewal, so
        // both stacks remain. They go together half a second later.
        turret.Update(1.5f);
        Assert.Equal(2, turret.GetBuffNumBySpeedOverLay(1));
        turret.Update(0.5f);
        Assert.Equal(0, turret.GetBuffNumBySpeedOverLay(1));
        Assert.Equal(0, turret.GetAddSpeed());

        turret.AddNewBuff(turret, buff);
        turret.RemoveBuff(buff);
        Assert.Equal(0, turret.GetBuffNumBySpeedOverLay(1));
    });

    [Fact]
    public void The_explosion_skill_answers_after_every_fifth_shot() => Scenario.Run(_ =>
    {
        var turret = Armed(new SysSkill { boomDamage5 = 100 });
        var answers = new List<bool>();
        for (var shot = 0; shot < 16; shot++)
        {
            // The answer is read before the shot is used, so index 5 means that five shots have
            // been fired. Index 0 stays false.
            answers.Add(turret.IsCanBoom5());
            turret.UseBullet();
        }
        Assert.Equal([5, 10, 15], answers.Select((answer, shot) => (answer, shot)).Where(x => x.answer).Select(x => x.shot));
        Assert.NotNull(turret.GetBoom5Config());
    });

    [Fact]
    public void Fetter_five_helps_every_turret_that_does_not_carry_it_and_gives_its_own_skill_to_those_that_do() =>
        Scenario.Run(_ =>
        {
            Use();
            var fight = Start();
            var carrier = fight.Place(5, fetterA: 5, fetterB: 11);
            var other = fight.Place(10, fetterA: 1, fetterB: 11);
            Assert.Equal((100, 100), (carrier.GetRange(), other.GetRange()));
            // One carrier does nothing. Placing the second activates the fetter and also refreshes
            // the turrets already standing, without a call to CalcData here.
            var helped = fight.Place(15, fetterA: 5, fetterB: 12);
            Assert.Equal((111, 122, 111), (carrier.GetRange(), other.GetRange(), helped.GetRange()));
        });

    [Fact]
    public void Goods_and_runes_give_their_skills_by_position_and_by_active_fetters() => Scenario.Run(_ =>
    {
        // Rune 240 is limited to pad 5, so only that turret gets 5 more damage. Rune 241 depends
        // on active fetters: both turrets share 1 and 11, and a crit of 14 fits 7 for each of the
        // two.
        Use(runes:
        [
            new SysRune { sysId = 240, level = 1, type = 1, skillId = RuleTables.RubySkill, effectsPos = [5] },
            new SysRune { sysId = 241, level = 1, type = 1, skillId = RuleTables.Fetter3Skill, fetterRelation = 1 },
        ]);
        var fight = Start();
        var there = fight.Place(5, fetterA: 1, fetterB: 11);
        var elsewhere = fight.Place(10, fetterA: 1, fetterB: 11);
        fight.runes.Add(240);
        fight.runes.Add(241);
        there.CalcData();
        elsewhere.CalcData();
        Assert.Equal((15, 10), (there.GetDamage(), elsewhere.GetDamage()));
        Assert.Equal((14, 14), (there.GetCrit(), elsewhere.GetCrit()));

        elsewhere.gems = [Ruby, 0, 0];
        elsewhere.CalcData();
        Assert.Equal(15, elsewhere.GetDamage());
    });

    [Fact]
    public void A_boss_aura_recomputes_only_when_it_changes() => Scenario.Run(_ =>
    {
        var turret = Armed(new SysSkill());
        // Listening starts after Armed, so that the events of placing the turret are left out.
        var events = new BattleEvents();
        turret.SetRedSpeed(-50);
        turret.SetRedSpeed(-50);
        Assert.Equal(1f, turret.GetTotalAttackDuration(), 5);
        // The second, equal value raises no event. A speed of -50 percent doubles the pause: 0.5 /
        // 0.5 = 1.
        Assert.Equal([$"batteryInfoChange {turret.id}"], events.Heard);
    });

    [Fact]
    public void Without_the_dice_in_slot_zero_no_goods_are_drawn() => Scenario.Run(_ =>
    {
        var turret = Armed(new SysSkill());
        // The dice is there but in slot 1, so the draw is refused and the goods keep their places.
        turret.gems = [Ruby, Dice, 0];
        Assert.False(turret.FreshRandomGem());
        Assert.Equal([Ruby, Dice, 0], turret.gems);
    });
}
