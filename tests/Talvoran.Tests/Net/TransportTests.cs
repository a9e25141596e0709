/*
 * Exercises the HTTP layer directly, without booting the game: requests are built by Request or as
 * a bare HttpRequest, sent by Http, and met by a ScriptedServer on loopback. A failed exchange
 * does not throw but comes back as a result, with isNetworkError, error and responseCode telling
 * what happened.
 */
using Talvoran.Game.Net.Transport;
using Talvoran.Platform.Http;

namespace Talvoran.Tests.Net;

public class TransportTests
{
    [Fact]
    public void A_post_carries_its_parameters_in_order_and_a_bare_post_carries_none() => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        server.Script("/a", "{}");
        // The parameter b is set twice: the second value replaces the first but keeps its place,
        // so b=1, a=x, b=true is sent as b=true, a=x.
        var request = new Request(server.Address + "/a").AddParameters("b", 1).AddParameters("a", "x").AddParameters("b", true);
        player.Await(Http.Post(request.httpRequest));
        // Without parameters the body is empty, yet the JSON content type is still sent. A null
        // token leaves the bare word Bearer in the header.
        player.Await(Http.Post(new Request(server.Address + "/a").AddHeaderToken(null).httpRequest));

        var sent = server.Requests.ToArray();
        Assert.Equal("""{"b":true,"a":"x"}""", sent[0].Body);
        Assert.Equal("", sent[1].Body);
        Assert.All(sent, one => Assert.Equal(Request.JsonContentType, one.Headers["Content-Type"]));
        Assert.Equal("Bearer", sent[1].Headers["Authorization"].Trim());
    });

    [Fact]
    public void A_query_is_percent_encoded_in_the_order_of_its_parameters()
    {
        // A space becomes %20, not a plus sign, and an empty set of parameters adds no question
        // mark.
        Assert.Equal("u?a=1&b=x%20y", Http.GetUrl("u", new() { ["a"] = 1, ["b"] = "x y" }));
        Assert.Equal("u", Http.GetUrl("u", []));
    }

    [Fact]
    public void Each_try_after_the_first_waits_and_the_last_failure_is_the_result() => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        server.Script("/busy", (503, "busy"));
        var started = FrameClock.UnscaledTime;
        var result = player.Await(Http.Post(new Request(server.Address + "/busy").SetTrytimes(3).SetLoopDelay(1).httpRequest));

        Assert.Equal(3, server.Requests.Count);
        // Three tries have two waits of 1 s between them, so 2 s in all; the other 0.2 s is room
        // for the exchanges.
        Assert.InRange(FrameClock.UnscaledTime - started, 2, 2.2);
        Assert.True(result.isNetworkError);
        Assert.Equal(503, result.responseCode);
    });

    /// <summary>
    /// An HTML page becomes the error and its status is dropped to 0. With an empty body the 502
    /// stays and the error text must come from elsewhere.
    /// </summary>
    [Theory]
    [InlineData("<html><body>bad gateway</body></html>", 0)]
    [InlineData("", 502)]
    public void An_error_page_becomes_the_error_text(string page, long code) => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        server.Script("/gw", (502, page));
        var result = player.Await(Http.Post(new HttpRequest { url = server.Address + "/gw" }));

        Assert.Equal(code, result.responseCode);
        if (page.Length > 0) Assert.Equal(page, result.error);
        else Assert.False(string.IsNullOrEmpty(result.error));
    });

    [Fact]
    public void Offline_nothing_is_sent_and_a_refused_host_is_named_so() => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        Network.Override = false;
        var offline = player.Await(Http.Get(new HttpRequest { url = server.Address + "/x" }));
        // The override is static, so it is lifted before the second request, which has to really
        // try to connect. That one counts on nothing listening on port 9.
        Network.Override = null;
        var refused = player.Await(Http.Post(new HttpRequest { url = "http://127.0.0.1:9/x" }));

        Assert.Empty(server.Requests);
        Assert.Equal((true, Http.UnConnectNetwork, -5L), (offline.isNetworkError, offline.error, offline.responseCode));
        Assert.Equal(WebRequest.CannotConnect, refused.error);
    });

    [Fact]
    public void A_server_that_answers_too_late_is_a_failed_exchange() => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        server.Script("/slow", "{}");
        server.Delay("/slow", TimeSpan.FromSeconds(3));
        // The client gives up after 1 s while the answer is held for 3 s, so no status arrives and
        // the code stays 0.
        var result = player.Await(Http.Post(new Request(server.Address + "/slow").SetTimeout(1).httpRequest));

        Assert.True(result.isNetworkError);
        Assert.Equal(0, result.responseCode);
    });
}
