using SDL;

namespace Talvoran.Desktop.Window;

/// <summary>The desktop's keys as the game knows them; the rest it does not listen to.</summary>
internal static class KeyMap
{
    public static Key ToKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        _ => Key.None,
    };

    /// <summary>The command key of a Mac does what Control does elsewhere.</summary>
    public static KeyModifiers ToModifiers(SDL_Keymod mod) =>
        (Any(mod, SDL_Keymod.SDL_KMOD_SHIFT) ? KeyModifiers.Shift : KeyModifiers.None)
        | (Any(mod, SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI) ? KeyModifiers.Control : KeyModifiers.None)
        | (Any(mod, SDL_Keymod.SDL_KMOD_ALT) ? KeyModifiers.Alt : KeyModifiers.None);

    /// <summary>The game counts the left button as 0, the right as 1 and the middle as 2.</summary>
    public static int ToButton(byte sdlButton) => sdlButton switch
    {
        1 => 0,
        3 => 1,
        2 => 2,
        _ => sdlButton - 1,
    };

    // Each of these stands for a left and a right key; either one counts.
    private static bool Any(SDL_Keymod mod, SDL_Keymod keys) => (mod & keys) != 0;
}
