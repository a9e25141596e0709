namespace Talvoran.Platform.Effects;

/// <summary>One live particle, relative to its effect's centre.</summary>
internal struct Particle
{
    public int Emitter;
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>The way it first went, for sparks that come to rest.</summary>
    public Vector2 Heading;

    public float Age;
    public float Life;
    public float Rotation;
    public float Spin;
    public Color Color;
}
