namespace Talvoran.Platform.Animation;

/// <summary>A named stretch of time with the calls it makes along the way.</summary>
public sealed class AnimationClip(string name, float length)
{
    public string Name => name;

    /// <summary>Seconds.</summary>
    public float Length => length;

    /// <summary>In the order they were added; those at one time are called in that order.</summary>
    public List<ClipEvent> Events { get; } = [];
}
