using Talvoran.Platform.Text;

namespace Talvoran.Platform.Widgets;

/// <summary>A component with a title and an icon: its children named "title" and "icon", made when first needed.</summary>
public class Label : Panel
{
    public const string TitleName = "title";
    public const string IconName = "icon";

    public TextBlock? TitleText => GetChild(TitleName) as TextBlock ?? (GetChild(TitleName) as Label)?.TitleText;

    public string Title
    {
        get => TitleText?.Text ?? "";
        set => EnsureTitle().Text = value;
    }

    public Color TitleColor
    {
        get => TitleText?.Color ?? Color.White;
        set => EnsureTitle().Color = value;
    }

    /// <summary>The address of the icon's picture or component.</summary>
    public string Icon
    {
        get => (GetChild(IconName) as Slot)?.Url ?? (GetChild(IconName) as Image)?.Url ?? "";
        set
        {
            if (GetChild(IconName) is Image image) image.Url = value;
            else EnsureIcon().Url = value;
        }
    }

    /// <summary>The title, made to fill the label when the component has none.</summary>
    public TextBlock EnsureTitle()
    {
        if (TitleText is { } found) return found;
        var title = new TextBlock
        {
            Name = TitleName,
            Size = Size,
            Follow = Relation.Size,
            Align = Align.Center,
            VerticalAlign = VerticalAlign.Middle,
            AutoSize = TextAutoSize.Shrink,
            Touchable = false,
        };
        return AddChild(title);
    }

    public Slot EnsureIcon()
    {
        if (GetChild(IconName) is Slot found) return found;
        return AddChildAt(new Slot { Name = IconName, Size = Size, Follow = Relation.Size, Touchable = false }, 0);
    }
}
