using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Widgets;

public class EveryComponentTests
{
    public static TheoryData<string> Components() => [.. Scenario.Get(player =>
        player.AddAllPackages().SelectMany(package => package.ComponentNames.Select(name => $"{package.Name}/{name}")).ToList())];

    [Theory]
    [MemberData(nameof(Components))]
    public void A_component_opens_with_every_picture_and_every_glyph_it_shows(string address) => Scenario.Run(player =>
    {
        player.AddAllPackages();
        var component = UiRoot.Instance.AddChild(UiPackage.CreateObjectFromUrl(address)!);
        Assert.Empty(WidgetAudit.MissingArt(component));
    });

    [Fact]
    public void A_package_of_pictures_alone_is_added_from_the_store()
    {
        using var store = new TempFolder();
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
        Assert.Equal(["TextBlock 'Main/sign': no glyph for U+E000"], WidgetAudit.MissingArt(panel));
        Assert.Equal(0, panel.GetPageSwitch("look")!.Selected);

        UiPackage.Add("Bare", """{"Card":"<Panel size=\"9,9\"><Image name=\"icon\" picture=\"dot\"/></Panel>"}""", Ui.PictureIndex, _ => null);
        var card = UiRoot.Instance.AddChild(UiPackage.CreateObject("Bare", "Card"));
        Assert.Equal(["Image 'Card/icon': no picture Bare/dot"], WidgetAudit.MissingArt(card));
    });
}
