/*
 * Covers which reward an advert offer stands for and how the offer shown during a battle is bought
 * with diamonds. The purchase needs a fight started on the server, its fight time copied into
 * FightData and a running battle, in that order, before the view is shown.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.Lobby.Adverts;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.UI;

namespace Talvoran.Tests.Lobby.Adverts;

public class AdRewardTests
{
    /// <summary>
    /// Each row but the last sets two amounts, so the order decides: coin and base health go before
    /// gem, and equip before item. With nothing set the kind is None.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 1, 0, 0, RewardKind.Coin)]
    [InlineData(0, 0, 0, 2, 1, RewardKind.Equip)]
    [InlineData(0, 5, 1, 0, 0, RewardKind.BaseHp)]
    [InlineData(0, 0, 0, 0, 0, RewardKind.None)]
    public void An_offer_gives_the_first_amount_it_sets(int coin, int baseHp, int gem, int equip, int item, RewardKind kind) =>
        Assert.Equal(kind, AdRewardView.KindOf(new SysNumberAdReward { coin = coin, baseHp = baseHp, gem = gem, equip = equip, item = item }));

    [Fact]
    public void The_stage_offer_is_bought_with_diamonds_only_for_this_battle() => LobbyPlay.Run((player, _) =>
    {
        Assert.True(player.Await(RoleController.StartFight()).IsOk());
        FightData.fighttime = LobbyPlay.Role.main.fighttime;
        var fight = SampleRun.Start(number: 4);
        var view = AdRewardView.ShowView();
        player.Frames();
        Assert.NotNull(view.config);
        // The stage's offer is drawn by chance; this one mends the base, which has room for it.
        view.config = new SysNumberAdReward { baseHp = 20 };
        // A gap of 30 lets the full 20 be seen; a base closer to its maximum could hide part of
        // the mending.
        fight.baseHp = fight.maxBaseHp - 30;
        var (diamonds, hp) = (LobbyPlay.Diamonds, fight.baseHp);

        player.Tap(view.getDiaBtn!);
        player.Until(() => !UIManager.IsShowing(ComName.AdReward));
        Assert.Equal(diamonds - 30, LobbyPlay.Diamonds);
        Assert.Equal(hp + 20, fight.baseHp);

        // An answer for another battle's fight time grants nothing and keeps the offer open.
        AdRewardView.ShowView();
        player.Frames();
        FightData.fighttime++;
        player.Tap(view.getDiaBtn!);
        // No change is expected, so there is no condition to wait for; a fixed second gives the
        // answer time to arrive.
        player.Seconds(1);
        Assert.True(UIManager.IsShowing(ComName.AdReward));
    });
}
