/*
 * Fills lists to their fullest and shows the screens that hold them. Battle shots boot the game
 * alone and put a full run behind a view; lobby shots enter through a server started for that
 * shot, so mails, history and ranks begin empty. EndedRun supplies the finished record that the
 * history, the leaderboard and the viewer need. The data mostly goes in before the view opens;
 * where the view is already open, the shot refreshes it by hand.
 */
using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Lobby.Mail;
using Talvoran.Game.Lobby.Main;
using Talvoran.Game.Lobby.Ranks;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;
using Talvoran.Server;

namespace Talvoran.Harness;

/// <summary>
/// The screens that show lists, each list as full as play can fill it: a whole run's turrets, runes, bosses and
/// goods, the longest history, an inbox of many mails. No item of a list may show outside the list.
/// </summary>
public sealed class FullListShots : IShotList
{
    /// <summary>Records the history keeps.</summary>
    private const int HistoryKept = 50;

    public IEnumerable<Shot> Shots =>
    [
        Battle("report", _ =>
        {
            FullRun.Fill();
            GameOverView.ShowView(2_745.318);
        }),
        Battle("field", player =>
        {
            FightView.ShowView();
            player.Frames(4);
            // Fills the run that the open screen already uses, so the screen has to be brought up
            // to date by the steps that follow.
            var fight = FullRun.Fill(player.Run);
            // Makes views only for pads that have none, so that no pad gets two.
            foreach (var pad in fight.substrateDict.Values.Where(pad => player.Battle.GetFightSubstrateView(pad.id) == null))
                player.Battle.CreateSubstrate(pad);
            foreach (var pad in player.Battle.substrateViews)
            {
                pad.FreshBattery();
                pad.Fresh();
            }
            // The store, runes, gems and level are redrawn by their listeners, which know of a
            // change only through these events.
            foreach (var change in new[] { GameEvent.runeChange, GameEvent.gemChange, GameEvent.levelChange, GameEvent.storeChange })
                EventCenter.Broadcast(change);
            player.Battle.fetterView.Fresh(null);
        }),
        Battle("walls", player =>
        {
            FightView.ShowView();
            player.Seconds(1.8);
            // Hands out as many walls as the most generous single rune gives, once the screen has
            // run for 1.8 seconds.
            EventCenter.Broadcast(GameEvent.wallNumChange, Talvoran.Game.Config.Runes.SysRuneController.GetList().Max(rune => rune.wallNum));
        }),
        Battle("pads", player =>
        {
            FightView.ShowView();
            player.Seconds(1.8);
            EventCenter.Broadcast(GameEvent.baseNumChange, Talvoran.Game.Config.Runes.SysRuneController.GetList().Max(rune => rune.baseNum));
        }),
        Battle("turret-card", player =>
        {
            var fight = FullRun.Fill();
            var anchor = UiRoot.Instance.AddChild(UiPackage.CreateObject(PkgName.Common, "IconCell"));
            anchor.Position = new Vector2(300, 1500);
            // The full run must hold a turret under key 7, or the lookup throws.
            FightBatteryInfo.ShowView(anchor, fight.batteryDict[7], false, PopupDirection.Up);
        }),
        Battle("treasure", player =>
        {
            FullRun.Fill();
            var view = FightTreasureView.ShowView();
            player.Frames();
            // Three goods, then the piles of forty, twenty and ten, and what is left over.
            view.resources = [1, 6, 101, -40, -20, -10, -5];
            // The count is set after the goods are replaced, so the list draws all seven entries
            // of the new set.
            view.list!.NumItems = view.resources.Count;
        }),
        Lobby("history", player =>
        {
            var role = GameModel.Get<RoleModel>();
            var record = EndedRun();
            // Adds the same record 50 times, which fills the history to its limit.
            for (var i = 0; i < HistoryKept; i++) role.OnNewGameInfo(record.number, record.gametime, record);
            ShowMenu(player);
        }),
        Lobby("record-viewer-from-history", player =>
        {
            var record = EndedRun();
            GameModel.Get<RoleModel>().OnNewGameInfo(record.number, record.gametime, record);
            // The menu is shown after the record is in the role's history, so its list has an item
            // 0 to tap.
            ShowMenu(player);
            player.Tap(UIManager.GetViewClass<MenuView>(MenuView.Component)!.gameList!.GetItem(0)!);
            player.Until(() => UIManager.IsShowing(ComName.FightRank), 5);
        }),
        Lobby("record-viewer-from-the-leaderboard", player =>
        {
            var role = GameModel.Get<RoleModel>();
            var record = EndedRun();
            // The run must be announced to the server first: the start sets the role's fighttime,
            // and the record has to carry that value when EndFight sends it.
            player.Await(RoleController.StartFight());
            record.fighttime = FightData.fighttime = role.main.fighttime;
            player.Await(RoleController.EndFight(record));
            RankView.ShowView();
            // The ranks arrive some time after the view opens, so the tap waits for the first row,
            // and then a little longer.
            player.Until(() => UIManager.GetViewClass<RankView>(ComName.Rank)?.list?.GetItem(0) != null, 5);
            player.Seconds(0.6);
            player.Tap(UIManager.GetViewClass<RankView>(ComName.Rank)!.list!.GetItem(0)!);
            player.Until(() => UIManager.IsShowing(ComName.FightRank), 5);
        }),
        Lobby("mail", player =>
        {
            var mails = GameModel.Get<EmailModel>();
            // Every third mail, 0, 3, 6 and 9, is already collected, so the list mixes both
            // states. Each mail carries four items, in amounts of 10 to 40.
            for (var i = 0; i < 12; i++)
                mails.emailDict["full" + i] = new Email
                {
                    id = "full" + i,
                    content = "第" + (i + 1) + "封：赛季奖励",
                    isGet = i % 3 == 0,
                    items = [.. Enumerable.Range(1, 4).Select(id => new Item(id, 10 * id))],
                    timeSend = i,
                };
            EmailView.ShowView();
        }),
    ];

    // A whole run, ended and taken off the battle, as the history and the server keep it.
    private static RoleFightEndData EndedRun()
    {
        // The record is taken before ClearData removes the run it is made from.
        var record = FullRun.Fill().GetEndData();
        record.gametime = 2_745.318;
        FightData.ClearData();
        return record;
    }

    private static void ShowMenu(Player player)
    {
        // Clears away the open views first, so that the lobby's main view is built anew and reads
        // the data just added.
        UIManager.CloseAllView();
        UIManager.PopAllView();
        MainView.ShowView();
        player.Seconds(1);
    }

    /// <summary>
    /// The role is installed only after the boot has finished, and before the lambda opens
    /// anything.
    /// </summary>
    private static Shot Battle(string name, Action<Player> show) => new($"full/battle-{name}", player =>
    {
        player.Await(Boot.Start(new BootSettings()), seconds: 10);
        RecordingRole.Install();
        show(player);
        player.Seconds(1.2);
    });

    // Against a server of its own, so that its records stand alone on the leaderboard.
    private static Shot Lobby(string name, Action<Player> show) => new($"full/lobby-{name}", player =>
    {
        var folder = Directory.CreateTempSubdirectory("talvoran-full-").FullName;
        // Blocks until the server is up, because its address is needed for entering the lobby.
        var server = GameServerHost.StartAsync(folder).GetAwaiter().GetResult();
        try
        {
            LobbySession.Enter(player, server.BaseAddress);
            LobbySession.ShowLobby(player);
            show(player);
            player.Seconds(1.2);
        }
        finally
        {
            // Runs even when the shot throws. The server stops before its folder is deleted, as it
            // may still be using the files there.
            server.StopAsync().GetAwaiter().GetResult();
            Directory.Delete(folder, true);
        }
    });
}
