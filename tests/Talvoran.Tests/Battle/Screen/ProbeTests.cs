/*
 * Prints how a stage unfolds and asserts nothing: it ends stage 9 with GameOver(true), lists the
 * rows of stage 10, then notes the clocks and enemies once a second for nine seconds.
 */
using Talvoran.Harness;
using Xunit.Abstractions;

namespace Talvoran.Tests.Battle.Screen;

public sealed class ProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        // The lines leave the scenario as one string and are written after it, so an exception on
        // the way prints none of them.
        var text = Scenario.GetInBattle(player =>
        {
            var lines = new List<string>();
            player.Run.number = 9;
            player.Battle.GameOver(true);
            var rows = Talvoran.Game.Config.Stages.SysNumberController.GetListByNumber(10)!;
            lines.Add(string.Join(";", rows.Select(r => $"show{r.showtime} inter{r.inter} num{r.num} path{r.path} pre{r.pretime} tt{r.timetype} hp{r.hp} mov{r.mov} size{r.size}")));
            for (var i = 0; i < 9; i++)
            {
                player.Seconds(1);
                lines.Add($"t{player.Battle.gameTime:F1} pre{player.Battle.pretime:F1} total{player.Battle.totalNum} n{player.Battle.enemys.Count} " +
                    string.Join(",", player.Battle.enemys.Select(e => $"{e.xy} p{e.path} m{e.moving} {e.target}")));
            player.Snapshot("/tmp/probe.png");
            }
            return string.Join("\n", lines);
        });
        output.WriteLine(text);
    }
}
