using Talvoran.Platform.Input;
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

/// <summary>
/// The scripted player's hands: it points at widgets by name and acts through the same input as a person, so a
/// widget that is hidden, covered or outside the root cannot be touched.
/// </summary>
public sealed partial class Player
{
    private Vector2 pointer;

    /// <summary>The widget at a path of names from the root ("Main/startBtn", "popups/…"), or the first of that name.</summary>
    public Widget Widget(string path) => UiRoot.Instance.Find(path) ?? FindNamed(UiRoot.Instance, path, true)
        ?? FindNamed(UiRoot.Instance, path, false) ?? throw new InvalidOperationException($"There is no widget '{path}' on the interface.");

    public T Widget<T>(string path) where T : Widget => Widget(path) as T
        ?? throw new InvalidOperationException($"'{path}' is a {Widget(path).GetType().Name}, not a {typeof(T).Name}.");

    public void Tap(string path) => Tap(Widget(path));

    /// <summary>Presses and releases on the middle of the widget.</summary>
    public void Tap(Widget target) => TapAt(Reach(target));

    /// <summary>Taps a point of root coordinates, whatever lies there.</summary>
    public void TapAt(Vector2 at)
    {
        MoveTo(at);
        Send(new InputEvent(InputKind.PointerDown, Pixel(at), 1));
        Frames();
        Send(new InputEvent(InputKind.PointerUp, Pixel(at), 1));
        Frames();
    }

    public void Hover(string path) => Hover(Widget(path));

    /// <summary>Moves the pointer over the widget with no button held.</summary>
    public void Hover(Widget target)
    {
        MoveTo(Reach(target));
        Frames();
    }

    public void Drag(string from, string to) => Drag(Widget(from), Reach(Widget(to)));

    /// <summary>Presses on the widget, moves in steps to a point of root coordinates, and lets go there.</summary>
    public void Drag(Widget from, Vector2 to, int steps = 8, bool release = true)
    {
        var start = Reach(from);
        MoveTo(start);
        Send(new InputEvent(InputKind.PointerDown, Pixel(start), 1));
        Frames();
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(start, to, i / (float)steps));
            Frames();
        }
        if (!release) return;
        Send(new InputEvent(InputKind.PointerUp, Pixel(to), 1));
        Frames();
    }

    /// <summary>Lets go of whatever is held, at the pointer.</summary>
    public void Release()
    {
        Send(new InputEvent(InputKind.PointerUp, Pixel(pointer), 1));
        Frames();
    }

    /// <summary>The window loses the pointer, as when the button is let go outside it or another window takes focus.</summary>
    public void LoseFocus()
    {
        Send(new InputEvent(InputKind.FocusLost));
        Frames();
    }

    /// <summary>The pointer leaves the window, with whatever it held.</summary>
    public void LeaveWindow()
    {
        Send(new InputEvent(InputKind.PointerLeave, Pixel(pointer)));
        Frames();
    }

    public void Wheel(string path, float notches) => Wheel(Widget(path), notches);

    /// <summary>Turns the wheel over the widget; positive notches scroll towards the top.</summary>
    public void Wheel(Widget target, float notches)
    {
        MoveTo(Reach(target));
        Send(new InputEvent(InputKind.Wheel, Pixel(pointer), Wheel: notches));
        Frames();
    }

    public void Type(string path, string text) => Type(Widget(path), text);

    /// <summary>Taps the field and types the text into it.</summary>
    public void Type(Widget field, string text)
    {
        Tap(field);
        Send(new InputEvent(InputKind.Text, Text: text));
        Frames();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Send(new InputEvent(InputKind.KeyDown, Key: key, Modifiers: modifiers));
        Send(new InputEvent(InputKind.KeyUp, Key: key, Modifiers: modifiers));
        Frames();
    }

    /// <summary>The middle of a widget that a touch there would reach; fails when something else would take it.</summary>
    public Vector2 Reach(Widget target)
    {
        if (!target.OnStage) throw new InvalidOperationException($"{target} is not on the stage.");
        var area = target.RootRect;
        var middle = area.Center;
        if (!new Rect(0, 0, Screen.RootWidth, Screen.RootHeight).Contains(middle))
            throw new InvalidOperationException($"{target} lies outside the root, at {middle}.");
        var hit = UiRoot.Instance.WidgetAt(middle);
        if (hit == null || !hit.IsInside(target))
            throw new InvalidOperationException($"{target} cannot be touched at {middle}: {(hit == null ? "nothing takes the touch" : $"{hit} covers it")}.");
        return middle;
    }

    private void MoveTo(Vector2 at)
    {
        pointer = at;
        Send(new InputEvent(InputKind.PointerMove, Pixel(at)));
    }

    private static Vector2 Pixel(Vector2 root) => Screen.ToPixel(root);

    private static void Send(InputEvent input) => InputQueue.Push(input);

    // The topmost widget of that name, preferring those on the stage.
    private static Widget? FindNamed(Widget from, string name, bool onStage)
    {
        if (from.Name == name && (from.OnStage || !onStage)) return from;
        if (from is not Panel panel) return null;
        for (var i = panel.ChildCount - 1; i >= 0; i--)
            if (FindNamed(panel.GetChildAt(i), name, onStage) is { } found) return found;
        return null;
    }
}
