namespace Talvoran.Platform.Widgets;

/// <summary>
/// A value that a transition reaches at a time. Values left as NaN keep what the widget had when the transition started.
/// The ease shapes the way from the key before.
/// </summary>
public sealed class TransitionKey(string target, TweenProperty property, float time, float[] values, Ease ease = Ease.Linear)
{
    /// <summary>A child's path inside the component; empty for the component itself, or a page switch's name.</summary>
    public string Target => target;

    public TweenProperty Property => property;

    public float Time => time;

    public float[] Values { get; set; } = values;

    public Ease Ease => ease;

    /// <summary>A name by which the key's values can be changed before playing.</summary>
    public string? Label { get; init; }
}
