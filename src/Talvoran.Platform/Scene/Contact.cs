namespace Talvoran.Platform.Scene;

/// <summary>What a scene object touched, and where.</summary>
public readonly record struct Contact(SceneObject Other, Vector3 Point);
