/*
 * Lets the autoplayer play real battles and checks its outcomes, then checks the report written
 * over a set of outcomes. One test plays from the start for a few stages, another takes over a
 * battle already set up near its end, and the last builds outcomes by hand and plays nothing.
 */
using Talvoran.Game.Config.Stages;
using Talvoran.Harness.Autoplay;

namespace Talvoran.Tests.Runs;

public class AutoplayTests
{
    [Theory]
    [InlineData(PlayerKind.Novice, 1)]
    [InlineData(PlayerKind.Good, 2)]
    public void A_simulated_player_buys_a_first_turret_and_clears_the_first_stages(PlayerKind kind, int seed)
    {
        var outcome = Autoplayer.Play(kind, veteran: false, favour: 0, seed, stopAfter: 2);

        Assert.Null(outcome.Error);
        Assert.Equal(2, outcome.Cleared);
        Assert.Contains("*", outcome.Build);
    }

    [Fact]
    public void A_run_that_wins_the_last_stage_has_cleared_every_stage() => Scenario.InBattle(player =>
    {
        var last = SysNumberController.GetMaxNumber();
        // The last stage made easy: its enemies fall to the first shot and do the base no harm.
        foreach (var row in SysNumberController.GetListByNumber(last)!) (row.hp, row.damage) = (1, 0);
        // Winning the stage before the last leaves just one stage for PlayOn to play, yet Cleared
        // must still count up to the last.
        player.Run.number = last - 1;
        player.Battle.GameOver(isWin: true);

        var outcome = Autoplayer.PlayOn(player, PlayerKind.Good, seed: 1, stopAfter: RunOutcome.Stages);

        Assert.Null(outcome.Error);
        Assert.True(player.Battle.gameOver);
        Assert.Equal(last, outcome.Cleared);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_set_of_runs_with_one_that_erred_exits_with_a_failure_in_either_form(bool json)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // Run indexes start at 0 and are added to the seed, so the second outcome is run 1 with
        // seed 6. One failure among good runs is enough for exit code 1.
        RunOutcome[] outcomes = [new() { Cleared = 12 }, new() { Error = "held at stage 3 by Rune" }];

        var code = AutoplayReport.Write(outcomes, seed: 5, json, builds: false, output, errors);

        Assert.Equal(1, code);
        Assert.Contains("run 1 (seed 6): held at stage 3 by Rune", errors.ToString());
        Assert.Contains(json ? "\"errors\":1" : "errors 1", output.ToString());
    }
}
