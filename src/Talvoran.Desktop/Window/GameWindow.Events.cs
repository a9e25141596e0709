/*
 * Turns SDL's events into window state and game input. Run calls PumpEvents at the top of each
 * pass, before it checks for closing and steps the logic, so the frames of that pass see input
 * that has just arrived. Handle either sets flags that Run and the draw callback read later, or
 * pushes an InputEvent onto InputQueue. Positions are scaled by density, which FollowSize keeps
 * current.
 */
using SDL;
using static SDL.SDL3;

namespace Talvoran.Desktop.Window;

internal sealed unsafe partial class GameWindow
{
    // Where the pointer was last reported, for the events that come without a position of their own.
    private Vector2 pointer;

    private void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e)) Handle(ref e);
    }

    private void Handle(ref SDL_Event e)
    {
        switch (e.Type)
        {
            // Only a flag: the rest of the queue is still handled, then Run returns before
            // stepping another frame.
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closeRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                // Updates density first, so pointer events later in the same drain are scaled for
                // the new size.
                FollowSize();
                exposed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                exposed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                // Run then passes no draw callback, while the logic frames go on.
                minimized = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                minimized = false;
                exposed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Push(InputKind.FocusLost);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Push(InputKind.PointerLeave);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputQueue.Push(new InputEvent(InputKind.PointerMove, Pointer(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                InputQueue.Push(new InputEvent(
                    e.button.down ? InputKind.PointerDown : InputKind.PointerUp,
                    Pointer(e.button.x, e.button.y),
                    Button: KeyMap.ToButton(e.button.button)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A flipped wheel reports its values negated: -1 becomes 1 here, so positive means
                // away from the player in both settings.
                var away = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                InputQueue.Push(new InputEvent(InputKind.Wheel, Pixel(e.wheel.mouse_x, e.wheel.mouse_y), Wheel: away));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                // A key that KeyMap does not know is still pushed, as Key.None.
                InputQueue.Push(new InputEvent(
                    e.key.down ? InputKind.KeyDown : InputKind.KeyUp,
                    pointer,
                    Key: KeyMap.ToKey(e.key.key),
                    Modifiers: KeyMap.ToModifiers(e.key.mod)));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputQueue.Push(new InputEvent(InputKind.Text, pointer, Text: Utf8(e.text.text)));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                // SDL gives -1 when the caret is not set; that becomes 0.
                InputQueue.Push(new InputEvent(
                    InputKind.Composition, pointer, Text: Utf8(e.edit.text), Caret: Math.Max(0, e.edit.start)));
                break;
        }
    }

    private void Push(InputKind kind) => InputQueue.Push(new InputEvent(kind, pointer));

    // SDL reports the pointer in window units; the game works in the pixels it draws.
    private Vector2 Pointer(float x, float y) => pointer = new Vector2(x, y) * density;

    /// <summary>
    /// Scales like Pointer but leaves the remembered position alone: at density 2, (100, 40)
    /// becomes (200, 80).
    /// </summary>
    private Vector2 Pixel(float x, float y) => new Vector2(x, y) * density;

    private static string Utf8(byte* text) => PtrToStringUTF8(text) ?? "";
}
