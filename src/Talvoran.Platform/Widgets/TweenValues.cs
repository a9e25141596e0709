namespace Talvoran.Platform.Widgets;

/// <summary>Reads and writes the properties that transitions move, as plain numbers.</summary>
internal static class TweenValues
{
    public static float[]? Read(Widget widget, TweenProperty property) => property switch
    {
        TweenProperty.Position => [widget.X, widget.Y],
        TweenProperty.Size => [widget.Width, widget.Height],
        TweenProperty.Scale => [widget.Scale.X, widget.Scale.Y],
        TweenProperty.Rotation => [widget.Rotation],
        TweenProperty.Alpha => [widget.Alpha],
        TweenProperty.Visible => [widget.Visible ? 1 : 0],
        TweenProperty.Color when ColorOf(widget) is { } color => [color.R, color.G, color.B, color.A],
        _ => null,
    };

    public static void Write(Widget widget, TweenProperty property, ReadOnlySpan<float> v)
    {
        switch (property)
        {
            case TweenProperty.Position: widget.Position = new Vector2(v[0], v[1]); break;
            case TweenProperty.Size: widget.SetSize(v[0], v[1]); break;
            case TweenProperty.Scale: widget.Scale = new Vector2(v[0], v[1]); break;
            case TweenProperty.Rotation: widget.Rotation = v[0]; break;
            case TweenProperty.Alpha: widget.Alpha = v[0]; break;
            case TweenProperty.Visible: widget.Visible = v[0] >= 0.5f; break;
            case TweenProperty.Color: SetColor(widget, new Color(v[0], v[1], v[2], v.Length > 3 ? v[3] : 1)); break;
        }
    }

    public static Color? ColorOf(Widget widget) => widget switch
    {
        Image image => image.Color,
        Slot slot => slot.Color,
        TextBlock text => text.Color,
        Shape shape => shape.FillColor,
        Button button => button.Color,
        Label label => label.TitleColor,
        _ => null,
    };

    public static void SetColor(Widget widget, Color color)
    {
        switch (widget)
        {
            case Image image: image.Color = color; break;
            case Slot slot: slot.Color = color; break;
            case TextBlock text: text.Color = color; break;
            case Shape shape: shape.FillColor = color; break;
            case Button button: button.Color = color; break;
            case Label label: label.TitleColor = color; break;
        }
    }
}
