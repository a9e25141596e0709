namespace Talvoran.Platform.Drawing;

/// <summary>Placing on whole device pixels the same way on the window and in a kept copy of a part of it.</summary>
internal static class PixelRounding
{
    /// <summary>
    /// The nearest whole pixel, halves up. A kept copy is drawn with its corner a whole number of pixels away from the
    /// window's, and rounding halves to even would put a half-pixel place a pixel apart in the two.
    /// </summary>
    public static float Nearest(float value) => MathF.Floor(value + 0.5f);
}
