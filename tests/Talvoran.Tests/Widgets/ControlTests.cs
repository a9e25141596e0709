/*
 * Shows small widget trees built from markup and checks combo box, progress bar, slot and label by
 * the state that can be read back. Each test runs inside Scenario.Run, whose player supplies taps
 * and passing time. Ui.Show takes the main markup first and then named components, which that
 * markup can refer to by name, as the combo does with Popup and the popup's list with Item.
 */
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Widgets;

public class ControlTests
{
    private const string Popup = """
        <Panel size="300,400" opaque="true">
          <List name="list" size="300,400" item="Item" select="single" scroll="vertical"/>
        </Panel>
        """;

    private const string Item = """<Button size="300,100" picture="plate"><Text name="title" size="300,100"/></Button>""";

    [Fact]
    public void A_combo_box_opens_its_choices_and_takes_the_one_picked() => Scenario.Run(player =>
    {
        var screen = Ui.Show("""
            <Panel size="1080,2160">
              <Combo name="speed" at="100,100" size="300,100" picture="plate" items="一倍|二倍|三倍" values="1|2|3"
                     popup="Popup"/>
            </Panel>
            """, ("Popup", Popup), ("Item", Item));
        var combo = screen.GetChild<ComboBox>("speed")!;
        var picked = new List<string?>();
        combo.Picked.Add(box => picked.Add(box.Value));
        Assert.Equal("", combo.Title);

        player.Tap(combo);
        var list = (ListView)combo.OpenPopup!.Find("list")!;
        Assert.Equal(3, list.NumItems);
        // The combo's top is at y=100 and it is 100 high, so the popup opens at y=200, flush with
        // its lower edge.
        Assert.Equal(new Vector2(100, 200), combo.OpenPopup.Position);
        player.Tap(list.GetItem(2)!);

        // Index 2 is the third entry, so the value is 3 and the title 三倍. The single entry also
        // shows that one pick raises Picked once.
        Assert.Equal(["3"], picked);
        Assert.Equal("三倍", combo.Title);
        Assert.False(UiRoot.Instance.HasPopup);
    });

    [Fact]
    public void A_progress_bar_cuts_its_bar_to_the_value_and_shows_it_in_its_title() => Scenario.Run(player =>
    {
        var bar = (ProgressBar)Ui.Show("""
            <Progress size="400,40" value="25" max="200" format="{value}/{max}" bar="dot">
              <Text name="title" size="400,40"/>
            </Progress>
            """);
        // The bar's width is the value's share of the full width: 400 * 25 / 200 = 50.
        Assert.Equal(50, bar.GetChild(ProgressBar.BarName)!.Width);
        Assert.Equal("25/200", bar.GetChild<TextBlock>("title")!.Text);

        bar.TweenValue(200, 1).SetEase(Ease.Linear);
        player.Seconds(0.5);
        // Halfway through a linear tween from 25 to 200 the value is 112.5, which gives 400 *
        // 112.5 / 200 = 225.
        Assert.Equal(225, bar.GetChild(ProgressBar.BarName)!.Width, 5);
        // This brings the time to 1.1 seconds, past the tween's end, so the value must stop at
        // exactly 200.
        player.Seconds(0.6);
        Assert.Equal(("200/200", 400f), (bar.GetChild<TextBlock>("title")!.Text, bar.GetChild(ProgressBar.BarName)!.Width));
    });

    [Fact]
    public void A_slot_shows_a_picture_or_a_whole_component_fitted_in_its_box() => Scenario.Run(player =>
    {
        var panel = Ui.Show("""
            <Panel size="400,400">
              <Slot name="picture" size="100,50" url="dot"/>
              <Slot name="card" at="0,100" size="150,300" url="Item"/>
            </Panel>
            """, ("Item", Item));
        var picture = panel.GetChild<Slot>("picture")!;
        Assert.Equal("Test/dot", picture.Picture!.Address);
        Assert.Null(picture.Component);

        var card = panel.GetChild<Slot>("card")!;
        Assert.IsType<Button>(card.Component);
        // The 300 by 100 button must fit a box of 150 by 300, so the tighter ratio wins: 150 / 300
        // = 0.5. It is then 50 high, and centring it leaves (300 - 50) / 2 = 125 above.
        Assert.Equal(new Vector2(0.5f), card.Component!.Scale);
        Assert.Equal(new Vector2(0, 125), card.Component.Position);

        card.Url = "";
        Assert.Null(card.Component);
        Assert.Equal(0, card.ChildCount);
    });

    [Fact]
    public void A_label_takes_its_title_from_a_child_written_after_it_and_styles_apply_beneath_the_element() =>
        Scenario.Run(player =>
        {
            var frame = Assert.IsType<Button>(Ui.Show("""
                <Button size="300,100" picture="plate" text="取消" font-size="40">
                  <Text name="title" at="10,10" size="280,80"/>
                </Button>
                """, ("Plain", """<Button size="300,100" text="默认"/>""")));
            // Exactly one title child means the written one serves as the label, with no second
            // one made for the text attribute.
            Assert.Single(frame.Children, child => child.Name == Label.TitleName);
            Assert.Equal(("取消", 40f), (frame.Title, frame.TitleText!.FontSize));
            Assert.Equal("Test/plate", frame.Url);

            var styled = Assert.IsType<Button>(UiPackage.CreateObject("Test", "Plain"));
            // The markup of Plain names no picture, so this one comes from a style; the frame
            // above names its own, and that wins.
            Assert.Equal("Common/button_quiet", styled.Url);
        });
}
