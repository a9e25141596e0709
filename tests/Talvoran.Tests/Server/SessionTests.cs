/*
 * Checks over HTTP that a password change refuses the tokens issued before it, while other
 * accounts and later logins go on. Each test collects its tokens first, then calls ChangePassword,
 * then lets Ended try the old ones; a token taken after the change would prove nothing. Two of the
 * tests also restart the server on the same data folder, so that the outcome has to come from the
 * database and not from memory.
 */
using System.Net;
using Microsoft.Data.Sqlite;

namespace Talvoran.Tests.Server;

/// <summary>A password change ends every session of its account that was open before it, on every device and for good.</summary>
public sealed class SessionTests : ServerTest
{
    [Fact]
    public async Task A_password_change_ends_the_tokens_issued_before_it_also_after_a_restart()
    {
        (await Client.Post("/user/register", new { phone = "player05", password = WireClient.Md5_16("first05") })).Ok();
        // Holds a finished game login, while the account token below stops halfway; the change has
        // to end both kinds.
        var playing = await Client.Login("/user/login", "player05", "first05");
        var accountToken = await AccountToken("player05", "first05");
        var other = await Client.Guest();

        await ChangePassword("player05", "first05", "second05");
        var again = await Client.Login("/user/login", "player05", "second05");

        await Ended(playing, accountToken);
        (await again.Post("/email/getList")).Ok();
        (await other.Post("/email/getList")).Ok();
        // Restart disposes the HttpClient the players were made with, so from here on they are
        // copied with the new Client and keep their old tokens.
        await Server.Restart();
        await Ended(playing with { Client = Client }, accountToken);
        (await (again with { Client = Client }).Post("/email/getList")).Ok();
        Assert.Equal(playing.PlayerId, (await Client.Login("/user/login", "player05", "second05")).PlayerId);
    }

    [Fact]
    public async Task A_bound_account_s_password_change_also_ends_what_its_guest_name_logged_in()
    {
        // Binding gives the guest's account a second name with a password of its own, and both
        // names lead to one player.
        var guest = await Client.Guest();
        (await Client.Post("/user/accountBind", new
        {
            account = "named05",
            password = WireClient.Md5_16("bound05"),
            account3 = guest.Account,
            password3 = WireClient.Md5_16(guest.Password),
        })).Ok();
        // Binding changes no password: the guest's own session goes on.
        (await guest.Post("/email/getList")).Ok();
        var accountToken = await AccountToken(guest.Account, guest.Password);

        // The change is made under the bound name, while the open sessions came from the guest
        // name: ending them has to go by account, not by login name.
        await ChangePassword("named05", "bound05", "later05");

        await Ended(guest, accountToken);
        // The guest name's own password was not changed, so it still logs in and reaches the same
        // player.
        Assert.Equal(guest.PlayerId, (await Client.Login("/user/regAndLogin", guest.Account, guest.Password)).PlayerId);
    }

    [Fact]
    public async Task A_database_from_before_sessions_ended_opens_with_its_sessions_going_on_until_a_password_change()
    {
        (await Client.Post("/user/register", new { phone = "player07", password = WireClient.Md5_16("first07") })).Ok();
        var playing = await Client.Login("/user/login", "player07", "first07");
        // Without pooling, disposing the connection really closes the file, so no idle handle is
        // left on it when the server restarts.
        using (var file = new SqliteConnection($"Data Source={Path.Combine(Server.DataFolder, "server.db")};Pooling=False"))
        {
            file.Open();
            using var drop = file.CreateCommand();
            // Without this table the file looks like a database from before sessions were
            // recorded. The token from before must still be accepted after the restart, and be
            // refused once the password changes.
            drop.CommandText = "DROP TABLE sessions";
            drop.ExecuteNonQuery();
        }
        await Server.Restart();
        playing = playing with { Client = Client };

        (await playing.Post("/email/getList")).Ok();
        await ChangePassword("player07", "first07", "second07");
        await Ended(playing, null);
    }

    private async Task ChangePassword(string account, string old, string fresh) => (await Client.Post("/user/resetPassword", new
    {
        phone = account,
        password = WireClient.Md5_16(old),
        newPassword = WireClient.Md5_16(fresh),
    })).Ok();

    /// <summary>An account-centre token not yet traded for a game token, as a device holds it between the two logins.</summary>
    private async Task<string> AccountToken(string account, string password)
    {
        var login = (await Client.Post("/user/regAndLogin", new { account, password = WireClient.Md5_16(password) })).Ok();
        return (string)login.Data!["token"]!;
    }

    /// <summary>
    /// Sends the player's old token to each game path and asks for 401 both as the HTTP status and
    /// as the code in the answer; either alone fails. The account token is tried at /role/init, or
    /// left out when null.
    /// </summary>
    private async Task Ended(Player player, string? accountToken)
    {
        foreach (var path in GuardTests.GamePaths.Cast<object[]>().Select(row => (string)row[0]))
        {
            var answer = await Client.Post(path, new { }, player.Token);
            Assert.True(answer.Status == HttpStatusCode.Unauthorized && answer.Code == 401, $"{path}: {(int)answer.Status} {answer.Body}");
        }
        if (accountToken is null) return;
        var init = await Client.Post("/role/init", new { token = accountToken, openId = player.OpenId });
        Assert.True(init.Status == HttpStatusCode.Unauthorized && init.Code == 401, $"{(int)init.Status} {init.Body}");
    }
}
