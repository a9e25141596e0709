/*
 * Turns attribute values into numbers, pairs, enums and page references, and reads the elements
 * that let a component change: Pages, When and Transition. The small parsers throw a
 * FormatException that holds only the reason; callers that know the element turn it into a
 * ComponentFormatException with the line. References are looked up in scope.Root as they are read,
 * so a page switch must be read before what names it, and a child before the transition key that
 * moves it. Gears and the starting page are queued in scope.Late, while transitions are built at
 * once.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Talvoran.Platform.Widgets;

public sealed partial class ComponentReader
{
    /// <summary>
    /// The invariant culture makes "1.5" mean the same on every system. NaN and infinity are
    /// refused, which also keeps NaN free as the mark for "_" in PairOrKeep.
    /// </summary>
    private static float Number(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException("not a number.");

    /// <summary>"x,y", or one number for both.</summary>
    private static Vector2 Pair(string value)
    {
        // "4" gives (4, 4) and "4,8" gives (4, 8). "4," fails in Number, because its empty second
        // part is kept.
        var parts = value.Split(',', StringSplitOptions.TrimEntries);
        return parts.Length switch
        {
            1 => new Vector2(Number(parts[0])),
            2 => new Vector2(Number(parts[0]), Number(parts[1])),
            _ => throw new FormatException("two numbers, as \"x,y\"."),
        };
    }

    /// <summary>
    /// Case counts here, unlike in Enum: "True" throws.
    /// </summary>
    private static bool Bool(string value) => value switch
    {
        "true" or "yes" => true,
        "false" or "no" => false,
        _ => throw new FormatException("true or false."),
    };

    // Names are written in lower case with dashes: "flow-row" for FlowRow.
    private static T Enum<T>(string value) where T : struct, Enum
    {
        // "flow-row" becomes "flowrow", which matches FlowRow because case is ignored. Several
        // names are joined again with commas, and TryParse combines their values into one.
        var words = value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var names = words.Select(word => word.Replace("-", "")).ToArray();
        // TryParse would also take a number such as "3", even one that no member has, so names
        // that begin with a digit are refused. It fails on an empty name, so name[0] is only
        // reached when there is a first character.
        if (names.Length > 0 && System.Enum.TryParse<T>(string.Join(',', names), true, out var parsed) && names.All(name => !char.IsDigit(name[0])))
            return parsed;
        // The way back for the message: a dash goes before each capital but the first, so FlowRow
        // is listed as "flow-row".
        var allowed = System.Enum.GetNames<T>().Select(name => string.Concat(name.Select((c, i) => i > 0 && char.IsUpper(c) ? "-" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString())));
        throw new FormatException($"one of {string.Join(", ", allowed)}.");
    }

    /// <summary>"switch:page,page": pages by name or number of a page switch of the component.</summary>
    private static (PageSwitch Pages, int[] Numbers) PageRef(string value, Scope scope, XElement element)
    {
        var colon = value.IndexOf(':');
        // Covers both a missing colon (-1) and an empty switch name (0).
        if (colon <= 0) throw new FormatException("\"switch:page\", such as \"viewCtr:1\".");
        var name = value[..colon];
        var pages = scope.Root.GetPageSwitch(name) ?? throw ComponentFormatException.At(element, $"The component has no <Pages name=\"{name}\">.");
        try
        {
            // "viewCtr:1,2" gives the switch viewCtr and the numbers of its pages "1" and "2".
            return (pages, [.. value[(colon + 1)..].Split(',', StringSplitOptions.TrimEntries).Select(pages.IndexOf)]);
        }
        catch (ArgumentException error)
        {
            // An unknown page becomes a FormatException, so that it is reported like any other bad
            // value, together with its attribute.
            throw new FormatException(error.Message);
        }
    }

    private static void ReadPages(XElement element, Scope scope)
    {
        var name = (string?)element.Attribute("name") ?? throw ComponentFormatException.At(element, "<Pages> needs a name.");
        string[] pageNames;
        // "pages" wins when "count" is given too. With count="3" the pages are named "0", "1" and
        // "2", so a reference by number finds them as names.
        if ((string?)element.Attribute("pages") is { } listed) pageNames = listed.Split(',', StringSplitOptions.TrimEntries);
        else if ((string?)element.Attribute("count") is { } count && int.TryParse(count, out var n) && n > 0)
            pageNames = [.. Enumerable.Range(0, n).Select(i => i.ToString(CultureInfo.InvariantCulture))];
        else throw ComponentFormatException.At(element, "<Pages> needs pages=\"a,b\" or count=\"N\".");
        foreach (var attribute in element.Attributes())
            if (attribute.Name.LocalName is not ("name" or "pages" or "count" or "selected"))
                throw ComponentFormatException.At(element, $"<Pages> has no attribute '{attribute.Name}'.");
        // Switches are looked up by name alone, so a second one of the same name could not be told
        // from the first.
        if (scope.Root.GetPageSwitch(name) != null) throw ComponentFormatException.At(element, $"There are two page switches '{name}'.");
        var pages = scope.Root.AddPageSwitch(new PageSwitch(name, pageNames));
        // Set with the late work and not now, while widgets that follow the switch may still be
        // unread.
        if ((string?)element.Attribute("selected") is { } selected)
            scope.Late.Add(() => pages.Selected = pages.IndexOf(selected));
    }

    // <When page="switch:pages" text=".." color=".." picture=".." at=".." size=".." visible=".."/>
    private void ReadWhen(Widget widget, XElement element, Scope scope)
    {
        var reference = (string?)element.Attribute("page") ?? throw ComponentFormatException.At(element, "<When> needs page=\"switch:page\".");
        // Each attribute other than "page" becomes a setting of its own for all the pages named.
        // Values are parsed here, so mistakes carry this element's line; only the change to the
        // gears waits.
        var (pages, numbers) = PageRef(reference, scope, element);
        foreach (var attribute in element.Attributes())
        {
            var value = attribute.Value;
            var property = attribute.Name.LocalName;
            if (property == "page") continue;
            try
            {
                var (read, apply, parsed) = Gear(widget, property, value, scope, element);
                scope.Late.Add(() =>
                {
                    // A widget has one gear for each property and switch, shared by its <When>
                    // elements. One for page 1 and another for page 2 that both set "at" fill the
                    // same gear, instead of two gears moving the widget in turn.
                    var gear = pages.Gears.FirstOrDefault(g => g.Widget == widget && g.Property == property);
                    if (gear == null) pages.AddGear(gear = new PageGear(widget, property, read, apply));
                    foreach (var number in numbers) gear.Set(number, parsed);
                    // The values come after the gear has joined the switch, so it is applied here
                    // for the page selected now.
                    gear.Apply(pages.Selected);
                });
            }
            catch (FormatException error)
            {
                // Errors that already carry a line are no FormatException, so they pass this catch
                // and are not wrapped twice.
                throw ComponentFormatException.At(element, $"{property}=\"{value}\": {error.Message}");
            }
        }
    }

    /// <summary>
    /// Gives the way to read the property, the way to set it, and the parsed value, boxed. The
    /// parser's type must be exactly the one the setter casts to, since a boxed int cannot be
    /// unboxed as a float; the compiler does not check this.
    /// </summary>
    private (Func<object>, Action<object>, object) Gear(Widget widget, string property, string value, Scope scope, XElement element) =>
        (widget, property) switch
        {
            (_, "visible") => (() => widget.Visible, v => widget.Visible = (bool)v, Bool(value)),
            (_, "at") => (() => widget.Position, v => widget.Position = (Vector2)v, Pair(value)),
            (_, "size") => (() => widget.Size, v => widget.Size = (Vector2)v, Pair(value)),
            (_, "alpha") => (() => widget.Alpha, v => widget.Alpha = (float)v, Number(value)),
            (_, "grey") => (() => widget.Grayed, v => widget.Grayed = (bool)v, Bool(value)),
            (TextBlock text, "text") => (() => text.Text, v => text.Text = (string)v, value),
            (Label label, "text") => (() => label.Title, v => label.Title = (string)v, value),
            (Image image, "picture") => (() => image.Url, v => image.Url = (string)v, Picture(value, scope, element)),
            (Button button, "picture") => (() => button.Url, v => button.Url = (string)v, Picture(value, scope, element)),
            (Slot slot, "url") => (() => slot.Url, v => { if (!Checking) slot.Url = (string)v; }, PictureOrComponent(value, scope, element)),
            (Label label, "icon") => (() => label.Icon, v => label.Icon = (string)v, PictureOrComponent(value, scope, element)),
            (_, "color") when TweenValues.ColorOf(widget) != null =>
                (() => TweenValues.ColorOf(widget)!, v => TweenValues.SetColor(widget, (Color)v), Theme.ParseColor(value)),
            _ => throw ComponentFormatException.At(element, $"<When> cannot set '{property}' of this <{element.Parent?.Name}>."),
        };

    /// <summary>
    /// The attributes of a &lt;Key&gt; that move something. A new entry also needs its form of
    /// value in ReadKey, where kinds not named are read as pairs.
    /// </summary>
    private static readonly Dictionary<string, TweenProperty> KeyProperties = new()
    {
        ["at"] = TweenProperty.Position,
        ["size"] = TweenProperty.Size,
        ["scale"] = TweenProperty.Scale,
        ["rotation"] = TweenProperty.Rotation,
        ["alpha"] = TweenProperty.Alpha,
        ["color"] = TweenProperty.Color,
        ["visible"] = TweenProperty.Visible,
        ["page"] = TweenProperty.Page,
    };

    /// <summary>
    /// Reads the transition's own attributes first, then its children in the order written. Names
    /// must be unique within the component.
    /// </summary>
    private void ReadTransition(XElement element, Scope scope)
    {
        var name = (string?)element.Attribute("name") ?? throw ComponentFormatException.At(element, "<Transition> needs a name.");
        if (scope.Root.GetTransition(name) != null) throw ComponentFormatException.At(element, $"There are two transitions '{name}'.");
        var transition = scope.Root.AddTransition(new Transition(scope.Root, name));
        foreach (var attribute in element.Attributes())
        {
            try
            {
                switch (attribute.Name.LocalName)
                {
                    case "name": break;
                    case "auto": transition.AutoPlay = Bool(attribute.Value); break;
                    case "times": transition.AutoPlayTimes = (int)Number(attribute.Value); break;
                    case "speed": transition.TimeScale = Number(attribute.Value); break;
                    default: throw ComponentFormatException.At(element, $"<Transition> has no attribute '{attribute.Name}'.");
                }
            }
            catch (FormatException error)
            {
                throw ComponentFormatException.At(element, $"{attribute.Name}=\"{attribute.Value}\": {error.Message}");
            }
        }

        foreach (var child in element.Elements())
        {
            // Both keys and labels need a time, so it is read before the two are told apart.
            var time = (string?)child.Attribute("time") is { } written ? Parse(child, "time", () => Number(written))
                : throw ComponentFormatException.At(child, $"<{child.Name}> needs a time in seconds.");
            if (child.Name.LocalName == "Label")
            {
                transition.AddLabel((string?)child.Attribute("name") ?? throw ComponentFormatException.At(child, "<Label> needs a name."), time);
                continue;
            }
            if (child.Name.LocalName != "Key") throw ComponentFormatException.At(child, $"A transition holds <Key> and <Label>, not <{child.Name}>.");
            ReadKey(transition, child, time, scope);
        }
    }

    /// <summary>
    /// One &lt;Key&gt; may move several properties. With time="1" at="0,10" alpha="0.5" it adds two
    /// keys, a position of [0, 10] and an alpha of [0.5], which share the target, time, ease and
    /// label.
    /// </summary>
    private void ReadKey(Transition transition, XElement key, float time, Scope scope)
    {
        var target = (string?)key.Attribute("target") ?? "";
        var ease = (string?)key.Attribute("ease") is { } written ? Parse(key, "ease", () => Enum<Ease>(written)) : Ease.Linear;
        var label = (string?)key.Attribute("label");
        // Without a target the key moves the component itself. A null is not yet an error, because
        // the target of a page key names a switch and not a child; the check follows after that
        // case.
        var widget = target.Length == 0 ? scope.Root : scope.Root.Find(target);
        foreach (var attribute in key.Attributes())
        {
            var property = attribute.Name.LocalName;
            if (property is "target" or "time" or "ease" or "label") continue;
            if (!KeyProperties.TryGetValue(property, out var kind))
                throw ComponentFormatException.At(key, $"<Key> has no attribute '{property}'.");
            if (kind == TweenProperty.Page)
            {
                var pages = scope.Root.GetPageSwitch(target) ?? throw ComponentFormatException.At(key, $"A page key's target names a page switch; there is none '{target}'.");
                var page = Parse(key, property, () => pages.IndexOf(attribute.Value));
                transition.AddKey(new TransitionKey(target, kind, time, [page], ease) { Label = label });
                continue;
            }
            if (widget == null) throw ComponentFormatException.At(key, $"The component has no child '{target}'.");
            // Values are kept as floats whatever the kind: four for a colour, two for position,
            // size and scale, and one for the others, with visible as 1 or 0.
            var values = Parse(key, property, () => kind switch
            {
                TweenProperty.Color => ColorValues(attribute.Value),
                TweenProperty.Visible => [Bool(attribute.Value) ? 1f : 0f],
                TweenProperty.Rotation or TweenProperty.Alpha => [Number(attribute.Value)],
                _ => PairOrKeep(attribute.Value),
            });
            // Refuses a widget without a colour while reading, when the key's line is still known.
            if (kind == TweenProperty.Color && TweenValues.ColorOf(widget) == null)
                throw ComponentFormatException.At(key, $"'{target}' has no colour to move.");
            transition.AddKey(new TransitionKey(target, kind, time, values, ease) { Label = label });
        }
    }

    private float[] ColorValues(string value)
    {
        var color = Theme.ParseColor(value);
        return [color.R, color.G, color.B, color.A];
    }

    /// <summary>"x,y", where "_" keeps what the widget had.</summary>
    private static float[] PairOrKeep(string value)
    {
        var parts = value.Split(',', StringSplitOptions.TrimEntries);
        // One number stands for both, but a lone "_" is refused by Number.
        if (parts.Length == 1) return [Number(parts[0]), Number(parts[0])];
        if (parts.Length != 2) throw new FormatException("two numbers, as \"x,y\"; \"_\" keeps one.");
        // "_,20" gives [NaN, 20], where NaN means that x is kept. Number never returns NaN, so the
        // mark cannot come from a written value.
        return [.. parts.Select(part => part == "_" ? float.NaN : Number(part))];
    }

    /// <summary>
    /// Adds the element's line and the attribute's name to a parser's error. ArgumentException is
    /// caught as well because PageSwitch.IndexOf reports an unknown page with it; other errors pass
    /// through.
    /// </summary>
    private static T Parse<T>(XElement element, string attribute, Func<T> parse)
    {
        try
        {
            return parse();
        }
        catch (Exception error) when (error is FormatException or ArgumentException)
        {
            throw ComponentFormatException.At(element, $"{attribute}: {error.Message}");
        }
    }
}
