namespace Talvoran.Game.Framework.Images;

/// <summary>Whether a camera sees a point of the world.</summary>
public static class CameraExtension
{
    /// <summary>In front of the camera and inside its view, edges included; the depth is not tested.</summary>
    public static bool IsInView(this Camera camera, Vector3 worldPos)
    {
        var view = camera.WorldToViewportPoint(worldPos);
        var offset = worldPos - camera.Position;
        var direction = offset.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(offset);
        return Vector3.Dot(direction, camera.Forward) > 0 && view.X is >= 0 and <= 1 && view.Y is >= 0 and <= 1;
    }
}
