using System.Globalization;

namespace Talvoran.Game.Framework.Startup;

/// <summary>
/// A frame-rate overlay in green at the upper left, smoothed over frames; it keeps its last rate while time stands.
/// </summary>
public sealed class FPSDisplay : SceneComponent
{
    private static readonly Rect Area = new(0, 10, 1920, 24);

    private GuiStyle style = new();

    /// <summary>The smoothed frame time, in seconds.</summary>
    public float deltaTime { get; private set; }

    public string Text => string.Format(CultureInfo.InvariantCulture, "   {0:0.} FPS", 1 / deltaTime);

    protected override void OnCreate()
    {
        SceneObject.Persistent = true;
        style = new GuiStyle { FontSize = 25, TextColor = new Color(0, 1, 0, 1) };
    }

    protected override void OnActivate() => Gui.Pass += OnGUI;

    protected override void Tick()
    {
        if (FrameClock.TimeScale == 0) return;
        deltaTime += (FrameClock.UnscaledDeltaTime - deltaTime) * 0.1f;
    }

    protected override void OnDeactivate() => Gui.Pass -= OnGUI;

    private void OnGUI() => Gui.Label(Area, Text, style);
}
