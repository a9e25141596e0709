/*
 * Follows the welcome mail of a new guest from claim to deletion and checks that only its owner
 * can do either. The tests read the numbered changes of an answer: 701 holds the mail list, 703
 * the claimed mails and 705 the removed ids. A client that lost an answer asks again, so a
 * repeated claim or delete by the owner must succeed like the first without paying again.
 */
namespace Talvoran.Tests.Server;

public sealed class MailTests : ServerTest
{
    [Fact]
    public async Task Claiming_a_mail_pays_its_attachment_once_marks_it_read_and_a_repeat_answers_it_as_claimed()
    {
        var player = await Client.Guest();
        var before = await player.State();
        var id = await WelcomeId(player);

        // Repeats, as after a lost answer: each marks the mail claimed and tells the counts as they stand.
        var answers = await Together(5, () => player.Post("/email/getEmails", new { emailIds = new[] { id } }));

        foreach (var answer in answers)
        {
            var change = Assert.Single(answer.Ok().Change(703)!.AsArray())!;
            Assert.Equal(id, (string)change["id"]!);
            Assert.True((bool)change["isGet"]! && (bool)change["isRead"]!);
        }
        // If a repeat had paid again, its answer would show higher counts, and more than one
        // distinct pair would be left.
        Assert.Single(answers.Select(a => (a.ItemCount(ServerTables.Diamond), a.ItemCount(ServerTables.Ticket))).Distinct());
        var mail = (await player.Post("/email/getList")).Ok().Change(701)!["emails"]![0]!;
        Assert.True((bool)mail["isGet"]! && (bool)mail["isRead"]!);
        var after = await player.State();
        Assert.True(after.Items[ServerTables.Diamond] > before.Items[ServerTables.Diamond]);
        // A new guest may have no ticket entry at all, which counts as 0 here; after the claim the
        // entry must exist, so it is read directly.
        Assert.True(after.Items[ServerTables.Ticket] > before.Items.GetValueOrDefault(ServerTables.Ticket));
    }

    [Fact]
    public async Task A_mail_is_deleted_only_after_its_attachment_is_claimed_and_a_repeated_delete_answers_the_removal_again()
    {
        var player = await Client.Guest();
        var other = await Client.Guest();
        var id = await WelcomeId(player);

        (await player.Post("/email/deleteEmails", new { emailIds = new[] { id } })).Refused(409);
        (await player.Post("/email/getEmails", new { emailIds = new[] { id } })).Ok();
        var answers = await Together(3, () => player.Post("/email/deleteEmails", new { emailIds = new[] { id } }));
        // The answer to the first delete was lost: the game still lists the mail and asks again.
        var again = await player.Post("/email/deleteEmails", new { emailIds = new[] { id } });

        // Three deletes sent together and a later one must all name the id, although only one of
        // them can have removed the mail.
        Assert.All(answers.Append(again), answer => Assert.Equal([id], answer.Ok().Change(705)!.AsArray().Select(i => (string)i!)));
        // The removal is remembered for the owner alone: another player's delete gets 404, and so
        // does the owner's attempt to claim the deleted mail.
        Assert.Empty((await player.Post("/email/getList")).Ok().Change(701)!["emails"]!.AsArray());
        (await other.Post("/email/deleteEmails", new { emailIds = new[] { id } })).Refused(404);
        (await player.Post("/email/getEmails", new { emailIds = new[] { id } })).Refused(404);
    }

    [Fact]
    public async Task Nobody_claims_or_deletes_another_players_mail()
    {
        var player = await Client.Guest();
        var other = await Client.Guest();
        // A stranger gets the same 404 for this real id as for a made-up one. The id with SQL in
        // it must be taken as plain text that matches no mail, and the owner's claim at the end
        // shows that the mail is still there.
        var id = await WelcomeId(player);

        (await other.Post("/email/getEmails", new { emailIds = new[] { id } })).Refused(404);
        (await other.Post("/email/deleteEmails", new { emailIds = new[] { id } })).Refused(404);
        (await other.Post("/email/getEmails", new { emailIds = new[] { "x'; DROP TABLE mails; --" } })).Refused(404);

        (await player.Post("/email/getEmails", new { emailIds = new[] { id } })).Ok();
    }

    /// <summary>
    /// Takes the first mail in the list, so it has to be called before that mail is deleted; on an
    /// empty list the index would throw.
    /// </summary>
    private static async Task<string> WelcomeId(Player player) =>
        (string)(await player.Post("/email/getList")).Ok().Change(701)!["emails"]![0]!["id"]!;
}
