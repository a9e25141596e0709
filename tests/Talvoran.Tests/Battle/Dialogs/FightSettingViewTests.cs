/*
 * Checks the settings dialog of a running battle: the pause it holds, its switches and giving up.
 * The dialog adds its own reason to stage.reasons and removes that one alone on closing, so a
 * pause set elsewhere survives. Switches write through to AudioManager or stage.role, and giving
 * up passes through ConfirmView before it touches the base.
 */
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Audio;
using Talvoran.Game.UI.Dialogs;

namespace Talvoran.Tests.Battle.Dialogs;

public class FightSettingViewTests
{
    [Fact]
    public void The_settings_pause_the_battle_and_closing_them_leaves_only_the_other_reasons() => RunStage.Run((player, stage) =>
    {
        // Puts a second reason in place before the settings open, which closing them must leave
        // alone.
        stage.TryParse("Stop");
        var view = FightSettingView.ShowView();
        player.Seconds(0.4);
        // Sorted by ordinal value, so the check does not depend on the order in which the reasons
        // were added.
        Assert.Equal([FightSettingView.Reason, "Stop"], stage.reasons.Order(StringComparer.Ordinal));
        Assert.Equal("夜行者", view.playerNameText!.Text);
        Assert.Equal("100001", view.playerIdText!.Text);

        player.Tap(view.closeBtn!);

        Assert.Equal(["Stop"], stage.reasons);
    });

    [Fact]
    public void The_switches_follow_what_is_stored_and_the_targeting_is_kept_for_turrets_to_come() => RunStage.Run((player, stage) =>
    {
        var view = FightSettingView.ShowView();
        player.Seconds(0.4);

        player.Tap(view.musicTog!);
        Assert.True(AudioManager.IsMusicMute());
        // The switch shows sound on, the opposite of mute: muted means not selected.
        Assert.False(view.musicTog!.Selected);
        player.Tap(view.musicTog);
        Assert.False(AudioManager.IsMusicMute());
        Assert.True(view.musicTog.Selected);

        player.Tap(view.damageTog!);
        Assert.False(stage.role.showDamage);
        Assert.False(view.damageTog!.Selected);

        view.attackBox!.SelectedIndex = 2;
        view.attackBox.Picked.Call(view.attackBox);
        // The stored type is the index plus one: index 2 is kept as 3, and the box shows the value
        // "3" when the settings open again.
        Assert.Equal(3, stage.role.attackType);
        view.Close();
        FightSettingView.ShowView();
        Assert.Equal("3", view.attackBox.Value);
    });

    [Fact]
    public void Giving_up_takes_the_base_down_to_nothing_only_once_confirmed() => RunStage.Run((player, stage) =>
    {
        var view = FightSettingView.ShowView();
        player.Seconds(0.4);

        player.Tap(view.endBtn!);
        player.Seconds(0.4);
        player.Tap(UIManager.GetViewClass<ConfirmView>(ComName.Confirm)!.cancelBtn!);
        // Cancelling leaves the base at the 100 it started with and the settings still open, so
        // the same button can be tapped again.
        Assert.Equal(100, stage.fight.baseHp);
        Assert.True(UIManager.IsShowing(ComName.FightSetting));

        player.Tap(view.endBtn!);
        player.Seconds(0.4);
        player.Tap(UIManager.GetViewClass<ConfirmView>(ComName.Confirm)!.confirmBtn!);

        // Confirming takes all the hp, closes the settings and lifts their pause in one go.
        Assert.Equal(0, stage.fight.baseHp);
        Assert.False(UIManager.IsShowing(ComName.FightSetting));
        Assert.False(stage.paused);
    });
}
