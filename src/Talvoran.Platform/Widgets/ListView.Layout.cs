/*
 * Works out where a list's items lie and how much room they take. A virtual list computes places
 * from the index and the one itemSize, which Fill measures first; any other list runs Layout over
 * the real sizes of its widgets. Arrange is the way in, after a rebuild or a change of size, and
 * Extent feeds the scroll pane and ResizeToFit. Layout needs a widget in shown for every index
 * below its count, which Rebuild provides.
 */
namespace Talvoran.Platform.Widgets;

public partial class ListView
{
    private Vector2 ItemSize(int index) =>
        isVirtual ? itemSize : shown.TryGetValue(index, out var item) ? item.Size : itemSize;

    private void Arrange()
    {
        // ResizeToFit changes the list's own size, which would call Arrange again through
        // OnSizeChanged; the flag stops that.
        arranging = true;
        try
        {
            ArrangeNow();
        }
        finally
        {
            arranging = false;
        }
    }

    private void ArrangeNow()
    {
        if (isVirtual)
        {
            foreach (var (index, item) in shown) item.Position = Place(index);
            ScrollPane!.ContentSize = Extent(count);
            return;
        }
        var positions = Layout(count);
        // Copied into the widgets at once, because ResizeToFit and Extent below lay out again into
        // the same buffer.
        for (var index = 0; index < count; index++) shown[index].Position = positions[index];
        if (AutoResize) ResizeToFit();
        if (ScrollPane is { } scroll) scroll.ContentSize = Extent(count);
        MarkChanged();
    }

    // Where item index lies in a virtual list, whose items all have the size of the first.
    private Vector2 Place(int index)
    {
        if (!isVirtual) return shown.TryGetValue(index, out var item) ? item.Position : Vector2.Zero;
        var step = itemSize + new Vector2(ColumnGap, LineGap);
        var perLine = PerLine(itemSize);
        return Flow switch
        {
            ListFlow.Column => new Vector2(0, index * step.Y),
            ListFlow.Row => new Vector2(index * step.X, 0),
            ListFlow.FlowColumn => new Vector2(index / perLine * step.X, index % perLine * step.Y),
            _ => new Vector2(index % perLine * step.X, index / perLine * step.Y),
        };
    }

    /// <summary>
    /// The last item of a line needs no gap after it, so one gap is added to the room: width 320,
    /// items of 100 and a gap of 10 give 330 / 110 = 3. A list too small for one item still gets
    /// one per line.
    /// </summary>
    private int PerLine(Vector2 item)
    {
        if (LineCount > 0) return LineCount;
        return Flow == ListFlow.FlowColumn
            ? Math.Max(1, (int)((Height + LineGap) / Math.Max(1, item.Y + LineGap)))
            : Math.Max(1, (int)((Width + ColumnGap) / Math.Max(1, item.X + ColumnGap)));
    }

    private Vector2 Extent(int items)
    {
        if (items == 0) return Vector2.Zero;
        if (isVirtual) return Place(items - 1) + itemSize;
        var positions = Layout(items);
        var extent = Vector2.Zero;
        for (var i = 0; i < items; i++) extent = Vector2.Max(extent, positions[i] + shown[i].Size);
        return extent;
    }

    // Items of differing sizes, placed one after the other; a block smaller than the list is aligned in it.
    // The places of the last layout, in a buffer kept for the next: each caller reads them before laying out again.
    private Vector2[] placed = [];

    private Span<Vector2> Layout(int items)
    {
        if (placed.Length < items) placed = new Vector2[items];
        var positions = placed.AsSpan(0, items);
        var (x, y, lineSize, inLine) = (0f, 0f, 0f, 0);
        var first = items > 0 ? shown[0].Size : Vector2.Zero;
        // Lines break by count, taken from the first item's size, so wider items later on do not
        // wrap any sooner.
        var perLine = PerLine(first);
        for (var i = 0; i < items; i++)
        {
            var size = shown[i].Size;
            switch (Flow)
            {
                case ListFlow.Column:
                    positions[i] = new Vector2(0, y);
                    y += size.Y + LineGap;
                    break;
                case ListFlow.Row:
                    positions[i] = new Vector2(x, 0);
                    x += size.X + ColumnGap;
                    break;
                case ListFlow.FlowRow:
                    if (inLine == perLine) (x, y, lineSize, inLine) = (0, y + lineSize + LineGap, 0, 0);
                    positions[i] = new Vector2(x, y);
                    (x, lineSize, inLine) = (x + size.X + ColumnGap, Math.Max(lineSize, size.Y), inLine + 1);
                    break;
                default:
                    if (inLine == perLine) (x, y, lineSize, inLine) = (x + lineSize + ColumnGap, 0, 0, 0);
                    positions[i] = new Vector2(x, y);
                    (y, lineSize, inLine) = (y + size.Y + LineGap, Math.Max(lineSize, size.X), inLine + 1);
                    break;
            }
        }

        var extent = Vector2.Zero;
        for (var i = 0; i < items; i++) extent = Vector2.Max(extent, positions[i] + shown[i].Size);
        // Never negative, so a block larger than the list starts at zero instead of being pushed
        // out of it.
        var free = Vector2.Max(Vector2.Zero, Size - extent);
        var shift = new Vector2(
            Align switch { Align.Center => free.X / 2, Align.Right => free.X, _ => 0 },
            VerticalAlign switch { VerticalAlign.Middle => free.Y / 2, VerticalAlign.Bottom => free.Y, _ => 0 });
        // No alignment along the axis that ResizeToFit sets, since Extent would include the shift.
        // A centred row of 200 in a list 300 wide would be shifted by 50 and measure 250, not 200.
        if (AutoResize) shift = Flow is ListFlow.Row or ListFlow.FlowColumn ? shift with { X = 0 } : shift with { Y = 0 };
        for (var i = 0; i < items; i++) positions[i] = (positions[i] + shift).Rounded();
        return positions;
    }
}
