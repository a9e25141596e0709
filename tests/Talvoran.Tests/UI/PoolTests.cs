/*
 * Checks how UIManager lends out widgets and takes them back, how it fills the fields of a class
 * from a widget's children, and how it places one widget against another. GetGComponent takes a
 * widget from the pool of its name or makes one, and PutGComponet hides it, detaches it and puts
 * it back. PoolCount gives the idle widgets first and those in use second. The layout tests use
 * plain panels with round sizes, so that the expected places can be worked out by hand.
 */
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.UI;

// The bound classes below are filled by reflection only.
#pragma warning disable CS0649

public class PoolTests
{
    /// <summary>
    /// Binding to the Star component fills icon and state and leaves name null, so a field may stay
    /// empty without failing the bind. The counter shows how often the pool calls Reset.
    /// </summary>
    private sealed class Cell : UIComponent
    {
        public int resets;
        public Image? icon;
        public TextBlock? name;
        public PageSwitch? state;

        public override void Reset() => resets++;
    }

    private sealed class Wrong : UIComponent
    {
    }

    /// <summary>
    /// A plain class, not a UIComponent: AutoBindGObject needs nothing but the fields.
    /// </summary>
    private class Card
    {
        public TextBlock? back;
        public Image? title;
    }

    [Fact]
    public void A_pool_hands_out_the_earliest_returned_first_and_makes_new_ones_when_empty() => Scenario.Started(_ =>
    {
        var root = UiRoot.Instance;
        var a = UIManager.GetGComponent<Panel>(root, PkgName.Common, "Star");
        var b = UIManager.GetGComponent<Panel>(root, PkgName.Common, "Star");
        Assert.NotSame(a, b);

        UIManager.PutGComponet(a);
        UIManager.PutGComponet(b);

        // A returned widget is hidden and has no parent; handing it out again undoes both.
        Assert.False(a.Visible);
        Assert.Null(a.Parent);
        Assert.Same(a, UIManager.GetGComponent<Panel>(root, PkgName.Common, "Star"));
        Assert.Same(b, UIManager.GetGComponent<Panel>(root, PkgName.Common, "Star"));
        Assert.True(a.Visible);
        Assert.Same(root, a.Parent);
    });

    [Fact]
    public void A_component_returned_twice_goes_to_one_user_only() => Scenario.Started(_ =>
    {
        var a = UIManager.GetGComponent<Panel>(null, PkgName.Common, "Star");
        UIManager.PutGComponet(a);
        // If the second return queued the widget again, the next two callers would share it.
        UIManager.PutGComponet(a);

        var first = UIManager.GetGComponent<Panel>(null, PkgName.Common, "Star");
        var second = UIManager.GetGComponent<Panel>(null, PkgName.Common, "Star");

        Assert.Same(a, first);
        Assert.NotSame(first, second);
        Assert.Equal((0, 2), UIManager.PoolCount("Star"));
    });

    [Fact]
    public void A_pool_name_other_than_the_component_names_the_component_and_takes_it_back() => Scenario.Started(_ =>
    {
        var star = UIManager.GetGComponent<Panel>(null, PkgName.Common, "Star", "bonusStars");
        Assert.Equal("bonusStars", star.Name);

        // No pool name is passed here, so the widget has to lead back to bonusStars by itself,
        // through the Name it was given.
        UIManager.PutGComponet(star);

        Assert.Equal((1, 0), UIManager.PoolCount("bonusStars"));
        Assert.Equal((0, 0), UIManager.PoolCount("Star"));
    });

    [Fact]
    public void A_bound_class_rides_with_its_component_and_is_reset_on_every_hand_out() => Scenario.Started(_ =>
    {
        var cell = UIManager.GetGComponentAndBindComponent<Panel, Cell>(null, PkgName.Common, "Star");
        Assert.NotNull(cell.icon);
        Assert.NotNull(cell.state);
        Assert.Null(cell.name);
        UIManager.PutGComponet(cell.view);

        var again = UIManager.GetGComponentAndBindComponent<Panel, Cell>(null, PkgName.Common, "Star");

        Assert.Same(cell, again);
        // One reset for each of the two hand-outs, so the first one counts as well.
        Assert.Equal(2, cell.resets);
        // The view already carries a Cell, and a second class of another type is refused rather
        // than swapped in.
        Assert.Throws<InvalidCastException>(() => UIManager.AddComponent<Wrong>(again.view));
    });

    [Fact]
    public void A_child_that_does_not_fit_its_field_is_left_out_and_logged() => Scenario.Started(player =>
    {
        var popup = UiPackage.CreateObject(PkgName.Common, "Popup");
        var card = new Card();

        UIManager.AutoBindGObject(card, popup);

        Assert.Null(card.back);
        Assert.Null(card.title);
        Assert.Contains("转换失败:back", player.LogText.ToString());
    }, new() { Verbose = true });

    [Theory]
    [InlineData(1, 0, 114, 239)]
    [InlineData(1, 30, 144, 239)]
    [InlineData(1.5f, 0, 164, 289)]
    /// <summary>The half difference is cut to whole units before the scale's share is added.</summary>
    public void Centering_puts_the_middle_of_one_widget_on_the_middle_of_another(float scale, float offX, float x, float y) =>
        Scenario.Started(_ =>
        {
            var target = UiRoot.Instance.AddChild(new Panel { Position = new Vector2(100, 200), Size = new Vector2(200, 200) });
            var source = UiRoot.Instance.AddChild(new Panel { Size = new Vector2(171, 121) });

            // Across, the half difference is (200 - 171) / 2 = 14.5, cut to 14, so the first row
            // gives 100 + 14 = 114. Scale 1.5 adds 200 * 0.5 / 2 = 50, which makes 164.
            UIManager.Center(target, source, scale, offX);

            Assert.Equal(new Vector2(x, y), source.Position);
        });

    [Fact]
    public void Edges_line_up_in_the_parent_and_the_centre_is_in_root_coordinates() => Scenario.Started(_ =>
    {
        var frame = UiRoot.Instance.AddChild(new Panel { Position = new Vector2(50, 60), Size = new Vector2(500, 500) });
        var source = frame.AddChild(new Panel { Position = new Vector2(100, 10), Size = new Vector2(300, 80) });
        var target = frame.AddChild(new Panel { Position = new Vector2(0, 400), Size = new Vector2(120, 40) });

        // 280 is 100 + 300 - 120, the place where the right edges meet. With false the place is
        // worked out but the target stays where it is, as the next check shows.
        Assert.Equal(new Vector2(280, 400), UIManager.LeftToLeft(source, target, false));
        Assert.Equal(new Vector2(0, 400), target.Position);
        // Here the target takes the source's own x of 100, and without the third argument it is
        // moved as well.
        Assert.Equal(new Vector2(100, 400), UIManager.RightToRight(source, target));
        Assert.Equal(new Vector2(100, 400), target.Position);
        // The frame's place, the source's place and half its size: 50 + 100 + 150 = 300 and 60 +
        // 10 + 40 = 110.
        Assert.Equal(new Vector2(300, 110), UIManager.GetLocalToRoot(source));
    });
}
