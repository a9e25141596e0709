namespace Talvoran.Platform.Input;

/// <summary>One thing the player did, as the host reports it. Positions are in window pixels.</summary>
public readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Position = default,
    int Button = 0,
    float Wheel = 0,
    Key Key = Key.None,
    KeyModifiers Modifiers = KeyModifiers.None,
    string Text = "",
    int Caret = 0);
