/*
 * Checks how a widget's transition plays, stops, repeats and fails, using one XML banner that
 * holds a one-second play and a looping one. Each test shows a fresh banner through Ui.Show,
 * starts a play, lets the player from Scenario pass some seconds and then reads the widgets'
 * state. The expected numbers follow from the key times in Banner, so a change to those keys
 * shifts the assertions too.
 */
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Widgets;

public class TransitionTests
{
    /// <summary>
    /// An underscore in "at" leaves that coordinate alone, so t0 moves icon in X only. The keys of
    /// pulse name no target and act on the panel itself.
    /// </summary>
    private const string Banner = """
        <Panel size="400,200">
          <Pages name="look" count="2"/>
          <Image name="icon" size="100,100" picture="dot"/>
          <Transition name="t0">
            <Key target="icon" time="0" at="0,_" alpha="0"/>
            <Key target="icon" time="1" at="100,_" alpha="1" label="end"/>
            <Key target="look" time="0.5" page="1"/>
            <Label name="half" time="0.5"/>
          </Transition>
          <Transition name="pulse" auto="true" times="-1">
            <Key time="0" scale="1"/>
            <Key time="0.5" scale="2" ease="in-quad"/>
          </Transition>
        </Panel>
        """;

    [Fact]
    public void Keys_move_widgets_between_them_and_hooks_run_at_their_labels() => Scenario.Run(player =>
    {
        var banner = Ui.Show(Banner);
        var icon = banner.GetChild("icon")!;
        icon.Y = 30;
        var t0 = banner.GetTransition("t0")!;
        var heard = new List<string>();
        // The page key and the label share time 0.5; the text noted here proves that the key is
        // applied before the hook runs.
        t0.SetHook("half", () => heard.Add($"half, page {banner.GetPageSwitch("look")!.Selected}"));

        t0.Play(onComplete: () => heard.Add("done"));
        Assert.Equal((0f, 0f), (icon.X, icon.Alpha));
        player.Seconds(0.25);
        Assert.Equal(25, icon.X, 0.5);
        Assert.Equal(30, icon.Y);
        Assert.Empty(heard);
        player.Seconds(0.5);
        Assert.Equal(["half, page 1"], heard);
        player.Seconds(0.5);
        Assert.Equal(["half, page 1", "done"], heard);
        Assert.Equal((100f, 1f), (icon.X, icon.Alpha));
        Assert.False(t0.IsPlaying);
    });

    [Fact]
    public void Values_set_by_label_delay_and_time_scale_change_a_play() => Scenario.Run(player =>
    {
        var banner = Ui.Show(Banner);
        var icon = banner.GetChild("icon")!;
        var t0 = banner.GetTransition("t0")!;
        t0.SetValue("end", 300, 40, 0.5f);
        t0.TimeScale = 2;

        t0.Play(delay: 0.5f);
        player.Seconds(0.2);
        // The time scale counts for the delay too: 0.2 s becomes 0.4, short of 0.5, so even the
        // key at time 0 has not touched alpha.
        Assert.Equal((0f, 1f), (icon.X, icon.Alpha));
        player.Seconds(0.4);
        // 0.6 s at double speed is 1.2; less the delay of 0.5 that leaves 0.7 of the way to 300,
        // which is 210.
        Assert.Equal(210, icon.X, 1);
        player.Seconds(0.3);
        Assert.Equal((300f, 40f, 0.5f), (icon.X, icon.Y, icon.Alpha));
    });

    [Fact]
    public void Stopping_leaves_the_end_state_and_an_auto_play_loops_while_on_the_stage() => Scenario.Run(player =>
    {
        var banner = Ui.Show(Banner);
        var t0 = banner.GetTransition("t0")!;
        var completed = false;
        t0.Play(onComplete: () => completed = true);
        player.Seconds(0.1);
        t0.Stop();
        Assert.Equal(100, banner.GetChild("icon")!.X);
        Assert.False(completed);

        var pulse = banner.GetTransition("pulse")!;
        Assert.True(pulse.IsPlaying);
        player.Seconds(2.1);
        Assert.True(pulse.IsPlaying);
        // 2.2 s have passed since the banner was shown: four rounds of 0.5 s and 0.2 s more. That
        // is 0.4 of a round, 0.16 after in-quad, so the scale is 1.16.
        Assert.InRange(banner.Scale.X, 1.1, 1.2);
    });

    [Fact]
    public void A_play_started_again_takes_the_widgets_as_they_stand_and_moves_them_once_a_frame() => Scenario.Run(player =>
    {
        var banner = Ui.Show(Banner);
        var icon = banner.GetChild("icon")!;
        var t0 = banner.GetTransition("t0")!;
        icon.Y = 30;
        t0.Play();
        player.Seconds(0.25);
        t0.Stop(setToEnd: false);
        player.Seconds(0.25);
        Assert.Equal(25, icon.X, 0.5);

        icon.Y = 70;
        t0.Play();
        // A second Play during the first must not double the pace: X reaches 25 after 0.25 s, not
        // 50.
        t0.Play();
        player.Seconds(0.25);
        Assert.Equal(25, icon.X, 0.5);
        Assert.Equal(70, icon.Y);
        Assert.True(t0.IsPlaying);
    });

    [Fact]
    public void A_failing_hook_ends_its_play_once_and_the_other_plays_keep_their_pace() => Scenario.Run(player =>
    {
        var failing = Ui.Show(Banner).GetTransition("t0")!;
        var other = Ui.Show(Banner);
        var completed = 0;
        failing.SetHook("half", () => throw new InvalidOperationException("hook"));
        // The play is endless, so only the failing hook can bring it to completion.
        failing.Play(times: -1, onComplete: () => completed++);
        other.GetTransition("t0")!.Play();

        var faults = player.CollectFaults(() => player.Seconds(0.75));
        Assert.Equal(75, other.GetChild("icon")!.X, 0.5);
        faults.AddRange(player.CollectFaults(() => player.Seconds(3)));

        Assert.Single(faults);
        Assert.Equal(1, completed);
        Assert.False(failing.IsPlaying);
    });
}
