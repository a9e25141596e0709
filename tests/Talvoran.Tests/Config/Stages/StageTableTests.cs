/*
 * Checks the stage table: when a group sends its enemies, how it shares out drops, and which
 * stage, boss and offer are looked up. A SysNumber row carries running state as well as settings,
 * so ResetMonster has to come before Monster or the drop calls. Monster is asked with the current
 * time and answers whether one enemy is due.
 */
using Talvoran.Game.Config.Stages;

namespace Talvoran.Tests.Config.Stages;

public class StageTableTests
{
    [Fact]
    public void A_group_sends_its_enemies_one_interval_apart_after_its_show_time() => Scenario.Run(_ =>
    {
        var group = new SysNumber { showtime = 2, inter = 1.5, num = 3 };
        group.ResetMonster();
        Assert.False(group.Monster(2));
        Assert.True(group.Monster(2.1));
        Assert.False(group.Monster(3.5));
        Assert.True(group.Monster(3.6));
        // A late call still sends one enemy. It is the third of three, so the call at 100 gets
        // none.
        Assert.True(group.Monster(10));
        Assert.False(group.Monster(100));
        Assert.Equal(3, group.GetCurrentNum());

        group.ResetMonster();
        Assert.Equal(0, group.GetCurrentNum());
        group.OnEnd();
        // The count is back at 0 here, so it is OnEnd that stops the group.
        Assert.False(group.Monster(100));
    });

    [Fact]
    public void A_group_spreads_its_drops_over_its_enemies_and_each_enemy_takes_its_share_once() => Scenario.Run(_ =>
    {
        var group = new SysNumber { num = 3, coinNum = 5, gemNum = 1 };
        group.ResetMonster();
        var coins = new[] { group.GetCoin(), group.GetCoin(), group.GetCoin() };
        var gems = new[] { group.GetGem(), group.GetGem(), group.GetGem() };
        Assert.Equal(5, coins.Sum());
        Assert.Equal(1, gems.Sum());
        // Once each of the three enemies has taken its share, further calls give 0 and the totals
        // stay at 5 coins and 1 gem.
        Assert.Equal((0, 0, 0, 0), (group.GetCoin(), group.GetGem(), group.GetEquip(), group.GetItem()));

        // A group without enemies has nobody to share with, and must give 0 instead of failing on
        // a division.
        var empty = new SysNumber { num = 0, coinNum = 4 };
        empty.ResetMonster();
        Assert.Equal(0, empty.GetCoin());
    });

    [Fact]
    public void The_last_stage_is_that_of_the_last_row_and_the_first_boss_the_first_boss_row() => Scenario.Run(_ =>
    {
        TestTables.Use(
            new SysNumber { number = 1 }, new SysNumber { number = 3, enemyType = 1, hp = 7 },
            new SysNumber { number = 5, enemyType = 1 }, new SysNumber { number = 4 });
        // The answer is 4, not 5: the last row counts, not the highest number.
        Assert.Equal(4, SysNumberController.GetMaxNumber());
        Assert.Equal(7, SysNumberController.GetFirstBoss()!.hp);
        Assert.Same(SysNumberController.GetListByNumber(3)![0], SysNumberController.GetFirstBoss());
    });

    [Fact]
    public void Stage_offers_come_by_weight_and_one_of_no_weight_never() => Scenario.Run(_ =>
    {
        TestTables.Use(
            new SysNumberAdReward { sysId = 1, number = 4, pro = 3 },
            new SysNumberAdReward { sysId = 2, number = 4, pro = 1 },
            new SysNumberAdReward { sysId = 3, number = 4, pro = 0 },
            new SysNumberAdReward { sysId = 4, number = 5, pro = 0 });
        var drawn = Enumerable.Range(0, 8000).Select(_ => SysNumberAdRewardController.GetRandom(4)!.sysId)
            .CountBy(id => id).ToDictionary();

        Assert.Equal([1, 2], drawn.Keys.Order());
        // Weights 3 and 1 give offer 1 three quarters of 8000 draws, about 6000, and the margin of
        // 300 leaves room for chance.
        Assert.InRange(drawn[1], 5700, 6300);
        Assert.Null(SysNumberAdRewardController.GetRandom(5));
        Assert.Null(SysNumberAdRewardController.GetRandom(6));
    });
}
