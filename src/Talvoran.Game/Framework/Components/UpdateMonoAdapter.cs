namespace Talvoran.Game.Framework.Components;

/// <summary>Relays each frame while its scene object is active.</summary>
public sealed class UpdateMonoAdapter : SceneComponent
{
    private Action? tick;

    public UpdateMonoAdapter SetTick(Action? callback)
    {
        tick = callback;
        return this;
    }

    protected override void Tick() => tick?.Invoke();

    protected override void OnCopied() => tick = null;
}
