/*
 * Checks the choice of one good out of three, for equipment and for badges. ShowView takes the
 * kind and fills view.gems, whose order matches the rows of the list. Taking requires a selected
 * row, then drops that good and lifts the pause.
 */
using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.UI;

namespace Talvoran.Tests.Battle.Dialogs;

public class GemSelectViewTests
{
    [Fact]
    public void Each_choice_offers_three_of_its_kind_and_starts_with_nothing_chosen() => RunStage.Run((player, stage) =>
    {
        var view = GemSelectView.ShowView(GoodCard.Equip);
        player.Seconds(0.4);
        Assert.Equal(GemSelectView.EquipTitle, view.title!.Text);
        Assert.Equal(3, view.gems.Select(good => good.sysId).Distinct().Count());
        Assert.All(view.gems, good => Assert.Equal(GoodCard.Equip, good.type));
        // Leaves a row selected, so the -1 after the second showing proves that the selection was
        // cleared.
        player.Tap(view.list!.GetItem(0)!);
        view.Close();

        GemSelectView.ShowView(GoodCard.Badge);
        player.Seconds(0.4);
        Assert.Equal(GemSelectView.BadgeTitle, view.title.Text);
        Assert.Equal(3, view.gems.Select(good => good.sysId).Distinct().Count());
        Assert.All(view.gems, good => Assert.Equal(GoodCard.Badge, good.type));
        Assert.Equal(-1, view.list.SelectedIndex);
    });

    [Fact]
    public void Taking_needs_a_choice_then_drops_exactly_that_good_and_lets_the_battle_go_on() => RunStage.Run((player, stage) =>
    {
        var tips = new List<string>();
        UIManager.OnPopTip(tips.Add);
        var view = GemSelectView.ShowView(GoodCard.Badge);
        player.Seconds(0.4);

        // Nothing is chosen yet, so this must bring the tip and drop nothing.
        player.Tap(view.okBtn!);
        Assert.Contains(tips, tip => tip.Contains(GemSelectView.ChooseFirst));
        Assert.Empty(stage.calls);

        player.Tap(view.list!.GetItem(2)!);
        Assert.True(FightItemInfo.classView!.IsOpen);
        player.Tap(view.okBtn!);

        // Row 2 was tapped, so the drop must carry the id at index 2, with 5 as the kind for a
        // badge.
        Assert.Equal([$"drop 5 {view.gems[2].sysId}"], stage.calls);
        Assert.False(stage.paused);
    });
}
