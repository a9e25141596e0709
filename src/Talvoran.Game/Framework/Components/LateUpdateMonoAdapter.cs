namespace Talvoran.Game.Framework.Components;

/// <summary>Relays each frame after every per-frame hook of the frame.</summary>
public sealed class LateUpdateMonoAdapter : SceneComponent
{
    private Action? tick;

    public LateUpdateMonoAdapter SetLateTick(Action? callback)
    {
        tick = callback;
        return this;
    }

    protected override void LateTick() => tick?.Invoke();

    protected override void OnCopied() => tick = null;
}
