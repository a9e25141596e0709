using SkiaSharp;

namespace Talvoran.Platform.Widgets;

/// <summary>
/// The top of the interface, always 1080 by 2160: it takes the host's input, advances transitions and scrolling,
/// lays out and draws the widgets on it, with popups above everything else.
/// </summary>
public sealed partial class UiRoot : Panel
{
    private static UiRoot? instance;

    private UiRoot()
    {
        Name = "root";
        SetSize(Screen.RootWidth, Screen.RootHeight);
        Popups = new Panel { Name = "popups", SortingOrder = int.MaxValue, Size = Size, Follow = Relation.Size };
        AddChild(Popups);
        RefreshStage();
        InputQueue.Received += OnInput;
        GameLoop.Animate += Animate;
        Screen.Painting += Paint;
    }

    public static UiRoot Instance => instance ??= new UiRoot();

    /// <summary>The root if it has been made; nothing makes it as a side effect of asking.</summary>
    public static UiRoot? Current => instance;

    /// <summary>Set whenever something on the interface changed since it was last drawn; the host may skip a clean frame.</summary>
    public static bool NeedsRedraw { get; set; } = true;

    /// <summary>The layer above the screens that holds the open popups.</summary>
    public Panel Popups { get; }

    /// <summary>Draws the whole interface on a canvas in root coordinates.</summary>
    public void DrawAll(SKCanvas canvas)
    {
        Draw(canvas, 1, false);
        NeedsRedraw = false;
    }

    /// <summary>The widget that would take a touch at a point of root coordinates.</summary>
    public Widget? WidgetAt(Vector2 point) => HitTest(point);

    private void Paint(SKCanvas canvas) => DrawAll(canvas);

    private void Animate()
    {
        var seconds = FrameClock.DeltaTime;
        Transition.AdvanceAll(seconds);
        ScrollPane.AdvanceAll(FrameClock.UnscaledDeltaTime);
        if (Focus is TextInput && FrameClock.Frame % 6 == 0) Invalidate();
    }
}
