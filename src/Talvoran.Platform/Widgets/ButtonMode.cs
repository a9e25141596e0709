namespace Talvoran.Platform.Widgets;

public enum ButtonMode
{
    Plain,

    /// <summary>Each click turns it on or off.</summary>
    Check,

    /// <summary>A click turns it on; another of its group, or its page switch, turns it off.</summary>
    Radio,
}
