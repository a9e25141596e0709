/*
 * Checks the leaderboard and the view of another player's best run, using fights that Run starts
 * and ends through the server's own calls. A higher stage ranks first, a shorter time decides
 * between equal stages, and each player appears once. In the answers, change 1601 is the list and
 * 1602 the asking player's own place.
 */
using System.Text.Json.Nodes;

namespace Talvoran.Tests.Server;

public sealed class RankTests : ServerTest
{
    [Fact]
    public async Task The_leaderboard_ranks_real_players_by_stage_then_time_each_by_their_best_run()
    {
        var slow = await Client.Guest();
        var fast = await Client.Guest();
        var far = await Client.Guest();
        var idle = await Client.Guest();
        (await fast.Post("/Role/changeName", new { name = "疾风" })).Ok();
        await Run(slow, 20, 900);
        await Run(fast, 20, 700);
        // Slower than the 700 before it, just as far's later run at stage 4 is worse than stage
        // 21; neither may replace the better run. far leads despite the longest time because the
        // stage counts first.
        await Run(fast, 20, 800);
        await Run(far, 21, 2000);
        await Run(far, 4, 50);

        var board = (await slow.Post("/rank/list", new { type = 1 })).Ok();

        var entries = board.Change(1601)!.AsArray();
        Assert.Equal([far.PlayerId, fast.PlayerId, slow.PlayerId], entries.Select(e => (string)e!["i"]!));
        Assert.Equal([1, 2, 3], entries.Select(e => (int)e!["k"]!));
        Assert.Equal([21, 20, 20], entries.Select(e => (int)e!["v"]!));
        Assert.Equal(700.0, (double)entries[1]!["g"]!);
        Assert.Equal("疾风", (string)entries[1]!["n"]!);
        Assert.Null(entries[0]!["n"]);
        Assert.Equal(3, (int)board.Change(1602)!["k"]!);
        var mine = (await idle.Post("/rank/list", new { type = 1 })).Ok();
        // A player without a run still gets entry 1602, but with null as its value.
        Assert.NotNull(mine.Item(1602));
        Assert.Null(mine.Change(1602));
    }

    [Fact]
    public async Task A_players_best_run_is_found_enciphered_under_the_client_key()
    {
        var player = await Client.Guest();
        var viewer = await Client.Guest();
        await Run(player, 9, 321.5);

        var found = (await viewer.Post("/rank/findPlayerInfo", new { playerId = player.PlayerId })).Ok();

        var record = JsonNode.Parse(WireClient.Decrypt((string)found.Change(2018)!, ServerTables.ClientKey))!;
        Assert.Equal(9, (int)record["number"]!);
        Assert.Equal(321.5, (double)record["gametime"]!);
        Assert.NotNull(record["substrates"]);
        (await viewer.Post("/rank/findPlayerInfo", new { playerId = viewer.PlayerId })).Refused(404);
        (await viewer.Post("/rank/findPlayerInfo", new { playerId = "1 OR 1=1" })).Refused(404);
    }

    /// <summary>
    /// An end record must carry the fight time of a started fight, so each run starts its own.
    /// </summary>
    private static async Task Run(Player player, int number, double gametime) =>
        (await player.EndFight(Player.Record(await player.StartFight(), number, gametime))).Ok();
}
