namespace Talvoran.Platform.Widgets;

/// <summary>How many items of a list a click may select.</summary>
public enum ListSelection
{
    None,
    Single,
    Multiple,
}
