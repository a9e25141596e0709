/*
 * Checks what the endpoint methods put on the wire and how they treat the answers. Against boots
 * the game on a scripted server, forgets the requests made so far and hands both to the test,
 * which calls endpoints and then reads the recorded requests. The access token is shared static
 * state of BaseController: the answer to Init sets it, or a test writes it directly.
 */
using System.Text.Json.Nodes;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.Net.Pipeline;

namespace Talvoran.Tests.Net;

public class EndpointTests
{
    [Fact]
    public void Each_endpoint_sends_its_path_keys_and_token_as_the_server_expects() => Against((player, server) =>
    {
        // The string in this answer becomes the access token, which is why getWeek, called after
        // Init, carries "Bearer a.b.c".
        server.Script("/role/init", """{"code":200,"data":{"change":103,"data":"a.b.c"}}""");
        player.Await(RoleController.Init("centre-token", "open-1"));
        player.Await(RoleController.GetWeek(false));
        player.Await(RoleController.GetNoticeReward(7));
        player.Await(RoleController.StartFight());
        player.Await(UserController.VRegister("guest", "pw"));
        player.Await(UpdateController.CheckUpdate(发包渠道.AppStore));
        player.Await(EmailController.GetEmails(["m1"]));

        // ToDictionary throws on a repeated key, so this line also demands that no path was
        // requested twice.
        var sent = server.Requests.ToDictionary(request => request.Target);
        Assert.False(sent["/role/init"].Headers.ContainsKey("Authorization"));
        Assert.Equal("""{"token":"centre-token","openId":"open-1"}""", sent["/role/init"].Body);
        Assert.Equal("Bearer a.b.c", sent["/Role/getWeek"].Headers["Authorization"]);
        Assert.Equal("""{"ad":false}""", sent["/Role/getWeek"].Body);
        Assert.Equal("""{"sysId":7}""", sent["/Role/getNoticeReward"].Body);
        // A missing length and a length of 0 both pass as an empty body.
        Assert.Equal((0L, ""), (sent["/role/startFight"].Length ?? 0, sent["/role/startFight"].Body));
        Assert.Equal($$"""{"account":"guest","password":"{{StringExtension.GetMD5_16("pw")}}"}""", sent["/user/vregister"].Body);
        Assert.False(sent["/user/vregister"].Headers.ContainsKey("Authorization"));
        Assert.Equal("""{"id":999}""", sent["/update/checkUpdate"].Body);
        Assert.Equal("""{"emailIds":["m1"]}""", sent["/email/getEmails"].Body);
    });

    [Fact]
    public void An_advert_claim_is_signed_with_the_third_piece_of_the_token_and_refused_without_one() => Against((player, server) =>
    {
        // No token has been set here, so the claim cannot be signed and must fail before anything
        // is sent.
        var refused = player.Await(RoleController.MakeUp());
        Assert.False(refused.IsOk());
        Assert.Empty(server.Requests);

        // Split at the dots this gives "head", "", "tail" and "extra". The empty piece counts, so
        // the third is "tail", and the fourth is ignored.
        BaseController.accessToken = "head..tail.extra";
        GameModel.Get<RoleModel>().main.playerId = "42";
        player.Await(RoleController.MakeUp());

        var claim = JsonMapper.Parse(server.Requests.Single().Body)!;
        // The id differs from claim to claim, so the expected signature has to be built from the
        // one that was sent.
        var transId = claim["trans_id"].Text()!;
        Assert.Matches("^[0-9a-f]{32}$", transId);
        Assert.Equal(("42", "广告补偿", 1), (claim["user_id"].Text(), claim["reward_name"].Text(), (int)claim["reward_amount"]!));
        Assert.Equal(StringExtension.SHA256(SysGlobalController.main.adSecurityKey + ":" + transId + ":tail"), claim["sign"].Text());
    });

    [Fact]
    public void A_purchase_counts_only_with_the_running_battles_fight_time_under_the_server_key() => Against((player, _) =>
    {
        FightData.fighttime = 77;
        var key = SysGlobalController.main.serverKey!;
        Assert.True(RoleController.CheckData(StringExtension.AesEncrypt("""{"fighttime":77,"playerId":"1"}""", key)));
        Assert.False(RoleController.CheckData(StringExtension.AesEncrypt("""{"fighttime":76}""", key)));
        // The fight time is right here and the key is not, so the refusal comes from the key
        // alone.
        Assert.False(RoleController.CheckData(StringExtension.AesEncrypt("""{"fighttime":77}""", SysGlobalController.main.clientKey!)));
        Assert.False(RoleController.CheckData("not base64"));
        Assert.False(RoleController.CheckData(null));
    });

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void The_ad_free_ticket_is_asked_for_until_it_arrives_at_most_three_times(bool credited, int asked) => Against((player, server) =>
    {
        // A count of 1 ends the asking after one request; a count of 0 is asked for again until
        // three requests have gone out.
        var count = credited ? 1 : 0;
        server.Script("/role/getAdFree", $$$"""{"code":200,"data":{"change":1102,"data":[{"sysId":{{{SysResourceController.GetAdFreeSysId()}}},"num":{{{count}}}}]}}""");
        var done = false;
        RoleController.TryGetAdFree(() => done = true);
        player.Until(() => done, 5);

        Assert.Equal(asked, server.Requests.Count);
    });

    private static void Against(Action<Player, ScriptedServer> script) => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        player.Await(Boot.Start(new BootSettings { ServerUrl = server.Address }), seconds: 10);
        // Drops whatever Boot.Start sent, so that counts, Single and Empty see the script's own
        // requests.
        server.Requests.Clear();
        script(player, server);
    });
}
