namespace Talvoran.Content.Scores;

/// <summary>A line of notes played on one instrument, placed in the stereo field.</summary>
public sealed class Track
{
    public required string Name { get; init; }
    public required Instrument Instrument { get; init; }
    public float Volume { get; set; } = 1;

    /// <summary>-1 left to 1 right.</summary>
    public float Pan { get; set; }

    /// <summary>How much of the track goes to the echo.</summary>
    public float Echo { get; set; }

    public List<Note> Notes { get; } = [];

    /// <summary>Beats up to the end of the last note or rest.</summary>
    public double Beats { get; set; }
}
