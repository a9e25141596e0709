/*
 * Drives ListView and its ScrollPane through item counts, virtual items, selection, flings and
 * failing handlers. Setting NumItems makes the items and calls ItemRenderer if there is one, so
 * the tests set the renderer first. Positions are then read from the items or from the scroll
 * pane, after the player has let frames pass where movement or layout needs them.
 */
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Widgets;

public class ListTests
{
    private const string Row = """<Button size="300,100" picture="plate"/>""";

    [Fact]
    public void Setting_the_count_again_renders_every_item_again_on_the_same_widgets() => Scenario.Run(player =>
    {
        var list = (ListView)Ui.Show("""<List size="300,1000" item="Row" gap="0,10"/>""", ("Row", Row));
        var rendered = new List<int>();
        list.ItemRenderer = (index, item) => rendered.Add(index);

        list.NumItems = 3;
        var first = list.GetItem(0);
        Assert.Equal([0, 1, 2], rendered);
        // Two rows of 100 and two gaps of 10 lie above the third item: 2 * 110 = 220.
        Assert.Equal(new Vector2(0, 220), list.GetItem(2)!.Position);

        rendered.Clear();
        list.NumItems = 3;
        Assert.Equal([0, 1, 2], rendered);
        Assert.Same(first, list.GetItem(0));

        // Shrinking to one item and growing again must keep the first widget and leave two
        // children, not pile up old ones.
        list.NumItems = 1;
        list.NumItems = 2;
        Assert.Same(first, list.GetItem(0));
        Assert.Equal(2, list.ChildCount);

        // Two changes of height before the next frame: only the last may count, so the second item
        // ends at 200 + 10 = 210, not at 310.
        first!.Height = 300;
        first.Height = 200;
        player.Frames();
        Assert.Equal(new Vector2(0, 210), list.GetItem(1)!.Position);
    });

    [Fact]
    public void A_virtual_list_makes_only_the_items_in_view_and_follows_its_scroll() => Scenario.Run(player =>
    {
        var list = (ListView)Ui.Show("""<List size="300,500" item="Row" gap="0,0" virtual="true"/>""", ("Row", Row));
        list.ItemRenderer = (index, item) => ((Button)item).Title = $"{index}";
        list.NumItems = 1000;
        // A view of 500 holds five rows of 100; the range leaves room for up to two more at the
        // edges.
        Assert.InRange(list.ChildCount, 5, 7);
        // The content is measured for the whole count, 1000 * 100, though only a few rows exist as
        // widgets.
        Assert.Equal(100000, list.ScrollPane!.ContentSize.Y);

        list.ScrollToView(500, toTop: true);
        Assert.Equal("500", ((Button)list.GetItem(500)!).Title);
        // Item 0 is now far above the view, so it has no widget and GetItem gives null.
        Assert.Null(list.GetItem(0));
        Assert.InRange(list.ChildCount, 5, 7);
    });

    [Fact]
    public void Clicking_an_item_selects_it_alone_and_a_drag_scroll_clicks_nothing() => Scenario.Run(player =>
    {
        var list = (ListView)Ui.Show("""<List size="300,400" item="Row" select="single" scroll="vertical"/>""", ("Row", Row));
        var clicked = new List<int>();
        list.ClickItem.Add(item => clicked.Add(list.IndexOf(item)));
        list.NumItems = 10;

        player.Tap(list.GetItem(1)!);
        player.Tap(list.GetItem(2)!);
        Assert.Equal([1, 2], clicked);
        Assert.Equal(2, list.SelectedIndex);
        Assert.False(((Button)list.GetItem(1)!).Selected);

        player.Drag(list.GetItem(3)!, new Vector2(150, 50));
        Assert.Equal([1, 2], clicked);
        Assert.True(list.ScrollPane!.PosY > 200);
    });

    [Fact]
    public void A_fling_glides_on_and_comes_to_rest_inside_the_content() => Scenario.Run(player =>
    {
        var list = (ListView)Ui.Show("""<List size="300,400" item="Row" scroll="vertical"/>""", ("Row", Row));
        list.NumItems = 30;
        var scroll = list.ScrollPane!;

        var clicked = 0;
        list.ClickItem.Add(_ => clicked++);
        // Two steps make the drag quick, so the list still has speed when the pointer lets go.
        player.Drag(list.GetItem(3)!, new Vector2(150, 100), steps: 2);
        var released = scroll.PosY;
        player.Frames(2);
        Assert.True(scroll.PosY > released);
        // A tap during the glide only stops it; the count of clicks below stays at zero.
        player.TapAt(new Vector2(150, 200));
        Assert.False(scroll.IsMoving);
        Assert.Equal(0, clicked);

        player.Drag(list, new Vector2(150, 20), steps: 2);
        player.Seconds(5);
        Assert.False(scroll.IsMoving);
        Assert.InRange(scroll.PosY, 0, scroll.Max.Y);

        // Starts from the very end, so one wheel notch has room to move back by exactly WheelStep
        // once the second has passed.
        scroll.PosY = scroll.Max.Y;
        player.Wheel(list, 1);
        player.Seconds(1);
        Assert.Equal(scroll.Max.Y - ScrollPane.WheelStep, scroll.PosY);
    });

    [Fact]
    public void A_failing_scroll_handler_stops_its_glide_once_and_leaves_the_other_lists_gliding() => Scenario.Run(player =>
    {
        var other = (ListView)Ui.Show("""<List size="300,400" item="Row" scroll="vertical"/>""", ("Row", Row));
        var failing = (ListView)Ui.Show("""<List at="400,0" size="300,400" item="Row" scroll="vertical"/>""", ("Row", Row));
        // Thirty rows of 100 make at least 3000 of content in a view of 400, so a scroll to 600 is
        // within reach of both lists.
        other.NumItems = failing.NumItems = 30;
        failing.ScrollPane!.Scrolled.Add(_ => throw new InvalidOperationException("scrolled"));

        other.ScrollPane!.SetPosition(new Vector2(0, 600), animated: true);
        failing.ScrollPane.SetPosition(new Vector2(0, 600), animated: true);
        var faults = player.CollectFaults(() => player.Seconds(2));

        // The handler throws whenever it is called, so a single fault over two seconds means that
        // the glide ended at the first one.
        Assert.Single(faults);
        Assert.False(failing.ScrollPane.IsMoving);
        Assert.Equal(600, other.ScrollPane.PosY);
    });
}
