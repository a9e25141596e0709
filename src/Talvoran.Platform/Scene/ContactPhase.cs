namespace Talvoran.Platform.Scene;

/// <summary>The stage of an overlap or a contact between two scene objects.</summary>
public enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
