/*
 * Exercises the request pipeline from posting to the final Result, with a scripted server giving
 * the answers. A posted request waits its turn, its envelope is parsed, its change items go out
 * through EventCenter between two hooks, and failures are reported through the tip callback and
 * errorEvent. The lock, tip and time callbacks are static members of BaseController that a test
 * sets before posting. Most checks compare a list filled by listeners, so the order of entries
 * matters as much as their content.
 */
using System.Text.Json.Nodes;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Net.Pipeline;
using Talvoran.Game.Net.Transport;
using Talvoran.Platform.Http;

namespace Talvoran.Tests.Net;

public class PipelineTests
{
    [Fact]
    public void Requests_run_one_at_a_time_and_the_next_waits_for_the_last_ones_changes() => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        var heard = new List<string>();
        server.Script("/one", """{"code":200,"data":{"change":1101,"data":{"n":1}},"timestamp":"5"}""");
        server.Script("/two", """{"code":200,"data":{"change":1101,"data":{"n":2}}}""");
        // Notes how many requests the server had seen when the change was heard. "role 1 after 1"
        // shows that the second request had not gone out yet, though both were posted together.
        EventCenter.AddListener<JsonNode?>(GameEvent.roleChange, data => heard.Add($"role {data!["n"]} after {server.Requests.Count}"));
        // The timestamp is sent as a string and still arrives. The second answer has none, so a
        // single time entry is expected, after the changes of the first.
        BaseController.timestampCb = ms => heard.Add($"time {ms}");

        var first = BaseController.Post(new Request(server.Address + "/one"));
        var second = BaseController.Post(new Request(server.Address + "/two"));
        player.Await(Task.WhenAll(first, second));

        Assert.Equal(["role 1 after 1", "time 5", "role 2 after 2"], heard);
        Assert.True(first.Result.IsOk() && second.Result.IsOk());
        Assert.Null(BaseController.currentRequest);
    });

    [Fact]
    public void Change_items_go_out_by_ascending_id_between_the_hooks_and_a_null_payload_still_arrives() => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        var heard = new List<string>();
        // Sorted, the ids are 1101, 1101, 1102, 9999. The explicit null reaches the listener as
        // "role null", while the 1101 with no data member is not announced; 9999 has no known
        // meaning to the game and ends up in the log.
        server.Script("/x", """
            {"statusCode":200,"data":[{"change":1102,"data":[]},{"change":1101,"data":null},{"change":9999,"data":1},{"change":1101}]}
            """);
        EventCenter.AddListener<JsonNode?>(GameEvent.roleChange, data => heard.Add($"role {data?.ToJsonString() ?? "null"}"));
        EventCenter.AddListener<JsonNode?>(GameEvent.itemsChange, _ => heard.Add("items"));
        var request = new Request(server.Address + "/x")
            .SetBeforeBroadcast(() => heard.Add("before"))
            .SetAfterBroadcast(() => { heard.Add("after"); return []; });

        var result = player.Await(BaseController.Post(request));

        Assert.Equal(["before", "role null", "items", "after"], heard);
        // The list is present but empty, like the one the after hook hands back.
        Assert.Empty(result.items!);
        Assert.Contains("9999", player.LogText.ToString());
    });

    /// <summary>
    /// When both codes are present statusCode wins, so the second row gives 500 and not 200. A
    /// message array is joined with ";". An empty array is valid JSON without a code: it yields 0
    /// and an error event but no tip. Plain text and a change id that is no number both end as -2
    /// with the JSON message.
    /// </summary>
    [Theory]
    [InlineData("""{"code":200}""", 200, true, null, false)]
    [InlineData("""{"statusCode":500,"code":200}""", 500, false, null, false)]
    [InlineData("""{"code":4002,"message":["a","b"]}""", 4002, false, "a;b", true)]
    [InlineData("plain text", -2, false, BaseController.JsonErrorMessage, true)]
    [InlineData("[]", 0, false, null, false)]
    [InlineData("""{"code":200,"data":{"change":"one","data":1}}""", -2, false, BaseController.JsonErrorMessage, true)]
    public void An_envelope_gives_one_code_at_most_one_tip_and_one_report_of_failure(
        string body, int code, bool ok, string? message, bool tip) => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        server.Script("/x", body);
        var (tips, errors, hooks) = (new List<string>(), new List<(StatusCode, string)>(), 0);
        BaseController.msgCb = tips.Add;
        EventCenter.AddListener<StatusCode, string>(GameEvent.errorEvent, (c, m) => errors.Add((c, m)));

        var result = player.Await(BaseController.Post(new Request(server.Address + "/x").SetBeforeBroadcast(() => hooks++)));

        Assert.Equal(((StatusCode)code, ok, message), (result.code, result.IsOk(), result.message));
        Assert.Equal(tip ? 1 : 0, tips.Count);
        Assert.Equal(ok ? 0 : 1, errors.Count);
        // The before hook runs as soon as there is data, so the row with the change "one" still
        // counts one hook although it fails afterwards.
        Assert.Equal(body.Contains("\"data\"") ? 1 : 0, hooks);
    });

    [Fact]
    public void A_failing_listener_fails_the_request_but_not_the_queue_or_the_lock() => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        server.Script("/x", """{"code":200,"data":{"change":1101,"data":{}}}""");
        server.Script("/y", """{"code":200}""");
        // Opening adds one and closing takes one away, so 0 at the end means that the failed
        // request closed its lock too.
        var locks = 0;
        (BaseController.openCb, BaseController.closeCb) = (_ => locks++, () => locks--);
        EventCenter.AddListener<JsonNode?>(GameEvent.roleChange, _ => throw new InvalidOperationException("broken listener"));

        Result? first = null;
        // The listener's exception must surface once as a fault, while the awaited request still
        // completes, with a failure code instead of hanging.
        var faults = player.CollectFaults(() => first = player.Await(BaseController.Post(new Request(server.Address + "/x"))));
        var second = player.Await(BaseController.Post(new Request(server.Address + "/y")));

        Assert.Single(faults);
        Assert.Equal(StatusCode.JSONParsingExceptions, first!.code);
        Assert.True(second.IsOk());
        Assert.Equal(0, locks);
    });

    [Fact]
    public void A_lock_opens_only_for_requests_that_ask_for_it() => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        server.Script("/x", """{"code":200}""");
        // Opens are noted by their delay and closes as -1. The expected [0, -1] is therefore one
        // open and one close, both from the second request; a delay of 0 still opens the lock.
        var delays = new List<float>();
        (BaseController.openCb, BaseController.closeCb) = (delays.Add, () => delays.Add(-1));

        player.Await(BaseController.Post(new Request(server.Address + "/x").SetShowLock(false)));
        player.Await(BaseController.Post(new Request(server.Address + "/x").SetLockDelay(0)));

        Assert.Equal([0f, -1f], delays);
    });

    [Fact]
    public void An_answer_that_arrives_after_a_logout_changes_nothing() => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        server.Script("/x", """{"code":200,"data":{"change":1101,"data":{"playerId":"old"}}}""");
        var heard = 0;
        EventCenter.AddListener<JsonNode?>(GameEvent.roleChange, _ => heard++);

        var pending = BaseController.Post(new Request(server.Address + "/x"));
        // Called while the answer is still outstanding, so the old session's role must neither be
        // broadcast nor count as a success.
        BaseController.NewSession();
        var result = player.Await(pending);

        Assert.Equal(0, heard);
        Assert.False(result.IsOk());
    });

    [Theory]
    [InlineData(401, BaseController.ExpiredMessage)]
    [InlineData(-1, BaseController.UnreachableMessage)]
    public void A_transport_failure_is_reported_in_the_players_words(int code, string message) => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        // The body "no" is not an envelope either, but the HTTP status decides first: the player
        // reads the expiry message and not the JSON one.
        server.Script("/x", (401, "no"));
        var errors = new List<(StatusCode, string)>();
        EventCenter.AddListener<StatusCode, string>(GameEvent.errorEvent, (c, m) => errors.Add((c, m)));
        // The -1 row relies on nothing listening at this local port, so the connection itself
        // fails.
        var address = code == -1 ? "http://127.0.0.1:9/x" : server.Address + "/x";

        var result = player.Await(BaseController.Post(new Request(address)));

        Assert.Equal(((StatusCode)code, message), (result.code, result.message));
        Assert.Equal([((StatusCode)code, message)], errors);
    });

    [Fact]
    public void A_request_given_by_its_parts_goes_to_its_address_with_its_options_behind_the_queue() => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        // Needed for the Get call below, which names no server and takes the address from the
        // settings.
        AppSettings.UseServer(server.Address);
        server.Script("/slow", """{"code":200}""");
        // Holds the head of the queue back while the other three are posted behind it.
        server.Delay("/slow", TimeSpan.FromMilliseconds(200));
        server.Script("/role/busy", (503, "busy"));
        server.Script("/role/list", """{"code":200}""");
        server.Script("/up", "not an envelope");
        var locks = 0;
        BaseController.openCb = _ => locks++;
        OrderedDictionary<string, string> headers = new() { ["X-Trace"] = "t1" };
        var form = new MultipartForm();
        form.AddField("name", "shot");

        var first = BaseController.Post(new Request(server.Address + "/slow").SetShowLock(false));
        // Two tries mean two sends in all, not one and two repeats. Both reach the server before
        // the list request, so a retry keeps its place in the queue.
        var busy = BaseController.Post(server.Address, "role", "busy", new() { ["a"] = 1 }, headers, showLock: false, trytimes: 2);
        var list = BaseController.Get("role", "list", new() { ["type"] = 2 }, null, showLock: false);
        // With a null group the path is just "/up", and parseJson: false lets an answer that is no
        // envelope count as a success. This call leaves showLock at its default, which accounts
        // for the one lock counted at the end.
        var upload = BaseController.Upload(server.Address, null, "up", form, null, parseJson: false);
        player.Await(Task.WhenAll(first, busy, list, upload));

        Assert.Equal(["POST /slow", "POST /role/busy", "POST /role/busy", "GET /role/list?type=2", "POST /up"],
            server.Requests.Select(sent => sent.Method + " " + sent.Target));
        var posted = server.Requests.ElementAt(1);
        Assert.Equal(("""{"a":1}""", "t1", Request.JsonContentType), (posted.Body, posted.Headers["X-Trace"], posted.Headers["Content-Type"]));
        Assert.Contains("shot", server.Requests.Last().Body);
        Assert.Equal((StatusCode.ServiceUnavailable, true, true), (busy.Result.code, list.Result.IsOk(), upload.Result.IsOk()));
        Assert.Equal(1, locks);
    });
}
