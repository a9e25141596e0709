namespace Talvoran.Platform.Input;

/// <summary>The keys the game listens to; the host maps everything else to <see cref="None"/>.</summary>
public enum Key
{
    None,
    Enter,
    Escape,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    V,
    X,
    Space,
}
