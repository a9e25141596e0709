/*
 * Checks the widget toolkit from its XML component files up: pages, sizes, coordinates, drawing
 * order, hosted scene objects and redrawing. Ui.Show turns a piece of markup into a widget on the
 * stage, and the test then changes a property or taps and reads back what followed. Ui.Draw stands
 * for drawing a screen, which clears the need to redraw and loads the pictures that are drawn.
 */
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Widgets;

public class ComponentTests
{
    /// <summary>
    /// Starts on the page empty, the first in the list. An on attribute shows a widget on the named
    /// page only, a When element replaces single values while its page is selected, follow ties a
    /// widget to its parent's size, and page makes a button select that page when tapped.
    /// </summary>
    private const string Card = """
        <Button size="148,224" picture="plate">
          <Pages name="viewCtr" pages="empty,full"/>
          <Slot name="icon" at="14,30" size="120,120" url="dot" on="viewCtr:full"/>
          <Text name="costText" at="72,170" size="64,44" text="-" color="red" on="viewCtr:full">
            <When page="viewCtr:full" text="12" color="amber" at="60,170"/>
          </Text>
          <Image name="back" size="148,224" picture="plate" follow="size"/>
          <Image name="badge" at="120,0" size="28,28" picture="dot" follow="right"/>
          <Button name="fill" at="0,200" size="40,24" page="viewCtr:full"/>
        </Button>
        """;

    [Fact]
    public void A_component_file_makes_its_widgets_and_pages_set_what_they_show() => Scenario.Run(player =>
    {
        var card = Assert.IsType<Button>(Ui.Show(Card));
        var pages = card.GetPageSwitch("viewCtr")!;
        var cost = card.GetChild<TextBlock>("costText")!;

        Assert.Equal(new Vector2(148, 224), card.Size);
        // Hidden on this page, yet the text and place from its own attributes are already set.
        Assert.False(cost.Visible);
        Assert.Equal("-", cost.Text);
        Assert.Equal(new Vector2(72, 170), cost.Position);

        pages.SelectedName = "full";
        Assert.True(cost.Visible);
        Assert.Equal("12", cost.Text);
        Assert.Equal(Color.Parse("FFB629"), cost.Color);
        Assert.Equal(new Vector2(60, 170), cost.Position);

        // Index 0 is the page empty. Leaving full must restore the text, place and colour that the
        // When element had replaced.
        pages.Selected = 0;
        Assert.Equal(("-", new Vector2(72, 170)), (cost.Text, cost.Position));
        Assert.Equal(Color.Parse("FF5A5F"), cost.Color);
    });

    [Fact]
    public void Children_follow_their_parents_size_and_a_button_selects_its_page() => Scenario.Run(player =>
    {
        var card = Ui.Show(Card);
        // Adds 100 each way. The back grows with the card, the badge keeps its distance from the
        // right edge at 120 + 100 = 220, and the icon, which follows nothing, stays.
        card.SetSize(248, 324);
        Assert.Equal(new Vector2(248, 324), card.GetChild("back")!.Size);
        Assert.Equal(new Vector2(220, 0), card.GetChild("badge")!.Position);
        Assert.Equal(new Vector2(14, 30), card.GetChild("icon")!.Position);

        var fill = card.GetChild<Button>("fill")!;
        Assert.False(fill.Selected);
        player.Tap(fill);
        Assert.Equal("full", card.GetPageSwitch("viewCtr")!.SelectedName);
        Assert.True(fill.Selected);
    });

    [Fact]
    public void Root_coordinates_take_position_scale_and_scroll_into_account() => Scenario.Run(player =>
    {
        var panel = Ui.Show("""
            <Panel size="400,400" at="100,200" scroll="vertical">
              <Image name="a" at="10,20" size="50,50" picture="dot"/>
              <Image name="tall" at="0,0" size="10,1000" picture="dot"/>
            </Panel>
            """);
        var a = panel.GetChild("a")!;
        Assert.Equal(new Vector2(110, 220), a.RootPosition);

        // The tall image makes the content 1000 high in a panel of 400, which leaves room to
        // scroll by 100.
        panel.ScrollPane!.PosY = 100;
        Assert.Equal(new Vector2(110, 120), a.RootPosition);

        panel.Scale = new Vector2(2);
        // Scroll is taken off before scaling: 100 + 10 * 2 = 120 and 200 + (20 - 100) * 2 = 40.
        Assert.Equal(new Vector2(120, 40), a.RootPosition);
        Assert.Equal(new Rect(120, 40, 100, 100), a.RootRect);
        // The way back to the image's own place in the content; rounding removes small float
        // errors.
        Assert.Equal(new Vector2(10, 20), Vector2.Round(panel.RootToContent(a.RootPosition)));
    });

    [Fact]
    public void Sorting_order_decides_what_draws_and_takes_touches_on_top() => Scenario.Run(player =>
    {
        var panel = Ui.Show("""
            <Panel size="200,200">
              <Image name="high" size="200,200" picture="dot" order="5"/>
              <Image name="low" size="200,200" picture="dot"/>
            </Panel>
            """);
        // Sorted by order and not as written in the markup. Later children lie on top, so high
        // wins the touch at a point both cover.
        Assert.Equal(["low", "high"], panel.Children.Select(child => child.Name));
        Assert.Equal("high", UiRoot.Instance.WidgetAt(new Vector2(100))!.Name);

        panel.GetChild("low")!.SortingOrder = 9;
        Assert.Equal("low", UiRoot.Instance.WidgetAt(new Vector2(100))!.Name);
    });

    [Fact]
    public void A_scene_object_runs_only_while_its_widget_is_on_the_stage() => Scenario.Run(player =>
    {
        var panel = Ui.Show("""<Panel size="100,100"><Shape name="host" size="50,50"/></Panel>""");
        var shape = panel.GetChild<Shape>("host")!;
        var hosted = new SceneObject("effect");
        shape.Host(hosted);
        Assert.True(hosted.ActiveSelf);

        // The host itself stays visible; hiding its parent is enough to stop the object.
        panel.Visible = false;
        Assert.False(hosted.ActiveSelf);
        panel.Visible = true;
        panel.RemoveFromParent();
        Assert.False(hosted.ActiveSelf);
        UiRoot.Instance.AddChild(panel);
        Assert.True(hosted.ActiveSelf);
    });

    [Fact]
    public void A_drawn_screen_is_clean_until_something_on_it_changes() => Scenario.Run(player =>
    {
        var panel = Ui.Show("""<Panel size="100,100"><Image name="i" size="50,50" picture="dot"/></Panel>""");
        Ui.Draw();
        Assert.False(UiRoot.NeedsRedraw);
        // Passing frames alone must not ask for a redraw.
        player.Frames(3);
        Assert.False(UiRoot.NeedsRedraw);

        panel.GetChild("i")!.Alpha = 0.5f;
        Assert.True(UiRoot.NeedsRedraw);
    });

    [Fact]
    public void An_unloaded_package_brings_its_pictures_back_when_they_are_drawn() => Scenario.Run(player =>
    {
        Ui.Show("""<Panel size="100,100"><Image name="i" size="50,50" picture="plate"/></Panel>""");
        Ui.Draw();
        var package = UiPackage.Get("Test")!;
        Assert.True(package.AssetsLoaded);
        // Reads are compared with this count, since showing and drawing have already caused some.
        var reads = Ui.PageReads;

        package.UnloadAssets();
        Assert.False(package.AssetsLoaded);
        Ui.Draw();
        Assert.True(package.AssetsLoaded);
        // One more read means that drawing fetched the page again, and did so once.
        Assert.Equal(reads + 1, Ui.PageReads);
    });
}
