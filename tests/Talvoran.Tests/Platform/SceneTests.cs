/*
 * Checks the life of scene objects, the handling of errors, and the timing of waits and routines,
 * all driven frame by frame by the scenario's player. Probe is a component that writes down each
 * hook it hears, so a test can compare the exact order of calls. Errors thrown inside a frame are
 * gathered with CollectFaults, since otherwise the player throws them at the test. Expected frame
 * numbers rest on 60 frames to a real second.
 */
using System.Collections;
using Talvoran.Platform.Input;

namespace Talvoran.Tests;

public class SceneTests
{
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutBack)]
    public void Every_scenario_starts_with_fresh_statics_and_keeps_what_it_captured(Ease captured) =>
        Assert.Equal((0L, captured), Scenario.Get(player =>
        {
            // Read before the clock moves on to 3: the second case finds 0 again only if the first
            // one's frames were forgotten.
            var first = FrameClock.Frame;
            player.Frames(3);
            return (first, captured);
        }));

    [Fact]
    public void Hooks_follow_the_life_of_a_scene_object_and_of_its_parent() => Scenario.Run(player =>
    {
        var parent = new SceneObject("parent", active: false);
        var probe = new SceneObject("child", parent).AddComponent<Probe>();
        player.Frames();
        // Under an inactive parent not even the create hook is called.
        Assert.Empty(probe.Heard);

        parent.SetActive(true);
        player.Frames();
        parent.SetActive(false);
        player.Frames();
        parent.SetActive(true);
        // Destroying takes effect only later: the object still gets its tick and late tick in the
        // next frame, and then goes off and is removed.
        parent.Destroy();
        player.Frames(2);

        // The frame spent inactive adds nothing, and the second activation brings neither create
        // nor begin again.
        Assert.Equal("create on begin tick late off on tick late off remove", string.Join(' ', probe.Heard));
        Assert.False(probe.IsAlive);
        Assert.Null(World.Find("child"));
    });

    [Fact]
    public void A_template_never_runs_but_its_copy_does() => Scenario.Run(player =>
    {
        var template = SceneObject.CreateTemplate("spark");
        var original = new SceneObject("core", template).AddComponent<Probe>();
        var copy = template.Instantiate().Find("core")!.GetComponent<Probe>()!;
        player.Frames();
        Assert.Empty(original.Heard);
        Assert.Contains("tick", copy.Heard);
    });

    [Fact]
    public void Errors_of_hooks_and_forgotten_tasks_are_recorded_with_the_log_off_and_the_frame_goes_on() => Scenario.Run(player =>
    {
        Log.Enabled = false;
        new SceneObject("bad").AddComponent<Probe>().OnTick = () => throw new InvalidOperationException("hook");
        var good = new SceneObject("good").AddComponent<Probe>();
        FailNextFrame().Forget();

        var faults = player.CollectFaults(() => player.Frames());

        // The task fails first because its wait ends before the components tick in that frame.
        Assert.Equal(["task", "hook"], faults.Select(fault => fault.Message));
        Assert.Contains("tick", good.Heard);
        // The error file is written although the log is off.
        Assert.Contains("hook", File.ReadAllText(Path.Combine(Host.DataFolder, Log.ErrorFileName)));
        // The bad hook throws again in this frame, and with nobody collecting, the fault reaches
        // the caller.
        Assert.Throws<InvalidOperationException>(() => player.Frames());

        static async Task FailNextFrame()
        {
            // Puts the failure into the next frame, where CollectFaults is listening.
            await Wait.Frames(1);
            throw new InvalidOperationException("task");
        }
    });

    [Fact]
    public void A_failing_listener_of_the_input_or_of_the_painting_keeps_no_other_from_its_turn() => Scenario.Run(player =>
    {
        var heard = new List<string>();
        // The failing listeners are added first, since a plain call of the event would stop at
        // them and never reach the ones behind.
        InputQueue.Received += _ => throw new InvalidOperationException("input");
        InputQueue.Received += input => heard.Add(input.Kind.ToString());
        Screen.Painting += _ => throw new InvalidOperationException("painting");
        Screen.Painting += _ => heard.Add("painted");

        var faults = player.CollectFaults(() =>
        {
            InputQueue.Push(new InputEvent(InputKind.PointerDown, new Vector2(10, 10)));
            player.Frames();
            Screen.CapturePng();
        });

        Assert.Equal(["input", "painting"], faults.Select(fault => fault.Message));
        Assert.Equal([nameof(InputKind.PointerDown), "painted"], heard);
    });

    [Fact]
    public void Waits_count_frames_and_outside_work_comes_back_to_the_main_thread() => Scenario.Run(player =>
    {
        var main = Environment.CurrentManagedThreadId;
        FrameClock.TimeScale = 2;
        player.Await(Script());

        async Task Script()
        {
            await Wait.Seconds(1);
            // At double speed one game second takes 30 frames. Real seconds ignore the scale, so
            // the next wait adds 60, and waiting for the end of the frame stays within frame 90.
            Assert.Equal(30, FrameClock.Frame);
            await Wait.RealSeconds(1);
            await Wait.EndOfFrame();
            Assert.Equal(90, FrameClock.Frame);
            Assert.NotEqual(main, await GameLoop.Track(Task.Run(() => Environment.CurrentManagedThreadId)));
            // The frame is exactly 91 however long the outside work takes, so frames must not run
            // on while a tracked task is pending.
            Assert.Equal((91, main), (FrameClock.Frame, Environment.CurrentManagedThreadId));
        }
    });

    [Fact]
    public void A_routine_ends_with_the_deactivation_of_its_component() => Scenario.Run(player =>
    {
        var probe = new SceneObject("owner").AddComponent<Probe>();
        var steps = 0;
        probe.StartRoutine(Count());
        player.Frames(2);
        probe.Enabled = false;
        player.Frames(2);
        // One step at the start and one in each of the two frames; the frames after the disabling
        // add none.
        Assert.Equal(3, steps);

        // Has no end of its own, so only the disabling can stop the count.
        IEnumerator Count()
        {
            while (true) yield return ++steps;
        }
    });

    private sealed class Probe : SceneComponent
    {
        public List<string> Heard { get; private set; } = [];
        public Action OnTick { get; set; } = () => { };

        /// <summary>
        /// Gives the copy its own list, so that what it hears is not written to the original's.
        /// </summary>
        protected override void OnCopied() => Heard = [];
        protected override void OnCreate() => Heard.Add("create");
        protected override void OnActivate() => Heard.Add("on");
        protected override void OnBegin() => Heard.Add("begin");
        protected override void LateTick() => Heard.Add("late");
        protected override void OnDeactivate() => Heard.Add("off");
        protected override void OnRemove() => Heard.Add("remove");

        protected override void Tick()
        {
            // Written down before OnTick runs, so a tick that throws is still recorded.
            Heard.Add("tick");
            OnTick();
        }
    }
}
