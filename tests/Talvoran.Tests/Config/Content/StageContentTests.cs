/*
 * Checks the stage table, whose rows are enemy groups that share a stage number, and the offers
 * and treasures tied to those numbers. The tests group the rows by stage or compare neighbours, so
 * they depend on the order in which the table lists them. Each yields messages for
 * BuiltTables.Hold, and none means a pass.
 */
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Config.Stages;

namespace Talvoran.Tests.Config.Content;

public class StageContentTests
{
    private const int Boss = 1;
    private const int LimitUnit = 15;
    private const int ReplayedStages = 5;
    private const int Hour = 3600;
    private static readonly int[] Paths = [-1, 0, 1, 2, 3];

    [Fact]
    public void Stages_follow_each_other_from_1_and_every_group_enters_on_a_path() => BuiltTables.Hold(() =>
    {
        var waves = SysNumberController.GetList();
        // The first row must be stage 1, and each later row must keep the number before it or go
        // one higher: 1, 1, 2, 3 passes, while 1, 3 reports row 2.
        return waves.Select((wave, i) => (wave, i))
            .Where(at => at.i == 0 ? at.wave.number != 1 : at.wave.number - waves[at.i - 1].number is not (0 or 1))
            .Select(at => $"SysNumber row {at.i + 1}: stage {at.wave.number} out of order")
            .Concat(waves.Where(wave => !Paths.Contains(wave.path))
                .Select(wave => $"SysNumber stage {wave.number}: path {wave.path}"));
    });

    /// <summary>
    /// A boss group needs at least one skill and a group of another type in the same stage. A group
    /// that is not a boss must have exactly 0 skills.
    /// </summary>
    [Fact]
    public void Bosses_have_skills_beside_ordinary_enemies_and_ordinary_enemies_none() => BuiltTables.Hold(() =>
        from stage in SysNumberController.GetList().GroupBy(wave => wave.number)
        from wave in stage
        let boss = wave.enemyType == Boss
        where boss ? wave.skillNum < 1 || stage.All(other => other.enemyType == Boss) : wave.skillNum != 0
        select boss
            ? $"SysNumber stage {stage.Key}: a boss group needs skills and an ordinary group beside it"
            : $"SysNumber stage {stage.Key}: an ordinary group has {wave.skillNum} boss skills, and its summons would summon");

    [Fact]
    public void All_time_limits_and_five_replayed_stages_stay_under_an_hour() => BuiltTables.Hold(() =>
    {
        // The first row of a stage speaks for its time limit; the values in its other rows are not
        // read.
        var stages = SysNumberController.GetList().GroupBy(wave => wave.number).Select(stage => stage.First()).ToList();
        // In seconds: a pretime of 10 and a timetype of 4 give 10 + 4 * 15 = 70.
        var limits = stages.Select(first => first.pretime + first.timetype * LimitUnit).ToList();
        // Takes the longest stage for all five replays: limits of 60 and 90 come to 150 + 5 * 90 =
        // 600. DefaultIfEmpty keeps Max from throwing on an empty table.
        var total = limits.Sum() + ReplayedStages * limits.DefaultIfEmpty(0).Max();
        return stages.Where(first => first.timetype <= 0).Select(first => $"SysNumber stage {first.number}: no time limit")
            .Concat(total < Hour ? [] : [$"SysNumber: the time limits come to {total} s"]);
    });

    /// <summary>
    /// An offer with coin or baseHp above 0 gives something at once. Otherwise the first amount
    /// above 0 among gem, equip, item and badge picks a type from 1 to 4, so an item means type 3,
    /// and that type must have goods.
    /// </summary>
    [Fact]
    public void Offers_and_treasures_open_at_stages_and_each_offer_gives_something() => BuiltTables.Hold(() =>
    {
        var stages = SysNumberController.GetList().Select(wave => wave.number).ToHashSet();
        var offers = SysNumberAdRewardController.GetList();
        return offers.Where(offer => !stages.Contains(offer.number))
            .Select(offer => $"SysNumberAdReward {offer.sysId}: no stage {offer.number}")
            .Concat(offers.Where(offer => !Gives(offer)).Select(offer => $"SysNumberAdReward {offer.sysId}: gives nothing"))
            .Concat(offers.GroupBy(offer => offer.number).Where(stage => SysNumberAdRewardController.GetRandom(stage.Key) == null)
                .Select(stage => $"SysNumberAdReward: stage {stage.Key} has no offer of any weight"))
            .Concat(offers.SelectMany(offer =>
                BuiltTables.Pairs($"SysNumberAdReward {offer.sysId}", offer.costs, IsResource)))
            .Concat(SysTreasureController.GetList().Where(treasure => !stages.Contains(treasure.number) || treasure.price <= 0)
                .Select(treasure => $"SysTreasure {treasure.sysId}: no stage {treasure.number}, or nothing inside"));
    });

    private static bool IsResource(int id) => SysResourceController.GetBySysId(id) != null;

    // Of the reward fields the first above 0 counts; a good of a type without rows would drop nothing.
    private static bool Gives(SysNumberAdReward offer) =>
        offer.coin > 0 || offer.baseHp > 0 || new[] { offer.gem, offer.equip, offer.item, offer.badge }
            .Select((amount, i) => (amount, type: i + 1)).FirstOrDefault(good => good.amount > 0) is { amount: > 0 } good
        && SysGemController.GetListByType(good.type) != null;
}
