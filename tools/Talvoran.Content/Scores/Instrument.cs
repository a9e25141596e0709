namespace Talvoran.Content.Scores;

/// <summary>How one voice of a score sounds: its partials, envelope, pitch motion and filters.</summary>
public sealed class Instrument
{
    public required string Name { get; init; }

    /// <summary>Amplitudes of the fundamental and its overtones.</summary>
    public float[] Harmonics { get; set; } = [1];

    /// <summary>How much of the tone is noise instead, 0 to 1.</summary>
    public float Noise { get; set; }

    public float Attack { get; set; } = 0.005f;
    public float Decay { get; set; } = 0.1f;
    public float Sustain { get; set; } = 0.7f;
    public float Release { get; set; } = 0.1f;

    /// <summary>Overtone k fades k times faster than this, per second: what makes a pluck mellow as it rings.</summary>
    public float Damp { get; set; }

    /// <summary>Semitones above the note that the pitch starts at, and the seconds it takes to fall.</summary>
    public float PitchFrom { get; set; }

    public float PitchTime { get; set; } = 0.05f;

    public float VibratoRate { get; set; }

    /// <summary>In semitones.</summary>
    public float VibratoDepth { get; set; }

    /// <summary>A second oscillator this many cents above, for a wider tone.</summary>
    public float Detune { get; set; }

    /// <summary>Cut-offs in hertz; 0 leaves the filter out.</summary>
    public float Lowpass { get; set; }

    public float Highpass { get; set; }

    public float Volume { get; set; } = 1;
}
