using SkiaSharp;

namespace Talvoran.Platform.Widgets;

/// <summary>
/// Anything on the interface: a rectangle with a place, a look and handlers. Its position is its top-left corner in its
/// parent; scale and rotation turn about the pivot, a fraction of its size.
/// </summary>
public partial class Widget
{
    private Vector2 position;
    private Vector2 size;
    private Vector2 pivot;
    private Vector2 scale = Vector2.One;
    private float rotation;
    private float alpha = 1;
    private bool visible = true;
    private bool grayed;
    private int sortingOrder;
    private SceneObject? sceneObject;
    private KeptPicture? kept;

    public string Name { get; set; } = "";

    /// <summary>The component file and package the widget was made from, if any.</summary>
    public string? Source { get; internal set; }

    public Panel? Parent { get; internal set; }

    /// <summary>Whatever the game keeps with the widget; the toolkit never reads it.</summary>
    public object? Data { get; set; }

    /// <summary>How this widget follows a change of its parent's size.</summary>
    public Relation Follow { get; set; }

    /// <summary>Takes pointer events; false also for everything inside.</summary>
    public bool Touchable { get; set; } = true;

    /// <summary>Takes a touch on its empty area too, not only where a child is hit.</summary>
    public bool Opaque { get; set; } = true;

    public Vector2 Position
    {
        get => position;
        set
        {
            if (position == value) return;
            position = value;
            MarkChanged();
        }
    }

    public float X
    {
        get => position.X;
        set => Position = position with { X = value };
    }

    public float Y
    {
        get => position.Y;
        set => Position = position with { Y = value };
    }

    public Vector2 Size
    {
        get => size;
        set => SetSize(value.X, value.Y);
    }

    public float Width
    {
        get => size.X;
        set => SetSize(value, size.Y);
    }

    public float Height
    {
        get => size.Y;
        set => SetSize(size.X, value);
    }

    /// <summary>The point that scale and rotation keep in place, as a fraction of the size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    public Vector2 Scale
    {
        get => scale;
        set => Change(ref scale, value);
    }

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation
    {
        get => rotation;
        set => Change(ref rotation, value);
    }

    public float Alpha
    {
        get => alpha;
        set => Change(ref alpha, Math.Clamp(value, 0, 1));
    }

    /// <summary>Drawn without colour, with everything inside.</summary>
    public bool Grayed
    {
        get => grayed;
        set => Change(ref grayed, value);
    }

    public bool Visible
    {
        get => visible;
        set
        {
            if (visible == value) return;
            visible = value;
            Invalidate();
            Touch();
            RefreshStage();
        }
    }

    /// <summary>Higher draws above lower among siblings; equal orders keep the order in which they were added.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value) return;
            sortingOrder = value;
            Parent?.Resort(this);
            MarkChanged();
        }
    }

    /// <summary>
    /// Drawn, with everything inside, from a copy of how it last came out, for as long as nothing in it changes and it
    /// stays where it is on the screen: for parts that stand still while much moves around them.
    /// </summary>
    public bool KeepsPicture
    {
        get => kept != null;
        set
        {
            if (value == (kept != null)) return;
            kept?.Release();
            kept = value ? new KeptPicture() : null;
        }
    }

    /// <summary>A copy is held, and the widget is drawn from it while nothing in it changes.</summary>
    public bool HasKeptCopy => kept?.HasCopy == true;

    /// <summary>Visible, and so are all its ancestors up to the root.</summary>
    public bool OnStage { get; private set; }

    /// <summary>A scene object whose components run exactly while this widget is on the stage.</summary>
    public SceneObject? SceneObject
    {
        get => sceneObject;
        set
        {
            sceneObject = value;
            sceneObject?.SetActive(OnStage);
            MarkChanged();
        }
    }

    /// <summary>Where the widget's scene object waits while the widget is off the stage.</summary>
    public SceneObject? Home { get; set; }


    public virtual void SetSize(float width, float height)
    {
        var old = size;
        var next = new Vector2(Math.Max(0, width), Math.Max(0, height));
        if (old == next) return;
        size = next;
        MarkChanged();
        OnSizeChanged(old);
        Parent?.OnChildResized(this);
    }

    /// <summary>The root's size, at the root's origin.</summary>
    public void MakeFullScreen()
    {
        SetSize(Screen.RootWidth, Screen.RootHeight);
        Position = Vector2.Zero;
    }

    public void Center(Widget? within = null)
    {
        var frame = within?.Size ?? Parent?.Size ?? new Vector2(Screen.RootWidth, Screen.RootHeight);
        Position = ((frame - Size) / 2).Rounded();
    }

    public void RemoveFromParent() => Parent?.RemoveChild(this);

    public override string ToString() => $"{GetType().Name} '{Path}'";

    /// <summary>Names from the root, or from the outermost ancestor, separated by '/'.</summary>
    public string Path => Parent == null || Parent is UiRoot ? Name : $"{Parent.Path}/{Name}";

    protected virtual void OnSizeChanged(Vector2 old)
    {
    }

    /// <summary>Called when the widget goes on the stage or leaves it.</summary>
    protected virtual void OnStageChanged()
    {
    }

    /// <summary>Something that shows has changed: the next frame is drawn.</summary>
    protected internal static void Invalidate() => UiRoot.NeedsRedraw = true;

    /// <summary>
    /// Marks a change of this widget. One off the stage is not drawn, so its changes show nothing; coming onto the stage
    /// is marked by whatever brought it there.
    /// </summary>
    protected void MarkChanged()
    {
        if (OnStage) Invalidate();
        Touch();
    }

    /// <summary>
    /// Tells every kept picture around this widget that it no longer shows it. Off the stage too: a copy made before
    /// would otherwise come back when the widget does.
    /// </summary>
    internal void Touch()
    {
        for (Widget? at = this; at != null; at = at.Parent) at.kept?.Touch();
    }

    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkChanged();
    }

    internal void RefreshStage()
    {
        var should = visible && (this is UiRoot || Parent is { OnStage: true });
        if (should == OnStage) return;
        OnStage = should;
        if (!should && Home != null) sceneObject?.SetParent(Home);
        sceneObject?.SetActive(should);
        OnStageChanged();
        (should ? AddedToStage : RemovedFromStage).Call(this);
        if (this is Panel panel)
            foreach (var child in panel.Children.ToArray())
                child.RefreshStage();
    }

    internal void Draw(SKCanvas canvas, float parentAlpha, bool parentGray)
    {
        if (!visible || alpha <= 0 || parentAlpha <= 0) return;
        // Whatever draws inside leaves the canvas as it found it, so only the matrix needs setting back: cheaper than a
        // save and restore for each of the thousands of widgets of a crowded frame.
        var outside = canvas.TotalMatrix;
        canvas.Concat(ToSkia(LocalTransform));
        var look = new Look(parentAlpha * alpha, parentGray || grayed);
        if (kept != null) kept.Draw(canvas, this, look);
        else DrawContent(canvas, look);
        canvas.SetMatrix(outside);
    }

    /// <summary>Draws the widget's own look and then its children, in its local coordinates.</summary>
    internal void DrawContent(SKCanvas canvas, Look look)
    {
        DrawSelf(canvas, look);
        DrawChildren(canvas, look);
    }

    /// <summary>Adds what this widget and its children may cover on the device, under a matrix to it from their
    /// coordinates: at least everything they draw.</summary>
    internal void AddDeviceBounds(SKMatrix toDevice, ref SKRect bounds)
    {
        if (!visible || alpha <= 0) return;
        var box = toDevice.MapRect(InkBox);
        bounds = bounds.IsEmpty ? box : SKRect.Union(bounds, box);
        if (this is not Panel panel) return;
        var inner = toDevice.PreConcat(ToSkia(ChildShift));
        foreach (var child in panel.Children) child.AddDeviceBounds(inner.PreConcat(ToSkia(child.LocalTransform)), ref bounds);
    }

    /// <summary>The box, in local coordinates, that holds everything the widget draws of its own look.</summary>
    private protected virtual SKRect InkBox => new(0, 0, Width, Height);

    /// <summary>Draws the widget's own look in its local coordinates.</summary>
    protected virtual void DrawSelf(SKCanvas canvas, Look look)
    {
    }

    private protected virtual void DrawChildren(SKCanvas canvas, Look look)
    {
    }

    private static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
