using System.Reflection;

namespace Talvoran.Platform.Animation;

/// <summary>
/// Plays one clip of its object at a time under the scaled frame time and calls the clip's events as their times pass,
/// on every running component of the object that has a handler of the event's name.
/// </summary>
public sealed class AnimationController : SceneComponent
{
    private float played;

    public List<AnimationClip> Clips { get; } = [];

    public AnimationClip? Playing { get; private set; }

    /// <summary>Seconds into <see cref="Playing"/>.</summary>
    public float Time => played;

    /// <summary>Starts the first clip of that name from its beginning; false, and nothing changes, when there is none.</summary>
    public bool Play(string clipName)
    {
        if (Clips.Find(clip => clip.Name == clipName) is not { } clip) return false;
        Playing = clip;
        played = 0;
        Call(clip, float.NegativeInfinity, 0);
        return true;
    }

    public void Stop() => Playing = null;

    protected internal override void Tick()
    {
        if (Playing is not { } clip) return;
        var from = played;
        played = MathF.Min(played + FrameClock.DeltaTime, clip.Length);
        Call(clip, from, played);
        if (played >= clip.Length && Playing == clip) Playing = null;
    }

    // The events after `from` up to and including `to`, earliest first; a handler may stop or restart the play.
    private void Call(AnimationClip clip, float from, float to)
    {
        foreach (var due in clip.Events.Where(e => e.Time > from && e.Time <= to).OrderBy(e => e.Time).ToList())
        {
            foreach (var component in SceneObject.Components.ToArray())
                if (component.IsRunning) GameLoop.Guard(component, target => Deliver(target, due));
            if (Playing != clip || played != to) return;
        }
    }

    private static void Deliver(SceneComponent target, ClipEvent due)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var type = target.GetType();
        if (type.GetMethod(due.FunctionName, Flags, [typeof(string)]) is { } withText)
            withText.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [due.StringParameter], null);
        else if (type.GetMethod(due.FunctionName, Flags, [typeof(int)]) is { } withNumber)
            withNumber.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [due.IntParameter], null);
        else
            type.GetMethod(due.FunctionName, Flags, Type.EmptyTypes)?.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
