using System.Net;

namespace Talvoran.Tests.Server;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task A_guest_enters_a_new_role_with_every_field_diamonds_a_welcome_mail_and_a_day_without_adverts()
    {
        var player = await Client.Guest();

        var (role, items) = await player.State();
        string[] lists = ["notices", "achis", "guides", "runes", "bosses", "equips", "batterys", "fetters"];
        Assert.All(lists, list => Assert.NotNull(role[list]!.AsArray()));
        Assert.Equal(26, role.Count);
        Assert.Equal("", (string)role["playerName"]!);
        Assert.True(items[ServerTables.Diamond] > 0);
        Assert.Equal(Server.Now + 24 * 3600_000, (long)role["endtime_banner"]!);
        Assert.Equal(Server.Now + 24 * 3600_000, (long)role["endtime_plaque"]!);
        Assert.Equal(ServerTables.WatchAdsPerDay, (int)role["watchAdNum"]!);
        var mails = (await player.Post("/email/getList")).Ok().Change(701)!["emails"]!.AsArray();
        var welcome = Assert.Single(mails)!;
        Assert.False((bool)welcome["isGet"]!);
        Assert.NotEmpty(welcome["items"]!.AsArray());
    }

    [Fact]
    public async Task A_wrong_password_is_refused_by_every_login_and_an_unknown_account_by_the_plain_one()
    {
        (await Client.Post("/user/register", new { phone = "player01", password = WireClient.Md5_16("secret1") })).Ok();

        (await Client.Post("/user/register", new { phone = "player01", password = WireClient.Md5_16("other1") })).Refused(40001);
        (await Client.Post("/user/login", new { account = "player01", password = WireClient.Md5_16("wrong1") })).Refused(40003);
        (await Client.Post("/user/regAndLogin", new { account = "player01", password = WireClient.Md5_16("wrong1") })).Refused(40003);
        (await Client.Post("/user/login", new { account = "nobody01", password = WireClient.Md5_16("secret1") })).Refused(40002);
        var player = await Client.Login("/user/login", "player01", "secret1");
        Assert.NotEmpty(player.PlayerId);
    }

    [Fact]
    public async Task After_binding_the_new_and_the_saved_guest_credentials_reach_the_same_role()
    {
        var guest = await Client.Guest();
        var bound = (await Client.Post("/user/accountBind", new
        {
            account = "named01",
            password = WireClient.Md5_16("newpass1"),
            account3 = guest.Account,
            password3 = WireClient.Md5_16(guest.Password),
        })).Ok();

        Assert.Equal(2, (int)bound.Data!["type"]!);
        Assert.Equal("named01", (string)bound.Data["account"]!);
        Assert.Equal(guest.PlayerId, (await Client.Login("/user/login", "named01", "newpass1")).PlayerId);
        Assert.Equal(guest.PlayerId, (await Client.Login("/user/regAndLogin", guest.Account, guest.Password)).PlayerId);
        (await Client.Post("/user/accountBind", new
        {
            account = "named02",
            password = WireClient.Md5_16("newpass2"),
            account3 = guest.Account,
            password3 = WireClient.Md5_16(guest.Password),
        })).Refused(40004);
    }

    [Fact]
    public async Task A_changed_password_replaces_the_old_one()
    {
        (await Client.Post("/user/register", new { phone = "player02", password = WireClient.Md5_16("first1") })).Ok();

        (await Client.Post("/user/resetPassword", new
        {
            phone = "player02",
            password = WireClient.Md5_16("first1"),
            newPassword = WireClient.Md5_16("second2"),
        })).Ok();

        (await Client.Post("/user/login", new { account = "player02", password = WireClient.Md5_16("first1") })).Refused(40003);
        await Client.Login("/user/login", "player02", "second2");
    }

    [Fact]
    public async Task Only_a_salted_slow_hash_of_the_digest_is_stored_and_a_password_in_clear_is_refused()
    {
        var digest = WireClient.Md5_16("secret1");
        (await Client.Post("/user/register", new { phone = "player03", password = digest })).Ok();
        var clear = await Client.Post("/user/register", new { phone = "player04", password = "secret1" });

        Assert.Equal(HttpStatusCode.BadRequest, clear.Status);
        (await Client.Post("/user/login", new { account = "player04", password = digest })).Refused(40002);
        await Server.Restart();
        var stored = string.Concat(Directory.GetFiles(Server.DataFolder).Select(File.ReadAllBytes).Select(Convert.ToHexString));
        Assert.Contains(Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes("player03")), stored);
        Assert.DoesNotContain(Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(digest)), stored);
    }

    [Fact]
    public async Task The_update_check_offers_no_newer_version()
    {
        var answer = (await Client.Post("/update/checkUpdate", new { id = 999 })).Ok();

        Assert.Equal("1.0.3", (string)answer.Data!["version"]!);
        Assert.Equal("1.0.3", (string)answer.Data["forceVer"]!);
    }
}
