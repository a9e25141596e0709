/*
 * Hands each fixed step to the callback last set, does nothing while there is none, and forgets it
 * on a copy.
 */
namespace Talvoran.Game.Framework.Components;

/// <summary>Relays each fixed step.</summary>
public sealed class FixedUpdateMonoAdapter : SceneComponent
{
    private Action? tick;

    public FixedUpdateMonoAdapter SetFixedTick(Action? callback)
    {
        tick = callback;
        return this;
    }

    protected override void FixedTick() => tick?.Invoke();

    protected override void OnCopied() => tick = null;
}
