namespace Talvoran.Platform.Effects;

/// <summary>How one particle is drawn.</summary>
public enum ParticleShape
{
    /// <summary>A filled disc as wide as the size.</summary>
    Dot,

    /// <summary>A circle outline as wide as the size.</summary>
    Ring,

    /// <summary>A streak along the particle's motion, as long as the size.</summary>
    Spark,

    /// <summary>A four-pointed twinkle as wide as the size.</summary>
    Star,
}
