namespace Talvoran.Platform.Scene;

/// <summary>
/// A perspective view from its scene object's position and angles, looking along its local +Z. It draws nothing:
/// it tells where a point of the world lies in its view.
/// </summary>
public sealed class Camera : SceneComponent
{
    /// <summary>The vertical opening, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Width over height of the view.</summary>
    public float Aspect { get; set; } = Screen.RootWidth / Screen.RootHeight;

    public Vector3 Position => SceneObject.LocalPosition;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>X and y from 0 to 1 across the view, bottom-left first; z the distance along the view.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        var half = MathF.Tan(FieldOfView * MathF.PI / 360);
        return new Vector3(0.5f + local.X / (local.Z * half * Aspect) / 2, 0.5f + local.Y / (local.Z * half) / 2, local.Z);
    }

    private Quaternion Rotation
    {
        get
        {
            var degrees = SceneObject.LocalRotation * (MathF.PI / 180);
            return Quaternion.CreateFromYawPitchRoll(degrees.Y, degrees.X, degrees.Z);
        }
    }
}
