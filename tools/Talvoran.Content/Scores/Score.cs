namespace Talvoran.Content.Scores;

/// <summary>A sound as written: tempo, tracks and the level it is brought to.</summary>
public sealed class Score
{
    public required string Name { get; init; }
    public float Tempo { get; set; } = 120;

    /// <summary>A loop wraps its tails round to its start, so that it can repeat without a seam.</summary>
    public bool Loop { get; set; }

    /// <summary>The loudest sample after rendering.</summary>
    public float Peak { get; set; } = 0.5f;

    public float EchoDelay { get; set; } = 0.3f;
    public float EchoFeedback { get; set; } = 0.3f;

    public Dictionary<string, Instrument> Instruments { get; } = [];
    public List<Track> Tracks { get; } = [];

    public double SecondsPerBeat => 60.0 / Tempo;
}
