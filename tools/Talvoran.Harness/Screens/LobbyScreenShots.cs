/*
 * Lists pictures of the lobby's screens, each a name paired with steps that run only when the
 * shot's Show is called. Offline boots with the network off, while Online enters through the
 * shared server; both then show the lobby, run the shot's own steps and let 0.6 seconds pass.
 * Where a shot needs sample data, its steps write it into the models before opening the view, or
 * hand it to the open view. HoldTickets, Collect and Tab hold what several shots repeat.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Framework.Time;
using Talvoran.Game.Lobby.Adverts;
using Talvoran.Game.Lobby.CheckIn;
using Talvoran.Game.Lobby.Collection;
using Talvoran.Game.Lobby.Mail;
using Talvoran.Game.Lobby.Notices;
using Talvoran.Game.Lobby.Ranks;
using Talvoran.Game.Lobby.Settings;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Platform.Http;
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

/// <summary>The lobby's screens over the menu and under the shell's bar, each empty and full.</summary>
public sealed class LobbyScreenShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        Offline("mail-empty", _ => EmailView.ShowView()),
        Online("mail-full", player =>
        {
            var mails = GameModel.Get<EmailModel>();
            // One mail is read and claimed, the other leaves both flags unset, so a single picture
            // shows the two states.
            mails.emailDict["x1"] = new Email { id = "x1", content = "恭喜通关第10关！这是给你的奖励。", isRead = true, isGet = true, items = [new Item(1, 50)], timeSend = 2 };
            mails.emailDict["x2"] = new Email { id = "x2", content = "系统维护补偿", items = [new Item(1, 100), new Item(2, 2)], timeSend = 3 };
            EmailView.ShowView();
        }),
        Offline("notices-empty", _ =>
        {
            SysNoticeController.GetList().Clear();
            NoticeListView.ShowView();
        }),
        Online("notices-full", _ => NoticeListView.ShowView()),
        Online("notice-reward", _ => NoticeView.ShowView(SysNoticeController.GetList().First(n => n.rewards is { Count: > 0 }))),
        Online("notice-plain", _ => NoticeView.ShowView(SysNoticeController.GetList().First(n => n.rewards is not { Count: > 0 }))),
        Offline("rank-empty", _ => RankView.ShowView()),
        Online("rank-full", player =>
        {
            var view = RankView.ShowView();
            player.Seconds(0.5);
            var me = GameModel.Get<RoleModel>().main.playerId!;
            // The rows go straight into the view's handler, so the list doesn't depend on what the
            // server has ranked. Row 2 carries this player's id, and the next call repeats that
            // place in k.
            view.OnRankChange(Rows(500, me));
            view.OnMyRankChange(new JsonObject { ["i"] = me, ["k"] = 2, ["v"] = 31, ["g"] = 1600.25 });
        }),
        Online("checkin-claimable", _ => WeekSignInView.ShowView()),
        Online("checkin-paid-with-a-ticket", _ =>
        {
            HoldTickets(2);
            WeekSignInView.ShowView();
        }),
        Online("checkin-claimed", _ =>
        {
            // Counted from the current time, not fixed, so the stamp lies ahead of the clock
            // whenever the shot is taken.
            GameModel.Get<RoleModel>().main.lastGetWeekTime = TimeExtenstion.GetNowTime(true) + 3_600_000;
            WeekSignInView.ShowView();
        }),
        Online("ball-claimable", _ => BallView.ShowView()),
        Online("ball-paid-with-a-ticket", _ =>
        {
            HoldTickets(2);
            BallView.ShowView();
        }),
        Online("ball-cooling", _ =>
        {
            GameModel.Get<RoleModel>().main.lastGetAdTime = TimeExtenstion.GetNowTime(true) + 4_512_000;
            BallView.ShowView();
        }),
        Online("advert-confirm", player =>
        {
            var ball = BallView.ShowView();
            player.Seconds(0.4);
            ADConfirmView.ShowViewCenter(ball.getBtn!, AdClaimFlow.BallCaption, null, PopupDirection.Up);
        }),
        Online("makeup-first", _ => MakeUpView.ShowView()),
        Online("makeup-missing", player =>
        {
            MakeUpView.ShowView();
            player.Frames();
            var view = UIManager.GetViewClass<MakeUpView>(ComName.MakeUp)!;
            // The page and the button's text are set by hand on the open view, so the 3 in the
            // title is sample text, not a count taken from the role.
            view.stepCtr!.Selected = MakeUpView.MissingPage;
            view.makeUpBtn!.Title = "我需要补偿\n([color=#00FF00]3[/color])";
        }),
        Online("rename-free", _ => ChangeNameView.ShowView()),
        Online("rename-paid", _ =>
        {
            GameModel.Get<RoleModel>().main.playerName = "夜行者";
            ChangeNameView.ShowView();
        }),
        Online("gift-code", _ => CodeView.ShowView()),
        Online("settings", player => SettingView.ShowView(player.Widget("settingBtn"), PopupDirection.Down)),
        Offline("stage-offer", _ =>
        {
            SampleRun.Start(number: 4);
            AdRewardView.ShowView();
        }),
        Offline("stage-offer-paid-with-a-ticket", _ =>
        {
            HoldTickets(2);
            SampleRun.Start(number: 4);
            AdRewardView.ShowView();
        }),
        Offline("achi-empty", _ => AchiView.ShowView()),
        Offline("achi-turrets-empty", player => Tab(player, "batteryBtn")),
        Online("achi-record", _ =>
        {
            Collect();
            AchiView.ShowView();
        }),
        Online("achi-turrets", player => Tab(player, "batteryBtn", Collect)),
        Online("achi-goods", player => Tab(player, "equipBtn", Collect)),
        Online("achi-fetters", player => Tab(player, "fetterBtn", Collect)),
        Online("achi-runes", player => Tab(player, "runeBtn", Collect)),
        Online("achi-bosses", player => Tab(player, "bossBtn", Collect)),
    ];

    /// <summary>
    /// Replaces the role's ticket entry instead of adding to it, so HoldTickets(2) leaves 2
    /// whatever was held. Call it before opening the view that is to find the tickets.
    /// </summary>
    private static void HoldTickets(int count)
    {
        var ticket = SysResourceController.GetAdFreeSysId();
        GameModel.Get<RoleModel>().itemDict[ticket] = new Item(ticket, count);
    }

    /// <summary>
    /// Opens the collection view and taps a tab by its widget name. The optional step runs first,
    /// so Collect has filled the role by the time the view opens; the 0.4 seconds let the view
    /// settle before the tap.
    /// </summary>
    private static void Tab(Player player, string tab, Action? before = null)
    {
        before?.Invoke();
        AchiView.ShowView();
        player.Seconds(0.4);
        player.Tap(tab);
    }

    // A role some runs in: a few of everything collected.
    private static void Collect()
    {
        var role = GameModel.Get<RoleModel>().main;
        (role.h_number, role.t_gametime, role.t_gametimes, role.t_passgame, role.t_coin) = (23, 93_784, 17, 2, 4_210);
        role.batterys = [101, 102, 103, 104, 201, 202, 301, 401, 402, 403, 501, 901];
        role.equips = [1, 2, 3, 6, 7, 101, 102];
        role.fetters = [11, 12, 21, 31, 41];
        role.runes = [1, 2, 3, 4, 10, 1001];
        role.bosses = [1, 2, 3, 7];
    }

    private static JsonArray Rows(int count, string me)
    {
        var rows = new JsonArray();
        for (var place = 1; place <= count; place++)
        {
            // Ids climb by 7 and so stay distinct, from 100007 at place 1 to 103500 at place 500.
            var id = place == 2 ? me : (100_000 + place * 7).ToString(CultureInfo.InvariantCulture);
            // Places 5, 10, 15 and so on have a null name, and place 3 carries colour markup. The
            // value v loses one every 12 places, from 45 at place 1 to 4 at place 500 (500 / 12
            // gives 41); Math.Max would hold it at 1 in a longer list.
            rows.Add(new JsonObject
            {
                ["i"] = id,
                ["n"] = place % 5 == 0 ? null : place == 3 ? "[color=#FF0000]红名[/color]" : "玩家" + place,
                ["k"] = place,
                ["v"] = Math.Max(1, 45 - place / 12),
                ["g"] = 900 + place * 3.25,
            });
        }
        return rows;
    }

    /// <summary>
    /// The network is switched off before Boot.Start, so the whole start-up runs without it. The
    /// boot gets 10 seconds, and the lobby is up before the shot's own steps begin.
    /// </summary>
    private static Shot Offline(string name, Action<Player> show) => new($"lobby/{name}", player =>
    {
        Network.Override = false;
        player.Await(Boot.Start(new BootSettings()), seconds: 10);
        LobbySession.ShowLobby(player);
        show(player);
        player.Seconds(0.6);
    });

    /// <summary>
    /// The shots notice-reward and notice-plain pick with First, which throws when nothing matches,
    /// so after entering there must be a notice with rewards and one without.
    /// </summary>
    private static Shot Online(string name, Action<Player> show) => new($"lobby/{name}", player =>
    {
        LobbySession.Enter(player, LobbySession.SharedServer);
        LobbySession.ShowLobby(player);
        show(player);
        player.Seconds(0.6);
    });

}
