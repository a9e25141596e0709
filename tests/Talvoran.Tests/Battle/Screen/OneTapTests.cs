/*
 * Checks that one tap acts on one thing: loot on a turret's pad takes the tap, and the pad answers
 * only the next one. A counter put in place of the card dialog shows how often a card was asked
 * for.
 */
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Config.Goods;
using Talvoran.Harness;

namespace Talvoran.Tests.Battle.Screen;

public sealed class OneTapTests
{
    private const int Ruby = 1;

    [Theory]
    [InlineData(DropType.Coin)]
    [InlineData(DropType.Gem)]
    public void A_tap_on_loot_lying_on_a_turrets_pad_collects_the_loot_and_opens_no_card(DropType type) => Scenario.InBattle(player =>
    {
        var cards = 0;
        FightDialogs.BatteryInfo = (_, _, _, _) => cards++;
        var battle = player.Battle;
        player.Drag(player.Offer(0), player.Pad(10));
        var pad = battle.GetFightSubstrateView(10)!;
        player.Frames(4);
        // Coins carry no good, while a gem needs its row.
        var good = type == DropType.Coin ? null : SysGemController.GetBySysId(Ruby);
        var drop = FightDrop.CreateDrop(pad.xy, type, good, false)!;
        player.Frames();

        player.Tap(drop.view);
        Assert.True(drop.droped);
        Assert.Equal(0, cards);

        // The pad beneath still answers a tap of its own.
        player.Tap(pad.view);
        Assert.Equal(1, cards);
    });
}
