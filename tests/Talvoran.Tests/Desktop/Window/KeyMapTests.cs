/*
 * KeyMap translates SDL's modifier flags and mouse button numbers into the game's own.
 */
using SDL;
using Talvoran.Desktop.Window;
using Talvoran.Platform.Input;

namespace Talvoran.Tests.Desktop.Window;

public class KeyMapTests
{
    /// <summary>
    /// The GUI key counts as Control, and flags held together are translated together. Num Lock and
    /// Caps Lock are dropped, or a lock left on would alter each shortcut.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keymod.SDL_KMOD_LSHIFT, KeyModifiers.Shift)]
    [InlineData(SDL_Keymod.SDL_KMOD_RSHIFT, KeyModifiers.Shift)]
    [InlineData(SDL_Keymod.SDL_KMOD_RCTRL, KeyModifiers.Control)]
    [InlineData(SDL_Keymod.SDL_KMOD_LGUI, KeyModifiers.Control)]
    [InlineData(SDL_Keymod.SDL_KMOD_LALT | SDL_Keymod.SDL_KMOD_LCTRL, KeyModifiers.Alt | KeyModifiers.Control)]
    [InlineData(SDL_Keymod.SDL_KMOD_NUM | SDL_Keymod.SDL_KMOD_CAPS, KeyModifiers.None)]
    public void Either_key_of_a_pair_counts_and_locks_do_not(SDL_Keymod held, KeyModifiers expected) =>
        Assert.Equal(expected, KeyMap.ToModifiers(held));

    /// <summary>
    /// SDL counts left, middle, right from 1, so the right and middle buttons change order as well
    /// as number.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(2, 2)]
    public void The_left_button_is_0_the_right_1_and_the_middle_2(byte sdlButton, int button) =>
        Assert.Equal(button, KeyMap.ToButton(sdlButton));
}
