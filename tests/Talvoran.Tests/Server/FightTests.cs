using System.Net;
using System.Text.Json.Nodes;

namespace Talvoran.Tests.Server;

/// <summary>A battle on the server: purchases inside it, and its end counted once into totals, collections and the best record.</summary>
public sealed class FightTests : ServerTest
{
    [Fact]
    public async Task A_purchase_inside_the_battle_answers_the_enciphered_role_with_its_fight_time()
    {
        var player = await Client.Guest();
        var fighttime = await player.StartFight();
        var diamonds = await player.Count(ServerTables.Diamond);

        var answer = (await player.Post("/role/freshRune", Player.FightTime(fighttime, Server.Now))).Ok();

        var role = JsonNode.Parse(WireClient.Decrypt((string)answer.Change(1101)!["data"]!, ServerTables.ServerKey))!;
        Assert.Equal(fighttime, (long)role["fighttime"]!);
        Assert.Equal(player.PlayerId, (string)role["playerId"]!);
        Assert.Equal(diamonds - ServerTables.RuneRefreshCost, answer.ItemCount(ServerTables.Diamond));
        (await player.Post("/role/getRewardByDia", Player.FightTime(fighttime, Server.Now))).Ok();
        Assert.Equal(diamonds - ServerTables.RuneRefreshCost - ServerTables.StageOfferCost, await player.Count(ServerTables.Diamond));
    }

    [Fact]
    public async Task A_purchase_with_another_fight_time_without_the_price_or_after_the_end_is_refused()
    {
        var player = await Client.Guest();
        var first = await player.StartFight();
        var second = await player.StartFight();

        (await player.Post("/role/freshRune", Player.FightTime(first, Server.Now))).Refused(6001);
        (await player.Post("/role/getRewardByAd", Player.FightTime(second, Server.Now))).Refused(4000);
        for (var i = 0; i < 10; i++) await player.Post("/role/freshRune", Player.FightTime(second, Server.Now));
        (await player.Post("/role/freshRune", Player.FightTime(second, Server.Now))).Refused(4000);
        (await player.EndFight(Player.Record(second, 3, 60))).Ok();
        (await player.Post("/role/freshRune", Player.FightTime(second, Server.Now))).Refused(6001);

        Assert.Equal(0, await player.Count(ServerTables.Diamond));
    }

    [Fact]
    public async Task A_purchase_asked_again_with_the_count_it_saw_is_confirmed_without_a_second_charge()
    {
        var player = await Client.Guest();
        var fighttime = await player.StartFight();
        var diamonds = await player.Count(ServerTables.Diamond);
        Task<Answer> Redraw(int? paid) => player.Post("/role/freshRune", Player.FightTime(fighttime, Server.Now, paid));

        (await Redraw(0)).Ok();
        var again = (await Redraw(0)).Ok();
        Assert.Equal(diamonds - ServerTables.RuneRefreshCost, again.ItemCount(ServerTables.Diamond));
        var role = JsonNode.Parse(WireClient.Decrypt((string)again.Change(1101)!["data"]!, ServerTables.ServerKey))!;
        Assert.Equal(fighttime, (long)role["fighttime"]!);

        (await Redraw(1)).Ok();
        Assert.Equal(HttpStatusCode.BadRequest, (await Redraw(0)).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Redraw(3)).Status);
        (await Redraw(null)).Ok();
        (await player.Post("/role/getRewardByDia", Player.FightTime(fighttime, Server.Now, 0))).Ok();

        Assert.Equal(diamonds - 3 * ServerTables.RuneRefreshCost - ServerTables.StageOfferCost, await player.Count(ServerTables.Diamond));
    }

    [Fact]
    public async Task The_end_of_a_run_counts_once_however_often_it_is_sent()
    {
        var player = await Client.Guest();
        var fighttime = await player.StartFight();
        var record = Player.Record(fighttime, 31, 754.321, gold: 420);

        var answers = await Together(4, () => player.EndFight(record));
        (await player.EndFight(record)).Ok();

        Assert.All(answers, a => a.Ok());
        var role = await player.Role();
        Assert.Equal(1, (int)role["t_gametimes"]!);
        Assert.Equal(1, (int)role["t_passgame"]!);
        Assert.Equal(754, (int)role["t_gametime"]!);
        Assert.Equal(420, (int)role["t_coin"]!);
        Assert.Equal(31, (int)role["h_number"]!);
        Assert.Equal([ServerTables.NormalRune, ServerTables.SpecialRune], Ids(role, "runes"));
        Assert.Equal([1], Ids(role, "equips"));
        Assert.Equal([101], Ids(role, "batterys"));
        Assert.Equal([11], Ids(role, "fetters"));
        Assert.Equal([1], Ids(role, "bosses"));
    }

    [Fact]
    public async Task Collections_grow_across_runs_and_a_short_run_is_no_pass()
    {
        var player = await Client.Guest();
        (await player.EndFight(Player.Record(await player.StartFight(), 12, 300))).Ok();

        (await player.EndFight(Player.Record(await player.StartFight(), 5, 100, runes: "[6]", runesSpecial: "[1001]",
            equips: "[6,1]", batterysId: "[102]", fettersId: "[12]", bosses: "null"))).Ok();

        var role = await player.Role();
        Assert.Equal(2, (int)role["t_gametimes"]!);
        Assert.Equal(0, (int)role["t_passgame"]!);
        Assert.Equal(12, (int)role["h_number"]!);
        Assert.Equal([ServerTables.NormalRune, ServerTables.SpecialRune, 6], Ids(role, "runes"));
        Assert.Equal([1, 6], Ids(role, "equips"));
        Assert.Equal([101, 102], Ids(role, "batterys"));
        Assert.Equal([11, 12], Ids(role, "fetters"));
    }

    public static TheoryData<string> BadRecords => new()
    {
        Player.Record(1, 46, 10),
        Player.Record(1, 0, 10),
        Player.Record(1, 3, -1),
        Player.Record(1, 3, 10, runes: "[77]"),
        Player.Record(1, 3, 10, batterysId: "[999]"),
        Player.Record(1, 3, 10, bosses: """[{"sysId":99}]"""),
        Player.Record(1, 3, 10, equips: "\"1\""),
        Player.Record(1, 3, 10).Replace("\"number\":3", "\"number\":\"3\""),
        "[]",
        "not json",
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public async Task A_record_with_unknown_stages_or_ids_or_of_the_wrong_shape_is_refused_and_changes_nothing(string template)
    {
        var player = await Client.Guest();
        var fighttime = await player.StartFight();

        var answer = await player.EndFight(template.Replace("\"fighttime\":1,", $"\"fighttime\":{fighttime},"));

        Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
        Assert.Equal(0, (int)(await player.Role())["t_gametimes"]!);
        (await player.EndFight(Player.Record(fighttime, 3, 10))).Ok();
    }

    [Fact]
    public async Task Cipher_text_that_does_not_open_and_a_run_the_server_never_started_are_refused()
    {
        var player = await Client.Guest();
        var fighttime = await player.StartFight();

        Assert.Equal(HttpStatusCode.BadRequest, (await player.Post("/role/endFight", new { data = "bm90IGEgY2lwaGVy" })).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await player.Post("/role/endFight", new
        {
            data = WireClient.Encrypt(Player.Record(fighttime, 3, 10), ServerTables.ServerKey),
        })).Status);
        (await player.EndFight(Player.Record(fighttime + 1, 3, 10))).Refused(6001);
        Assert.Equal(0, (int)(await player.Role())["t_gametimes"]!);
    }

    private static int[] Ids(JsonObject role, string list) => [.. role[list]!.AsArray().Select(id => (int)id!)];
}
