namespace Talvoran.Game.Framework.Components;

/// <summary>Relays overlaps of its scene object, with the other object.</summary>
public sealed class TriggerMonoAdapter : PhaseMonoAdapter<TriggerMonoAdapter, SceneObject>
{
    protected override void OnOverlap(ContactPhase phase, SceneObject other) => Relay(phase, other);
}
