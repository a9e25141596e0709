namespace Talvoran.Game.Framework.Components;

/// <summary>Relays overlaps of its scene object, with the other object.</summary>
public sealed class TriggerMonoAdapter : SceneComponent
{
    private Action<SceneObject>? enter, stay, exit;

    public TriggerMonoAdapter SetEnter(Action<SceneObject>? callback) => Set(ref enter, callback);
    public TriggerMonoAdapter SetStay(Action<SceneObject>? callback) => Set(ref stay, callback);
    public TriggerMonoAdapter SetExit(Action<SceneObject>? callback) => Set(ref exit, callback);

    protected override void OnOverlap(ContactPhase phase, SceneObject other) =>
        (phase switch { ContactPhase.Enter => enter, ContactPhase.Stay => stay, _ => exit })?.Invoke(other);

    protected override void OnCopied() => enter = stay = exit = null;

    private TriggerMonoAdapter Set(ref Action<SceneObject>? slot, Action<SceneObject>? callback)
    {
        slot = callback;
        return this;
    }
}
