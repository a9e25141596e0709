namespace Talvoran.Game.Framework.Components;

/// <summary>What the pointer did, and where, in root coordinates.</summary>
public readonly record struct PointerEventData(PointerPhase Phase, Vector2 Position);
