/*
 * Turns a component's XML into a widget tree and reports mistakes at the element that caused them.
 * Create makes the root widget, and Fill then walks the elements depth first, merging theme styles
 * with each element's own attributes before applying them. A <Use> goes through the catalog back
 * into Create, which gives the inner component its own Scope, while depth counts across them all.
 * Order matters: pages first, then the tree, then the late work, then transitions.
 */
using System.Xml.Linq;

namespace Talvoran.Platform.Widgets;

/// <summary>
/// Makes widgets from a component file. The content build runs it on every file to find mistakes, so a file that
/// builds also opens.
/// </summary>
public sealed partial class ComponentReader(IComponentCatalog catalog)
{
    /// <summary>
    /// The outermost component counts as one, so sixteen nested levels are made and the seventeenth
    /// throws.
    /// </summary>
    private const int DeepestNesting = 16;

    /// <summary>The elements that make widgets.</summary>
    public static readonly IReadOnlySet<string> Kinds = new HashSet<string>(StringComparer.Ordinal)
    {
        "Panel", "Image", "Slot", "Shape", "Text", "Input", "Label", "Button", "List", "Progress", "Combo", "Use",
    };

    /// <summary>
    /// Create casts the root widget to Panel, so a kind belongs here only if its widget derives
    /// from Panel.
    /// </summary>
    private static readonly HashSet<string> RootKinds = ["Panel", "Label", "Button", "Progress", "Combo", "List"];

    private int depth;

    /// <summary>Checking only: a list's preview items and a slot's component are not made.</summary>
    public bool Checking { get; init; }

    private Theme Theme => catalog.Theme;

    /// <summary>Makes the component <paramref name="name"/> of <paramref name="package"/> from its file's root element.</summary>
    public Panel Create(string package, string name, XElement root)
    {
        if (!RootKinds.Contains(root.Name.LocalName))
            throw ComponentFormatException.At(root, $"A component is one of {string.Join(", ", RootKinds)}, not <{root.Name}>.");
        if (++depth > DeepestNesting)
            throw ComponentFormatException.At(root, $"Components nest deeper than {DeepestNesting}: does '{name}' contain itself?");
        try
        {
            // Each component gets a new Scope, so short addresses inside it mean its own package,
            // not that of the component using it.
            var scope = new Scope(package, (Panel)Make(root.Name.LocalName));
            scope.Root.Name = name;
            // ListView compares Source with an item's address to decide whether a widget can stay,
            // and pools by it, so this "Package/Name" form must match the addresses lists are
            // given.
            scope.Root.Source = $"{package}/{name}";
            foreach (var element in root.Elements().Where(element => element.Name.LocalName == "Pages")) ReadPages(element, scope);
            Fill(scope.Root, root, scope, isRoot: true);
            // The tree is complete here. Late work must not add more to the list, because changing
            // it during the loop throws.
            foreach (var late in scope.Late) late();
            foreach (var element in root.Elements().Where(element => element.Name.LocalName == "Transition"))
                ReadTransition(element, scope);
            return scope.Root;
        }
        finally
        {
            depth--;
        }
    }

    /// <summary>
    /// Applies the attributes, then makes, adds and fills each child in turn. For a &lt;Use&gt;,
    /// the widget arrives already filled from its own file, so what the &lt;Use&gt; says overwrites
    /// what the component's root said.
    /// </summary>
    private void Fill(Widget widget, XElement element, Scope scope, bool isRoot = false)
    {
        var kind = element.Name.LocalName;
        var attributes = Attributes(element, kind);
        var sized = false;
        var titled = new List<(string, string)>();
        foreach (var (attribute, value) in attributes)
        {
            // These were dealt with elsewhere: style by Attributes, component by Use, and the
            // root's name by Create, which takes it from the address.
            if (attribute is "style" or "component" || isRoot && attribute == "name") continue;
            sized |= attribute == "size";
            // A label's title and icon may be children further down, so what is said of them waits for the children.
            if (widget is Label && !(widget is Button && attribute == "color") && LabelParts.Contains(attribute)) titled.Add((attribute, value));
            else Apply(widget, attribute, value, element, scope);
        }
        // Waits until the attributes are applied, because SizeToPicture looks up the picture by
        // the image's address. A size from a theme style also counts as sized, since styles are
        // merged in by then.
        if (!sized && !Checking && widget is Image image) image.SizeToPicture();

        foreach (var child in element.Elements())
        {
            var name = child.Name.LocalName;
            if (name is "Pages" or "Transition")
            {
                // Create reads these two for the root itself, so here they are only skipped, or
                // refused deeper down, including under a <Use>.
                if (!isRoot) throw ComponentFormatException.At(child, $"<{name}> belongs directly under the component's root.");
                continue;
            }
            if (name == "When")
            {
                ReadWhen(widget, child, scope);
                continue;
            }
            if (!Kinds.Contains(name)) throw ComponentFormatException.At(child, $"Unknown element <{name}>.");
            // A list is a Panel, but its children are its items, so it is refused by type. <When>
            // is handled above this check and so may stand in any widget.
            if (widget is not Panel panel || widget is Slot or ListView or TextInput)
                throw ComponentFormatException.At(child, $"<{kind}> cannot hold other widgets.");
            var made = name == "Use" ? Use(child, scope) : Make(name);
            // An unnamed <Use> keeps the name Create gave it: component="Common/Ok" is named "Ok".
            // Other unnamed widgets get an empty name.
            made.Name = (string?)child.Attribute("name") ?? (name == "Use" ? made.Name : "");
            panel.AddChild(made);
            Fill(made, child, scope);
        }
        // Applied before the children, a setter such as Title would find no child named "title"
        // and add one, beside the one the file declares.
        foreach (var (attribute, value) in titled) Apply(widget, attribute, value, element, scope);
    }

    private static readonly HashSet<string> LabelParts =
        ["text", "icon", "title-style", "text-color", "font-size", "color", "bold", "outline", "align", "valign", "fit"];

    private void Apply(Widget widget, string attribute, string value, XElement element, Scope scope)
    {
        try
        {
            // The kind's own attributes are tried only when the common ones do not claim the name;
            // an attribute neither knows is a mistake in the file.
            if (!ApplyCommon(widget, attribute, value, element, scope) && !ApplyKind(widget, attribute, value, element, scope))
                throw ComponentFormatException.At(element, $"<{element.Name.LocalName}> has no attribute '{attribute}'.");
        }
        catch (FormatException error)
        {
            throw ComponentFormatException.At(element, $"{attribute}=\"{value}\": {error.Message}");
        }
    }

    private Widget Use(XElement element, Scope scope)
    {
        var address = (string?)element.Attribute("component") ?? throw ComponentFormatException.At(element, "<Use> needs component=\"Package/Name\".");
        var (package, name) = Split(address, scope.Package);
        var root = catalog.Component(package, name) ?? throw ComponentFormatException.At(element, $"There is no component '{package}/{name}'.");
        // A mistake inside the component is thrown again at this <Use>, behind the component's
        // address. Each nested use adds its own prefix, so the message reads from the outermost
        // component inwards.
        try
        {
            return Create(package, name, root);
        }
        catch (ComponentFormatException error) when (error.Line != 0 && depth > 0)
        {
            throw ComponentFormatException.At(element, $"in '{package}/{name}', {error.Message}");
        }
    }

    // The theme's default style of the element, then its named style, then what the element itself says.
    private List<(string, string)> Attributes(XElement element, string kind)
    {
        // The last write wins: with font-size 20 in the default style, 24 in the named style and
        // 30 on the element, the widget gets 30.
        var merged = new Dictionary<string, string>(StringComparer.Ordinal);
        // A <Use> has no styles of its own, so a style attribute on one throws below.
        var styleKind = kind == "Use" ? null : kind;
        if (styleKind != null && Theme.Style(styleKind) is { } fallback) Merge(fallback);
        if ((string?)element.Attribute("style") is { } named)
        {
            if (styleKind == null || Theme.Style(styleKind, named) is not { } style)
                throw ComponentFormatException.At(element, $"The theme has no {kind} style '{named}'.");
            Merge(style);
        }
        foreach (var attribute in element.Attributes()) merged[attribute.Name.LocalName] = attribute.Value;
        return [.. merged.Select(pair => (pair.Key, pair.Value))];

        void Merge(XElement style)
        {
            // These two attributes belong to the style itself; merged in, they would be applied to
            // the widget.
            foreach (var attribute in style.Attributes())
                if (attribute.Name.LocalName is not ("name" or "for")) merged[attribute.Name.LocalName] = attribute.Value;
        }
    }

    /// <summary>
    /// Has no arm for "Use", which Fill handles first. A kind added to Kinds or RootKinds needs an
    /// arm here too, or it throws.
    /// </summary>
    private static Widget Make(string kind) => kind switch
    {
        "Panel" => new Panel(),
        "Image" => new Image(),
        "Slot" => new Slot(),
        "Shape" => new Shape(),
        "Text" => new TextBlock(),
        "Input" => new TextInput(),
        "Label" => new Label(),
        "Button" => new Button(),
        "List" => new ListView(),
        "Progress" => new ProgressBar(),
        "Combo" => new ComboBox(),
        _ => throw new ArgumentException($"No widget <{kind}>.", nameof(kind)),
    };

    /// <summary>
    /// From package "Battle", "Ok" gives ("Battle", "Ok") and "Common/Ok" gives ("Common", "Ok").
    /// Only the first slash divides, so "A/B/C" gives ("A", "B/C").
    /// </summary>
    private static (string Package, string Name) Split(string address, string package)
    {
        var slash = address.IndexOf('/');
        return slash < 0 ? (package, address) : (address[..slash], address[(slash + 1)..]);
    }

    private void CheckPicture(string address, Scope scope, XElement element)
    {
        if (address.Length == 0) return;
        var (package, name) = Split(address, scope.Package);
        if (!catalog.HasPicture(package, name)) throw ComponentFormatException.At(element, $"There is no picture '{package}/{name}'.");
    }

    /// <summary>
    /// Adds the package to a short address, because a widget that later loads it does not know
    /// which component it came from. Empty stays empty and means no picture.
    /// </summary>
    private string Picture(string address, Scope scope, XElement element)
    {
        CheckPicture(address, scope, element);
        return address.Length == 0 || address.Contains('/') ? address : $"{scope.Package}/{address}";
    }

    private string PictureOrComponent(string address, Scope scope, XElement element)
    {
        if (address.Length == 0) return address;
        var (package, name) = Split(address, scope.Package);
        if (!catalog.HasPicture(package, name) && catalog.Component(package, name) == null)
            throw ComponentFormatException.At(element, $"There is no picture or component '{package}/{name}'.");
        return $"{package}/{name}";
    }

    /// <summary>
    /// Unlike a picture's, an empty address is looked up like any other. The result has the same
    /// form as the Source that Create sets.
    /// </summary>
    private string ComponentAddress(string address, Scope scope, XElement element)
    {
        var (package, name) = Split(address, scope.Package);
        if (catalog.Component(package, name) == null) throw ComponentFormatException.At(element, $"There is no component '{package}/{name}'.");
        return $"{package}/{name}";
    }

    private sealed class Scope(string package, Panel root)
    {
        public string Package => package;
        public Panel Root => root;

        /// <summary>Work that needs the whole tree, such as gears on page switches.</summary>
        public List<Action> Late { get; } = [];
    }
}
