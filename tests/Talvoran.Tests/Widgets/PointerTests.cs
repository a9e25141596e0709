/*
 * Follows pointer input from the scripted player to the handlers on widgets: clicks, drags,
 * roll-over, button modes and touches that cannot land. Most tests show the shared Screen, add
 * handlers that write into a list or a counter, act through the player, and compare what was heard
 * and in which order. Where handlers throw on purpose, CollectFaults returns the exceptions, so a
 * test can check both the report and what still worked. UiRoot.Instance holds the drag under way
 * and the touch lock.
 */
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Widgets;

public class PointerTests
{
    /// <summary>
    /// The button under is written last, but its order of -1 puts it beneath cover, which spans 600
    /// to 900 across and 100 to 400 down and so hides it wholly.
    /// </summary>
    private const string Screen = """
        <Panel size="1080,2160">
          <Button name="ok" at="100,100" size="300,120" picture="plate" text="确定"/>
          <Image name="chip" at="100,600" size="120,120" picture="dot" draggable="true"/>
          <Image name="cover" at="600,100" size="300,300" picture="dot"/>
          <Button name="under" at="650,150" size="100,100" picture="plate" order="-1"/>
        </Panel>
        """;

    [Fact]
    public void A_click_bubbles_from_the_button_up_until_a_handler_stops_it() => Scenario.Run(player =>
    {
        var screen = Ui.Show(Screen);
        var heard = new List<string>();
        var ok = screen.GetChild<Button>("ok")!;
        ok.Click.Add(e => heard.Add($"button from {e.Target.Name}"));
        screen.Click.Add(_ => heard.Add("screen"));
        Button.AnyClick.Add(_ => heard.Add("any button"));

        player.Tap(ok);
        // AnyClick hears the click before the button's own handlers, and the parent hears it last,
        // with the button still as its target.
        Assert.Equal(["any button", "button from ok", "screen"], heard);

        // This handler is added after the one that records, so the button is still heard; only the
        // way up to the screen is cut.
        ok.Click.Add(e => e.StopPropagation());
        heard.Clear();
        player.Tap("ok");
        Assert.Equal(["any button", "button from ok"], heard);
    });

    [Fact]
    public void A_failing_press_or_click_handler_keeps_neither_the_others_of_its_button_nor_the_button_itself_from_the_click() =>
        Scenario.Run(player =>
        {
            var ok = Ui.Show(Screen).GetChild<Button>("ok")!;
            var heard = new List<string>();
            UiRoot.Instance.Pressed.Add(_ => throw new InvalidOperationException("every press"));
            Button.AnyClick.Add(_ => throw new InvalidOperationException("every button"));
            ok.Click.Add(_ => throw new InvalidOperationException("first"));
            ok.Click.Add(_ => heard.Add("second"));

            var faults = player.CollectFaults(() => player.Tap(ok));

            // The faults come in the order of the calls: the press on the root, then AnyClick,
            // then the button's own first handler. None of them keeps the second handler from
            // running.
            Assert.Equal(["every press", "every button", "first"], faults.Select(fault => fault.Message));
            Assert.Equal(["second"], heard);
        });

    [Fact]
    public void A_drag_starts_past_the_threshold_keeps_in_its_bounds_and_is_never_a_click() => Scenario.Run(player =>
    {
        var chip = Ui.Show(Screen).GetChild("chip")!;
        var heard = new List<string>();
        chip.Click.Add(_ => heard.Add("click"));
        chip.DragStart.Add(_ => heard.Add("start"));
        chip.DragEnd.Add(e => heard.Add($"end at {e.Position}"));
        chip.DragBounds = new Rect(0, 0, 1080, 1000);

        // The chip's centre is at (160, 660), so the pointer moves only 8 pixels each way. That is
        // within the threshold, and the release counts as a click.
        player.Drag(chip, new Vector2(168, 668), steps: 1);
        Assert.Equal(["click"], heard);

        heard.Clear();
        player.Drag(chip, new Vector2(400, 1500));
        // The end event gives the pointer's place, which is not held to the bounds.
        Assert.Equal(["start", "end at <400, 1500>"], heard);
        // The pointer travels by (240, 840), which would put the chip at (340, 1440). The bounds
        // end at 1000 and the chip is 120 high, so its y stops at 880.
        Assert.Equal(new Vector2(340, 880), chip.Position);
    });

    [Fact]
    public void A_failing_drag_start_is_reported_once_is_no_click_and_leaves_the_next_drag_as_it_was() =>
        Scenario.Run(player =>
        {
            var chip = Ui.Show(Screen).GetChild("chip")!;
            var heard = new List<string>();
            chip.Click.Add(_ => heard.Add("click"));
            chip.DragStart.Add(_ => throw new InvalidOperationException("start"));
            chip.DragEnd.Add(_ => heard.Add("end"));

            var faults = player.CollectFaults(() => player.Drag(chip, new Vector2(400, 1500)));
            Assert.Equal(["start"], faults.Select(fault => fault.Message));
            // A drag whose start failed is dropped: it raises no end, and the release does not
            // turn into a click.
            Assert.Empty(heard);
            Assert.Null(UiRoot.Instance.Dragging);

            // With the throwing handler gone, the same gesture must drag normally, which shows
            // that the failure left no state behind. Only the end is heard, as nothing records the
            // start now.
            chip.DragStart.Clear();
            player.Drag(chip, new Vector2(400, 1500));
            Assert.Equal(["end"], heard);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_ends_when_the_window_loses_the_pointer(bool leaves) => Scenario.Run(player =>
    {
        var chip = Ui.Show(Screen).GetChild("chip")!;
        var ended = 0;
        chip.DragEnd.Add(_ => ended++);

        // The button stays held, so the drag is still under way when the window loses the pointer.
        player.Drag(chip, new Vector2(500, 900), release: false);
        Assert.Equal(chip, UiRoot.Instance.Dragging);
        if (leaves) player.LeaveWindow();
        else player.LoseFocus();
        Assert.Null(UiRoot.Instance.Dragging);
        Assert.Equal(1, ended);
        // The release comes after the drag has already ended, and must not raise DragEnd a second
        // time.
        player.Release();
        Assert.Equal(1, ended);
    });

    [Fact]
    public void Roll_over_follows_the_pointer_with_no_button_held() => Scenario.Run(player =>
    {
        var screen = Ui.Show(Screen);
        var ok = screen.GetChild<Button>("ok")!;
        var heard = new List<string>();
        ok.RollOver.Add(_ => heard.Add("over"));
        ok.RollOut.Add(_ => heard.Add("out"));

        player.Hover(ok);
        Assert.True(ok.IsHovered);
        player.Hover("chip");
        Assert.False(ok.IsHovered);
        Assert.Equal(["over", "out"], heard);
    });

    [Fact]
    public void The_scripted_player_cannot_touch_what_is_covered_hidden_or_off_the_root() => Scenario.Run(player =>
    {
        var screen = Ui.Show(Screen);
        // Tap throws instead of clicking what a user could not reach, and its message tells which
        // obstacle it met. The cases below go through being hidden, lying outside the root and a
        // locked root.
        Assert.Contains("covers it", Assert.Throws<InvalidOperationException>(() => player.Tap("under")).Message);

        screen.GetChild("ok")!.Visible = false;
        Assert.Contains("not on the stage", Assert.Throws<InvalidOperationException>(() => player.Tap("ok")).Message);

        // At x=2000 the chip lies beyond the right edge of a screen 1080 wide.
        screen.GetChild("chip")!.X = 2000;
        Assert.Contains("outside the root", Assert.Throws<InvalidOperationException>(() => player.Tap("chip")).Message);

        UiRoot.Instance.TouchLocked = true;
        Assert.Contains("nothing takes the touch", Assert.Throws<InvalidOperationException>(() => player.Tap("cover")).Message);
    });

    [Fact]
    public void A_check_button_turns_on_and_off_and_radio_buttons_exclude_each_other() => Scenario.Run(player =>
    {
        var screen = Ui.Show("""
            <Panel size="600,200">
              <Button name="sound" size="100,100" picture="plate" mode="check"/>
              <Button name="a" at="200,0" size="100,100" picture="plate" mode="radio" selected="true"/>
              <Button name="b" at="400,0" size="100,100" picture="plate" mode="radio"/>
            </Panel>
            """);
        player.Tap("sound");
        Assert.True(screen.GetChild<Button>("sound")!.Selected);
        player.Tap("sound");
        Assert.False(screen.GetChild<Button>("sound")!.Selected);

        // Button a starts out selected, so picking b has to clear it as well as select b.
        player.Tap("b");
        Assert.Equal((false, true), (screen.GetChild<Button>("a")!.Selected, screen.GetChild<Button>("b")!.Selected));
    });

    [Fact]
    public void A_decoration_button_holds_still_under_a_press_and_a_click_on_it_clicks_no_button() => Scenario.Run(player =>
    {
        var screen = Ui.Show("""
            <Panel size="1080,2160">
              <Button name="frame" at="100,100" size="600,600" picture="plate" decoration="true">
                <Button name="ok" at="100,100" size="300,120" picture="plate"/>
              </Button>
            </Panel>
            """);
        var frame = screen.GetChild<Button>("frame")!;
        var ok = (Button)frame.GetChild("ok")!;
        var clicked = new List<string>();
        Button.AnyClick.Add(button => clicked.Add(button.Name));
        // Both places are taken before the press, as a pressed button moves.
        var (frameAt, okAt) = (frame.RootPosition, ok.RootPosition);

        // Moves to where the pointer already is and keeps the button down, which makes a plain
        // press without a drag.
        player.Drag(ok, ok.RootRect.Center, steps: 1, release: false);
        Assert.Equal(frameAt, frame.RootPosition);
        // The pressed button sinks by 4. The decorated frame around it stays put, or its own shift
        // would be added to this one.
        Assert.Equal(okAt.Y + 4, ok.RootPosition.Y, 0.01);
        player.Release();
        // The point is (500, 500) within the frame, while ok spans 100 to 400 across and 100 to
        // 220 down. The tap therefore lands on the frame alone, and AnyClick must not hear it.
        player.TapAt(frame.RootPosition + new Vector2(500, 500));

        Assert.Equal(["ok"], clicked);
    });
}
