namespace Talvoran.Game.Framework.Components;

/// <summary>Relays the animation events of its scene object that call "CallBack" with a text.</summary>
public sealed class AnimationEventMonoAdpater : SceneComponent
{
    private Action<string>? callBack;

    public AnimationEventMonoAdpater SetCallBack(Action<string>? callback)
    {
        callBack = callback;
        return this;
    }

    // Reached by name, through the scene object's messages.
    private void CallBack(string parameter) => callBack?.Invoke(parameter);

    protected override void OnCopied() => callBack = null;
}
