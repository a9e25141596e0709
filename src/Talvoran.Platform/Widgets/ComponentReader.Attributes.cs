/*
 * Puts the attributes of a component's XML elements on the widgets made for them, one attribute a
 * call. ApplyCommon takes the names that do not depend on the kind of widget, and ApplyKind the
 * rest, handing texts to ApplyText and lists to ApplyList. All of them answer false for a name
 * they do not know, while a value that cannot be read throws, so the two mistakes stay apart. Work
 * that has to wait for the rest of the component goes into scope.Late. While Checking, addresses
 * and numbers are still read, but slots are not loaded and lists are not filled.
 */
using System.Xml.Linq;
using Talvoran.Platform.Text;

namespace Talvoran.Platform.Widgets;

public sealed partial class ComponentReader
{
    /// <summary>
    /// False means that no case took the name and the widget is unchanged. A case whose guard fails
    /// counts as unknown too, such as "clip" on a widget that is no Panel.
    /// </summary>
    private bool ApplyCommon(Widget widget, string attribute, string value, XElement element, Scope scope)
    {
        switch (attribute)
        {
            case "name": widget.Name = value; break;
            case "at": widget.Position = Pair(value); break;
            case "size": widget.Size = Pair(value); break;
            case "pivot": widget.Pivot = Pair(value); break;
            case "scale": widget.Scale = Pair(value); break;
            case "rotation": widget.Rotation = Number(value); break;
            case "alpha": widget.Alpha = Number(value); break;
            case "visible": widget.Visible = Bool(value); break;
            case "touchable": widget.Touchable = Bool(value); break;
            case "opaque": widget.Opaque = Bool(value); break;
            case "grey": widget.Grayed = Bool(value); break;
            // The cast drops the fraction, so "2.9" gives 2.
            case "order": widget.SortingOrder = (int)Number(value); break;
            case "draggable": widget.Draggable = Bool(value); break;
            // Enum splits at commas only, so spaces are turned into commas first; several
            // relations written with spaces between them are then combined into one value.
            case "follow": widget.Follow = Enum<Relation>(value.Replace(' ', ',')); break;
            case "data": widget.Data = value; break;
            case "on":
                // The reference is resolved at once, so the switch must already be in scope.Root
                // and a wrong name fails with this element's line. Only adding the gear waits.
                var (pages, numbers) = PageRef(value, scope, element);
                scope.Late.Add(() => pages.AddGear(PageGear.Visibility(widget, numbers)));
                break;
            case "clip" when widget is Panel panel: panel.Clip = Bool(value); break;
            case "keep": widget.KeepsPicture = Bool(value); break;
            // A Slot is kept out by the guard, so "scroll" on one ends as an unknown attribute.
            case "scroll" when widget is Panel panel and not Slot:
                panel.EnableScrolling(Enum<ScrollAxis>(value));
                break;
            default: return false;
        }
        return true;
    }

    /// <summary>
    /// The first matching case wins, and a ComboBox is a Button, which is a Label. Cases for the
    /// narrower kind must therefore stand above those of its base, or the base would take the
    /// shared names.
    /// </summary>
    private bool ApplyKind(Widget widget, string attribute, string value, XElement element, Scope scope)
    {
        switch (widget, attribute)
        {
            case (Image image, "picture"): image.Url = Picture(value, scope, element); break;
            case (Image image, "color"): image.Color = Theme.ParseColor(value); break;

            case (Slot slot, "url"):
                // The address is worked out even while Checking, so that its errors show; only the
                // assignment to the slot is left out.
                var address = PictureOrComponent(value, scope, element);
                if (!Checking) slot.Url = address;
                break;
            case (Slot slot, "fill"): slot.Fill = Enum<Fill>(value); break;
            case (Slot slot, "align"): slot.Align = Enum<Align>(value); break;
            case (Slot slot, "valign"): slot.VerticalAlign = Enum<VerticalAlign>(value); break;
            case (Slot slot, "color"): slot.Color = Theme.ParseColor(value); break;

            case (Shape shape, "kind"): shape.Kind = Enum<ShapeKind>(value); break;
            case (Shape shape, "fill"): shape.FillColor = Theme.ParseColor(value); break;
            case (Shape shape, "line"): shape.LineColor = Theme.ParseColor(value); break;
            case (Shape shape, "line-width"): shape.LineWidth = Number(value); break;
            case (Shape shape, "corner"): shape.Corner = Number(value); break;

            // Takes every name for a text, so no case further down is tried for one; the answer of
            // ApplyText is final. Lists work the same way with ApplyList.
            case (TextBlock text, _): return ApplyText(text, attribute, value);

            case (TextInput input, "text"): input.Text = value; break;
            case (TextInput input, "prompt"): input.Prompt = value; break;
            case (TextInput input, "password"): input.Password = Bool(value); break;
            case (TextInput input, "max-length"): input.MaxLength = (int)Number(value); break;
            case (TextInput input, "font-size"): input.FontSize = Number(value); break;
            case (TextInput input, "color"): input.Color = Theme.ParseColor(value); break;
            case (TextInput input, "prompt-color"): input.PromptColor = Theme.ParseColor(value); break;

            case (ListView list, _): return ApplyList(list, attribute, value, element, scope);

            case (ProgressBar bar, "value"): bar.Value = Number(value); break;
            case (ProgressBar bar, "min"): bar.Min = Number(value); break;
            case (ProgressBar bar, "max"): bar.Max = Number(value); break;
            case (ProgressBar bar, "format"): bar.TitleFormat = value; break;
            case (ProgressBar bar, "track"):
                // The track goes in at index 0, ahead of the children already there, and starts
                // with the size the bar has at this moment.
                bar.AddChildAt(new Image { Name = "track", Url = Picture(value, scope, element), Size = bar.Size, Follow = Relation.Size }, 0);
                break;
            case (ProgressBar bar, "bar"):
                // The filling part is set in by 4 on each side only if a track is already there,
                // so "track" has to be applied before "bar". With a track, a bar of 200 by 20 gets
                // a filling of 192 by 12 at (4, 4).
                var inset = bar.GetChild("track") == null ? 0 : 4;
                bar.AddChild(new Image
                {
                    Name = ProgressBar.BarName,
                    Url = Picture(value, scope, element),
                    Position = new Vector2(inset),
                    Size = bar.Size - new Vector2(inset * 2),
                    Follow = Relation.Size,
                });
                break;

            case (ComboBox combo, "items"): combo.Items = value.Split('|'); break;
            case (ComboBox combo, "values"): combo.Values = value.Split('|'); break;
            // Here "selected" is an index, whereas for other buttons it is true or false.
            // SelectedIndex is clamped to the items present, so "items" must be applied first:
            // with none, "2" becomes -1 and nothing is selected.
            case (ComboBox combo, "selected"): combo.SelectedIndex = (int)Number(value); break;
            case (ComboBox combo, "popup"): combo.PopupUrl = ComponentAddress(value, scope, element); break;

            case (Button button, "picture"): button.Url = Picture(value, scope, element); break;
            case (Button button, "picture-on"): button.SelectedUrl = Picture(value, scope, element); break;
            // On a button "color" tints the background picture; the title's colour is set with
            // "text-color". A label that is no button has its "color" passed on to the title
            // further down.
            case (Button button, "color"): button.Color = Theme.ParseColor(value); break;
            case (Button button, "mode"): button.Mode = Enum<ButtonMode>(value); break;
            case (Button button, "selected"): button.Selected = Bool(value); break;
            case (Button button, "decoration"): button.Decoration = Bool(value); break;
            case (Button button, "page"):
                var (pages, numbers) = PageRef(value, scope, element);
                // PageRef allows a list such as "viewCtr:1,2", but a click can set the switch to
                // one page only.
                if (numbers.Length != 1) throw new FormatException("a button selects one page.");
                // The number must be set before the switch, because the setter of SelectsPageOf
                // compares it with the current page to decide whether the button starts selected.
                button.SelectsPage = numbers[0];
                button.SelectsPageOf = pages;
                break;

            case (Label label, "text"): label.Title = Escaped(value); break;
            case (Label label, "icon"): label.Icon = PictureOrComponent(value, scope, element); break;
            case (Label label, "title-style"):
                var style = Theme.Style("Text", value) ?? throw new FormatException($"the theme has no Text style '{value}'.");
                var title = label.EnsureTitle();
                // Each attribute of the style goes through ApplyText as if written on the title
                // itself, except "name" and "for", which are not text attributes. An unknown one
                // throws, with those before it already applied.
                foreach (var styled in style.Attributes())
                    if (styled.Name.LocalName is not ("name" or "for") && !ApplyText(title, styled.Name.LocalName, styled.Value))
                        throw new FormatException($"the Text style '{value}' has an attribute that text has not: {styled.Name}.");
                break;
            case (Label label, "text-color"): label.EnsureTitle().Color = Theme.ParseColor(value); break;
            // The result of ApplyText can be ignored because it knows each of the names listed
            // here. A text attribute added there reaches labels only when it is listed here as
            // well, or through a title style.
            case (Label label, "font-size" or "color" or "bold" or "outline" or "align" or "valign" or "fit"):
                ApplyText(label.EnsureTitle(), attribute, value);
                break;
            default: return false;
        }
        return true;
    }

    /// <summary>A backslash and an n, written in an attribute, make a line break.</summary>
    private static string Escaped(string value) => value.Replace("\\n", "\n");

    /// <summary>
    /// Serves text elements, the titles of labels and the theme's Text styles, so a change to a
    /// case here changes all three.
    /// </summary>
    private bool ApplyText(TextBlock text, string attribute, string value)
    {
        switch (attribute)
        {
            case "text": text.Text = Escaped(value); break;
            case "font-size": text.FontSize = Number(value); break;
            case "color": text.Color = Theme.ParseColor(value); break;
            case "bold": text.Bold = Bool(value); break;
            case "align": text.Align = Enum<Align>(value); break;
            case "valign": text.VerticalAlign = Enum<VerticalAlign>(value); break;
            case "line-spacing": text.LineSpacing = Number(value); break;
            case "letter-spacing": text.LetterSpacing = Number(value); break;
            case "font": text.Font = value; break;
            case "rich": text.Rich = Bool(value); break;
            case "shadow":
                // Written as "color" or "color,x,y". The offset is read only when both numbers are
                // there and is (0, 3) otherwise; the rest of the text's style is kept.
                var shadow = value.Split(',', StringSplitOptions.TrimEntries);
                text.Style = text.Style with
                {
                    ShadowColor = Theme.ParseColor(shadow[0]),
                    ShadowOffset = shadow.Length > 2 ? new Vector2(Number(shadow[1]), Number(shadow[2])) : new Vector2(0, 3),
                };
                break;
            case "fit": text.AutoSize = Enum<TextAutoSize>(value); break;
            case "single-line": text.SingleLine = Bool(value); break;
            case "vars": text.TemplateVars = Bool(value); break;
            case "outline":
                // Written as "color" or "color,width"; the width is 2 when left out.
                var parts = value.Split(',', StringSplitOptions.TrimEntries);
                text.OutlineColor = Theme.ParseColor(parts[0]);
                text.OutlineWidth = parts.Length > 1 ? Number(parts[1]) : 2;
                break;
            default: return false;
        }
        return true;
    }

    private bool ApplyList(ListView list, string attribute, string value, XElement element, Scope scope)
    {
        switch (attribute)
        {
            case "item": list.DefaultItem = ComponentAddress(value, scope, element); break;
            case "flow": list.Flow = Enum<ListFlow>(value); break;
            case "gap":
                // The first number is the gap between columns and the second the gap between
                // lines; a single number sets both.
                var gap = Pair(value);
                (list.ColumnGap, list.LineGap) = (gap.X, gap.Y);
                break;
            case "line-count": list.LineCount = (int)Number(value); break;
            case "align": list.Align = Enum<Align>(value); break;
            case "valign": list.VerticalAlign = Enum<VerticalAlign>(value); break;
            case "select": list.Selection = Enum<ListSelection>(value); break;
            case "auto-size": list.AutoResize = Bool(value); break;
            case "virtual": list.Virtual = Bool(value); break;
            case "count":
                // The number is read now, so a bad one fails at this attribute, but the list is
                // filled later, when its item component and flow can have been set whatever the
                // order of the attributes.
                var count = (int)Number(value);
                if (!Checking) scope.Late.Add(() => list.NumItems = count);
                break;
            default: return false;
        }
        return true;
    }
}
