/*
 * Checks how a BaseComponent, which is not itself a scene component, follows the life of the
 * SceneObject it is attached to. AddAdapater puts relay components on the object, and these pass
 * creation, activation, frames and deactivation on to the component's hooks. Probe writes each
 * hook it gets into Heard and can be told to fail in one of them, while Plain overrides nothing.
 * The tests also follow clocks, tweens and child components that a component owns.
 */
using Talvoran.Game.Framework.Components;
using Talvoran.Game.Framework.Timers;

namespace Talvoran.Tests.Framework.Components;

public class BaseComponentTests
{
    [Fact]
    public void Hooks_follow_the_scene_object_and_a_hidden_view_loses_its_clocks_and_tweens() => Scenario.Run(player =>
    {
        // The object starts inactive, so the hooks wait for SetActive(true) and the poll and
        // tweens can start on an active view.
        var screen = new SceneObject("screen", active: false);
        var view = new Probe();
        view.AddAdapater(screen);
        screen.SetActive(true);
        var poll = view.StartPoll();
        view.StartTweens();
        player.Frames();

        screen.SetActive(false);
        // The hidden stretch is long enough for the poll to have completed had it been left
        // running, so Polls staying at 0 shows that hiding stopped it.
        player.Frames(120);
        screen.SetActive(true);
        player.Frames();

        // Showing the object again repeats only activation and ticks; "create" and "begin" come
        // once.
        Assert.Equal("create activate begin tick deactivate activate tick", string.Join(" ", view.Heard));
        Assert.Equal(1, view.Heard.Count(hook => hook == "create"));
        Assert.False(poll.isUsing);
        Assert.Equal(0, view.Polls);
        Assert.True(view.KeptTween.IsActive);
        Assert.False(view.TrackedTween.IsActive);
    });

    [Fact]
    public void Attaching_at_once_runs_creation_and_activation_once_per_relay_and_the_second_component_takes_the_relay() =>
        Scenario.Run(player =>
        {
            var shared = new SceneObject("shared");
            var first = new Probe();
            var second = new Probe();
            first.AddAdapater(shared, runNow: true);
            // The object already has a base relay that has done its creation and activation, so
            // the second probe takes it over without hearing either. From then on the first probe
            // hears nothing from it.
            second.AddAdapater(shared, runNow: true);
            shared.SetActive(false);

            Assert.Equal(["create", "activate"], first.Heard);
            Assert.Equal(["deactivate"], second.Heard);
            Assert.Single(shared.Components.OfType<BaseMonoAdapter>());
        });

    [Fact]
    public void Only_declared_per_frame_hooks_get_a_relay_and_attaching_twice_ticks_twice() => Scenario.Run(player =>
    {
        var plain = new SceneObject("plain");
        new Plain().AddAdapater(plain, runNow: true);
        var ticking = new SceneObject("ticking");
        var probe = new Probe();
        probe.AddAdapater(ticking, runNow: true);
        probe.AddAdapater(ticking, runNow: true);
        player.Frames();

        Assert.Single(plain.Components);
        // Overriding Tick is what earns a component an update relay. Unlike the base relay it is
        // not shared, so attaching the same probe twice gives two of them and two ticks a frame.
        Assert.Equal(2, ticking.Components.OfType<UpdateMonoAdapter>().Count());
        Assert.Equal(2, probe.Heard.Count(hook => hook == "tick"));
    });

    [Fact]
    public void An_error_of_the_deactivation_hook_is_dropped_and_one_of_a_tick_is_reported() => Scenario.Run(player =>
    {
        var screen = new SceneObject("screen");
        var probe = new Probe { FailOn = "deactivate" };
        probe.AddAdapater(screen, runNow: true);
        // The hook throws during this call, yet nothing may come out of it, or the test would end
        // here.
        screen.SetActive(false);

        screen.SetActive(true);
        probe.FailOn = "tick";
        var faults = player.CollectFaults(() => player.Frames());

        Assert.Equal("tick", Assert.Single(faults).Message);
    });

    [Fact]
    public void An_ended_delay_leaves_the_list_so_clearing_later_never_touches_its_clock() => Scenario.Run(player =>
    {
        var screen = new SceneObject("screen");
        var probe = new Probe();
        probe.AddAdapater(screen, runNow: true);
        var delay = probe.StartDelay();
        player.Seconds(0.5);
        // The delay of 0.25 has ended, so the manager hands out the same clock object again, now
        // for another owner. Were it still in the probe's list, hiding the screen would stop a
        // clock the probe no longer owns.
        var reused = TimerManager.Get(10);

        screen.SetActive(false);

        Assert.Same(delay, reused);
        Assert.True(reused.isUsing);
    });

    [Fact]
    public void Dispose_reaches_each_registered_child_once_per_call() => Scenario.Run(_ =>
    {
        var parent = new Probe();
        var child = new Probe();
        parent.Adopt(child);
        // Registering a child again must not add it twice: two Dispose calls give two entries, not
        // four. The second call also shows that the parent keeps its children after disposing.
        parent.Adopt(child);

        parent.Dispose();
        parent.Dispose();

        Assert.Equal(["dispose", "dispose"], child.Heard);
    });

    private sealed class Plain : BaseComponent;

    private sealed class Probe : BaseComponent
    {
        public List<string> Heard { get; } = [];
        public string? FailOn { get; set; }
        public int Polls { get; private set; }
        public Tween KeptTween { get; private set; } = null!;
        public Tween TrackedTween { get; private set; } = null!;

        public TimerClock StartPoll() => GetTimerClock(1).OnComplete(() => Polls++);

        public TimerClock StartDelay() => Delay(0.25f, null);

        public void StartTweens()
        {
            TrackedTween = TweenTo(0, 10, 5, null);
            // This tween opts out of removal on hiding, so it must outlive the deactivation that
            // ends TrackedTween.
            KeptTween = TweenTo(Vector2.Zero, Vector2.One, 5, null, onHideRemove: false);
        }

        public void Adopt(BaseComponent child) => AddChildClass(child);

        public override void Dispose()
        {
            base.Dispose();
            Hear("dispose");
        }

        protected override void OnCreate() => Hear("create");
        protected override void OnActivate() => Hear("activate");
        protected override void OnBegin() => Hear("begin");
        protected override void Tick() => Hear("tick");

        protected override void OnDeactivate()
        {
            // The base work comes first so that it is done even when Hear throws.
            base.OnDeactivate();
            Hear("deactivate");
        }

        private void Hear(string hook)
        {
            // The hook is recorded before the throw, so a failing hook still shows in Heard.
            Heard.Add(hook);
            if (hook == FailOn) throw new InvalidOperationException(hook);
        }
    }
}
