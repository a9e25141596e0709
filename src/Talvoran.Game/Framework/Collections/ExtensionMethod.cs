using Talvoran.Platform.Animation;

namespace Talvoran.Game.Framework.Collections;

/// <summary>Conveniences on scene objects, which are their own transforms, and on the clips of an animation controller.</summary>
public static class ExtensionMethod
{
    /// <summary>The object's component of the kind, added first when it has none.</summary>
    public static T AddMissComponent<T>(this SceneObject sceneObject) where T : SceneComponent, new() =>
        sceneObject.GetComponent<T>() ?? sceneObject.AddComponent<T>();

    /// <summary>
    /// The component of the kind on the descendant at <paramref name="path"/>, or on the object itself for no path.
    /// </summary>
    public static T? FindCommpent<T>(this SceneObject transform, string? path) where T : class =>
        Found(transform, path)?.GetComponent<T>();

    /// <summary>The same, with the component kind given by its class name.</summary>
    public static SceneComponent? FindCommpent(this SceneObject transform, string? path, string type) =>
        Found(transform, path)?.Components.FirstOrDefault(component => component.GetType().Name == type);

    public static void RentrnToZero(this SceneObject transform)
    {
        transform.LocalRotation = Vector3.Zero;
        transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>A clip's events are set at frames of a 30-frame second.</summary>
    public const float ClipFrameRate = 30;

    /// <summary>Seconds; 0 when the controller has no clip of the name.</summary>
    public static float GetCilpLengthByName(this AnimationController animator, string clipName) =>
        Clip(animator, clipName)?.Length ?? 0;

    public static void AddClipEvent(this AnimationController animator, string clipName, ClipEvent clipEvent) =>
        Clip(animator, clipName)?.Events.Add(clipEvent);

    public static void AddClipEvent(this AnimationController animator, string clipName, string functinName, float frame, string? str)
    {
        var clipEvent = new ClipEvent { FunctionName = functinName, Time = frame / ClipFrameRate };
        if (str != null) clipEvent.StringParameter = str;
        animator.AddClipEvent(clipName, clipEvent);
    }

    public static void AddClipEvent(this AnimationController animator, string clipName, string functinName, float frame, int? arg = null)
    {
        var clipEvent = new ClipEvent { FunctionName = functinName, Time = frame / ClipFrameRate };
        if (arg is { } number) clipEvent.IntParameter = number;
        animator.AddClipEvent(clipName, clipEvent);
    }

    public static void ClearClipEvents(this AnimationController animator, string clipName) =>
        Clip(animator, clipName)?.Events.Clear();

    public static void RemoveClipEvent(this AnimationController animator, string clipName, string funcName) =>
        Clip(animator, clipName)?.Events.RemoveAll(clipEvent => clipEvent.FunctionName == funcName);

    private static AnimationClip? Clip(AnimationController animator, string clipName)
    {
        var clip = animator.Clips.Find(clip => clip.Name == clipName);
        if (clip == null) Log.Error("当前状态机中无该动画:" + clipName);
        return clip;
    }

    private static SceneObject? Found(SceneObject transform, string? path) =>
        string.IsNullOrEmpty(path) ? transform : transform.Find(path);
}
