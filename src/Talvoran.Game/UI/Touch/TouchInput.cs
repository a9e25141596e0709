namespace Talvoran.Game.UI.Touch;

/// <summary>One finger down on the target: which one, and where in root coordinates.</summary>
public readonly record struct TouchInput(int TouchId, Vector2 Position);
