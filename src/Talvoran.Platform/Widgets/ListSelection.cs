namespace Talvoran.Platform.Widgets;

public enum ListSelection
{
    None,
    Single,
    Multiple,
}
