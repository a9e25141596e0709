using SkiaSharp;

namespace Talvoran.Platform.Widgets;

/// <summary>
/// Scrolls a panel's children by wheel and by drag, with inertia after a fling and a soft pull back at the ends.
/// </summary>
public sealed class ScrollPane
{
    public const float WheelStep = 120;
    private const float Friction = 3.5f;
    private const float Spring = 14;
    private const float Resistance = 0.45f;

    private static readonly List<ScrollPane> Moving = [];

    private readonly Panel owner;
    private Vector2 position;
    private Vector2 velocity;
    private Vector2? target;
    private Vector2 dragStart;
    private Vector2 dragPointer;
    private Vector2 lastPointer;
    private Vector2? contentSize;

    internal ScrollPane(Panel owner, ScrollAxis axis)
    {
        this.owner = owner;
        Axis = axis;
    }

    public ScrollAxis Axis { get; }

    /// <summary>Raised whenever the position changes.</summary>
    public UiEvent<ScrollPane> Scrolled { get; } = new();

    /// <summary>Raised when a drag, fling or animated scroll has come to rest.</summary>
    public UiEvent<ScrollPane> ScrollEnded { get; } = new();

    public bool IsDragging { get; private set; }

    /// <summary>Drags and the wheel scroll the pane; off when code moves it by itself.</summary>
    public bool TakesPointer { get; set; } = true;

    public bool IsMoving => Moving.Contains(this);

    /// <summary>How far the content is scrolled; between zero and <see cref="Max"/> except while pulled past an end.</summary>
    public Vector2 Position => position;

    /// <summary>The content's size: the box around the children, unless a list sets it.</summary>
    public Vector2 ContentSize
    {
        get => contentSize ?? owner.ContentExtent();
        set
        {
            contentSize = value;
            ContentChanged();
        }
    }

    public Vector2 ViewSize => owner.Size;

    public Vector2 Max => Vector2.Max(Vector2.Zero, ContentSize - ViewSize) * Mask;

    public float PosX
    {
        get => position.X;
        set => SetPosition(position with { X = value }, false);
    }

    public float PosY
    {
        get => position.Y;
        set => SetPosition(position with { Y = value }, false);
    }

    private Vector2 Mask => new(Axis.HasFlag(ScrollAxis.Horizontal) ? 1 : 0, Axis.HasFlag(ScrollAxis.Vertical) ? 1 : 0);

    /// <summary>Moves to a position, at once or gliding there.</summary>
    public void SetPosition(Vector2 wanted, bool animated)
    {
        var clamped = Vector2.Clamp(wanted * Mask, Vector2.Zero, Max);
        velocity = Vector2.Zero;
        if (animated)
        {
            target = clamped;
            StartMoving();
            return;
        }
        target = null;
        Move(clamped);
    }

    /// <summary>Brings a rectangle of content coordinates into view, the least distance needed.</summary>
    public void ScrollToView(Rect area, bool animated = false, bool toTop = false)
    {
        var wanted = position;
        if (toTop || area.Y < position.Y || area.Height > ViewSize.Y) wanted.Y = area.Y;
        else if (area.Bottom > position.Y + ViewSize.Y) wanted.Y = area.Bottom - ViewSize.Y;
        if (toTop || area.X < position.X || area.Width > ViewSize.X) wanted.X = area.X;
        else if (area.Right > position.X + ViewSize.X) wanted.X = area.Right - ViewSize.X;
        SetPosition(wanted, animated);
    }

    internal void ContentChanged()
    {
        if (!IsDragging && !IsMoving) Move(Vector2.Clamp(position, Vector2.Zero, Max));
        Widget.Invalidate();
        owner.Touch();
    }

    /// <summary>Stops a glide where it is, pulled back inside the content.</summary>
    public void Halt()
    {
        if (!IsMoving) return;
        velocity = Vector2.Zero;
        target = null;
        Moving.Remove(this);
        Move(Vector2.Clamp(position, Vector2.Zero, Max));
        ScrollEnded.Call(this);
    }

    internal void OnWheel(float notches)
    {
        var step = Axis.HasFlag(ScrollAxis.Vertical) ? new Vector2(0, -notches * WheelStep) : new Vector2(-notches * WheelStep, 0);
        SetPosition((target ?? position) + step, true);
    }

    internal void BeginDrag(Vector2 pointer)
    {
        IsDragging = true;
        target = null;
        velocity = Vector2.Zero;
        Moving.Remove(this);
        dragStart = position;
        dragPointer = lastPointer = pointer;
    }

    internal void Drag(Vector2 pointer, float seconds)
    {
        var wanted = (dragStart - (pointer - dragPointer)) * Mask;
        var max = Max;
        var clamped = Vector2.Clamp(wanted, Vector2.Zero, max);
        Move(clamped + (wanted - clamped) * Resistance);
        var instant = -(pointer - lastPointer) * Mask / Math.Max(seconds, 1e-3f);
        velocity = Vector2.Lerp(velocity, instant, 0.6f);
        lastPointer = pointer;
    }

    internal void EndDrag()
    {
        if (!IsDragging) return;
        IsDragging = false;
        StartMoving();
    }

    internal static void AdvanceAll(float seconds)
    {
        for (var i = Moving.Count - 1; i >= 0; i--)
        {
            if (i >= Moving.Count) continue;
            var pane = Moving[i];
            try
            {
                pane.Advance(seconds);
            }
            catch (Exception error)
            {
                // A handler that fails on every step would otherwise fail every frame and hold up the other panes.
                Log.Fault(error);
                pane.velocity = Vector2.Zero;
                pane.target = null;
                Moving.Remove(pane);
            }
        }
    }

    internal void DrawBar(SKCanvas canvas, Look look)
    {
        var content = ContentSize;
        var view = ViewSize;
        if (!Axis.HasFlag(ScrollAxis.Vertical) || content.Y <= view.Y + 1) return;
        var length = Math.Max(40, view.Y * view.Y / content.Y);
        var top = (view.Y - length) * Math.Clamp(position.Y / Math.Max(1, Max.Y), 0, 1);
        var paint = Painter.Fill(new Color(0.62f, 0.69f, 0.8f, 0.55f), look);
        canvas.DrawRoundRect(new SKRect(view.X - 10, top + 2, view.X - 4, top + length - 2), 3, 3, paint);
    }

    private void StartMoving()
    {
        if (!Moving.Contains(this)) Moving.Add(this);
    }

    private void Advance(float seconds)
    {
        var max = Max;
        if (target is { } goal)
        {
            var next = Vector2.Lerp(position, goal, 1 - MathF.Exp(-Spring * seconds));
            if (Vector2.Distance(next, goal) < 0.5f) next = goal;
            Move(next);
            if (next == goal) Rest();
            return;
        }

        var moved = position + velocity * seconds;
        velocity *= MathF.Exp(-Friction * seconds);
        var clamped = Vector2.Clamp(moved, Vector2.Zero, max);
        if (clamped != moved)
        {
            velocity *= 0.5f;
            moved = Vector2.Lerp(moved, clamped, 1 - MathF.Exp(-Spring * seconds));
            if (Vector2.Distance(moved, clamped) < 0.5f) moved = clamped;
        }
        Move(moved);
        if (velocity.Length() < 8 && moved == clamped) Rest();
    }

    private void Rest()
    {
        velocity = Vector2.Zero;
        target = null;
        Moving.Remove(this);
        ScrollEnded.Call(this);
    }

    private void Move(Vector2 next)
    {
        if (next == position) return;
        position = next;
        Widget.Invalidate();
        owner.Touch();
        Scrolled.Call(this);
    }
}
