namespace Talvoran.Game.UI.Capture;

/// <summary>A behaviour that a scene object may carry; it has nothing of its own.</summary>
public sealed class GetPicture : SceneComponent
{
}
