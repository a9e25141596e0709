using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

/// <summary>What a widget tree shows that cannot be drawn: pictures that cannot be had, characters without a glyph.</summary>
public static class WidgetAudit
{
    /// <summary>Every fault of the tree, on every page of each of the root's page switches; the pages are left as found.</summary>
    public static IReadOnlyList<string> MissingArt(Panel root)
    {
        var missing = new List<string>();
        var kept = root.Pages.Select(pages => pages.Selected).ToList();
        Walk(root, missing);
        foreach (var pages in root.Pages)
            for (var page = 0; page < pages.PageCount; page++)
            {
                pages.Selected = page;
                Walk(root, missing);
            }
        for (var i = 0; i < kept.Count; i++) root.Pages[i].Selected = kept[i];
        return [.. missing.Distinct()];
    }

    private static void Walk(Widget widget, List<string> missing)
    {
        switch (widget)
        {
            case Image { Url.Length: > 0 } image when image.Picture?.Available != true:
                missing.Add($"{image}: no picture {image.Url}");
                break;
            case Button { Url.Length: > 0 } button when UiPackage.GetPicture(button.Url)?.Available != true:
                missing.Add($"{button}: no picture {button.Url}");
                break;
            case Slot { Url.Length: > 0 } slot when slot.Picture?.Available != true && slot.Component == null:
                missing.Add($"{slot}: nothing at {slot.Url}");
                break;
            case TextBlock text:
                missing.AddRange(text.MissingGlyphs().Select(glyph => $"{text}: no glyph for U+{char.ConvertToUtf32(glyph, 0):X4}"));
                break;
        }
        if (widget is Panel panel)
            foreach (var child in panel.Children) Walk(child, missing);
    }
}
