using SkiaSharp;

namespace Talvoran.Platform.Drawing;

/// <summary>
/// Immediate-mode drawing on top of the picture: during <see cref="Pass"/>, which runs in every drawn frame after the
/// rest of the picture, handlers ask for labels, and nothing is kept for the next frame.
/// </summary>
public static class Gui
{
    private static SKCanvas? canvas;
    private static bool hooked;

    /// <summary>Raised once a drawn frame; only then may <see cref="Label"/> be called.</summary>
    public static event Action? Pass
    {
        add
        {
            if (!hooked) Screen.Painting += Run;
            hooked = true;
            pass += value;
        }
        remove => pass -= value;
    }

    private static event Action? pass;

    /// <summary>Someone draws labels in every frame, so no two frames need look the same.</summary>
    public static bool InUse => pass != null;

    /// <summary>Draws one line of text in the rectangle, in root coordinates, clipped to it.</summary>
    public static void Label(Rect area, string text, GuiStyle style)
    {
        var target = canvas ?? throw new InvalidOperationException("Labels are drawn only during the pass.");
        using var font = new SKFont(SKTypeface.Default, style.FontSize);
        using var paint = new SKPaint { Color = new SKColor(style.TextColor.ToArgb()), IsAntialias = true };
        target.Save();
        target.ClipRect(new SKRect(area.X, area.Y, area.X + area.Width, area.Y + area.Height));
        target.DrawText(text, area.X, area.Y - font.Metrics.Ascent, SKTextAlign.Left, font, paint);
        target.Restore();
    }

    private static void Run(SKCanvas on)
    {
        canvas = on;
        try
        {
            GameLoop.Guard(pass);
        }
        finally
        {
            canvas = null;
        }
    }
}
