namespace Talvoran.Platform.Input;

/// <summary>What an input event reports.</summary>
public enum InputKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,

    /// <summary>Committed text, from the keyboard or an input method.</summary>
    Text,

    /// <summary>Text an input method is still composing; empty when the composition ends.</summary>
    Composition,

    /// <summary>The window lost the keyboard and the mouse: whatever is held is let go.</summary>
    FocusLost,

    /// <summary>The pointer left the window.</summary>
    PointerLeave,
}
