namespace Talvoran.Game.UI.Touch;

/// <summary>The gesture under way: none, a one-finger pan or a two-finger pinch.</summary>
public enum TouchModel
{
    None = 0,
    Slide = 1,
    Zoom = 2,
}
