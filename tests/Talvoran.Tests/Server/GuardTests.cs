/*
 * Sends the server requests it must turn down and checks the HTTP status, the code inside the
 * answer, or both. Each theory case starts from a fresh guest, so a count or role compared before
 * and after belongs to that player alone. Where a refusal must change nothing, the test looks
 * again: at the diamonds, at the role, or by redeeming a code or ending a fight that must still be
 * open to the player. GamePaths and ServedPaths feed two of the theories, so a path added there
 * runs through the whole list of tokens or bodies.
 */
using System.Net;
using System.Text;

namespace Talvoran.Tests.Server;

/// <summary>Tokens, unknown paths and input the protocol does not allow: refused, unchanged, never a 500.</summary>
public sealed class GuardTests : ServerTest
{
    /// <summary>
    /// Each path is called with an empty object as body, so the token has to be checked before the
    /// parameters; otherwise a path with required fields could answer 400 instead of 401.
    /// </summary>
    public static TheoryData<string> GamePaths => new()
    {
        "/role/startFight", "/role/freshWee", "/Role/getWeek", "/Role/changeName", "/role/getAdFree", "/role/makeUp",
        "/email/getList", "/email/getEmails", "/rank/list", "/role/endFight",
    };

    [Theory]
    [MemberData(nameof(GamePaths))]
    public async Task A_game_call_without_a_valid_game_token_is_unauthorized(string path)
    {
        var player = await Client.Guest();
        var login = (await Client.Post("/user/login", new { account = player.Account, password = WireClient.Md5_16(player.Password) })).Ok();
        var pieces = player.Token.Split('.');
        // The fourth token is genuine but of the wrong kind, an account token from the login. The
        // last is the player's own game token with the first four characters of its third piece
        // overwritten, so its length and its first two pieces still fit and only a check of the
        // third piece can refuse it.
        string?[] tokens = [null, "", "not.a.token", login.Data!["token"]!.ToString(), pieces[0] + "." + pieces[1] + ".AAAA" + pieces[2][4..]];

        foreach (var token in tokens)
        {
            var answer = await Client.Post(path, new { }, token);
            Assert.Equal(HttpStatusCode.Unauthorized, answer.Status);
            Assert.Equal(401, answer.Code);
        }
    }

    [Fact]
    public async Task The_game_login_takes_only_an_account_token_for_its_own_open_id()
    {
        var a = await Client.Guest();
        var b = await Client.Guest();
        var login = (await Client.Post("/user/login", new { account = a.Account, password = WireClient.Md5_16(a.Password) })).Ok().Data!;

        // This account token is valid but belongs to a, not to b's open id, hence 403. The next
        // call has the matching open id but a game token in place of an account token, hence 401.
        Assert.Equal(HttpStatusCode.Forbidden, (await Client.Post("/role/init", new { token = (string)login["token"]!, openId = b.OpenId })).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Client.Post("/role/init", new { token = a.Token, openId = a.OpenId })).Status);
    }

    [Theory]
    [InlineData("/role/addResource", """{"sysId":1,"num":100000}""")]
    [InlineData("/role/initQuick", """{"openId":"x"}""")]
    [InlineData("/email/sendEmail", """{"playerId":"100001","items":[{"sysId":1,"num":100000}]}""")]
    [InlineData("/role/freshVip", "")]
    [InlineData("/no/such/path", "")]
    public async Task Every_path_that_no_screen_calls_answers_a_failure_and_grants_nothing(string path, string body)
    {
        var player = await Client.Guest();
        var before = await player.Count(ServerTables.Diamond);

        // The player's valid game token goes along, so the failure comes from the path itself and
        // not from a missing login.
        var answer = await Client.Send(HttpMethod.Post, path, body, player.Token);

        Assert.NotEqual(200, answer.Code);
        Assert.False(string.IsNullOrEmpty(answer.Message));
        Assert.Equal(before, await player.Count(ServerTables.Diamond));
    }

    /// <summary>
    /// The bodies are JSON that breaks off, an array, a number where text belongs, an object
    /// without the code, and a bare string.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"code\":5}")]
    [InlineData("{}")]
    [InlineData("\"TALVORAN2027\"")]
    public async Task Malformed_or_mistyped_parameters_are_bad_requests_that_change_nothing(string body)
    {
        var player = await Client.Guest();

        var answer = await Client.Send(HttpMethod.Post, "/Role/getCode", body, player.Token);

        // After the refusal the real gift code is redeemed. It pays each player only once, so an
        // Ok there shows that the bad request did not use it up.
        Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
        Assert.Equal(400, answer.Code);
        (await player.Post("/Role/getCode", new { code = ServerTables.GiftCode })).Ok();
    }

    [Fact]
    public async Task An_oversized_body_is_refused_before_it_is_read()
    {
        var player = await Client.Guest();

        // The body is well-formed JSON and only its size is wrong. A name that is merely too long
        // gets 400, so 413 shows that the size is judged before the name.
        var answer = await Client.Send(HttpMethod.Post, "/Role/changeName", "{\"name\":\"" + new string('x', 400_000) + "\"}", player.Token);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.Status);
        Assert.Equal(413, answer.Code);
    }

    [Fact]
    public async Task Every_answer_carries_the_server_time()
    {
        // Moves the test clock, so a timestamp equals Server.Now only if the server takes it from
        // that clock. The exact comparison below relies on the clock standing still between the
        // calls.
        Server.Clock.Advance(TimeSpan.FromMinutes(7));

        // One plain call, one login without its parameters and one unknown path: failures must
        // carry the time as well.
        var answers = new[] { await Client.Post("/user/vget"), await Client.Post("/user/login", new { }), await Client.Post("/nothing") };

        Assert.All(answers, answer => Assert.Equal(Server.Now, (long)answer.Envelope["timestamp"]!));
    }

    public static TheoryData<string> ServedPaths => new()
    {
        "/user/regAndLogin", "/user/register", "/user/login", "/user/resetPassword", "/user/vregister", "/user/accountBind",
        "/update/checkUpdate", "/role/init", "/role/freshWee", "/Role/getWeek", "/Role/getNoticeReward", "/Role/getNoticeRewards",
        "/Role/getCode", "/Role/changeName", "/role/makeUp", "/role/getAdFree", "/Role/getAdReward", "/role/startFight",
        "/role/freshRune", "/role/getRewardByDia", "/role/getRewardByAd", "/role/endFight", "/email/getList", "/email/getEmails",
        "/email/deleteEmails", "/rank/list", "/rank/findPlayerInfo",
    };

    [Theory]
    [MemberData(nameof(ServedPaths))]
    public async Task No_body_of_the_wrong_shape_makes_a_served_path_fail_inside(string path)
    {
        var player = await Client.Guest();
        // The first four bodies have the wrong overall shape, the next two give fields the wrong
        // types, and the last mixes plausible values with numbers such as 1e400, which is beyond
        // the range of a double, and 1.5. One player sends all seven in turn.
        string[] bodies =
        [
            "[]", "null", "{\"a\":", "{}",
            """{"account":1,"password":[],"phone":{},"token":2,"openId":3,"ad":"yes","sysId":"7","code":null,"name":5,"data":6}""",
            """{"emailIds":"1","type":"1","playerId":7,"user_id":8,"trans_id":9,"reward_name":1,"reward_amount":"1","sign":2,"id":"x"}""",
            """{"account":"abcdefgh","password":"0123456789ABCDEF","data":"AAAA","emailIds":[1],"type":1e400,"sysId":1.5}""",
        ];

        foreach (var body in bodies)
        {
            var answer = await Client.Send(HttpMethod.Post, path, body, player.Token);
            // Success is allowed, since a body like {} can be enough for some paths. The message
            // names path and body because the loop would otherwise hide which one failed.
            Assert.True((int)answer.Status < 500 && answer.Code != 500, $"{path} {body}: {answer.Body}");
        }
    }

    [Theory]
    [InlineData("/user/login", """{"account":"abc\ud800defg","password":"0123456789ABCDEF"}""")]
    [InlineData("/user/regAndLogin", """{"account":"abcdefgh","password":"0123456789ABCDE\udfff"}""")]
    [InlineData("/user/login", """{"\ud800":1,"account":"abcdefgh","password":"0123456789ABCDEF"}""")]
    [InlineData("/Role/changeName", """{"name":"新\ud83d"}""")]
    [InlineData("/Role/changeName", """{"name":"<FF>"}""")]
    [InlineData("/role/endFight", "sealed")]
    public async Task Text_that_is_no_valid_unicode_is_a_bad_request_that_changes_nothing(string path, string body)
    {
        var player = await Client.Guest();
        var fighttime = await player.StartFight();
        // Taken after StartFight, so that the comparison at the end covers the bad request alone.
        var before = await player.State();
        // "sealed" is a marker, not a body. It stands for an end record with a lone surrogate as a
        // property name inside the enciphered data, so the fault shows only after deciphering. It
        // is built here because it needs this run's fight time, which an attribute cannot hold.
        var bytes = Encoding.UTF8.GetBytes(body == "sealed"
            ? WireClient.JsonSerializerText(new { data = WireClient.Encrypt(Player.Record(fighttime, 3, 9.5).Replace("\"number\"", "\"\\ud800\":0,\"number\""), ServerTables.ClientKey) })
            : body);
        // A raw byte that is no UTF-8 where the test wrote <FF>.
        var at = bytes.AsSpan().IndexOf("<FF>"u8);
        // Swaps the four bytes of the marker for the single byte 0xFF, so {"name":"<FF>"} shrinks
        // from 15 bytes to 12. This has to happen on the bytes, since encoding a string as UTF-8
        // never yields 0xFF. Without the marker, IndexOf gives -1 and the body stays as it is.
        if (at >= 0) bytes = [.. bytes[..at], 0xFF, .. bytes[(at + 4)..]];

        // Built by hand so that the bytes go out exactly as prepared. ByteArrayContent sets no
        // content type, so the server has to judge the body without one.
        using var request = new HttpRequestMessage(HttpMethod.Post, path.TrimStart('/')) { Content = new ByteArrayContent(bytes) };
        request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + player.Token);
        using var response = await Client.Http.SendAsync(request);
        var answer = new Answer(response.StatusCode, await response.Content.ReadAsStringAsync());

        Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
        answer.Refused(400);
        // The role must read as before, and the fight must still accept a proper end record.
        var after = await player.State();
        Assert.Equal(before.Role.ToJsonString(), after.Role.ToJsonString());
        (await player.EndFight(Player.Record(fighttime, 3, 9.5))).Ok();
    }
}
