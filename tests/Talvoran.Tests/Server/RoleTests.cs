/*
 * Checks rewards and changes that may take effect only once, mostly by sending one request several
 * times together and counting what was paid. Repeats come in two kinds: the daily refresh and the
 * gift code let one request win and refuse the rest, while check-in, notice reward and rename
 * answer a repeat with success and the state as it stands. Counts are also read through a fresh
 * login, so that a correct answer cannot hide a wrong stored value.
 */
namespace Talvoran.Tests.Server;

/// <summary>What happens once a day, once per notice and once per code, however often or concurrently it is asked.</summary>
public sealed class RoleTests : ServerTest
{
    [Fact]
    public async Task The_daily_refresh_comes_after_midnight_once_and_restores_the_day_counts()
    {
        var player = await Client.Guest();
        (await player.Post("/role/freshWee")).Refused(5004);
        var role = await player.Role();
        // lastWeeTime is the moment the next refresh falls due, not a past one. The clock is set
        // to exactly that moment, which must already be enough, and the winner then moves it on by
        // 24 hours.
        Server.Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds((long)role["lastWeeTime"]!));

        var answers = await Together(8, () => player.Post("/role/freshWee"));

        Assert.Single(answers, a => a.Code == 200);
        Assert.All(answers.Where(a => a.Code != 200), a => a.Refused(5004));
        var refreshed = answers.Single(a => a.Code == 200).Change(1101)!;
        Assert.Equal(Server.Now + 24 * 3600_000, (long)refreshed["lastWeeTime"]!);
        Assert.Equal(ServerTables.MakeUpsPerDay, (int)refreshed["makeUpNum"]!);
    }

    [Fact]
    public async Task The_check_in_pays_once_a_day_and_double_for_a_ticket_and_a_repeat_answers_the_day_as_claimed()
    {
        var player = await Client.Guest();
        var diamonds = await player.Count(ServerTables.Diamond);

        (await player.Post("/Role/getWeek", new { ad = true })).Refused(4000);
        // Repeats, as after a lost answer: each tells the day as claimed and the counts as they stand, and pays nothing.
        var answers = await Together(5, () => player.Post("/Role/getWeek", new { ad = false }));
        // A second payment would show here as twice CheckInDiamonds on top of the starting count.
        Assert.All(answers, a => Assert.Equal(diamonds + ServerTables.CheckInDiamonds, a.Ok().ItemCount(ServerTables.Diamond)));
        // Once claimed, lastGetWeekTime lies ahead of the present.
        Assert.All(answers, a => Assert.True((long)a.Change(1101)!["lastGetWeekTime"]! > Server.Now));
        Assert.Equal(diamonds + ServerTables.CheckInDiamonds, await player.Count(ServerTables.Diamond));

        // Brings the tickets that the doubled check-in needs; without one, the same request was
        // refused with 4000 above.
        await ClaimWelcomeMail(player);
        Server.Clock.Advance(TimeSpan.FromDays(1));
        var doubled = (await player.Post("/Role/getWeek", new { ad = true })).Ok();
        // One payment from the first day and two from the doubled day make three, and the other
        // 100 diamonds come from the welcome mail.
        Assert.Equal(diamonds + ServerTables.CheckInDiamonds * 3 + 100, doubled.ItemCount(ServerTables.Diamond));
        Assert.Equal(1, doubled.ItemCount(ServerTables.Ticket));
        // The repeat must take neither diamonds nor the ticket that is left.
        var again = (await player.Post("/Role/getWeek", new { ad = true })).Ok();
        Assert.Equal((doubled.ItemCount(ServerTables.Diamond), 1), (again.ItemCount(ServerTables.Diamond), again.ItemCount(ServerTables.Ticket)));
    }

    [Fact]
    public async Task A_notice_reward_is_paid_once_whether_alone_or_with_all_the_others_and_a_repeat_answers_it_as_claimed()
    {
        var player = await Client.Guest();
        var diamonds = await player.Count(ServerTables.Diamond);

        (await player.Post("/Role/getNoticeReward", new { sysId = ServerTables.NoticeWithoutReward })).Refused(409);
        (await player.Post("/Role/getNoticeReward", new { sysId = 999 })).Refused(400);
        var answers = await Together(4, () => player.Post("/Role/getNoticeReward", new { sysId = ServerTables.NoticeWithReward }));
        Assert.All(answers, a => Assert.Equal(diamonds + ServerTables.NoticeDiamonds, a.Ok().ItemCount(ServerTables.Diamond)));
        // With this notice claimed nothing is left to collect, so asking for all the rewards is
        // refused with 409.
        Assert.All(answers, a => Assert.Contains(ServerTables.NoticeWithReward, a.Change(1101)!["notices"]!.AsArray().Select(n => (int)n!)));
        (await player.Post("/Role/getNoticeRewards")).Refused(409);

        var (role, items) = await player.State();
        // Four claims must leave the notice in the stored list once, not four times.
        Assert.Equal([ServerTables.NoticeWithReward], role["notices"]!.AsArray().Select(n => (int)n!));
        Assert.Equal(diamonds + ServerTables.NoticeDiamonds, items[ServerTables.Diamond]);
    }

    [Fact]
    public async Task A_gift_code_pays_each_player_once()
    {
        var player = await Client.Guest();
        var other = await Client.Guest();
        var diamonds = await player.Count(ServerTables.Diamond);

        (await player.Post("/Role/getCode", new { code = "NOSUCHCODE" })).Refused(5001);
        var answers = await Together(6, () => player.Post("/Role/getCode", new { code = ServerTables.GiftCode }));
        Assert.Single(answers, a => a.Code == 200);
        // The other player's code has a space on each side and must still be accepted, which also
        // shows that the code is used up per player and not for everyone.
        Assert.All(answers.Where(a => a.Code != 200), a => a.Refused(5002));
        (await other.Post("/Role/getCode", new { code = " " + ServerTables.GiftCode + " " })).Ok();

        Assert.Equal(diamonds + ServerTables.GiftDiamonds, await player.Count(ServerTables.Diamond));
    }

    /// <summary>
    /// The names have 1, 9, 2 and 8 characters, so both limits are tried from either side.
    /// </summary>
    [Theory]
    [InlineData("甲", false)]
    [InlineData("九个字的名字真太长", false)]
    [InlineData("乙丙", true)]
    [InlineData("八个字的名字刚好", true)]
    public async Task A_name_has_two_to_eight_characters(string name, bool accepted)
    {
        var player = await Client.Guest();

        var answer = await player.Post("/Role/changeName", new { name });

        if (accepted) Assert.Equal(name, (string)answer.Ok().Change(1101)!["playerName"]!);
        else answer.Refused(400);
        // A new guest's name is empty, and a refused name must leave it so.
        Assert.Equal(accepted ? name : "", (string)(await player.Role())["playerName"]!);
    }

    [Fact]
    public async Task The_first_name_is_free_every_new_one_costs_the_table_price_and_the_same_one_again_nothing()
    {
        var player = await Client.Guest();
        var diamonds = await player.Count(ServerTables.Diamond);

        // A rename sent again after its answer was lost must not be paid for twice, and its answer still tells the name.
        Assert.All(await Together(3, () => player.Post("/Role/changeName", new { name = "守望者" })),
            a => Assert.Equal("守望者", (string)a.Ok().Change(1101)!["playerName"]!));
        Assert.Equal(diamonds, await player.Count(ServerTables.Diamond));
        // The first of these two calls pays for the new name; the second sends the name already
        // held and costs nothing.
        for (var i = 0; i < 2; i++) (await player.Post("/Role/changeName", new { name = "瞭望者" })).Ok();
        Assert.Equal(diamonds - ServerTables.RenameCost, await player.Count(ServerTables.Diamond));

        var poor = await Client.Guest();
        var held = await poor.Count(ServerTables.Diamond);
        // The names all differ, so each one after the first costs the price. There must be enough
        // of them to run out of diamonds: held / RenameCost has to stay below eight.
        var names = new[] { "甲乙", "丙丁", "戊己", "庚辛", "壬癸", "子丑", "寅卯", "辰巳" };
        var last = "";
        foreach (var name in names)
        {
            var answer = await poor.Post("/Role/changeName", new { name });
            if (answer.Code == 4000) break;
            answer.Ok();
            last = name;
        }
        // The first name is free; each further one takes the price until too few diamonds are left.
        Assert.Equal(names[held / ServerTables.RenameCost], last);
        Assert.Equal(last, (string)(await poor.Role())["playerName"]!);
        Assert.Equal(held % ServerTables.RenameCost, await poor.Count(ServerTables.Diamond));
    }

    private static async Task ClaimWelcomeMail(Player player)
    {
        // Takes the first mail in the list, which for a new guest is the welcome mail.
        var mail = (await player.Post("/email/getList")).Ok().Change(701)!["emails"]![0]!;
        (await player.Post("/email/getEmails", new { emailIds = new[] { (string)mail["id"]! } })).Ok();
    }
}
