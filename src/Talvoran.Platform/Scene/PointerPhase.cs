namespace Talvoran.Platform.Scene;

/// <summary>What the pointer did to a scene object.</summary>
public enum PointerPhase
{
    Click,
    Down,
    Up,
    Enter,
    Exit,
    DragBegin,
    Drag,
    DragEnd,
}
