using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Dialogs;

namespace Talvoran.Tests.Battle.Dialogs;

public class BattleScreenDialogTests
{
    [Fact]
    public void A_won_stage_with_a_rune_draw_holds_the_battle_until_a_rune_is_learned() => Scenario.InBattle(player =>
    {
        RecordingRole.Install();
        player.Run.number = 8;
        player.Battle.GameOver(true);
        player.Seconds(0.5);
        var view = UIManager.GetViewClass<FightRuneView>(ComName.Rune)!;
        Assert.True(UIManager.IsShowing(ComName.Rune));
        Assert.True(player.Battle.pause);

        player.Tap(view.list!.GetItem(0)!);

        Assert.Single(player.Run.runes);
        Assert.False(player.Battle.pause);
    });

    [Fact]
    public void A_treasure_taken_falls_onto_the_field_and_its_gold_reaches_the_purse() => Scenario.InBattle(player =>
    {
        RecordingRole.Install();
        player.Run.number = 10;
        player.Battle.GameOver(true);
        player.Seconds(0.5);
        var view = UIManager.GetViewClass<FightTreasureView>(ComName.Treasure)!;
        var gold = -view.resources.Where(content => content < 0).Sum();
        var before = player.Run.coin;

        player.Tap(view.okBtn!);
        player.Seconds(5);

        Assert.False(UIManager.IsShowing(ComName.Treasure));
        Assert.True(player.Run.coin >= before + gold, $"{player.Run.coin} after {before} and {gold} in the treasure");
    });

    [Fact]
    public void Giving_up_from_the_settings_ends_the_run_in_the_report_which_closes_the_battle_screen() => Scenario.InBattle(player =>
    {
        var role = RecordingRole.Install();
        var settings = FightSettingView.ShowView();
        player.Seconds(0.5);
        player.Tap(settings.endBtn!);
        player.Seconds(0.5);
        player.Tap(UIManager.GetViewClass<ConfirmView>(ComName.Confirm)!.confirmBtn!);
        player.Seconds(2);

        Assert.True(UIManager.IsShowing(ComName.GameOver));
        Assert.False(UIManager.IsShowing(ComName.Fight));
        Assert.Single(role.history);
        Assert.Single(role.posted);
        player.Tap(UIManager.GetViewClass<GameOverView>(ComName.GameOver)!.closeBtn!);
        Assert.Equal(1, role.lobbyShown);
    });
}
