namespace Talvoran.Platform.Drawing;

/// <summary>How an immediate-mode label looks: text from the upper left of its rectangle, on no background.</summary>
public sealed record GuiStyle
{
    public float FontSize { get; init; } = 25;
    public Color TextColor { get; init; } = Color.White;
}
