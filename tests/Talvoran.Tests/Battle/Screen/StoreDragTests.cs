using Talvoran.Harness;

namespace Talvoran.Tests.Battle.Screen;

public sealed class StoreDragTests
{
    [Fact]
    public void Dropping_an_offer_on_an_empty_pad_buys_and_places_it() => Scenario.InBattle(player =>
    {
        var offer = player.Run.storeGoods[0]!;
        player.Drag(player.Offer(0), player.Pad(10));
        Assert.Same(offer, player.TurretOn(10));
        Assert.Null(player.Run.storeGoods[0]);
    });
}
