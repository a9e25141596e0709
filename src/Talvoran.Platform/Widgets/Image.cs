using SkiaSharp;

namespace Talvoran.Platform.Widgets;

/// <summary>A picture stretched to the widget's size; nine-sliced when the picture says so, tinted by a colour.</summary>
public class Image : Widget
{
    private string address = "";
    private Picture? picture;
    private Color color = Color.White;

    /// <summary>"Package/name" of the picture; empty for none.</summary>
    public string Url
    {
        get => address;
        set
        {
            if (address == value) return;
            address = value;
            picture = null;
            MarkChanged();
        }
    }

    public Picture? Picture
    {
        get => picture ??= address.Length == 0 ? null : UiPackage.GetPicture(address);
        set
        {
            picture = value;
            address = value?.Address ?? "";
            MarkChanged();
        }
    }

    public Color Color
    {
        get => color;
        set => Change(ref color, value);
    }

    /// <summary>Takes the picture's own size.</summary>
    public void SizeToPicture()
    {
        if (Picture is { } found) Size = found.Size;
    }

    protected override void DrawSelf(SKCanvas canvas, Look look)
    {
        if (Picture is { } found) Painter.DrawPicture(canvas, found, new SKRect(0, 0, Width, Height), color, look);
    }
}
