using static SDL.SDL3;

namespace Talvoran.Desktop.Window;

/// <summary>Hands the game the desktop's clipboard. Needs the window's video subsystem.</summary>
internal static class SystemServices
{
    public static void Connect()
    {
        Host.ReadClipboard = static () => SDL_HasClipboardText() ? SDL_GetClipboardText() ?? "" : "";
        Host.WriteClipboard = static text => SDL_SetClipboardText(text);
    }
}
