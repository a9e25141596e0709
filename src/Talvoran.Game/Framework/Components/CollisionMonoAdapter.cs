namespace Talvoran.Game.Framework.Components;

/// <summary>Relays contacts of its scene object, with the contact record.</summary>
public sealed class CollisionMonoAdapter : PhaseMonoAdapter<CollisionMonoAdapter, Contact>
{
    protected override void OnContact(ContactPhase phase, Contact contact) => Relay(phase, contact);
}
