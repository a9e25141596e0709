/*
 * Checks the limit on wrong passwords by moving the server's test clock instead of waiting. Code
 * 40003 answers a wrong password that was really tried, while 429 answers a name that is held,
 * even when the password is right. The attempts go through Check, which shapes the body for each
 * path that tests a password.
 */
namespace Talvoran.Tests.Server;

/// <summary>Wrong passwords for one name: after five within a minute the name takes no tries for a minute.</summary>
public sealed class LockoutTests : ServerTest
{
    private const string Locked = "密码错误次数过多，请稍后再试";

    /// <summary>
    /// Serves as theory data and as the inner loop, so each path is tried as the cause of a hold
    /// and as its target. A path added here needs its own case in Check unless it takes a plain
    /// account and password.
    /// </summary>
    private static readonly string[] Paths = ["/user/login", "/user/regAndLogin", "/user/resetPassword", "/user/accountBind"];

    public static TheoryData<string> Checks => [.. Paths];

    [Fact]
    public async Task Five_wrong_passwords_hold_the_name_for_a_minute_and_no_other_name()
    {
        await Register("player11", "right11");
        await Register("player12", "right12");

        // The fifth wrong password still gets 40003; the hold shows from the sixth try on, which
        // is why the right password is refused next.
        for (var i = 0; i < 5; i++) (await LogIn("player11", "wrong11")).Refused(40003);
        var refused = (await LogIn("player11", "right11")).Refused(429);
        (await LogIn("player12", "wrong12")).Refused(40003);
        await Client.Login("/user/login", "player12", "right12");
        // At 59 seconds the name is still held and at exactly 60 it is open again. The try made in
        // between must not lengthen the hold.
        Server.Clock.Advance(TimeSpan.FromSeconds(59));
        (await LogIn("player11", "right11")).Refused(429);
        Server.Clock.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal(Locked, refused.Message);
        await Client.Login("/user/login", "player11", "right11");
    }

    [Theory]
    [MemberData(nameof(Checks))]
    public async Task Wrong_passwords_through_any_check_hold_the_name_for_every_check(string path)
    {
        await Register("player13", "right13");

        for (var i = 0; i < 5; i++) (await Check(path, "player13", "wrong13")).Refused(40003);

        // The password is right here, so a reset or binding that slipped through would change the
        // account; each has to be refused first.
        foreach (var check in Paths) Assert.Equal(Locked, (await Check(check, "player13", "right13")).Refused(429).Message);
    }

    [Fact]
    public async Task Wrong_passwords_spread_over_more_than_a_minute_or_broken_by_the_right_one_hold_nothing()
    {
        await Register("player14", "right14");

        for (var i = 0; i < 4; i++) (await LogIn("player14", "wrong14")).Refused(40003);
        // Eight wrong tries surround this step, but never five within one minute. The right
        // password then clears the count, or the next four would add up with the four before it
        // and hold the name.
        Server.Clock.Advance(TimeSpan.FromSeconds(60));
        for (var i = 0; i < 4; i++) (await LogIn("player14", "wrong14")).Refused(40003);
        await Client.Login("/user/login", "player14", "right14");
        for (var i = 0; i < 4; i++) (await LogIn("player14", "wrong14")).Refused(40003);

        await Client.Login("/user/login", "player14", "right14");
    }

    [Fact]
    public async Task Many_wrong_passwords_sent_at_once_get_five_answers_and_the_rest_are_held()
    {
        await Register("player15", "right15");

        // Of twenty overlapping tries exactly five may have their password checked, so the count
        // must not miss any that arrive together.
        var answers = await Together(20, () => LogIn("player15", "wrong15"));

        Assert.Equal(5, answers.Count(answer => answer.Code == 40003));
        Assert.All(answers.Where(answer => answer.Code != 40003), answer => Assert.Equal(Locked, answer.Refused(429).Message));
    }

    private async Task Register(string account, string password) =>
        (await Client.Post("/user/register", new { phone = account, password = WireClient.Md5_16(password) })).Ok();

    private Task<Answer> LogIn(string account, string password) => Check("/user/login", account, password);

    /// <summary>A request that checks the name's password; the binding checks the name it binds from.</summary>
    private Task<Answer> Check(string path, string account, string password) => Client.Post(path, path switch
    {
        "/user/resetPassword" => new { phone = account, password = WireClient.Md5_16(password), newPassword = WireClient.Md5_16("fresh00") },
        "/user/accountBind" => new
        {
            account = "bound" + account,
            password = WireClient.Md5_16("fresh00"),
            account3 = account,
            password3 = WireClient.Md5_16(password),
        },
        _ => (object)new { account, password = WireClient.Md5_16(password) },
    });
}
