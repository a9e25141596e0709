/*
 * Opens three dialogs over a field button in one frame and answers them from the top down, to show
 * that a covered widget can't be reached and that the run stays paused until the last answer. The
 * stage number is switched between the calls because the rune and the treasure belong to different
 * stages.
 */
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Battle.Dialogs;

public class StackedDialogTests
{
    [Fact]
    public void Dialogs_that_open_in_one_frame_cover_the_field_and_are_answered_one_after_the_other() => RunStage.Run((player, stage) =>
    {
        var taps = 0;
        var field = (Button)UiRoot.Instance.AddChild(UiPackage.CreateObject(PkgName.Common, "Button"));
        field.Position = new Vector2(380, 1000);
        field.Click.Add(_ => taps++);
        stage.fight.number = 12;
        stage.fight.runes.Clear();
        var rune = FightRuneView.ShowView();
        stage.fight.number = 11;
        var treasure = FightTreasureView.ShowView();
        var settings = FightSettingView.ShowView();
        player.Seconds(0.5);
        Assert.Throws<InvalidOperationException>(() => player.Reach(field));
        Assert.Throws<InvalidOperationException>(() => player.Reach(treasure.okBtn!));

        player.Tap(settings.closeBtn!);
        player.Tap(treasure.okBtn!);
        // Two of the three dialogs are closed, but the rune still waits for a choice.
        Assert.True(stage.paused);
        // No stage of the tables has both; the rune is learned at the stage that drew it.
        stage.fight.number = 12;
        player.Tap(rune.list!.GetItem(0)!);
        player.Tap(field);

        Assert.Single(stage.fight.runes);
        Assert.Contains(stage.calls, call => call.StartsWith("coins", StringComparison.Ordinal));
        Assert.False(stage.paused);
        // Only the tap made after the last dialog has gone gets through.
        Assert.Equal(1, taps);
    });
}
