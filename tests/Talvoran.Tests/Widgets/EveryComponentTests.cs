/*
 * Checks UI packages and the WidgetAudit that inspects them. Components lists the address of every
 * component in the packages the player adds, and the theory opens one address per case and expects
 * no missing art. The remaining tests give the audit and the package loader small inputs of their
 * own, so that the audit's reports can be compared word for word.
 */
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Widgets;

public class EveryComponentTests
{
    /// <summary>
    /// The list is gathered in a scenario of its own, before the theory's cases run. ToList makes
    /// the lazy query run while that scenario is still there.
    /// </summary>
    public static TheoryData<string> Components() => [.. Scenario.Get(player =>
        player.AddAllPackages().SelectMany(package => package.ComponentNames.Select(name => $"{package.Name}/{name}")).ToList())];

    [Theory]
    [MemberData(nameof(Components))]
    public void A_component_opens_with_every_picture_and_every_glyph_it_shows(string address) => Scenario.Run(player =>
    {
        // The addresses were collected in another scenario, so the packages are added again before
        // one is opened.
        player.AddAllPackages();
        var component = UiRoot.Instance.AddChild(UiPackage.CreateObjectFromUrl(address)!);
        Assert.Empty(WidgetAudit.MissingArt(component));
    });

    [Fact]
    public void A_package_of_pictures_alone_is_added_from_the_store()
    {
        using var store = new TempFolder();
        // The index names the package Art, while its files lie in the lower-case folder ui/art.
        store.Write("ui/packages.json", """["Art"]""");
        store.Write("ui/art/pictures.json", Ui.PictureIndex);
        File.WriteAllBytes(Path.Combine(store.Path, "ui/art/page0.png"), Ui.PageBytes);
        Assert.True(Scenario.Get(player =>
        {
            var art = Assert.Single(player.AddAllPackages());
            return art.ComponentNames.Count == 0 && UiPackage.GetPicture("Art/plate")!.Available;
        }, new ScenarioOptions { ResourceFolder = store.Path }));
    }

    [Fact]
    public void The_audit_finds_a_picture_that_cannot_be_had_and_a_character_without_a_glyph() => Scenario.Run(player =>
    {
        var panel = Ui.Show("""
            <Panel size="100,100">
              <Pages name="look" count="2"/>
              <Text name="sign" size="100,40" text="好">
                <When page="look:1" text="好&#xE000;"/>
              </Text>
            </Panel>
            """);
        // The character without a glyph stands only in the text for page 1, so the audit has to
        // look beyond the page shown. The next check holds it to leaving page 0 selected.
        Assert.Equal(["TextBlock 'Main/sign': no glyph for U+E000"], WidgetAudit.MissingArt(panel));
        Assert.Equal(0, panel.GetPageSwitch("look")!.Selected);

        // The picture index knows dot, but the page loader returns null, so the picture has an
        // entry and still cannot be had.
        UiPackage.Add("Bare", """{"Card":"<Panel size=\"9,9\"><Image name=\"icon\" picture=\"dot\"/></Panel>"}""", Ui.PictureIndex, _ => null);
        var card = UiRoot.Instance.AddChild(UiPackage.CreateObject("Bare", "Card"));
        Assert.Equal(["Image 'Card/icon': no picture Bare/dot"], WidgetAudit.MissingArt(card));
    });

    [Fact]
    public void The_audit_passes_a_button_only_for_a_handler_of_its_own_or_a_decoration_mark() => Scenario.Run(player =>
    {
        var panel = Ui.Show("""
            <Panel size="600,600">
              <Button name="tapped" size="60,60"/>
              <Panel name="card" at="0,100" size="300,100">
                <Button name="inside" size="60,60"/>
                <Button name="frame" at="100,0" size="60,60" decoration="true"/>
              </Panel>
              <Button name="dragged" at="0,200" size="60,60" draggable="true"/>
              <Button name="pinned" at="100,200" size="60,60"/>
              <List name="list" at="0,300" size="300,100" item="Row" count="1"/>
            </Panel>
            """, ("Row", """<Button size="300,60"><Button name="cell" size="60,60"/></Button>"""));
        panel.GetChild("tapped")!.Click.Add(_ => { });
        // A click on the card or on the list's item reaches it from the buttons inside, but does not act for them.
        panel.GetChild("card")!.Click.Add(_ => { });
        panel.GetChild("dragged")!.DragStart.Add(_ => { });
        // A drag that the platform never starts, the button not being draggable.
        panel.GetChild("pinned")!.DragStart.Add(_ => { });
        panel.GetChild<ListView>("list")!.ClickItem.Add(_ => { });

        // The row passes through the list's ClickItem, dragged through its DragStart and frame
        // through its decoration mark. That leaves three: inside has only its parent's click
        // handler, cell only its row's, and pinned a drag handler without being draggable.
        Assert.Equal(["card/inside: does nothing", "pinned: does nothing", "list/Row/cell: does nothing"], WidgetAudit.DeadButtons(panel));
    });
}
