namespace Talvoran.Platform.Input;

/// <summary>The modifier keys held down with a key.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}
