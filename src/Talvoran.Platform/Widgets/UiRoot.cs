using SkiaSharp;
using Talvoran.Platform.Effects;

namespace Talvoran.Platform.Widgets;

/// <summary>
/// The top of the interface, always 1080 by 2160: it takes the host's input, advances transitions and scrolling,
/// lays out and draws the widgets on it, with popups above everything else.
/// </summary>
public sealed partial class UiRoot : Panel
{
    private static readonly Dictionary<Widget, Action> PendingLayout = [];
    private static UiRoot? instance;
    private (int, int) window = (Screen.PixelWidth, Screen.PixelHeight);

    private UiRoot()
    {
        Name = "root";
        SetSize(Screen.RootWidth, Screen.RootHeight);
        Popups = new Panel { Name = "popups", SortingOrder = int.MaxValue, Size = Size, Follow = Relation.Size };
        AddChild(Popups);
        RefreshStage();
        InputQueue.Received += OnInput;
        GameLoop.Animate += Animate;
        GameLoop.Layout += LayOut;
        Screen.Painting += Paint;
    }

    public static UiRoot Instance => instance ??= new UiRoot();

    /// <summary>The root if it has been made; nothing makes it as a side effect of asking.</summary>
    public static UiRoot? Current => instance;

    /// <summary>Set whenever something on the interface changed since it was last drawn; the host may skip a clean frame.</summary>
    public static bool NeedsRedraw { get; set; } = true;

    /// <summary>
    /// Whether a picture drawn now could differ from the last one drawn: something was marked, or something is on that
    /// changes by itself with every frame (a screen filter, labels drawn afresh each frame).
    /// </summary>
    public static bool ScreenChanged => NeedsRedraw || ScreenFilters.AnyEnabled || Gui.InUse;

    /// <summary>Raised when the window changed its size; the root keeps its own, so only letterboxing changed.</summary>
    public UiEvent<UiRoot> WindowResized { get; } = new();

    /// <summary>The layer above the screens that holds the open popups.</summary>
    public Panel Popups { get; }

    /// <summary>Draws the whole interface on a canvas in root coordinates.</summary>
    public void DrawAll(SKCanvas canvas)
    {
        // Cleared first, so that what marks itself while drawn, such as art that moves by itself, is drawn again.
        NeedsRedraw = false;
        Draw(canvas, 1, false);
    }

    /// <summary>The widget that would take a touch at a point of root coordinates; none while touches are locked.</summary>
    public Widget? WidgetAt(Vector2 point) => TouchLocked ? null : HitTest(point);

    /// <summary>Runs a widget's layout once in this frame's layout step, however often it is asked for.</summary>
    internal static void LayOutLater(Widget widget, Action layout) => PendingLayout[widget] = layout;

    private static void LayOut()
    {
        while (PendingLayout.Count > 0)
        {
            var (widget, layout) = PendingLayout.First();
            PendingLayout.Remove(widget);
            layout();
        }
    }

    private void Paint(SKCanvas canvas)
    {
        LayOut();
        DrawAll(canvas);
    }

    private void Animate()
    {
        if ((Screen.PixelWidth, Screen.PixelHeight) != window)
        {
            window = (Screen.PixelWidth, Screen.PixelHeight);
            Invalidate();
            WindowResized.Call(this);
        }
        var seconds = FrameClock.DeltaTime;
        Transition.AdvanceAll(seconds);
        ScrollPane.AdvanceAll(FrameClock.UnscaledDeltaTime);
        if (Focus is TextInput && FrameClock.Frame % 6 == 0) Invalidate();
    }
}
