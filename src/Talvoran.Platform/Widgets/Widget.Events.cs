namespace Talvoran.Platform.Widgets;

public partial class Widget
{
    /// <summary>A press landed on this widget or on one inside it.</summary>
    public UiEvent<PointerEvent> TouchBegin { get; } = new();
    public UiEvent<PointerEvent> TouchMove { get; } = new();
    public UiEvent<PointerEvent> TouchEnd { get; } = new();

    /// <summary>Pressed and released on it without a drag or a scroll in between.</summary>
    public UiEvent<PointerEvent> Click { get; } = new();

    /// <summary>The pointer came over it, with or without a button held.</summary>
    public UiEvent<PointerEvent> RollOver { get; } = new();
    public UiEvent<PointerEvent> RollOut { get; } = new();

    public UiEvent<PointerEvent> Wheel { get; } = new();

    public UiEvent<PointerEvent> DragStart { get; } = new();
    public UiEvent<PointerEvent> DragMove { get; } = new();

    /// <summary>Also raised when the pointer is let go outside the window or the window loses focus.</summary>
    public UiEvent<PointerEvent> DragEnd { get; } = new();

    public UiEvent<Widget> AddedToStage { get; } = new();
    public UiEvent<Widget> RemovedFromStage { get; } = new();

    /// <summary>Follows the pointer once it has moved past the threshold; a drag is never a click.</summary>
    public bool Draggable { get; set; }

    /// <summary>Where a dragged widget may go, in root coordinates; null for anywhere.</summary>
    public Rect? DragBounds { get; set; }

    public void StopDrag() => UiRoot.Instance.StopDrag(this);

    /// <summary>The pointer is held on this widget.</summary>
    public bool IsPressed
    {
        get;
        internal set
        {
            if (field == value) return;
            field = value;
            Touch();
        }
    }

    /// <summary>The pointer is over this widget.</summary>
    public bool IsHovered
    {
        get;
        internal set
        {
            if (field == value) return;
            field = value;
            Touch();
        }
    }

    internal virtual void OnPressedChanged()
    {
    }
}
