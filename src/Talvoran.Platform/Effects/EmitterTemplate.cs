namespace Talvoran.Platform.Effects;

/// <summary>
/// One stream of particles of an effect. Pairs are ranges picked from at random per particle, except
/// <see cref="Size"/> and <see cref="Alpha"/>, which run from their first to their second value over a life.
/// Lengths are root units and times seconds.
/// </summary>
public sealed record EmitterTemplate
{
    public ParticleShape Shape { get; init; } = ParticleShape.Dot;

    /// <summary>Particles let out at once when the effect starts.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second after that, for <see cref="Duration"/> seconds.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; }

    /// <summary>Seconds before the emitter starts.</summary>
    public float Delay { get; init; }

    public float[] Life { get; init; } = [1, 1];
    public float[] Speed { get; init; } = [0, 0];

    /// <summary>Directions of travel in degrees, 0 to the right and 90 downwards.</summary>
    public float[] Angle { get; init; } = [0, 360];

    /// <summary>How far from the centre a particle starts.</summary>
    public float[] Radius { get; init; } = [0, 0];

    public float[] Size { get; init; } = [10, 10];
    public float[] Alpha { get; init; } = [1, 0];

    /// <summary>The line width of rings and sparks.</summary>
    public float Width { get; init; } = 4;

    /// <summary>Turns a second, in degrees, for stars.</summary>
    public float[] Spin { get; init; } = [0, 0];

    /// <summary>Downward pull in units a second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>The share of its speed a particle loses each second.</summary>
    public float Drag { get; init; }

    /// <summary>Start colours as RRGGBB, one picked per particle.</summary>
    public string[] Colors { get; init; } = ["FFFFFF"];

    /// <summary>The colour a particle turns to by the end of its life; none keeps its own.</summary>
    public string? EndColor { get; init; }

    /// <summary>Light adds up where particles overlap.</summary>
    public bool Additive { get; init; }
}
