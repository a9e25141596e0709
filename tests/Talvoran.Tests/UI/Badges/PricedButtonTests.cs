/*
 * Checks that buttons which spend something show the right icon and amount. Each case name goes to
 * Open, which prepares the tables and the role, opens the view and returns the widget together
 * with what it should show. Shown then collects the texts and pictures inside that widget for
 * comparison. The order matters: prices, tickets and runs are set before the view opens, so the
 * view is built from the changed values.
 */
using System.Globalization;
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.Config.Turrets;
using Talvoran.Game.Lobby.Adverts;
using Talvoran.Game.Lobby.CheckIn;
using Talvoran.Game.Lobby.Settings;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;
using Talvoran.Tests.Lobby;

namespace Talvoran.Tests.UI.Badges;

public class PricedButtonTests
{
    // A price no table holds, in a resource that no price is in, so that only a price read from the tables shows it.
    private const int Price = 37;

    /// <summary>
    /// Each name has to match a case in Open, which throws for an unknown one, so a new button
    /// needs an entry in both places.
    /// </summary>
    public static TheoryData<string> Buttons =>
    [
        "stage offer for diamonds", "stage offer for a ticket", "stage offer for a video", "watch-advert reward for a ticket",
        "doubled check-in for a ticket", "rune redraw for diamonds", "rune redraw for gold", "treasure re-roll", "store refresh",
        "base level", "paid rename",
    ];

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_button_that_spends_shows_what_it_costs_as_the_tables_say(string button) => LobbyPlay.Run((player, _) =>
    {
        var (shows, icon, amount) = Open(player, button);
        // Time passes before the reading because Shown takes in only what is on the stage at that
        // moment.
        player.Seconds(0.4);

        var (texts, pictures) = Shown(shows);
        Assert.Contains(icon, pictures);
        // A null amount means that nothing is paid, as with a video, so the number of tickets must
        // not appear either.
        if (amount == null) Assert.DoesNotContain(AdClaimFlow.TicketsPerClaim.ToString(CultureInfo.InvariantCulture), texts);
        else Assert.Contains(amount, texts);
    });

    /// <summary>Changes the button's price in the loaded tables, opens it, and says what it must show.</summary>
    private static (Widget Shows, string Icon, string? Amount) Open(Player player, string button)
    {
        var resource = SysResourceController.GetAdScoreSysId();
        var price = Price.ToString(CultureInfo.InvariantCulture);
        var tickets = AdClaimFlow.TicketsPerClaim.ToString(CultureInfo.InvariantCulture);
        const string gold = "Common/Icon_Gold";
        switch (button)
        {
            case "stage offer for diamonds":
                // A cost is a pair, the resource's id followed by the amount. Both are replaced,
                // so the icon is tested as well as the number.
                SysGlobalController.main.adRewardCost = [resource, Price];
                SampleRun.Start(number: 4);
                return (AdRewardView.ShowView().getDiaBtn!, IconOf(resource), price);
            case "stage offer for a ticket":
                HoldTickets(1);
                SampleRun.Start(number: 4);
                return (AdRewardView.ShowView().adBtn!, IconOf(SysResourceController.GetAdFreeSysId()), tickets);
            case "stage offer for a video":
                HoldTickets(1);
                // The role does hold a ticket, but with this setting off the button has to offer
                // the video and leave the ticket alone.
                LobbyPlay.Role.SetFreeAdSetting(false);
                SampleRun.Start(number: 4);
                return (AdRewardView.ShowView().adBtn!, AdClaimFlow.VideoIcon, null);
            case "watch-advert reward for a ticket":
                HoldTickets(1);
                return (BallView.ShowView().getBtn!, IconOf(SysResourceController.GetAdFreeSysId()), tickets);
            case "doubled check-in for a ticket":
                HoldTickets(1);
                return (WeekSignInView.ShowView().get2Btn!, IconOf(SysResourceController.GetAdFreeSysId()), tickets);
            case "rune redraw for diamonds":
                SysGlobalController.main.freshRuneCost = [resource, Price];
                SampleRun.Start(number: 9).runes.Clear();
                return (FightRuneView.ShowView().freshDiaBtn!, IconOf(resource), price);
            case "rune redraw for gold":
                SampleRun.Start(number: 9).runes.Clear();
                // The gold redraw takes its price from FightData, so the expected amount is read
                // there and Price plays no part.
                return (FightRuneView.ShowView().freshGoldBtn!, gold, FightData.freshRunesCostCoin.ToString(CultureInfo.InvariantCulture));
            case "treasure re-roll":
                var treasure = SysTreasureController.GetList()[0];
                treasure.freshCost = Price;
                // The run starts at the number of the treasure that was just repriced, so that the
                // view and the changed row belong together.
                SampleRun.Start(number: treasure.number);
                return (FightTreasureView.ShowView().freshBtn!, gold, price);
            case "store refresh":
                SysGlobalController.main.freshStoreCost = Price;
                return (OpenBattle(player).freshStoreBtn, gold, price);
            case "base level":
                // The price of an upgrade stands in the row of the level it leads to: from level 1
                // the button shows the cost of level 2. The assertion below makes sure that the
                // run really is at level 1.
                SysBaseLevelController.GetByLevel(2)!.cost = Price;
                var battle = OpenBattle(player);
                Assert.Equal(1, player.Run.level);
                return (battle.baseLevelBtn, gold, price);
            case "paid rename":
                SysGlobalController.main.modifyNameCosts = [resource, Price];
                LobbyPlay.Role.main.playerName = "夜行者";
                // Returns the window's whole content and not one button, so the price may stand
                // anywhere in the window.
                return (ChangeNameView.ShowView().content!, IconOf(resource), price);
            default:
                throw new ArgumentException($"No button {button}.", nameof(button));
        }
    }

    /// <summary>
    /// Lets four frames pass between showing the battle and handing it out, so callers get a view
    /// that has already been updated.
    /// </summary>
    private static FightView OpenBattle(Player player)
    {
        FightView.ShowView();
        player.Frames(4);
        return player.Battle;
    }

    /// <summary>
    /// Sets the number of tickets held and does not add to it, so an earlier count has no
    /// influence.
    /// </summary>
    private static void HoldTickets(int count)
    {
        var ticket = SysResourceController.GetAdFreeSysId();
        LobbyPlay.Role.itemDict[ticket] = new Item(ticket, count);
    }

    /// <summary>
    /// Builds the same "package/icon" form that the widgets give as their Url, as in
    /// "Common/Icon_Gold". The resource must exist in the table.
    /// </summary>
    private static string IconOf(int resource) => $"{PkgName.Common}/{SysResourceController.GetBySysId(resource)!.icon}";

    /// <summary>The texts and pictures on the stage inside a widget, as they are drawn.</summary>
    private static (List<string> Texts, List<string> Pictures) Shown(Widget widget)
    {
        var (texts, pictures) = (new List<string>(), new List<string>());
        Walk(widget);
        return (texts, pictures);

        void Walk(Widget at)
        {
            // A widget that is off the stage is left out together with everything inside it, so a
            // hidden alternative price cannot satisfy a test.
            if (!at.OnStage) return;
            switch (at)
            {
                // Trimmed because the amounts are compared as whole strings, where a padding space
                // would make "37" fail to match.
                case TextBlock text: texts.Add(text.ShownText.Trim()); break;
                case Slot slot: pictures.Add(slot.Url); break;
                case Image image: pictures.Add(image.Url); break;
            }
            // Stands apart from the switch, so the children are visited whatever the widget itself
            // added.
            if (at is Panel panel)
                foreach (var child in panel.Children) Walk(child);
        }
    }
}
