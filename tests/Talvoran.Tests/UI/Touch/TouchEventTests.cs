/*
 * Checks how one finger pans a scrolling list and two fingers zoom it. Each test builds the list
 * with Map; the first then drives it through the player's pointer, while the others call OnBegin,
 * OnMove and OnEnd directly with numbered fingers. The handler's model tells which gesture is
 * running, and the list's scale, size and scroll position show the result.
 */
using Talvoran.Game.UI.Touch;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.UI.Touch;

public class TouchEventTests
{
    /// <summary>A full-screen list that scrolls both ways over a map three screens wide and tall.</summary>
    private static (Panel List, TouchEvent Touch) Map()
    {
        var list = UiRoot.Instance.AddChild(new Panel { Name = "mapList", Size = new Vector2(1080, 2160) });
        list.EnableScrolling(ScrollAxis.Both);
        list.AddChild(new Button { Name = "map", Size = new Vector2(3240, 6480) });
        // Away from the edges, so that a pan can go either way: the scroll range across is 3240 -
        // 1080 = 2160.
        list.ScrollPane!.SetPosition(new Vector2(1000, 2000), false);
        var touch = new TouchEvent();
        touch.SetTarget(list);
        return (list, touch);
    }

    [Fact]
    public void The_map_follows_the_finger_and_glides_on_for_a_second_after_it_lifts() => Scenario.Started(player =>
    {
        var (list, _) = Map();
        var pane = list.ScrollPane!;

        var map = player.Widget("map");
        // The finger is kept down so that the dragged distance can be read before the glide adds
        // to it.
        player.Drag(map, player.Reach(map) + new Vector2(80, 0), steps: 8, release: false);
        var afterDrag = pane.Position.X;
        Assert.Equal(1000 - 80, afterDrag, 0);
        Assert.Equal(2000, pane.Position.Y, 0);
        player.Release();

        player.Seconds(0.5);
        var gliding = pane.Position.X;
        player.Seconds(0.6);
        var resting = pane.Position.X;
        player.Seconds(0.5);

        Assert.True(gliding < afterDrag, "the glide carries on the way the finger went");
        Assert.True(resting <= gliding);
        Assert.Equal(resting, pane.Position.X);
    });

    [Fact]
    public void A_pinch_zooms_around_the_centre_within_its_limits() => Scenario.Started(_ =>
    {
        var (list, touch) = Map();
        touch.OnBegin(new TouchInput(1, new Vector2(400, 1000)));
        touch.OnBegin(new TouchInput(2, new Vector2(600, 1000)));
        Assert.Equal(TouchModel.Zoom, touch.model);

        touch.OnMove(new TouchInput(2, new Vector2(700, 1000)));

        // The fingers went from 200 to 300 apart, and those 100 units add 0.1 to the scale.
        Assert.Equal(1.1f, touch.scale, 3);
        Assert.Equal(new Vector2(1.1f), list.Scale);
        // The size shrinks as the scale grows, so the list still covers the screen: 1080 / 1.1 is
        // 982 and 2160 / 1.1 is 1964, rounded.
        Assert.Equal(new Vector2(982, 1964), list.Size);
        // Half of the lost size is added to the scroll, which holds the centre still: 1000 + (1080
        // - 982) / 2 = 1049 and 2000 + (2160 - 1964) / 2 = 2098.
        Assert.Equal(new Vector2(1049, 2098), list.ScrollPane!.Position);

        touch.OnMove(new TouchInput(2, new Vector2(2000, 1000)));
        Assert.Equal(1.5f, touch.scale);
        touch.OnMove(new TouchInput(2, new Vector2(401, 1000)));
        Assert.Equal(1f, touch.scale);
        Assert.Equal(Vector2.One, list.Scale);
    });

    [Fact]
    public void Lifting_one_pinching_finger_pans_with_the_other_without_a_glide() => Scenario.Started(player =>
    {
        var (list, touch) = Map();
        touch.OnBegin(new TouchInput(1, new Vector2(400, 1000)));
        touch.OnBegin(new TouchInput(2, new Vector2(600, 1000)));
        touch.OnEnd(new TouchInput(2, new Vector2(600, 1000)));

        Assert.Equal(TouchModel.Slide, touch.model);
        // Panning goes on from the finger that stayed down. From the lifted finger's place at 600
        // the next move would make the map jump.
        Assert.Equal(new Vector2(400, 1000), touch.curSlideXY);
        Assert.Null(touch.inertiaTweener);

        touch.OnMove(new TouchInput(1, new Vector2(390, 1000)));
        Assert.Equal(1010, list.ScrollPane!.Position.X);
    });

    [Fact]
    public void A_still_finger_starts_no_glide_and_a_disabled_handler_ignores_touches() => Scenario.Started(_ =>
    {
        var (list, touch) = Map();
        touch.OnBegin(new TouchInput(0, new Vector2(400, 1000)));
        touch.OnMove(new TouchInput(0, new Vector2(400, 1000)));
        touch.OnEnd(new TouchInput(0, new Vector2(400, 1000)));
        Assert.Null(touch.inertiaTweener);

        touch.SetEnabled(false);
        touch.OnBegin(new TouchInput(0, new Vector2(400, 1000)));
        touch.OnMove(new TouchInput(0, new Vector2(300, 1000)));

        Assert.Equal(TouchModel.None, touch.model);
        Assert.Equal(1000, list.ScrollPane!.Position.X);
    });
}
