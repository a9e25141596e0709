namespace Talvoran.Platform.Widgets;

public sealed partial class UiRoot
{
    /// <summary>Root units the pointer must travel before a press becomes a drag or a scroll.</summary>
    public const float DragThreshold = 16;

    private Widget? pressed;
    private Vector2 pressPoint;
    private Vector2 lastPoint;
    private bool moved;
    private Widget? dragging;
    private Vector2 dragOffset;
    private ScrollPane? scrolling;
    private Widget? hovered;

    // Where the pointer rolled onto a widget that left the stage at that, as loot does when it is collected by a roll
    // over it: the touch that brought the pointer there was that widget's, so a press there reaches nothing beneath.
    private Vector2? spentAt;

    /// <summary>Every press anywhere on the root, before any widget hears of it.</summary>
    public UiEvent<PointerEvent> Pressed { get; } = new();

    /// <summary>Stops every touch from reaching the widgets, as while a lock is up.</summary>
    public bool TouchLocked { get; set; }

    /// <summary>The widget that takes typed text.</summary>
    public Widget? Focus { get; private set; }

    public Widget? Dragging => dragging;

    public void SetFocus(Widget? widget)
    {
        if (Focus == widget) return;
        var old = Focus as TextInput;
        Focus = widget;
        old?.OnFocusChanged();
        (widget as TextInput)?.OnFocusChanged();
        if (widget == null) Host.TextInputArea = null;
        Invalidate();
    }

    /// <summary>Moves the focus to the next (or previous) editable field that is on the stage.</summary>
    public void FocusNext(Widget from, bool backwards = false)
    {
        var fields = new List<TextInput>();
        Collect(this, fields);
        if (fields.Count == 0) return;
        var at = fields.IndexOf(from as TextInput ?? fields[0]);
        SetFocus(fields[((at + (backwards ? -1 : 1)) % fields.Count + fields.Count) % fields.Count]);

        static void Collect(Panel panel, List<TextInput> found)
        {
            foreach (var child in panel.Children)
            {
                if (!child.OnStage) continue;
                if (child is TextInput { Editable: true } input) found.Add(input);
                else if (child is Panel inner) Collect(inner, found);
            }
        }
    }

    internal void StopDrag(Widget widget)
    {
        if (dragging == widget) EndDrag(lastPoint, cancelled: true);
    }

    private void OnInput(InputEvent input)
    {
        var point = Screen.ToRoot(input.Position);
        switch (input.Kind)
        {
            case InputKind.PointerDown: Press(point, input.Button); break;
            case InputKind.PointerMove: Move(point); break;
            case InputKind.PointerUp: Release(point); break;
            case InputKind.Wheel: Turn(lastPoint = point, input.Wheel); break;
            case InputKind.FocusLost or InputKind.PointerLeave: Cancel(); break;
            default: (Focus as TextInput)?.OnInput(input); break;
        }
    }

    private void Press(Vector2 point, int button)
    {
        if (pressed != null) Release(point);
        lastPoint = pressPoint = point;
        moved = false;
        var hit = TouchLocked || spentAt == point ? null : HitTest(point);
        spentAt = null;
        // A hook heard by every press must not take this press away from the widget under it when it fails.
        GameLoop.Guard(new PointerEvent(hit ?? this, point, button) { Sender = this }, Pressed.Call);
        CloseOutside(hit);
        if (Focus != null && (hit == null || !hit.IsInside(Focus))) SetFocus(null);
        if (hit == null) return;
        pressed = hit;

        // A touch on content that still glides stops it, and is no click.
        for (Widget? at = hit; at != null; at = at.Parent)
            if (at is Panel { ScrollPane: { IsMoving: true } gliding })
            {
                gliding.Halt();
                moved = true;
            }
        for (Widget? at = hit; at != null; at = at.Parent) SetPressed(at, true);
        Dispatch(hit, point, static widget => widget.TouchBegin, button);
    }

    private void Move(Vector2 point)
    {
        var seconds = FrameClock.UnscaledDeltaTime;
        lastPoint = point;
        spentAt = null;
        Hover(TouchLocked ? null : HitTest(point), point);
        if (pressed == null) return;

        if (dragging != null)
        {
            Track(dragging, point);
            dragging.DragMove.Call(At(dragging, point));
            return;
        }
        if (scrolling != null)
        {
            scrolling.Drag(point, seconds);
            return;
        }
        Dispatch(pressed, point, static widget => widget.TouchMove);
        if (moved || Vector2.Distance(point, pressPoint) < DragThreshold) return;

        for (Widget? at = pressed; at != null; at = at.Parent)
        {
            if (at.Draggable)
            {
                // The press is spent first: a start that fails is not tried again at every move, nor taken as a click.
                moved = true;
                at.DragStart.Call(At(at, point));
                dragging = at;
                dragOffset = at.RootPosition - pressPoint;
                Track(at, point);
                at.DragMove.Call(At(at, point));
                return;
            }
            if (at is Panel { ScrollPane: { TakesPointer: true } pane } && CanScroll(pane, point - pressPoint))
            {
                moved = true;
                scrolling = pane;
                pane.BeginDrag(pressPoint);
                pane.Drag(point, seconds);
                return;
            }
        }
    }

    private void Release(Vector2 point)
    {
        lastPoint = point;
        var target = pressed;
        if (target == null) return;
        ClearPress();
        if (dragging != null)
        {
            EndDrag(point);
            return;
        }
        if (scrolling != null)
        {
            scrolling.EndDrag();
            scrolling = null;
        }
        Dispatch(target, point, static widget => widget.TouchEnd);
        if (moved || !target.OnStage) return;
        if (HitTest(point) is { } under && (under.IsInside(target) || target.IsInside(under))) Clicked(target, point);
    }

    // The window lost the pointer: whatever was held is let go, and nothing counts as a click.
    private void Cancel()
    {
        var target = pressed;
        ClearPress();
        if (dragging != null) EndDrag(lastPoint, cancelled: true);
        scrolling?.EndDrag();
        scrolling = null;
        spentAt = null;
        if (target != null) Dispatch(target, lastPoint, static widget => widget.TouchEnd);
        Hover(null, lastPoint);
    }

    private void Turn(Vector2 point, float notches)
    {
        var hit = TouchLocked ? null : HitTest(point);
        if (hit == null) return;
        if (Dispatch(hit, point, static widget => widget.Wheel, 0, notches).Stopped) return;
        for (Widget? at = hit; at != null; at = at.Parent)
            if (at is Panel { ScrollPane: { TakesPointer: true } pane } && pane.Max != Vector2.Zero)
            {
                pane.OnWheel(notches);
                return;
            }
    }

    // The click bubbles to every ancestor, but only the innermost button that is not a decoration is clicked: a button
    // inside a framed window's frame button is one click, heard once, and does not toggle the frame.
    private void Clicked(Widget target, Vector2 point)
    {
        var click = new PointerEvent(target, point);
        var clicked = false;
        for (Widget? at = target; at != null && !click.Stopped; at = at.Parent)
        {
            click.Sender = at;
            if (!clicked && at is Button { Touchable: true, Decoration: false } button)
            {
                button.Clicked();
                clicked = true;
            }
            at.Click.Call(click);
        }
    }

    private void EndDrag(Vector2 point, bool cancelled = false)
    {
        var widget = dragging!;
        dragging = null;
        widget.DragEnd.Call(new PointerEvent(widget, point) { Sender = widget, Cancelled = cancelled });
    }

    private void Track(Widget widget, Vector2 point)
    {
        var place = point + dragOffset;
        if (widget.DragBounds is { } bounds)
        {
            var size = widget.RootRect.Size;
            place = Vector2.Clamp(place, bounds.Position, Vector2.Max(bounds.Position, bounds.Position + bounds.Size - size));
        }
        widget.SetRootPosition(place);
    }

    private void Hover(Widget? hit, Vector2 point)
    {
        if (hit == hovered) return;
        var old = new List<Widget>();
        for (var at = hovered; at != null; at = at.Parent) old.Add(at);
        var now = new List<Widget>();
        for (var at = hit; at != null; at = at.Parent) now.Add(at);
        hovered = hit;
        foreach (var gone in old.Where(widget => !now.Contains(widget)))
        {
            gone.IsHovered = false;
            gone.OnPressedChanged();
            gone.RollOut.Call(new PointerEvent(gone, point) { Sender = gone });
        }
        foreach (var come in now.Where(widget => !old.Contains(widget)))
        {
            come.IsHovered = true;
            come.OnPressedChanged();
            come.RollOver.Call(new PointerEvent(come, point) { Sender = come });
        }
        if (hit is { OnStage: false }) spentAt = point;
    }

    private void ClearPress()
    {
        for (var at = pressed; at != null; at = at.Parent) SetPressed(at, false);
        pressed = null;
    }

    private static void SetPressed(Widget widget, bool value)
    {
        if (widget.IsPressed == value) return;
        widget.IsPressed = value;
        widget.OnPressedChanged();
    }

    private static bool CanScroll(ScrollPane pane, Vector2 travel) =>
        pane.Axis == ScrollAxis.Both
        || pane.Axis == ScrollAxis.Vertical && MathF.Abs(travel.Y) >= MathF.Abs(travel.X)
        || pane.Axis == ScrollAxis.Horizontal && MathF.Abs(travel.X) >= MathF.Abs(travel.Y);

    /// <summary>An event for one widget alone, such as the one being dragged.</summary>
    private static PointerEvent At(Widget target, Vector2 point) => new(target, point) { Sender = target };

    // Runs the handlers of the target and then of each ancestor, until one stops the event.
    private static PointerEvent Dispatch(Widget target, Vector2 point, Func<Widget, UiEvent<PointerEvent>> kind,
        int button = 0, float wheel = 0)
    {
        var e = new PointerEvent(target, point, button, wheel);
        for (Widget? at = target; at != null && !e.Stopped; at = at.Parent)
        {
            e.Sender = at;
            kind(at).Call(e);
        }
        return e;
    }
}
