/*
 * Checks where granted gold lands on the battle field, whether it comes from a treasure, a rune or
 * the stage offer. Each test brings about the grant through its dialog, lets the coins appear, and
 * measures the drops around player.Battle.itemXy, the loot point. Batches of 10, 20 and 40 form
 * figures, other amounts scatter, and a treasure with several contents does both. TakeTreasure,
 * AssertFigure and Coins are shared by these tests.
 */
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.Lobby.Adverts;
using Talvoran.Game.Lobby.Main;
using Talvoran.Game.UI;
using Talvoran.Harness;
using Talvoran.Tests.Lobby;

namespace Talvoran.Tests.Battle.Screen;

public class GrantedGoldTests
{
    public enum Grant { Treasure, Rune }

    // 零花钱: a rune that grants gold and nothing else.
    private const int PocketMoney = 10;

    // The ring is 120 x 80 between its outer coins' centres, a heart 320 x 280, two hearts 680 high; the middle of
    // the ring lies 100 above the loot point, a heart's 364 (its tip reaches lower than its lobes rise).
    [Theory]
    [InlineData(Grant.Treasure, 10, 120, 80, -100)]
    [InlineData(Grant.Treasure, 20, 320, 280, -364)]
    [InlineData(Grant.Treasure, 40, 320, 680, -564)]
    [InlineData(Grant.Rune, 20, 320, 280, -364)]
    public void Gold_granted_in_a_batch_falls_in_its_figure_above_the_loot_point(Grant grant, int coins, float width, float height, float dy) =>
        Scenario.InBattle(player =>
        {
            RecordingRole.Install();
            switch (grant)
            {
                case Grant.Treasure:
                    // A negative entry in a treasure stands for gold: -20 gives 20 coins.
                    TakeTreasure(player, [-coins]);
                    break;
                case Grant.Rune:
                    player.Run.number = 8;
                    player.Battle.GameOver(true);
                    player.Seconds(0.5);
                    var choice = UIManager.GetViewClass<FightRuneView>(ComName.Rune)!;
                    // The choice takes its gold from the table's row, so the amount is set there
                    // before the tap.
                    SysRuneController.GetBySysId(PocketMoney)!.coin = coins;
                    choice.runes[0] = PocketMoney;
                    // Setting the count again makes the list redraw its items, so the first one
                    // stands for the rune just put in.
                    choice.list!.NumItems = choice.runes.Count;
                    player.Frames();
                    player.Tap(choice.list.GetItem(0)!);
                    break;
            }
            player.Frames();
            AssertFigure(player, coins, width, height, dy);
        });

    // The eighth stage's offer of ten gold, bought with diamonds from the game server in a battle begun at the menu.
    private const int TenGoldOffer = 4;

    [Fact]
    public void Gold_bought_at_the_stage_offer_falls_in_the_ring() => LobbyPlay.Run((player, _) =>
    {
        player.Tap(UIManager.GetViewClass<MenuView>(MenuView.Component)!.gameBtn!);
        player.Until(() => UIManager.IsShowing(FightView.ComName), seconds: 10);
        player.Run.number = 8;
        var offer = AdRewardView.ShowView();
        player.Frames();
        // Set before the tap, so the purchase is for ten gold whatever offer the dialog opened
        // with.
        offer.config = SysNumberAdRewardController.GetBySysId(TenGoldOffer);

        player.Tap(offer.getDiaBtn!);
        // The dialog closes only once the purchase has gone through, so the coins are looked for
        // after that.
        player.Until(() => !UIManager.IsShowing(ComName.AdReward));
        player.Frames();
        AssertFigure(player, 10, 120, 80, -100);
    });

    [Fact]
    public void Gold_of_no_figure_hops_up_from_the_loot_point_coin_by_coin() => Scenario.InBattle(player =>
    {
        RecordingRole.Install();
        var offer = AdRewardView.ShowView();
        player.Frames();
        // Thirteen matches none of the figures' counts. GetReward is called directly, so no
        // payment is involved.
        offer.config = new SysNumberAdReward { coin = 13 };
        offer.GetReward();
        player.Seconds(0.3);

        var lying = Coins(player);
        Assert.Equal(13, lying.Count);
        Assert.All(lying, p =>
        {
            Assert.InRange(p.X - player.Battle.itemXy.X, -50, 50);
            Assert.InRange(p.Y - player.Battle.itemXy.Y, -100, -60);
        });
    });

    [Fact]
    public void The_rest_of_a_treasures_gold_spills_beneath_its_ring_which_keeps_its_outline() => Scenario.InBattle(player =>
    {
        RecordingRole.Install();
        // Eighteen coins in two entries: the ten make the ring and the eight are the rest.
        TakeTreasure(player, [-10, -8]);
        player.Frames();

        var field = player.Battle.fightCom.Children.ToList();
        var coins = field.Where(child => child.Visible && child.Data is FightDrop { type: DropType.Coin, droped: false }).ToList();
        // A coin is in the ring if its centre lies exactly on one of the points of rect10, spaced
        // 40 apart and shifted by (-20, -100) from the loot point.
        var ring = coins.Where(coin => FightDrop.rect10.Any(p => coin.Position + coin.Size / 2 == player.Battle.itemXy + new Vector2(-20, -100) + p * 40)).ToList();
        Assert.Equal(10, ring.Count);
        // Later children are drawn over earlier ones, so the last spilled coin must come before
        // the first of the ring.
        Assert.True(coins.Except(ring).Max(field.IndexOf) < ring.Min(field.IndexOf));
    });

    // The eleventh stage's treasure, won on the field, holding the given contents.
    private static void TakeTreasure(Player player, List<int> contents)
    {
        player.Run.number = 10;
        player.Battle.GameOver(true);
        player.Seconds(0.5);
        var treasure = UIManager.GetViewClass<FightTreasureView>(ComName.Treasure)!;
        // Replaced before the tap on okBtn, which hands out whatever the list then holds.
        treasure.resources = contents;
        player.Tap(treasure.okBtn!);
    }

    private static void AssertFigure(Player player, int coins, float width, float height, float dy)
    {
        var lying = Coins(player);
        Assert.Equal(coins, lying.Count);
        // No two coins may share a point, which the extents below would not reveal.
        Assert.Equal(coins, lying.Distinct().Count());
        Assert.Equal(width, lying.Max(p => p.X) - lying.Min(p => p.X));
        Assert.Equal(height, lying.Max(p => p.Y) - lying.Min(p => p.Y));
        // The middle is the mean of the coins' centres, not that of their bounding box; in a heart
        // the two can differ.
        var middle = lying.Aggregate(Vector2.Zero, (sum, p) => sum + p) / coins;
        Assert.Equal(player.Battle.itemXy + new Vector2(0, dy), middle);
    }

    /// <summary>
    /// Centres of the visible coins with droped false. Position is the upper left corner, so half
    /// the size is added.
    /// </summary>
    private static List<Vector2> Coins(Player player) =>
    [
        .. player.Battle.fightCom.Children
            .Where(child => child.Visible && child.Data is FightDrop { type: DropType.Coin, droped: false })
            .Select(child => child.Position + child.Size / 2),
    ];
}
