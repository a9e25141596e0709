/*
 * Checks where UiRoot places a popup and which touches close it. Both tests show the same screen
 * and create the card as a loose widget, which ShowPopup then puts on the root beside a target.
 * The target also ties popups together: one opened from a widget inside another popup leaves that
 * popup open.
 */
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Widgets;

public class PopupTests
{
    private const string Card = """
        <Panel size="400,300" opaque="true">
          <Image size="400,300" picture="plate"/>
          <Button name="more" at="20,20" size="120,80" picture="plate"/>
        </Panel>
        """;

    private const string Screen = """
        <Panel size="1080,2160">
          <Button name="turret" at="900,1900" size="160,160" picture="plate"/>
          <Button name="elsewhere" at="100,100" size="160,160" picture="plate"/>
        </Panel>
        """;

    [Fact]
    public void A_popup_opens_beside_its_target_inside_the_root_and_closes_on_a_touch_outside() => Scenario.Run(player =>
    {
        var screen = Ui.Show(Screen, ("Card", Card));
        var card = UiPackage.CreateObject("Test", "Card");
        var closed = new List<Widget>();
        UiRoot.Instance.PopupClosed.Add(closed.Add);

        UiRoot.Instance.ShowPopup(card, screen.GetChild("turret"));
        // Below the turret the card would end at 2060 + 300 = 2360, past the root's 2160, so it
        // goes above: 1900 - 300 = 1600. Its x is held to 1080 - 400 = 680.
        Assert.Equal(new Vector2(680, 1600), card.Position);

        player.Tap(card.GetChild("more")!);
        Assert.True(UiRoot.Instance.IsPopupShowing(card));

        player.Tap("elsewhere");
        Assert.False(UiRoot.Instance.IsPopupShowing(card));
        Assert.Equal([card], closed);
    });

    [Fact]
    public void A_popup_opened_from_inside_another_keeps_its_opener_open() => Scenario.Run(player =>
    {
        var screen = Ui.Show(Screen, ("Card", Card));
        var turretCard = UiPackage.CreateObject("Test", "Card");
        var gemCard = UiPackage.CreateObject("Test", "Card");
        turretCard.GetChild("more")!.Click.Add(_ => UiRoot.Instance.ShowPopup(gemCard, turretCard.GetChild("more")));

        UiRoot.Instance.ShowPopup(turretCard, screen.GetChild("elsewhere"));
        player.Tap(turretCard.GetChild("more")!);
        Assert.True(UiRoot.Instance.IsPopupShowing(turretCard));
        Assert.True(UiRoot.Instance.IsPopupShowing(gemCard));

        // The first card spans (100, 260) to (500, 560) and the second starts at y=360, so this
        // point touches the first card only and closes just the one opened from it.
        player.TapAt(new Vector2(400, 300));
        Assert.True(UiRoot.Instance.IsPopupShowing(turretCard));
        Assert.False(UiRoot.Instance.IsPopupShowing(gemCard));

        UiRoot.Instance.ShowPopup(gemCard, turretCard.GetChild("more"));
        // This point lies outside both cards, so one touch closes the whole chain.
        player.TapAt(new Vector2(900, 1000));
        Assert.False(UiRoot.Instance.HasPopup);
    });
}
