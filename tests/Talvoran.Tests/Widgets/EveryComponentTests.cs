using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Widgets;

public class EveryComponentTests
{
    /// <summary>Every component of every built package, each page of each of its page switches.</summary>
    public static TheoryData<string> Components() => [.. Scenario.Get(player =>
        player.AddAllPackages().SelectMany(package => package.ComponentNames.Select(name => $"{package.Name}/{name}")).ToList())];

    [Theory]
    [MemberData(nameof(Components))]
    public void A_component_opens_with_every_picture_and_every_glyph_it_shows(string address) => Scenario.Run(player =>
    {
        player.AddAllPackages();
        var component = UiPackage.CreateObjectFromUrl(address)!;
        UiRoot.Instance.AddChild(component);
        var missing = new List<string>();
        foreach (var pages in component.Pages.Prepend(null))
            for (var page = 0; page < (pages?.PageCount ?? 1); page++)
            {
                if (pages != null) pages.Selected = page;
                Walk(component, missing);
            }
        Assert.Empty(missing.Distinct());
    });

    private static void Walk(Widget widget, List<string> missing)
    {
        switch (widget)
        {
            case Image { Url.Length: > 0 } image when image.Picture?.Available != true:
                missing.Add($"{image}: picture {image.Url}");
                break;
            case Button { Url.Length: > 0 } button when UiPackage.GetPicture(button.Url)?.Available != true:
                missing.Add($"{button}: picture {button.Url}");
                break;
            case Slot { Url.Length: > 0 } slot when slot.Picture?.Available != true && slot.Component == null:
                missing.Add($"{slot}: {slot.Url}");
                break;
            case TextBlock text:
                missing.AddRange(text.MissingGlyphs().Select(glyph => $"{text}: no glyph for U+{char.ConvertToUtf32(glyph, 0):X4}"));
                break;
        }
        if (widget is Panel panel)
            foreach (var child in panel.Children) Walk(child, missing);
    }
}
