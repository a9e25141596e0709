/*
 * Checks how the player models (role, accounts, mail, red dots, adverts) take in server changes
 * and what they keep in Preferences. InModels sets up a scripted server, initialised models and
 * small config tables. Most tests then either post a request, whose change items update the
 * models, or call the model directly. GameModel.Init is called again inside a test to play a
 * restart: the model objects stay the same, and stored data is read anew. Role history and speed
 * belong to main.playerId, so that has to be set before they are used.
 */
using System.Text.Json.Nodes;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Net.Models;
using Talvoran.Game.Net.Pipeline;
using Talvoran.Game.Net.Transport;
using Talvoran.Tests.Config;

namespace Talvoran.Tests.Net;

public class PlayerModelTests
{
    /// <summary>
    /// Serves as both server and client key in the test settings, so text enciphered with it here
    /// can be read by the models.
    /// </summary>
    private const string ServerKey = "0123456789abcdef0123456789abcdef";

    [Fact]
    public void Counts_that_a_request_changed_are_announced_a_third_of_a_second_apart_the_advert_score_first() => InModels(
        (player, server) =>
        {
            // Ticket 2 goes from 100 to 80, then stays there. Items 5 and 3 first appear in the
            // second answer, so their changes are counted from 0.
            server.Script("/x",
                (200, """{"code":200,"data":{"change":1102,"data":[{"sysId":2,"num":100},{"sysId":1,"num":7}]}}"""),
                (200, """{"code":200,"data":{"change":1102,"data":[{"sysId":2,"num":80},{"sysId":5,"num":3},{"sysId":3,"num":1}]}}"""),
                (200, """{"code":200,"data":{"change":1102,"data":[{"sysId":2,"num":80}]}}"""));
            var heard = new List<(int Id, int Delta, long Frame)>();
            var counts = new List<GameEvent>();
            EventCenter.AddListener<int, int>(GameEvent.itemChange, (id, delta) => heard.Add((id, delta, FrameClock.Frame)));
            EventCenter.AddListener(GameEvent.diaChange, () => counts.Add(GameEvent.diaChange));
            EventCenter.AddListener(GameEvent.adScoreChange, () => counts.Add(GameEvent.adScoreChange));

            // With both hooks removed this answer just fills the model: its 100 and 7 never show
            // up in the heard changes, but they are the base for the -20 that follows.
            player.Await(BaseController.Post(new Request(server.Address + "/x").SetBeforeBroadcast(null).SetAfterBroadcast(null)));
            var answered = player.Await(BaseController.Post(new Request(server.Address + "/x")));
            // Three announcements 0.3 s apart need 0.6 s, so one second lets them all out before
            // the next request.
            player.Seconds(1);
            // The count is 80 already, so the difference is 0 and nothing more may be announced.
            player.Await(BaseController.Post(new Request(server.Address + "/x")));
            player.Seconds(1);

            Assert.Equal([(3, 1), (2, -20), (5, 3)], heard.Select(h => (h.Id, h.Delta)));
            // 0.3 s is 18 frames, give or take the frame in which the clock crosses it.
            Assert.All([heard[1].Frame - heard[0].Frame, heard[2].Frame - heard[1].Frame], gap => Assert.InRange(gap, 17, 19));
            Assert.Equal([GameEvent.diaChange, GameEvent.adScoreChange], counts);
            Assert.Equal(80, GameModel.Get<RoleModel>().GetItemNum(2));
            Assert.Equal(0, GameModel.Get<RoleModel>().GetItemNum(9));
            Assert.Equal(3, answered.items!.Count);
        });

    [Fact]
    public void A_role_sent_enciphered_reads_like_the_same_role_sent_plain_and_a_part_changes_only_its_fields() => InModels(
        (player, server) =>
        {
            var role = """{"playerId":"42","playerName":"","watchAdNum":3,"runes":[1001]}""";
            var cipher = StringExtension.AesEncrypt(role, ServerKey);
            server.Script("/x",
                (200, $$$"""{"code":200,"data":{"change":1101,"data":{{{role}}}}}"""),
                (200, "{\"code\":200,\"data\":{\"change\":1101,\"data\":{\"data\":\"" + cipher + "\"}}}"),
                (200, """{"code":200,"data":{"change":1101,"data":{"watchAdNum":0}}}"""));
            var model = GameModel.Get<RoleModel>();

            player.Await(BaseController.Post(new Request(server.Address + "/x")));
            var plain = JsonMapper.ToJson(model.main);
            // Initialising in between makes the second comparison rest on the enciphered role and
            // not on leftovers of the plain one.
            GameModel.Init();
            player.Await(BaseController.Post(new Request(server.Address + "/x")));
            Assert.Equal(plain, JsonMapper.ToJson(model.main));
            player.Await(BaseController.Post(new Request(server.Address + "/x")));

            // An empty name is shown as "PID" and the player id. The 0 sent for watchAdNum is a
            // real value and replaces the 3, while runes, not named in the last answer, stays.
            Assert.Equal(("PID42", 0), (model.main.GetName(), model.main.watchAdNum));
            Assert.Equal([1001], model.main.runes!);
        });

    [Fact]
    public void The_fifty_first_battle_drops_the_oldest_and_two_roles_keep_their_own_history_and_speed() => InModels(
        (player, _) =>
        {
            var model = GameModel.Get<RoleModel>();
            model.main.playerId = "a";
            Assert.Equal((true, AttackType.攻击近身怪, 1, true), (model.showDamage, model.attackType, model.GetSpeed(), model.GetFreeAdSetting()));
            // Fifty battles are kept, so the 51st pushes out id 1 and leaves 2 to 51. The dropped
            // battle's record goes as well, as the null for LoadFightRecord(1) shows.
            for (var i = 1; i <= 51; i++) model.OnNewGameInfo(i, i + 0.5, new RoleFightEndData { number = i });
            model.SetSpeed(model.GetSpeed() + 2);
            // One step beyond the previous speed has to lead back to 1, which role a still reads
            // after role b has set its own to 2.
            model.SetSpeed(model.GetSpeed() + 1);

            model.main.playerId = "b";
            model.SetSpeed(2);
            // Changing playerId does not swap the list in memory; gameInfos follows the new role
            // once this has been called.
            model.LoadFightInfos();
            Assert.Empty(model.gameInfos);
            model.OnNewGameInfo(1, 1, new RoleFightEndData());

            model.main.playerId = "a";
            model.LoadFightInfos();
            Assert.Equal((2, 51), (model.gameInfos[0].id, model.gameInfos[^1].id));
            Assert.Null(model.LoadFightRecord(1));
            Assert.Equal(51, model.LoadFightRecord(51)!.number);
            Assert.Equal(1, model.GetSpeed());
            // The new id continues from the stored history, 51 + 1 = 52, and does not start over
            // after a reload.
            model.OnNewGameInfo(52, 0, new RoleFightEndData());
            Assert.Equal(52, model.gameInfos[^1].id);
        });

    [Fact]
    public void A_history_id_is_handed_out_once_whether_a_battle_used_it_or_not() => InModels((_, _) =>
    {
        var model = GameModel.Get<RoleModel>();
        model.main.playerId = "a";

        Assert.Equal(1, model.GetDataID());
        // The first argument is the battle's number, not its id. Id 1 was already taken by
        // GetDataID, so this battle gets 2, the next GetDataID gives 3 and the later battle gets
        // 4. Role b counts from 1 on its own.
        model.OnNewGameInfo(3, 1, new RoleFightEndData { number = 3 });
        Assert.Equal(3, model.GetDataID());

        model.main.playerId = "b";
        Assert.Equal(1, model.GetDataID());
        model.main.playerId = "a";
        model.OnNewGameInfo(4, 1, new RoleFightEndData { number = 4 });
        Assert.Equal([2, 4], model.gameInfos.Select(info => info.id));
        Assert.Equal(4, model.LoadFightRecord(4)!.number);
    });

    [Fact]
    public void Unreadable_stored_lists_are_kept_aside_and_the_game_goes_on_with_empty_ones() => InModels((player, _) =>
    {
        Preferences.SetString(UserModel.USERSDATA, "[{broken");
        Preferences.SetString(RoleModel.InfosKey + "a", "not json");
        // Accounts are read during Init, so the broken text must be stored before it. The history
        // is read later, by LoadFightInfos, once the role is known.
        GameModel.Init();
        var role = GameModel.Get<RoleModel>();
        role.main.playerId = "a";
        role.LoadFightInfos();

        Assert.Empty(GameModel.Get<UserModel>().GetUsers()!);
        Assert.Empty(role.gameInfos);
        // The raw text is copied to a key with the suffix, so it survives when the empty list is
        // saved over the usual key.
        Assert.Equal("[{broken", Preferences.GetString(UserModel.USERSDATA + UserModel.UnreadableSuffix));
        Assert.Equal("not json", Preferences.GetString(RoleModel.InfosKey + "a" + UserModel.UnreadableSuffix));
    });

    [Fact]
    public void Saved_accounts_come_newest_first_with_their_passwords_sealed_on_disk_only() => InModels((player, _) =>
    {
        // A password stored in the clear must still be readable; the first save after that seals
        // it along with the others.
        Preferences.SetString(UserModel.USERSDATA, """[{"account":"b","password":"secret-b","lastLoginTime":1}]""");
        GameModel.Init();
        var users = GameModel.Get<UserModel>();
        Assert.Equal("secret-b", users.GetNowUser()!.password);

        users.UpdateUsers("a", "secret-a", null);
        // Moves the clock on, so that the login times differ. With a, b and a again a second
        // apart, the expected order is a, then b.
        player.Seconds(1);
        users.UpdateUsers("b", "secret-b", null);
        player.Seconds(1);
        users.UpdateUsers("a", "secret-a", null);
        var stored = Preferences.GetString(UserModel.USERSDATA);
        GameModel.Init();

        Assert.Equal(["a", "b"], users.GetUsers()!.Select(user => user.account));
        Assert.Equal(("secret-a", "secret-b"), (users.GetNowUser()!.password, users.GetUser("b")!.password));
        Assert.DoesNotContain("secret", stored);
        Assert.Contains(KeyStore.Mark, stored);
    });

    [Fact]
    public void Mail_changes_keep_the_mailbox_and_its_red_dot_up_to_date() => InModels((player, server) =>
    {
        // The three answers bring the whole mailbox, then changes to single mails, then ids to
        // remove. The changed mail "gone" is not in the mailbox, and the final list shows that it
        // is not added.
        server.Script("/x",
            (200, """{"code":200,"data":{"change":701,"data":{"emails":[{"id":"m1","timeSend":2,"items":[{"sysId":1,"num":5}]},{"id":"m2","timeSend":1,"isRead":true,"isGet":true}]}}}"""),
            (200, """{"code":200,"data":[{"change":703,"data":[{"id":"m1","isGet":true,"isRead":true},{"id":"gone","isGet":true}]}]}"""),
            (200, """{"code":200,"data":{"change":705,"data":["m2"]}}"""));
        var mail = GameModel.Get<EmailModel>();
        var dots = GameModel.Get<RedPointModel>();

        player.Await(BaseController.Post(new Request(server.Address + "/x")));
        // m1 was sent later (2 against 1) and so comes first. It has items not yet taken, which
        // makes it the one mail to collect and gives the red dot its 1; m2 is already taken.
        Assert.Equal(["m1", "m2"], mail.GetList().Select(m => m.id));
        Assert.Equal(["m1"], mail.AllCanGetEmailIds());
        Assert.Equal(1, dots.GetRedPoint(RedPointModel.邮件));

        player.Await(BaseController.Post(new Request(server.Address + "/x")));
        Assert.Equal((0, 0), (mail.AllCanGetEmailIds().Count, dots.GetRedPoint(RedPointModel.邮件)));
        player.Await(BaseController.Post(new Request(server.Address + "/x")));
        Assert.Equal(["m1"], mail.GetList().Select(m => m.id));
    });

    [Fact]
    public void An_advert_change_keeps_the_share_it_does_not_name() => InModels((player, server) =>
    {
        server.Script("/x", """{"code":200,"data":{"change":302,"data":{"csj":0}}}""");
        player.Await(BaseController.Post(new Request(server.Address + "/x")));

        var ads = GameModel.Get<ADModel>().main;
        // The 0 for csj is taken as a value, and yhl keeps the 1 it had before the answer.
        Assert.Equal((0, 1), (ads.csj, ads.yhl));
    });

    private static void InModels(Action<Player, ScriptedServer> script) => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        GameModel.Init();
        // Replaces the item table with the four ids the tests use, so they do not depend on the
        // game's own config.
        TestTables.UseJson(nameof(SysResource), """
            [{"sysId":1,"name":"钻石"},{"sysId":2,"name":"免广告券"},{"sysId":3,"name":"VIP经验"},{"sysId":5,"name":"金币"}]
            """);
        TestTables.UseJson(nameof(SysGlobal), $$"""{"serverKey":"{{ServerKey}}","clientKey":"{{ServerKey}}","adSecurityKey":"k"}""");
        TestTables.UseJson(nameof(SysNotice), "[]");
        // Read now, so that the models' own re-initialisation keeps these tables.
        (SysResourceController.GetList(), SysGlobalController.Parse(), SysNoticeController.GetList()).ToString();
        script(player, server);
    });
}
