/*
 * Runs one long script against a server started for it, in an order where later steps live on
 * earlier ones: the mail brings the ticket that pays for the advert, a notice holds the gift code,
 * and the diamonds from all of them are spent on renames. After a screen closes, BackAtMenu checks
 * that the menu is on top and that the bar agrees with the role. A claim is awaited by watching
 * the role's holdings change, since the answer comes from the server some frames later.
 */
using System.Text.RegularExpressions;
using Talvoran.Game.Lobby.Adverts;
using Talvoran.Game.Lobby.CheckIn;
using Talvoran.Game.Lobby.Mail;
using Talvoran.Game.Lobby.Main;
using Talvoran.Game.Lobby.Notices;
using Talvoran.Game.Lobby.Settings;
using Talvoran.Game.UI;
using Talvoran.Server;

namespace Talvoran.Tests.Lobby.Roads;

/// <summary>A new guest goes through the menu's buttons only, earning each kind of reward, spending diamonds and meeting each refusal.</summary>
public partial class RewardRoadTests
{
    /// <summary>
    /// Only this part of the refusal is looked for, so the tip may have other text around it.
    /// </summary>
    private const string RenameCostTip = "钻石不足";

    [Fact]
    public void A_guest_earns_every_reward_through_the_menu_spends_diamonds_and_meets_each_refusal() => AsGuest(player =>
    {
        var menu = UIManager.GetViewClass<MenuView>(MenuView.Component)!;
        // Tips are gathered from here on and are not cleared between steps, so a step that needs a
        // new one compares the count.
        var tips = LobbyRun.HearTips();
        BarShowsTheRole();

        // The welcome mail, and a second claim that finds nothing.
        var (diamonds, tickets) = (LobbyPlay.Diamonds, LobbyPlay.Tickets);
        player.Tap(menu.emailBtn!);
        var mail = UIManager.GetViewClass<EmailView>(ComName.Email)!;
        player.Until(() => mail.datas.Count == 1);
        player.Tap(((EmailItem)mail.list!.GetItem(0)!.Data!).getBtn!);
        player.Until(() => LobbyPlay.Diamonds > diamonds);
        // The advert step further down spends a ticket, so the mail has to bring at least one.
        Assert.True(LobbyPlay.Tickets > tickets);
        player.Frames();
        player.Tap(mail.allGetBtn!);
        player.Until(() => tips.Contains(EmailView.NothingToClaimTip));
        player.Tap(mail.backBtn!);
        BackAtMenu(player);

        // Today's check-in.
        diamonds = LobbyPlay.Diamonds;
        player.Tap(menu.activityBtn!);
        var week = UIManager.GetViewClass<WeekSignInView>(ComName.WeekSignIn)!;
        player.Frames();
        player.Tap(week.getBtn!);
        player.Until(() => week.viewCtr!.Selected == WeekSignInView.ClaimedPage);
        Assert.True(LobbyPlay.Diamonds > diamonds);
        player.Tap(week.backBtn!);
        BackAtMenu(player);

        // A notice's reward, and the gift code another notice gives away.
        diamonds = LobbyPlay.Diamonds;
        player.Tap(menu.noticeBtn!);
        var notices = UIManager.GetViewClass<NoticeListView>(ComName.NoticeList)!;
        player.Frames();
        var page = OpenNotice(player, notices, n => n.rewards is { Count: > 0 });
        player.Tap(page.getBtn!);
        player.Until(() => !page.getBtn!.Visible);
        Assert.True(LobbyPlay.Diamonds > diamonds);
        player.Tap(page.backBtn!);
        player.Frames();
        // The notice is picked by its raw description, but the code is read from the text on the
        // page, so it must come through the display unharmed.
        page = OpenNotice(player, notices, n => GiftCode().IsMatch(n.description ?? ""));
        var code = GiftCode().Match(page.noticeLab!.Text).Value;
        player.Tap(page.backBtn!);
        player.Frames();
        player.Tap(notices.backBtn!);
        BackAtMenu(player);

        player.Tap(menu.settingBtn!);
        player.Frames();
        player.Tap(SettingView.classView!.codeBtn!);
        var codes = UIManager.GetViewClass<CodeView>(ComName.Code)!;
        player.Frames();
        // The wording of the refusal is left open: a tip more than this count is the sign that the
        // wrong code was answered.
        var heard = tips.Count;
        diamonds = LobbyPlay.Diamonds;
        codes.codeInput!.Text = "NO-SUCH-CODE";
        player.Tap(codes.okBtn!);
        player.Until(() => tips.Count > heard);
        Assert.Equal(diamonds, LobbyPlay.Diamonds);
        codes.codeInput.Text = code;
        player.Tap(codes.okBtn!);
        player.Until(() => LobbyPlay.Diamonds > diamonds);
        player.Tap(codes.closeBtn!);
        BackAtMenu(player);

        // The advert reward, paid by a ticket from the mail.
        (diamonds, tickets) = (LobbyPlay.Diamonds, LobbyPlay.Tickets);
        player.Tap(menu.adBtn!);
        var ball = UIManager.GetViewClass<BallView>(ComName.Ball)!;
        player.Frames();
        player.Tap(ball.getBtn!);
        player.Until(() => LobbyPlay.Diamonds > diamonds);
        // With a ticket in hand the reward is paid at once and no video is played.
        Assert.Equal(tickets - 1, LobbyPlay.Tickets);
        player.Tap(ball.backBtn!);
        BackAtMenu(player);

        // A name too short, then the free rename, then paid ones until the diamonds run short.
        player.Tap(menu.infoBtn!);
        var rename = UIManager.GetViewClass<ChangeNameView>(ComName.ChangeName)!;
        player.Frames();
        // One character is below the least length of two, so this is refused and the free rename
        // is still there for the next name.
        rename.nameInput!.Text = "甲";
        player.Tap(rename.okBtn!);
        player.Frames();
        Assert.Contains(tips, tip => tip.Contains(ChangeNameView.LengthTip, StringComparison.Ordinal));
        rename.nameInput.Text = "阿飞";
        player.Tap(rename.okBtn!);
        player.Until(() => LobbyPlay.Role.main.playerName == "阿飞");
        BackAtMenu(player);
        Assert.Equal("阿飞", menu.playerNameText!.Text);

        // The price is read from the screen, so the loop and its sums follow whatever the game
        // charges.
        var cost = int.Parse(rename.costText!.Text, System.Globalization.CultureInfo.InvariantCulture);
        var paid = 0;
        // Each pass takes the price off once, so the loop ends when less than that is left: with
        // 250 diamonds and a price of 100 it goes 250, 150, 50 and stops after two renames.
        for (var n = 0; LobbyPlay.Diamonds >= cost; n++, paid++)
        {
            diamonds = LobbyPlay.Diamonds;
            // The number makes the name differ from the last one, without which the wait below
            // would be over before the server had answered.
            var name = "夜行者" + n;
            player.Tap(menu.infoBtn!);
            player.Frames();
            Assert.Equal(ChangeNameView.PaidPage, rename.viewCtr!.Selected);
            rename.nameInput.Text = name;
            player.Tap(rename.okBtn!);
            player.Until(() => LobbyPlay.Role.main.playerName == name);
            Assert.Equal(diamonds - cost, LobbyPlay.Diamonds);
            BackAtMenu(player);
            Assert.Equal(name, menu.playerNameText!.Text);
        }
        // With too few diamonds from the start the loop would be skipped and the paid rename would
        // go unchecked.
        Assert.True(paid > 0);
        var kept = LobbyPlay.Role.main.playerName;
        player.Tap(menu.infoBtn!);
        player.Frames();
        rename.nameInput.Text = "不够钻石";
        player.Tap(rename.okBtn!);
        // Nothing is meant to change, so there is no condition to wait for, only a fixed time in
        // which a wrong rename would show.
        player.Seconds(0.5);
        Assert.Equal(kept, LobbyPlay.Role.main.playerName);
        Assert.Contains(tips, tip => tip.Contains(RenameCostTip, StringComparison.Ordinal));
        player.Tap(rename.closeBtn!);
        BackAtMenu(player);
    });

    /// <summary>
    /// Starts a server on its own temporary folder, enters as a guest and runs the script in the
    /// lobby. The server is stopped even when the script throws, and before the folder is removed.
    /// </summary>
    private static void AsGuest(Action<Player> script)
    {
        using var data = new TempFolder();
        Scenario.Run(player =>
        {
            var server = GameServerHost.StartAsync(data.Path).GetAwaiter().GetResult();
            try
            {
                LobbySession.Enter(player, server.BaseAddress, guest: true);
                LobbySession.ShowLobby(player);
                script(player);
            }
            finally
            {
                server.StopAsync().GetAwaiter().GetResult();
            }
        });
    }

    /// <summary>
    /// Opens the first notice that fits and leaves its page on top; the caller has to go back. The
    /// check on the index makes a missing notice fail here and not as a bad row lookup.
    /// </summary>
    private static NoticeView OpenNotice(Player player, NoticeListView notices, Func<Talvoran.Game.Config.Lobby.SysNotice, bool> which)
    {
        var index = notices.list.FindIndex(n => which(n));
        Assert.True(index >= 0);
        player.Tap(((NoticeListItem)notices.noticeList!.GetItem(index)!.Data!).view);
        player.Frames();
        return UIManager.GetViewClass<NoticeView>(ComName.Notice)!;
    }

    /// <summary>Every screen pops back to the menu, and the bar above it counts what the role holds.</summary>
    private static void BackAtMenu(Player player)
    {
        // The closing screen needs a moment to go before the top view is read.
        player.Seconds(0.5);
        Assert.True(LobbyRun.InLobby);
        Assert.IsType<MenuView>(UIManager.GetTopView());
        BarShowsTheRole();
    }

    private static void BarShowsTheRole()
    {
        var bar = UIManager.GetViewClass<MainView>(MainView.Component)!;
        Assert.Equal(LobbyPlay.Diamonds.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.diaBtn!.Title);
        // The ticket button is there only while the role holds a ticket, so it must vanish when
        // the last one is spent.
        Assert.Equal(LobbyPlay.Tickets > 0, bar.freeAdBtn!.Visible);
    }

    /// <summary>
    /// Eight or more capitals or digits in a row count as a code; shorter runs, such as a version
    /// number, do not match.
    /// </summary>
    [GeneratedRegex("[A-Z0-9]{8,}")]
    private static partial Regex GiftCode();
}
