/*
 * Checks what the battle screen shows of the run: stage text and icon, speed button, gold, base
 * level button and star odds. The stage texts come from static methods and need no battle. The
 * other tests run in a battle, and those that alter the run by hand broadcast the matching
 * GameEvent before they read the screen.
 */
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Timers;
using Talvoran.Harness;

namespace Talvoran.Tests.Battle.Screen;

public sealed class HudTests
{
    /// <summary>
    /// A chapter holds three stages, so 4 opens chapter 2, and 30 is the last of chapter 10 rather
    /// than the start of chapter 11.
    /// </summary>
    [Theory]
    [InlineData(4, "2-1", FightView.MinionIcon)]
    [InlineData(5, "2-2", FightView.EliteIcon)]
    [InlineData(6, "2-3", FightView.BossIcon)]
    [InlineData(30, "10-3", FightView.BossIcon)]
    public void A_stage_reads_as_chapter_and_stage_with_the_icon_of_its_kind(int number, string text, string icon)
    {
        Assert.Equal(text, FightView.StageText(number));
        Assert.Equal(icon, FightView.StageIcon(number));
    }

    [Fact]
    public void The_speed_button_goes_one_two_three_one_and_closing_the_battle_puts_timers_back_to_one() => Scenario.InBattle(player =>
    {
        var battle = player.Battle;
        Assert.False(battle.speedBtn.Visible);
        player.Run.runesSpecial.Add(SysRuneController.时间管理者);
        EventCenter.Broadcast(GameEvent.runeChange);
        player.Frames();
        var speeds = new List<float>();
        // The fourth tap shows that the round begins again, and it leaves the scale at 2, so the
        // reset on closing has something to undo.
        for (var i = 0; i < 4; i++)
        {
            player.Tap(battle.speedBtn);
            speeds.Add(battle.timeScale);
            Assert.Equal(battle.timeScale, TimerManager.timeScale);
            Assert.Equal((int)battle.timeScale - 1, battle.speedCtr.Selected);
        }
        Assert.Equal([2, 3, 1, 2], speeds);
        battle.Close();
        Assert.Equal(1, TimerManager.timeScale);
    });

    [Fact]
    public void The_gold_reads_red_at_none_and_the_level_button_shows_its_price_until_the_top_level() => Scenario.InBattle(player =>
    {
        var battle = player.Battle;
        player.Run.coin = 0;
        EventCenter.Broadcast(GameEvent.coinChange);
        Assert.Contains("FF0000", battle.freshStoreBtn.Title);
        Assert.NotEmpty(battle.baseLevelBtn.Title);
        Assert.Equal(0, battle.levelViewCtr.Selected);

        player.Run.level = player.Run.maxLevel;
        EventCenter.Broadcast(GameEvent.levelChange);
        Assert.Equal(1, battle.levelViewCtr.Selected);
        Assert.False(battle.baseLevelBtn.Touchable);
    });

    [Fact]
    public void The_star_odds_list_five_lines_that_add_up_to_a_hundred() => Scenario.InBattle(player =>
    {
        var lines = player.Battle.proTextLab.Title.Split('\n');
        Assert.Equal(5, lines.Length);
        // The figure stands between "[/size]", seven characters long, and the percent sign:
        // "[/size]35%" gives 35.
        var total = lines.Sum(line => int.Parse(line[(line.IndexOf("[/size]") + 7)..line.IndexOf('%')]));
        Assert.Equal(100, total);
    });
}
