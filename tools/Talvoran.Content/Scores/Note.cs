namespace Talvoran.Content.Scores;

/// <summary>One or more keys struck together, in beats from the start of the track.</summary>
public sealed record Note(double Beat, double Length, IReadOnlyList<int> Keys, float Velocity);
