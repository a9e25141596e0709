/*
 * Checks how the client ends a session: on a refused token, on a maintenance answer, and on a
 * logout in the middle of work, for which GameModel.Init stands. Each test scripts the answers of
 * a ScriptedServer first, since an unscripted path gets a 404, then boots the client against it
 * and posts. Frames have to run after the answer before windows, tips or events are checked. The
 * requests the server has noted show what was really sent.
 */
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.Net.Pipeline;
using Talvoran.Game.Net.Transport;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Net;

public class SessionWindowTests
{
    [Fact]
    public void An_expired_token_offers_a_new_login_which_starts_the_player_afresh() => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        server.Script("/x", (401, "expired"));
        player.Await(Boot.Start(new BootSettings { ServerUrl = server.Address }), seconds: 10);
        var role = GameModel.Get<RoleModel>();
        // Planted so that the null at the end proves that the old player's data is gone.
        role.main.playerId = "old";

        player.Await(BaseController.Post(new Request(server.Address + "/x")));
        player.Frames(30);
        var window = player.Widget<TextBlock>("desc");
        Assert.Equal(BaseController.ExpiredMessage, window.Text);
        Assert.Equal(RoleModel.ReloginTitle, player.Widget<Button>("completeBtn").Title);
        player.Tap("completeBtn");
        player.Frames(30);

        // The model is fetched anew, because the variable above was taken before the new login and
        // could still show the old player.
        Assert.Null(GameModel.Get<RoleModel>().main.playerId);
        Assert.False(Host.QuitRequested);
    });

    /// <summary>
    /// The HTTP status decides, not the body. In the third row the body says 4002 and has a message
    /// of its own, yet the result must carry 403 and ExpiredMessage.
    /// </summary>
    [Theory]
    [InlineData(401, """{"statusCode":401,"message":"token expired","timestamp":7}""")]
    [InlineData(403, """{"statusCode":403,"message":"账号验证失败"}""")]
    [InlineData(403, """{"code":4002,"message":"账号已禁用"}""")]
    public void A_refused_token_is_told_in_the_players_words_whatever_the_server_wrote_and_leads_to_the_login(int status, string body) =>
        Scenario.Run(player =>
        {
            using var server = new ScriptedServer();
            server.Script("/x", (status, body));
            player.Await(Boot.Start(new BootSettings { ServerUrl = server.Address }), seconds: 10);
            // Listening starts after the boot, so that the list holds only tips of the refused
            // request. Exactly one is expected, in red.
            var tips = Lobby.LobbyRun.HearTips();

            var result = player.Await(BaseController.Post(new Request(server.Address + "/x")));
            player.Frames(30);

            Assert.Equal(((StatusCode)status, BaseController.ExpiredMessage), (result.code, result.message));
            Assert.Equal([StringExtension.Red(BaseController.ExpiredMessage)], tips);
            Assert.Equal(BaseController.ExpiredMessage, player.Widget<TextBlock>("desc").Text);
            player.Tap("completeBtn");
            player.Frames(30);
            Assert.True(Lobby.LobbyRun.AtLogin);
        });

    [Fact]
    public void Maintenance_offers_only_to_quit() => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        // Maintenance comes with HTTP status 200 and is known by the code 506 in the body. Here
        // the server's own message is shown, unlike with a refused token, and the button quits the
        // game.
        server.Script("/x", """{"code":506,"message":"停服维护中"}""");
        player.Await(Boot.Start(new BootSettings { ServerUrl = server.Address }), seconds: 10);

        player.Await(BaseController.Post(new Request(server.Address + "/x")));
        player.Frames(30);
        Assert.Equal("停服维护中", player.Widget<TextBlock>("desc").Text);
        Assert.Equal(RoleModel.QuitTitle, player.Widget<Button>("completeBtn").Title);
        player.Tap("completeBtn");

        Assert.True(Host.QuitRequested);
    });

    [Fact]
    public void Nothing_asked_before_a_logout_is_sent_or_heard_after_it() => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        // Both answers carry data of the previous player, a playerId and a mail, so an answer
        // still heard after the logout would show up in the models.
        server.Script("/role/freshWee", """{"code":200,"data":{"change":1101,"data":{"playerId":"old"}}}""");
        server.Delay("/role/freshWee", TimeSpan.FromSeconds(0.5));
        server.Script("/email/getList", """{"code":200,"data":{"change":701,"data":{"emails":[{"id":"m1","content":"前一位玩家的邮件"}]}}}""");
        player.Await(Boot.Start(new BootSettings { ServerUrl = server.Address }), seconds: 10);
        BaseController.accessToken = "old-token";

        var inFlight = RoleController.FreshWee();
        var queued = EmailController.GetList();
        // The first is on the wire, the second waits behind it, when the player logs out.
        Assert.True(SpinWait.SpinUntil(() => !server.Requests.IsEmpty, TimeSpan.FromSeconds(10)));
        // The server notes a request before its delay begins, so the logout falls into the half
        // second in which the first answer is still held back.
        GameModel.Init();
        player.Until(() => inFlight.IsCompleted && queued.IsCompleted);
        player.Frames(30);

        // Both callers must see a cancellation, not a result or a failure. The single target below
        // shows that the queued request never left.
        Assert.True(inFlight.IsCanceled && queued.IsCanceled);
        Assert.Empty(GameModel.Get<EmailModel>().GetList());
        Assert.Null(GameModel.Get<RoleModel>().main.playerId);
        Assert.Equal(["/role/freshWee"], server.Requests.Select(r => r.Target));
        // The queue is static and outlives the models, so anything left in it would pass over to
        // the next player.
        Assert.Null(BaseController.currentRequest);
        Assert.Empty(BaseController.requests);
    });

    // The advert score (3) pops up first, the others by id, 0.3 s apart: a logout after the first keeps the rest away.
    [Theory]
    [InlineData(false, new[] { 3, 1, 2 })]
    [InlineData(true, new[] { 3 })]
    public void The_reward_pop_ups_of_an_answer_come_one_by_one_and_stop_at_a_logout(bool logout, int[] popped) => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        server.Script("/x", """{"code":200,"data":{"change":1102,"data":[{"sysId":1,"num":5},{"sysId":2,"num":7},{"sysId":3,"num":9}]}}""");
        player.Await(Boot.Start(new BootSettings { ServerUrl = server.Address }), seconds: 10);
        var heard = new List<int>();
        EventCenter.AddListener<int, int>(GameEvent.itemChange, (id, _) => heard.Add(id));

        player.Await(BaseController.Post(new Request(server.Address + "/x")));
        // Stops at the first pop-up. The list must then hold 3 alone, which shows that the others
        // do not come at the same moment and leaves time for the logout between them.
        player.Until(() => heard.Count > 0);
        Assert.Equal([3], heard);
        if (logout) GameModel.Init();
        // Has to cover the two gaps of 0.3 s still to come. Without a logout 1 and 2 follow, with
        // one the list stays at 3.
        player.Frames(90);

        Assert.Equal(popped, heard);
    });

    // Without a ticket the game asks three times, then calls back; a logout between the tries ends both.
    [Theory]
    [InlineData(false, 3, 1)]
    [InlineData(true, 1, 0)]
    public void Asking_for_the_ad_free_ticket_calls_back_after_its_tries_unless_a_logout_stops_it(bool logout, int asked, int calledBack) => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        // The answer succeeds but has no data, hence no ticket, and as the only scripted reply it
        // repeats for each try.
        server.Script("/role/getAdFree", """{"code":200}""");
        player.Await(Boot.Start(new BootSettings { ServerUrl = server.Address }), seconds: 10);
        var calls = 0;

        RoleController.TryGetAdFree(() => calls++);
        // Waits for the first try and gives its answer two frames to arrive, so that the logout
        // falls between two tries. The 120 frames after it are for the tries and the callback that
        // would otherwise follow.
        player.Until(() => server.Requests.Count == 1);
        player.Frames(2);
        if (logout) GameModel.Init();
        player.Frames(120);

        Assert.Equal(asked, server.Requests.Count);
        Assert.Equal(calledBack, calls);
    });
}
