namespace Talvoran.Platform.Widgets;

/// <summary>
/// Items made from components, placed in a row, a column or wrapping lines, filled by an item renderer. Setting the
/// count always renders every item again and reuses the widgets it has. A virtual list makes only the items in view.
/// </summary>
public partial class ListView : Panel
{
    private readonly Dictionary<string, Stack<Widget>> pool = [];
    private readonly SortedDictionary<int, Widget> shown = [];
    private readonly HashSet<int> selected = [];
    private int count;
    private bool isVirtual;
    private bool arranging;
    private Vector2 itemSize;

    public ListView() => Opaque = true;

    /// <summary>The component address of items that the provider does not name.</summary>
    public string DefaultItem { get; set; } = "";

    public ListFlow Flow { get; set; }

    /// <summary>Space between items of a line.</summary>
    public float ColumnGap { get; set; }

    /// <summary>Space between lines.</summary>
    public float LineGap { get; set; }

    /// <summary>Items per line of a wrapping list; zero for as many as fit.</summary>
    public int LineCount { get; set; }

    /// <summary>Where the items sit when they take less room than the list.</summary>
    public Align Align { get; set; }

    public VerticalAlign VerticalAlign { get; set; }

    public ListSelection Selection { get; set; }

    /// <summary>The list takes the size of its items along its flow.</summary>
    public bool AutoResize { get; set; }

    /// <summary>Fills item <c>index</c>.</summary>
    public Action<int, Widget>? ItemRenderer { get; set; }

    /// <summary>The component address of item <c>index</c>, when items differ.</summary>
    public Func<int, string>? ItemProvider { get; set; }

    /// <summary>Raised with the item when one is clicked, after its selection changed.</summary>
    public UiEvent<Widget> ClickItem { get; } = new();

    /// <summary>Makes only the items in view; needs a scroll pane and items of one size.</summary>
    public bool Virtual
    {
        get => isVirtual;
        set
        {
            if (isVirtual == value) return;
            isVirtual = value;
            if (value) (ScrollPane ?? EnableScrolling(Flow is ListFlow.Row or ListFlow.FlowColumn ? ScrollAxis.Horizontal : ScrollAxis.Vertical))
                .Scrolled.Add(_ => Fill());
            Rebuild();
        }
    }

    public int NumItems
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            selected.RemoveWhere(index => index >= count);
            Rebuild();
        }
    }

    /// <summary>The first selected index, or -1; setting it selects that item alone.</summary>
    public int SelectedIndex
    {
        get => selected.Count == 0 ? -1 : selected.Min();
        set
        {
            selected.Clear();
            if (value >= 0 && value < count) selected.Add(value);
            ShowSelection();
        }
    }

    /// <summary>The widget of item <c>index</c>, or null when a virtual list has not made it.</summary>
    public Widget? GetItem(int index) => shown.GetValueOrDefault(index);

    /// <summary>The index of an item widget, or -1.</summary>
    public int IndexOf(Widget item)
    {
        foreach (var (index, widget) in shown)
            if (widget == item) return index;
        return -1;
    }

    public void ScrollToView(int index, bool animated = false, bool toTop = false)
    {
        if (index < 0 || index >= count || ScrollPane is not { } scroll) return;
        scroll.ScrollToView(new Rect(Place(index), ItemSize(index)), animated, toTop);
    }

    /// <summary>Sizes the list to show its first <paramref name="items"/> items.</summary>
    public void ResizeToFit(int items = int.MaxValue)
    {
        var extent = Extent(Math.Min(items, count));
        if (Flow is ListFlow.Row or ListFlow.FlowColumn) Width = extent.X;
        else Height = extent.Y;
    }

    protected override void OnSizeChanged(Vector2 old)
    {
        base.OnSizeChanged(old);
        if (count > 0 && !arranging) Arrange();
    }

    // An item that changes its size moves the others once, before the frame is drawn.
    internal override void OnChildResized(Widget child)
    {
        if (!arranging && !isVirtual) UiRoot.LayOutLater(this, Arrange);
    }

    private void Rebuild()
    {
        if (isVirtual)
        {
            foreach (var index in shown.Keys.ToArray()) Release(index);
            Fill();
            return;
        }

        for (var index = 0; index < count; index++)
        {
            var address = Address(index);
            if (shown.TryGetValue(index, out var have) && have.Source == address) continue;
            if (have != null) Release(index);
            shown[index] = Take(address);
        }
        // The items are now 0 to count - 1 and any beyond, which follow on from count unless the list was virtual. A
        // turret's ammunition is set many times a second, so these walks go by index: the sorted table's enumerator
        // allocates.
        var held = shown.Count;
        var following = true;
        for (var index = count; index < held && following; index++) following = shown.ContainsKey(index);
        if (following) for (var index = count; index < held; index++) Release(index);
        else foreach (var index in shown.Keys.Where(index => index >= count).ToArray()) Release(index);
        for (var index = 0; index < count; index++) ItemRenderer?.Invoke(index, shown[index]);
        Arrange();
        ShowSelection();
    }

    // A virtual list makes the items that meet its view and lets go of the others.
    private void Fill()
    {
        if (!isVirtual) return;
        Measure();
        var view = new Rect(ScrollPane!.Position - new Vector2(1), Size + new Vector2(2));
        var wanted = new List<int>();
        for (var index = 0; index < count; index++)
            if (new Rect(Place(index), itemSize).Overlaps(view)) wanted.Add(index);
        foreach (var index in shown.Keys.Where(index => !wanted.Contains(index)).ToArray()) Release(index);
        foreach (var index in wanted)
        {
            if (shown.ContainsKey(index)) continue;
            var item = shown[index] = Take(Address(index));
            item.Position = Place(index);
            ItemRenderer?.Invoke(index, item);
            if (item is Button button) button.Selected = selected.Contains(index);
        }
        ScrollPane.ContentSize = Extent(count);
    }

    private void Measure()
    {
        if (itemSize != Vector2.Zero || count == 0) return;
        var probe = Take(Address(0));
        itemSize = probe.Size;
        Return(probe);
    }

    private Widget Take(string address)
    {
        if (pool.TryGetValue(address, out var idle) && idle.TryPop(out var reused))
        {
            reused.Visible = true;
            AddChild(reused);
            return reused;
        }
        var made = UiPackage.CreateObjectFromUrl(address)
            ?? throw new InvalidOperationException($"List '{Name}' has no item component '{address}'.");
        made.Click.Add(OnItemClick);
        return AddChild(made);
    }

    private void Release(int index)
    {
        if (shown.Remove(index, out var item)) Return(item);
    }

    private void Return(Widget item)
    {
        RemoveChild(item);
        var key = item.Source ?? "";
        if (!pool.TryGetValue(key, out var idle)) pool[key] = idle = new Stack<Widget>();
        idle.Push(item);
    }

    private string Address(int index) => ItemProvider?.Invoke(index) is { Length: > 0 } named ? named : DefaultItem;

    private void OnItemClick(PointerEvent click)
    {
        var index = IndexOf(click.Sender);
        if (index < 0) return;
        if (Selection == ListSelection.Single)
        {
            selected.Clear();
            selected.Add(index);
        }
        else if (Selection == ListSelection.Multiple && !selected.Remove(index))
        {
            selected.Add(index);
        }
        ShowSelection();
        ClickItem.Call(click.Sender);
    }

    private void ShowSelection()
    {
        if (Selection == ListSelection.None) return;
        foreach (var (index, item) in shown)
            if (item is Button button) button.Selected = selected.Contains(index);
    }
}
