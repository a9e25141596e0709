namespace Talvoran.Game.Framework.Components;

/// <summary>Relays contacts of its scene object, with the contact record.</summary>
public sealed class CollisionMonoAdapter : SceneComponent
{
    private Action<Contact>? enter, stay, exit;

    public CollisionMonoAdapter SetEnter(Action<Contact>? callback) => Set(ref enter, callback);
    public CollisionMonoAdapter SetStay(Action<Contact>? callback) => Set(ref stay, callback);
    public CollisionMonoAdapter SetExit(Action<Contact>? callback) => Set(ref exit, callback);

    protected override void OnContact(ContactPhase phase, Contact contact) =>
        (phase switch { ContactPhase.Enter => enter, ContactPhase.Stay => stay, _ => exit })?.Invoke(contact);

    protected override void OnCopied() => enter = stay = exit = null;

    private CollisionMonoAdapter Set(ref Action<Contact>? slot, Action<Contact>? callback)
    {
        slot = callback;
        return this;
    }
}
