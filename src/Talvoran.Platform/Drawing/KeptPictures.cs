namespace Talvoran.Platform.Drawing;

/// <summary>
/// The one switch over everything drawn from a picture kept from an earlier frame: a widget's copy of itself, a picture's
/// copy at its size on the screen, a sliced picture put together, and a fading text's picture.
/// </summary>
public static class KeptPictures
{
    /// <summary>
    /// Off, each frame is drawn plainly: nothing is drawn from a picture kept from an earlier frame, nothing is kept for a
    /// later one, and what is kept is left as it is.
    /// </summary>
    public static bool Enabled { get; set; } = true;
}
