namespace Talvoran.Platform.Widgets;

/// <summary>
/// A component's named set of pages, one selected at a time. Widgets of the component show, move, recolour or retext
/// themselves by the selected page.
/// </summary>
public sealed class PageSwitch
{
    private readonly List<PageGear> gears = [];
    private int selected;

    public PageSwitch(string name, IReadOnlyList<string> pageNames)
    {
        if (pageNames.Count == 0) throw new ArgumentException("A page switch needs a page.", nameof(pageNames));
        Name = name;
        PageNames = pageNames;
    }

    public string Name { get; }

    public IReadOnlyList<string> PageNames { get; }

    public int PageCount => PageNames.Count;

    /// <summary>Raised after the page changed and every gear followed.</summary>
    public UiEvent<PageSwitch> Changed { get; } = new();

    public int PreviousPage { get; private set; }

    /// <summary>The selected page; a value outside the pages is clamped.</summary>
    public int Selected
    {
        get => selected;
        set
        {
            value = Math.Clamp(value, 0, PageCount - 1);
            if (selected == value) return;
            PreviousPage = selected;
            selected = value;
            Apply();
            Changed.Call(this);
        }
    }

    public string SelectedName
    {
        get => PageNames[selected];
        set => Selected = IndexOf(value);
    }

    public int IndexOf(string page)
    {
        for (var i = 0; i < PageNames.Count; i++)
            if (PageNames[i] == page) return i;
        return int.TryParse(page, out var number) && number >= 0 && number < PageCount
            ? number
            : throw new ArgumentException($"Page switch '{Name}' has no page '{page}'.", nameof(page));
    }

    /// <summary>Ties a widget's property to the page; the widget takes the value of the selected page at once.</summary>
    public void AddGear(PageGear gear)
    {
        gears.Add(gear);
        gear.Apply(selected);
    }

    public IReadOnlyList<PageGear> Gears => gears;

    private void Apply()
    {
        foreach (var gear in gears) gear.Apply(selected);
    }
}
