namespace Talvoran.Game.Framework.Components;

/// <summary>
/// Relays the three phases of a touch between its scene object and another, one callback a phase; the overlap and
/// contact adapters differ only in what they hand on.
/// </summary>
public abstract class PhaseMonoAdapter<TSelf, TArg> : SceneComponent where TSelf : PhaseMonoAdapter<TSelf, TArg>
{
    private Action<TArg>? enter, stay, exit;

    public TSelf SetEnter(Action<TArg>? callback) => Set(ref enter, callback);
    public TSelf SetStay(Action<TArg>? callback) => Set(ref stay, callback);
    public TSelf SetExit(Action<TArg>? callback) => Set(ref exit, callback);

    protected void Relay(ContactPhase phase, TArg argument) =>
        (phase switch { ContactPhase.Enter => enter, ContactPhase.Stay => stay, _ => exit })?.Invoke(argument);

    // A copy made from a template must not call back into the template's owner.
    protected override void OnCopied() => enter = stay = exit = null;

    private TSelf Set(ref Action<TArg>? slot, Action<TArg>? callback)
    {
        slot = callback;
        return (TSelf)this;
    }
}
