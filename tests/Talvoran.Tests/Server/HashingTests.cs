/*
 * Checks what the server does while password hashes are under way, using a HeldHasher that stops
 * the hashes of player08. The tests share one order: Hold(), start the requests in the background,
 * wait with Holding(n) until n hashes have been stopped, then Release(). Stopping both requests of
 * a pair inside their hashes forces an overlap that would otherwise be left to luck. GaveUp must
 * stay false, since it means that a hash ran out its waiting time instead of being released.
 */
namespace Talvoran.Tests.Server;

/// <summary>A password is hashed outside the server's lock: a login being hashed holds up nobody, and "once" still holds.</summary>
public sealed class HashingTests : IAsyncLifetime
{
    private const string Held = "player08";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own hasher. That
    /// matters because a released HeldHasher never holds again.
    /// </summary>
    private readonly HeldHasher hasher = new(Held);
    private ServerRun server = null!;

    private WireClient Client => server.Client;

    public async Task InitializeAsync() => server = await ServerRun.StartAsync(hasher);

    public async Task DisposeAsync()
    {
        // Released before the server is stopped, so that a request still held after a failed
        // assertion can finish instead of sitting out the guard time.
        hasher.Release();
        await server.DisposeAsync();
    }

    [Fact]
    public async Task While_one_login_is_hashed_other_players_play_log_in_and_register()
    {
        var playing = await Client.Guest();
        (await Client.Post("/user/register", new { phone = "player09", password = WireClient.Md5_16("secret09") })).Ok();
        (await Client.Post("/user/register", new { phone = Held, password = WireClient.Md5_16("secret08") })).Ok();
        // Comes after the registrations, because registering player08 hashes a password too and
        // would be held.
        hasher.Hold();
        var login = Task.Run(() => Client.Login("/user/login", Held, "secret08"));
        await hasher.Holding(1);

        (await playing.Post("/email/getList")).Ok();
        await Client.Login("/user/login", "player09", "secret09");
        await Client.Guest();

        // Read before Release, so it shows that the calls above were answered while the login was
        // still held.
        Assert.False(hasher.GaveUp);
        hasher.Release();
        Assert.Equal(Held, (await login).Account);
    }

    [Fact]
    public async Task One_name_registered_twice_at_once_makes_one_account()
    {
        hasher.Hold();
        var registrations = new[] { "first08", "second08" }.Select(password =>
            Task.Run(() => Client.Post("/user/register", new { phone = Held, password = WireClient.Md5_16(password) }))).ToList();
        await hasher.Holding(2);
        hasher.Release();

        var answers = await Task.WhenAll(registrations);
        Assert.False(hasher.GaveUp);
        Assert.Equal([200, 40001], answers.Select(answer => answer.Code).Order());
        var logins = await Task.WhenAll(new[] { "first08", "second08" }.Select(password =>
            Client.Post("/user/login", new { account = Held, password = WireClient.Md5_16(password) })));
        // The password whose registration won must log in and the other must not. Any failed login
        // is mapped to 40001 so that the two lists can be compared: answers of 40001 and 200
        // require first08 to fail and second08 to get in.
        Assert.Equal(answers.Select(answer => answer.Code), logins.Select(answer => answer.Code == 200 ? 200 : 40001));
    }

    [Fact]
    public async Task A_new_name_logged_in_twice_at_once_makes_one_account_for_both()
    {
        hasher.Hold();
        var logins = Enumerable.Range(0, 2).Select(_ =>
            Task.Run(() => Client.Post("/user/regAndLogin", new { account = Held, password = WireClient.Md5_16("first08") }))).ToList();
        await hasher.Holding(2);
        hasher.Release();

        var answers = await Task.WhenAll(logins);
        Assert.False(hasher.GaveUp);
        Assert.All(answers, answer => answer.Ok());
        // Both requests succeed, so only the shared open id shows that no second account was made.
        Assert.Single(answers.Select(answer => (string)answer.Data!["openId"]!).Distinct());
    }

    [Fact]
    public async Task Two_changes_of_one_password_at_once_let_only_one_win()
    {
        (await Client.Post("/user/register", new { phone = Held, password = WireClient.Md5_16("first08") })).Ok();
        hasher.Hold();
        var changes = new[] { "second08", "third08" }.Select(fresh => Task.Run(() => Client.Post("/user/resetPassword", new
        {
            phone = Held,
            password = WireClient.Md5_16("first08"),
            newPassword = WireClient.Md5_16(fresh),
        }))).ToList();
        // Both changes are now stopped in a hash, so neither has finished. Without this wait one
        // could end before the other began, and the refusal would say nothing about overlapping
        // changes.
        await hasher.Holding(2);
        hasher.Release();

        var answers = await Task.WhenAll(changes);
        Assert.False(hasher.GaveUp);
        Assert.Equal([200, 40003], answers.Select(answer => answer.Code).Order());
        var winner = answers[0].Code == 200 ? "second08" : "third08";
        var loser = winner == "second08" ? "third08" : "second08";
        await Client.Login("/user/login", Held, winner);
        (await Client.Post("/user/login", new { account = Held, password = WireClient.Md5_16(loser) })).Refused(40003);
        (await Client.Post("/user/login", new { account = Held, password = WireClient.Md5_16("first08") })).Refused(40003);
    }
}
