namespace Talvoran.Platform.Widgets;

/// <summary>How a button answers a click: plainly, as a switch, or as one of a group.</summary>
public enum ButtonMode
{
    Plain,

    /// <summary>Each click turns it on or off.</summary>
    Check,

    /// <summary>A click turns it on; another of its group, or its page switch, turns it off.</summary>
    Radio,
}
