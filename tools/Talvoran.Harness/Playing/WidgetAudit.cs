using Talvoran.Platform.Drawing;
using Talvoran.Platform.Text;
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

/// <summary>What a widget tree shows that cannot be drawn: pictures that cannot be had, characters without a glyph.</summary>
public static class WidgetAudit
{
    /// <summary>Every fault of the tree, on every page of each of the root's page switches; the pages are left as found.</summary>
    public static IReadOnlyList<string> MissingArt(Panel root)
    {
        var missing = new List<string>();
        OnEveryPage(root, () => Walk(root, missing));
        return [.. missing.Distinct()];
    }

    /// <summary>
    /// Buttons a player can touch, on every page of each of the root's page switches, that nothing answers: no handler
    /// of their own hears their click or press, they are not dragged, they select no page, and their component does
    /// not mark them as decoration. The pages are left as found.
    /// </summary>
    public static IReadOnlyList<string> DeadButtons(Panel root)
    {
        var dead = new List<string>();
        if (root.OnStage) OnEveryPage(root, () => WalkButtons(root, dead));
        return [.. dead.Distinct()];
    }

    // Once as found, then on every page of each of the root's page switches; the pages are left as found.
    private static void OnEveryPage(Panel root, Action walk)
    {
        var kept = root.Pages.Select(pages => pages.Selected).ToList();
        walk();
        foreach (var pages in root.Pages)
            for (var page = 0; page < pages.PageCount; page++)
            {
                pages.Selected = page;
                walk();
            }
        for (var i = 0; i < kept.Count; i++) root.Pages[i].Selected = kept[i];
    }

    private static void WalkButtons(Widget widget, List<string> dead)
    {
        if (!widget.Visible || !widget.Touchable) return;
        if (widget is Button { Decoration: false } button && !Answers(button)) dead.Add($"{Path(button)}: does nothing");
        if (widget is Panel panel)
            foreach (var child in panel.Children) WalkButtons(child, dead);
    }

    // Only the button's own handlers count: one that an ancestor hears would let a dead button pass inside anything
    // that answers clicks. A drag is an action only where the platform starts one and the button hears it.
    private static bool Answers(Button button) =>
        button.Click.Count > 0 || button.TouchBegin.Count > 0 || button.TouchEnd.Count > 0
        || button.Draggable && (button.DragStart.Count > 0 || button.DragEnd.Count > 0)
        || button.SelectsPageOf != null || button.Mode != ButtonMode.Plain && button.Changed.Count > 0
        || button.Parent is ListView { ClickItem.Count: > 0 };

    private static string Path(Widget widget)
    {
        var names = new List<string>();
        for (var at = widget; at?.Parent != null && at.Parent is not UiRoot; at = at.Parent) names.Add(at.Name.Length > 0 ? at.Name : at.GetType().Name);
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>
    /// Items of the lists on the stage that show outside their own list: a list that clips cuts its items at its edges,
    /// one that does not must hold them. What clips above the list hides what lies beyond it.
    /// </summary>
    public static IReadOnlyList<string> SpillingLists(Widget root)
    {
        var found = new List<string>();
        WalkLists(root, null, found);
        return found;
    }

    private static void WalkLists(Widget widget, Rect? shown, List<string> found)
    {
        if (!widget.Visible || widget.Alpha <= 0.01f) return;
        if (widget is not Panel panel) return;
        var inside = panel.Clip ? Cut(shown, panel.RootRect) : shown;
        if (panel is ListView list)
        {
            var bounds = list.RootRect;
            for (var index = 0; index < list.NumItems; index++)
            {
                if (list.GetItem(index) is not { Visible: true, Alpha: > 0.01f } item) continue;
                var seen = Cut(inside, item.RootRect);
                if (seen is not { Width: > 0.5f, Height: > 0.5f } part || Within(part, bounds)) continue;
                found.Add($"{Path(list)}: item {index} shows at {Box(part)}, outside the list's {Box(bounds)}");
            }
        }
        foreach (var child in panel.Children) WalkLists(child, inside, found);
    }

    private static Rect? Cut(Rect? clip, Rect rect)
    {
        if (clip is not { } by) return rect;
        var (left, top) = (Math.Max(by.X, rect.X), Math.Max(by.Y, rect.Y));
        var (right, bottom) = (Math.Min(by.Right, rect.Right), Math.Min(by.Bottom, rect.Bottom));
        return new Rect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    // A pixel of rounding either way is no spill.
    private static bool Within(Rect part, Rect bounds) =>
        part.X >= bounds.X - 1 && part.Y >= bounds.Y - 1 && part.Right <= bounds.Right + 1 && part.Bottom <= bounds.Bottom + 1;

    private static string Box(Rect rect) => $"{rect.X:0},{rect.Y:0} {rect.Width:0}x{rect.Height:0}";

    /// <summary>
    /// Words on the stage drawn smaller than the smallest readable size of the root, or spilling out of their box.
    /// </summary>
    public static IReadOnlyList<string> SmallWords(Widget root, float smallest = 28)
    {
        var found = new List<string>();
        WalkWords(root, smallest, found);
        return found;
    }

    private static void WalkWords(Widget widget, float smallest, List<string> found)
    {
        if (!widget.Visible || widget.Alpha <= 0.05f) return;
        if (widget is TextBlock { ShownText.Length: > 0 } text && text.ShownText.Trim().Length > 0)
        {
            var m = text.RootTransform;
            var scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
            var size = text.FontSize * text.FitScale * scale;
            var at = text.RootRect;
            var where = $"{text.Name} '{text.ShownText.ReplaceLineEndings(" ")}' at {at.X:0},{at.Y:0}";
            if (size < smallest - 0.5f) found.Add($"{where}: {size:0} px ({text.FontSize:0} x {text.FitScale:0.00} x {scale:0.00})");
            var spill = text.TextSize - text.Size;
            if (text.AutoSize is not (TextAutoSize.Both or TextAutoSize.Height) && (spill.X > 2 || spill.Y > 2))
                found.Add($"{where}: spills {Math.Max(0, spill.X):0},{Math.Max(0, spill.Y):0}");
        }
        if (widget is Panel panel)
            foreach (var child in panel.Children) WalkWords(child, smallest, found);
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
