/*
 * Turns a widget property into a float array and back, so that Transition can blend different
 * properties by the same arithmetic. Its CaptureStarts calls Read to keep the starting values, and
 * its Apply calls Write with the blended ones. Both sides must agree on number and order: x then
 * y, width then height, and red, green, blue, alpha. Page has no numbers here; Transition handles
 * it itself.
 */
namespace Talvoran.Platform.Widgets;

/// <summary>Reads and writes the properties that transitions move, as plain numbers.</summary>
internal static class TweenValues
{
    /// <summary>The property's values, written into <paramref name="into"/> when it has their number, else into a new array.</summary>
    public static float[]? Read(Widget widget, TweenProperty property, float[]? into = null)
    {
        switch (property)
        {
            case TweenProperty.Position: return Fill(into, widget.X, widget.Y);
            case TweenProperty.Size: return Fill(into, widget.Width, widget.Height);
            case TweenProperty.Scale: return Fill(into, widget.Scale.X, widget.Scale.Y);
            case TweenProperty.Rotation: return Fill(into, widget.Rotation);
            case TweenProperty.Alpha: return Fill(into, widget.Alpha);
            case TweenProperty.Visible: return Fill(into, widget.Visible ? 1 : 0);
            // A widget without a colour fails this guard and ends at the default, null, as Page
            // does.
            case TweenProperty.Color when ColorOf(widget) is { } color:
                var values = into?.Length == 4 ? into : new float[4];
                (values[0], values[1], values[2], values[3]) = (color.R, color.G, color.B, color.A);
                return values;
            default: return null;
        }
    }

    /// <summary>
    /// Reuses the caller's array only at the exact length, so a replayed Transition can overwrite
    /// its last starts without allocating. Otherwise a new array is made, so callers must keep the
    /// result and not rely on the argument.
    /// </summary>
    private static float[] Fill(float[]? into, float value)
    {
        var values = into?.Length == 1 ? into : new float[1];
        values[0] = value;
        return values;
    }

    private static float[] Fill(float[]? into, float first, float second)
    {
        var values = into?.Length == 2 ? into : new float[2];
        (values[0], values[1]) = (first, second);
        return values;
    }

    public static void Write(Widget widget, TweenProperty property, ReadOnlySpan<float> v)
    {
        switch (property)
        {
            case TweenProperty.Position: widget.Position = new Vector2(v[0], v[1]); break;
            case TweenProperty.Size: widget.SetSize(v[0], v[1]); break;
            case TweenProperty.Scale: widget.Scale = new Vector2(v[0], v[1]); break;
            case TweenProperty.Rotation: widget.Rotation = v[0]; break;
            case TweenProperty.Alpha: widget.Alpha = v[0]; break;
            // A number becomes a flag at one half: 0.5 shows the widget, 0.49 hides it.
            case TweenProperty.Visible: widget.Visible = v[0] >= 0.5f; break;
            // Three values are enough for a colour; alpha is then 1.
            case TweenProperty.Color: SetColor(widget, new Color(v[0], v[1], v[2], v.Length > 3 ? v[3] : 1)); break;
        }
    }

    /// <summary>
    /// Lists the same widget types as SetColor; a type added to one alone could be read but not
    /// written, or the reverse.
    /// </summary>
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
