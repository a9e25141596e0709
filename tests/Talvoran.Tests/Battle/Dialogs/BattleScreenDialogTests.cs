/*
 * Plays battles through Scenario.InBattle and checks the dialogs that open over the battle screen,
 * from the rune draw to the report and the record viewer. Each test installs RecordingRole first,
 * then ends a stage or opens the settings and taps what UIManager shows. The dialog that follows a
 * won stage depends on player.Run.number, so it is set before GameOver(true) is called. Time has
 * to pass between such a step and the check of what it opened or closed.
 */
using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Platform.Widgets;
using Talvoran.Tests.UI.Audio;

namespace Talvoran.Tests.Battle.Dialogs;

public class BattleScreenDialogTests
{
    [Fact]
    public void A_won_stage_with_a_rune_draw_holds_the_battle_until_a_rune_is_learned() => Scenario.InBattle(player =>
    {
        RecordingRole.Install();
        // Number 8 makes the won stage lead to the rune draw; the treasure tests use 10.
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
        // Gold stands in the resources as negative amounts and goods as positive ids, so the
        // negatives are summed and the sign turned: -40, -5 and 6 would give 45.
        var gold = -view.resources.Where(content => content < 0).Sum();
        var before = player.Run.coin;

        player.Tap(view.okBtn!);
        // The gold first lies on the field as drops, so it needs this time to reach the purse.
        player.Seconds(5);

        Assert.False(UIManager.IsShowing(ComName.Treasure));
        // A lower bound, so other gold earned during those five seconds does not fail the test.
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
        // One stored record and one post: giving up must end the run a single time.
        Assert.Single(role.history);
        Assert.Single(role.posted);
        player.Tap(UIManager.GetViewClass<GameOverView>(ComName.GameOver)!.closeBtn!);
        Assert.Equal(1, role.lobbyShown);
    });

    [Theory]
    [InlineData(ComName.GameOver)]
    [InlineData(ComName.Rune)]
    [InlineData(ComName.Treasure)]
    public void The_cards_left_open_in_a_battle_close_when_a_dialog_of_its_end_or_its_stage_opens(string dialog) => Scenario.InBattle(player =>
    {
        RecordingRole.Install();
        // Puts the first offer on pad 10, then taps the second offer and that pad, so a popup is
        // open when the battle or stage ends. Without the HasPopup check below, the last assertion
        // would also pass if nothing had ever opened.
        player.Drag(player.Offer(0), player.Pad(10));
        player.Frames();
        player.Tap(player.Offer(1));
        player.Tap(player.Pad(10));
        Assert.True(UiRoot.Instance.HasPopup);

        // The report is reached by a hit as large as the base's whole hp, the other two by winning
        // a stage with the matching number.
        if (dialog == ComName.GameOver) player.Run.BaseHitDamamge(player.Run.baseHp);
        else
        {
            player.Run.number = dialog == ComName.Rune ? 8 : 10;
            player.Battle.GameOver(true);
        }
        player.Seconds(2);

        Assert.True(UIManager.IsShowing(dialog));
        Assert.False(UiRoot.Instance.HasPopup);
    });

    [Fact]
    public void Every_button_of_the_battle_dialogs_the_report_and_the_viewer_is_heard_once() => Scenario.InBattle(player =>
    {
        RecordingRole.Install();
        var heard = new List<string>();
        // Stores the button's name and its click count, such as "rune gold 1", for the single
        // check at the end.
        void Tap(string name, Widget button) => heard.Add($"{name} {AudioManagerTests.Clicks(player, button)}");
        player.Run.coin = 200;

        var settings = FightSettingView.ShowView();
        Tap("settings close", settings.closeBtn!);
        // Closing the settings did not end the view: the same instance is shown again, so the
        // settings variable stays usable.
        FightSettingView.ShowView();
        Tap("settings end", settings.endBtn!);
        Tap("confirm cancel", UIManager.GetViewClass<ConfirmView>(ComName.Confirm)!.cancelBtn!);
        Tap("settings close", settings.closeBtn!);

        player.Run.number = 8;
        player.Battle.GameOver(true);
        var runes = UIManager.GetViewClass<FightRuneView>(ComName.Rune)!;
        Tap("rune gold", runes.freshGoldBtn!);
        Tap("rune diamonds", runes.freshDiaBtn!);
        Tap("rune offer", runes.list!.GetItem(0)!);

        player.Run.number = 10;
        player.Battle.GameOver(true);
        var treasure = UIManager.GetViewClass<FightTreasureView>(ComName.Treasure)!;
        Tap("treasure again", treasure.freshBtn!);
        Tap("treasure take", treasure.okBtn!);

        var choice = GemSelectView.ShowView(GoodCard.Equip);
        // The first take has nothing chosen, so the choice stays open for the pick and the second
        // take. A refused tap has to click once as well.
        Tap("choice take", choice.okBtn!);
        Tap("choice", choice.list!.GetItem(0)!);
        Tap("choice take", choice.okBtn!);

        // Taken before the battle is lost and the report closed, so the viewer has a record to
        // show afterwards.
        var record = player.Run.GetEndData();
        player.Battle.GameOver(false);
        player.Seconds(1);
        Tap("report close", UIManager.GetViewClass<GameOverView>(ComName.GameOver)!.closeBtn!);
        var viewer = FightRankView.ShowView(record, "甲", "1");
        Tap("viewer close", viewer.closeBtn!);

        // The space before the 1 matters: a count of 11 would otherwise pass too.
        Assert.All(heard, entry => Assert.EndsWith(" 1", entry));
    });
}
