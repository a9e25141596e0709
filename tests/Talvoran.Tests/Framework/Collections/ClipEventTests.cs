/*
 * Checks that events placed on animation clips call methods of components on the same scene
 * object. Made builds an animator with three clips and a Listener, and the tests add events by
 * clip name, function name, frame and optional argument. Handlers are found by their name as text,
 * which is how the private methods of Listener get called. Time moves only when a test asks the
 * player for it, so what was heard can be compared between steps.
 */
using Talvoran.Game.Framework.Collections;
using Talvoran.Game.Framework.Components;
using Talvoran.Platform.Animation;

namespace Talvoran.Tests.Framework.Collections;

public class ClipEventTests
{
    /// <summary>Writes down what the clips call on its object.</summary>
    private sealed class Listener : SceneComponent
    {
        public List<string> Heard { get; } = [];

        private void Hit() => Heard.Add("hit");

        private void Say(string? text) => Heard.Add("say " + text);

        private void Count(int number) => Heard.Add("count " + number);
    }

    private static (AnimationController, Listener) Made()
    {
        var body = new SceneObject("body");
        var animator = body.AddComponent<AnimationController>();
        animator.Clips.Add(new AnimationClip("attack", 1f));
        animator.Clips.Add(new AnimationClip("idle", 2f));
        // Repeats the first clip's name with another length, so the length of 1 and the events on
        // Clips[0] show that the first match wins.
        animator.Clips.Add(new AnimationClip("attack", 5f));
        return (animator, body.AddComponent<Listener>());
    }

    [Fact]
    public void Events_set_at_frames_call_their_handlers_with_their_arguments_in_time_order() => Scenario.Run(player =>
    {
        var (animator, listener) = Made();
        animator.AddClipEvent("attack", "Count", 15, 7);
        animator.AddClipEvent("attack", "Say", 6, "go");
        animator.AddClipEvent("attack", "Hit", 0);
        // No component has a method of this name, and the expected lists show that such an event
        // adds nothing and stops no later one.
        animator.AddClipEvent("attack", "Nobody", 9);
        player.Frames();

        Assert.Equal(1f, animator.GetCilpLengthByName("attack"));
        // Events are sorted by time, not by the order of adding: frames 0, 6, 9, 15 put "Say" at
        // index 1. Frame 6 gives 0.2 seconds, so a clip counts 30 frames a second.
        Assert.Equal(0.2f, animator.Clips[0].Events[1].Time);
        Assert.True(animator.Play("attack"));
        // No time has passed since Play, so an event at frame 0 has to fire within Play itself.
        Assert.Equal(["hit"], listener.Heard);
        player.Seconds(0.3);
        Assert.Equal(["hit", "say go"], listener.Heard);
        player.Seconds(1);
        Assert.Equal(["hit", "say go", "count 7"], listener.Heard);
        Assert.Null(animator.Playing);
    });

    [Fact]
    public void The_animation_event_relay_hears_the_text_of_a_clip_event_named_after_it() => Scenario.Run(player =>
    {
        var (animator, _) = Made();
        var heard = new List<string>();
        animator.SceneObject.AddComponent<AnimationEventMonoAdpater>().SetCallBack(heard.Add);
        animator.AddClipEvent("attack", "CallBack", 3, "hit");
        player.Frames();

        animator.Play("attack");
        player.Seconds(0.2);

        Assert.Equal(["hit"], heard);
    });

    [Fact]
    public void Removing_a_handler_keeps_the_other_events_in_order_and_clearing_empties_the_clip() => Scenario.Run(_ =>
    {
        var (animator, _) = Made();
        // All four share one frame, so the order left after the removal is the order of adding.
        foreach (var name in new[] { "Hit", "Say", "Hit", "Count" }) animator.AddClipEvent("idle", name, 1);

        animator.RemoveClipEvent("idle", "Hit");
        Assert.Equal(["Say", "Count"], animator.Clips[1].Events.Select(e => e.FunctionName));
        Assert.Empty(animator.Clips[0].Events);

        animator.ClearClipEvents("idle");
        Assert.Empty(animator.Clips[1].Events);
    });

    [Fact]
    public void A_clip_name_the_controller_lacks_is_logged_and_changes_nothing() => Scenario.Run(player =>
    {
        var (animator, _) = Made();

        Assert.Equal(0f, animator.GetCilpLengthByName("run"));
        animator.AddClipEvent("run", "Hit", 3);
        animator.RemoveClipEvent("run", "Hit");
        Assert.False(animator.Play("run"));

        Assert.All(animator.Clips, clip => Assert.Empty(clip.Events));
        Assert.Contains("当前状态机中无该动画:run", player.LogText.ToString());
    });
}
