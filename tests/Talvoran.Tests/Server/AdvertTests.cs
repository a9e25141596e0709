namespace Talvoran.Tests.Server;

/// <summary>Signed claims earn tickets and time without adverts; the advert rewards spend them.</summary>
public sealed class AdvertTests : ServerTest
{
    private const long HalfAnHour = 30 * 60_000;

    [Fact]
    public async Task A_signed_claim_earns_one_ticket_and_half_an_hour_more_without_adverts_once()
    {
        var player = await Client.Guest();
        var before = await player.Role();
        var claim = player.Claim("广告奖励");

        var answers = await Together(4, () => player.VerifyClient(claim));

        var earned = Assert.Single(answers, a => a.Code == 200);
        Assert.All(answers.Where(a => a.Code != 200), a => a.Refused(409));
        Assert.Equal(1, earned.ItemCount(ServerTables.Ticket));
        Assert.Equal((long)before["endtime_banner"]! + HalfAnHour, (long)earned.Change(1101)!["endtime_banner"]!);
        Assert.Equal((long)before["endtime_plaque"]! + HalfAnHour, (long)earned.Change(1101)!["endtime_plaque"]!);
    }

    [Fact]
    public async Task A_claim_with_a_bad_signature_another_players_id_or_another_name_earns_nothing()
    {
        var player = await Client.Guest();
        var other = await Client.Guest();
        var forged = player.Claim("广告奖励");
        forged["sign"] = WireClient.Sha256("guess");

        (await player.VerifyClient(forged)).Refused(-3);
        (await player.VerifyClient(player.Claim("广告奖励", secret: "wrong secret"))).Refused(-3);
        (await player.VerifyClient(player.Claim("广告奖励", userId: other.PlayerId))).Refused(-3);
        (await player.VerifyClient(other.Claim("广告奖励"))).Refused(-3);
        (await player.VerifyClient(player.Claim("广告补偿"))).Refused(-3);

        Assert.Equal(0, await player.Count(ServerTables.Ticket));
        Assert.Equal(0, await other.Count(ServerTables.Ticket));
    }

    [Fact]
    public async Task Compensation_earns_a_ticket_as_often_as_the_day_allows()
    {
        var player = await Client.Guest();

        (await player.Post("/role/makeUp", player.Claim("广告补偿"))).Ok();
        (await player.Post("/role/makeUp", player.Claim("广告补偿"))).Refused(5012);

        var (role, items) = await player.State();
        Assert.Equal(0, (int)role["makeUpNum"]!);
        Assert.Equal(1, items[ServerTables.Ticket]);
        Assert.Equal(1, (await player.Post("/role/getAdFree")).Ok().ItemCount(ServerTables.Ticket));
    }

    [Fact]
    public async Task The_watch_advert_reward_spends_a_ticket_and_then_cools_down()
    {
        var player = await Client.Guest();
        var diamonds = await player.Count(ServerTables.Diamond);

        (await player.Post("/Role/getAdReward")).Refused(4000);
        (await player.VerifyClient(player.Claim("广告奖励"))).Ok();
        (await player.VerifyClient(player.Claim("广告奖励"))).Ok();
        var reward = (await player.Post("/Role/getAdReward")).Ok();
        (await player.Post("/Role/getAdReward")).Refused(5004);
        Server.Clock.Advance(TimeSpan.FromSeconds(ServerTables.WatchAdCooldownSeconds));
        (await player.Post("/Role/getAdReward")).Ok();
        (await player.VerifyClient(player.Claim("广告奖励"))).Ok();
        Server.Clock.Advance(TimeSpan.FromSeconds(ServerTables.WatchAdCooldownSeconds));
        (await player.Post("/Role/getAdReward")).Refused(4002);

        Assert.Equal(diamonds + ServerTables.WatchAdDiamonds, reward.ItemCount(ServerTables.Diamond));
        Assert.Equal(Server.Now, (long)(await player.Role())["lastGetAdTime"]!);
        Assert.Equal(1, await player.Count(ServerTables.Ticket));
    }
}
