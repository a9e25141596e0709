/*
 * Checks the rank list in two ways: with runs that players really finish on the test server, and
 * with rows handed straight to OnRankChange and OnMyRankChange. Fight and NewPlayer set up the
 * first kind; a second player needs a logout before NewPlayer, since one client plays both. The
 * remaining tests cover the colour of a place and the reading of an enciphered fight record, where
 * anything unreadable must come back as null.
 */
using System.Text.Json.Nodes;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Lobby.Ranks;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Lobby.Ranks;

public class RankScreenTests
{
    [Fact]
    public void Two_players_on_one_server_find_each_other_and_open_the_others_run() => LobbyPlay.Run((player, _) =>
    {
        var first = LobbyPlay.Role.GetPlayerId()!;
        Fight(player, 7, 100.5);
        AppHotfix.Logout();
        NewPlayer(player);
        var second = LobbyPlay.Role.GetPlayerId()!;
        Fight(player, 5, 80.25);

        var view = RankView.ShowView();
        player.Until(() => view.list!.NumItems == 2);
        player.Frames();
        var rows = Enumerable.Range(0, 2).Select(i => (RankItem)view.list!.GetItem(i)!.Data!).ToList();
        Assert.Equal([first, second], rows.Select(row => row.idText!.Text));
        // Stage 7 is 6 / 3 + 1 = 3 and 6 % 3 + 1 = 1, shown as 3-1; stage 5 gives 2-2 by the same
        // sum. The further stage stands first.
        Assert.Equal(["3-1", "2-2"], rows.Select(row => row.numberText!.Text));
        Assert.Equal("01:40.500", rows[0].timeText!.Text);
        Assert.Equal([0, 1], rows.Select(row => row.viewCtr!.Selected));
        Assert.Equal("2", view.rank!.Text);

        player.Tap(rows[0].view);
        player.Until(() => UIManager.IsShowing(ComName.FightRank));
    });

    [Fact]
    public void After_a_logout_a_failed_list_shows_the_new_player_unranked() => LobbyPlay.Run((player, server) =>
    {
        Fight(player, 4, 60);
        var view = RankView.ShowView();
        player.Until(() => view.rank!.Text == "1");
        view.PopView();
        AppHotfix.Logout();
        NewPlayer(player);
        // The server goes down after the new login but before the list opens, so only the list
        // request fails and the first player's rank 1 has nothing to overwrite it but the failure
        // handling.
        server.StopAsync().GetAwaiter().GetResult();

        // The result is dropped and the old variable is read below, so the test relies on this
        // call bringing back the same view object.
        RankView.ShowView();
        player.Seconds(3);
        player.Until(() => view.rank!.Text == "500+");
        Assert.Equal(0, view.list!.NumItems);
        Assert.Equal(RankView.Unranked, view.myRank);
    });

    [Fact]
    public void Names_are_shown_as_written_and_a_missing_one_by_the_players_id() => LobbyPlay.Run((player, _) =>
    {
        var view = RankView.ShowView();
        // Leaves time for the server's own answer to arrive first, so that it does not replace the
        // rows handed in below.
        player.Seconds(0.5);
        view.OnRankChange(new JsonArray(
            new JsonObject { ["i"] = "7", ["n"] = "[color=#FF0000]红[/color]", ["k"] = 501, ["v"] = 30, ["g"] = 83.5 },
            new JsonObject { ["i"] = "8", ["n"] = null, ["k"] = 3, ["v"] = 1, ["g"] = 1 }));
        player.Frames();
        var named = (RankItem)view.list!.GetItem(0)!.Data!;
        var unnamed = (RankItem)view.list.GetItem(1)!.Data!;
        Assert.Equal("[color=#FF0000]红[/color]", named.nickNameText!.ShownText);
        Assert.False(named.nickNameText.Rich);
        // Place 501 lies past the 500 that are counted, stage 30 is 29 / 3 + 1 = 10 and 29 % 3 + 1
        // = 3, and 83.5 seconds are 1 minute 23.5.
        Assert.Equal(("500+", "10-3", 1, "01:23.500"), (named.rankText!.Text, named.numberText!.Text, named.passCtr!.Selected, named.timeText!.Text));
        Assert.Equal(("PID8", 3), (unnamed.nickNameText!.Text, unnamed.colorCtr!.Selected));
    });

    [Fact]
    public void Five_hundred_places_make_only_the_rows_in_view_and_the_last_place_can_be_reached() => LobbyPlay.Run((player, _) =>
    {
        var view = RankView.ShowView();
        player.Seconds(0.5);
        var rows = new JsonArray();
        for (var place = 1; place <= 500; place++)
            rows.Add(new JsonObject { ["i"] = place.ToString(), ["n"] = "玩家" + place, ["k"] = place, ["v"] = 3, ["g"] = 90 });
        view.OnRankChange(rows);
        view.OnMyRankChange(new JsonObject { ["i"] = "500", ["k"] = 500 });
        player.Frames();
        // The list makes widgets only for rows near the view, so 500 rows may cost 30 children at
        // most.
        Assert.InRange(view.list!.ChildCount, 1, 30);
        player.Tap(view.myBtn!);
        player.Seconds(0.5);
        // Place 500 has index 499, and its widget exists only after the button has scrolled the
        // list there.
        Assert.NotNull(view.list.GetItem(499));

        view.OnMyRankChange(null);
        player.Tap(view.myBtn!);
        player.Frames();
        Assert.Equal(RankView.NotRankedTip, LobbyPlay.LastTip);
    });

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    public void The_first_three_places_have_their_own_colour(int place, int page) => Assert.Equal(page, RankView.ColorPage(place));

    [Theory]
    [InlineData("not a cipher")]
    [InlineData("")]
    [InlineData(null)]
    public void A_record_that_does_not_decipher_is_refused(string? cipher) => Scenario.Run(player =>
    {
        // The start-up has to finish first, because the client key used below comes from the
        // loaded configuration.
        player.Await(Boot.Start(new BootSettings()), seconds: 10);
        Assert.Null(RankItem.ReadRecord(cipher));
        // This text is enciphered with the right key, so it passes the deciphering and fails only
        // when read as JSON.
        var garbage = Talvoran.Game.Framework.Text.StringExtension.AesEncrypt("{not json",
            Talvoran.Game.Config.Lobby.SysGlobalController.main.clientKey!);
        Assert.Null(RankItem.ReadRecord(garbage));
    });

    /// <summary>
    /// Registers a fresh account, logs in and brings up the lobby. The caller must have logged out
    /// any earlier player.
    /// </summary>
    internal static void NewPlayer(Player player)
    {
        var made = player.Await(UserController.VGet()).GetData()!;
        var (account, password) = (made["account"].Text()!, made["password"].Text()!);
        Assert.True(player.Await(UserController.VRegister(account, password)).IsOk());
        LobbySession.LogIn(player, account, password);
        // The logout opened the login screen; the new player goes straight to the lobby.
        UIManager.CloseAllView();
        UIManager.PopAllView();
        LobbySession.ShowLobby(player);
    }

    /// <summary>
    /// Reports a finished run without playing it. StartFight must succeed first, because the role's
    /// fighttime is copied into FightData and the record to tie the result to that fight. The role
    /// notes the new result before EndFight sends the record.
    /// </summary>
    internal static void Fight(Player player, int number, double time)
    {
        var role = LobbyPlay.Role;
        Assert.True(player.Await(RoleController.StartFight()).IsOk());
        FightData.fighttime = role.main.fighttime;
        var record = new RoleFightEndData { fighttime = role.main.fighttime, number = number, gametime = time };
        role.OnNewGameInfo(record.number, record.gametime, record);
        Assert.True(player.Await(RoleController.EndFight(record)).IsOk());
    }
}
