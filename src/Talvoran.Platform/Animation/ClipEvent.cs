namespace Talvoran.Platform.Animation;

/// <summary>A call that a clip makes when its play passes <see cref="Time"/>: the handler of that name on its object.</summary>
public sealed class ClipEvent
{
    /// <summary>Seconds from the clip's start.</summary>
    public float Time { get; set; }

    public string FunctionName { get; set; } = "";

    /// <summary>The argument of a handler that takes a text.</summary>
    public string? StringParameter { get; set; }

    /// <summary>The argument of a handler that takes a whole number.</summary>
    public int IntParameter { get; set; }
}
