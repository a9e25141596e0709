using SDL;
using static SDL.SDL3;

namespace Talvoran.Desktop.Window;

internal sealed unsafe partial class GameWindow
{
    private Rect? typingArea;

    // Text input stays off while nothing takes text, so that keys are keys and no input method pops up.
    private void FollowTextInput()
    {
        var wanted = Host.TextInputArea;
        if (wanted == typingArea) return;
        typingArea = wanted;
        if (wanted is not { } area)
        {
            StopTextInput();
            return;
        }

        var topLeft = Screen.ToPixel(area.Position) / density;
        var size = area.Size * Screen.Scale / density;
        var rect = new SDL_Rect { x = (int)topLeft.X, y = (int)topLeft.Y, w = Math.Max(1, (int)size.X), h = Math.Max(1, (int)size.Y) };
        SDL_SetTextInputArea(window, &rect, 0);
        if (!SDL_TextInputActive(window)) SDL_StartTextInput(window);
    }

    private void StopTextInput()
    {
        if (SDL_TextInputActive(window)) SDL_StopTextInput(window);
    }
}
