/*
 * Plays one fight, restarts the server and compares role, items and leaderboard with what was
 * there before. The token from before the restart is used for the calls after it, so it has to
 * stay valid.
 */
namespace Talvoran.Tests.Server;

public sealed class RestartTests : ServerTest
{
    [Fact]
    public async Task After_a_restart_the_accounts_role_record_leaderboard_and_tokens_are_all_still_there()
    {
        var player = await Client.Guest();
        (await player.Post("/Role/changeName", new { name = "老玩家" })).Ok();
        var fighttime = await player.StartFight();
        (await player.EndFight(Player.Record(fighttime, 30, 1200))).Ok();
        var before = await player.State();

        await Server.Restart();

        // The player holds the client from before the restart, so a copy takes the current one and
        // keeps the old token.
        var again = player with { Client = Client };
        Assert.Equal(before.Role.ToJsonString(), (await again.Role()).ToJsonString());
        Assert.Equal(before.Items, (await again.State()).Items);
        var board = (await again.Post("/rank/list", new { type = 1 })).Ok();
        Assert.Equal(player.PlayerId, (string)board.Change(1601)![0]!["i"]!);
        (await again.EndFight(Player.Record(fighttime, 30, 1200))).Ok();
        // The end record sent again after the restart is accepted but not counted twice.
        Assert.Equal(1, (int)(await again.Role())["t_gametimes"]!);
    }
}
