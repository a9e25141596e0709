namespace Talvoran.Platform.Widgets;

/// <summary>
/// One widget property that follows a page switch: a value for some pages and the widget's own value for the rest.
/// </summary>
public sealed class PageGear
{
    private readonly Dictionary<int, object> values = [];
    private readonly Action<object> apply;
    private readonly object? fallback;

    /// <param name="read">The widget's current value, kept for pages that set none.</param>
    public PageGear(Widget widget, string property, Func<object> read, Action<object> apply)
    {
        Widget = widget;
        Property = property;
        this.apply = apply;
        fallback = read();
    }

    public Widget Widget { get; }

    public string Property { get; }

    public PageGear Set(int page, object value)
    {
        values[page] = value;
        return this;
    }

    internal void Apply(int page)
    {
        if (values.TryGetValue(page, out var value) || (value = fallback) != null) apply(value);
    }

    /// <summary>A gear that shows the widget only on the given pages.</summary>
    public static PageGear Visibility(Widget widget, IEnumerable<int> pages)
    {
        var gear = new PageGear(widget, "visible", () => false, value => widget.Visible = (bool)value);
        foreach (var page in pages) gear.Set(page, true);
        return gear;
    }
}
