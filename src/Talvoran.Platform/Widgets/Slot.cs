/*
 * Draws a picture or hosts a component as a child, both sized by the same fit and alignment rules.
 * A new address runs Reload, which asks the package for a picture first and makes a component only
 * when there is none. Place works out the rectangle: DrawSelf and InkBox ask it afresh for a
 * picture, while Arrange stores its result in the component's position and scale. Setting the fill
 * or an alignment, or a size change, therefore runs Arrange.
 */
using SkiaSharp;

namespace Talvoran.Platform.Widgets;

/// <summary>Shows a picture or a component, named by address, fitted into its box.</summary>
public class Slot : Panel
{
    private string address = "";
    private Picture? picture;
    private Color color = Color.White;
    private Fill fill = Fill.Contain;
    private Align align = Align.Center;
    private VerticalAlign verticalAlign = VerticalAlign.Middle;

    public Slot() => Opaque = true;

    /// <summary>"Package/name" of a picture or a component; empty shows nothing.</summary>
    public string Url
    {
        get => address;
        set
        {
            if (address == value) return;
            address = value;
            Reload();
        }
    }

    /// <summary>The component shown, when the address names one.</summary>
    public Panel? Component { get; private set; }

    public Picture? Picture => picture;

    /// <summary>The tint of the picture.</summary>
    public Color Color
    {
        get => color;
        set => Change(ref color, value);
    }

    public Fill Fill
    {
        get => fill;
        set
        {
            fill = value;
            Arrange();
        }
    }

    public Align Align
    {
        get => align;
        set
        {
            align = value;
            Arrange();
        }
    }

    public VerticalAlign VerticalAlign
    {
        get => verticalAlign;
        set
        {
            verticalAlign = value;
            Arrange();
        }
    }

    protected override void OnSizeChanged(Vector2 old)
    {
        base.OnSizeChanged(old);
        Arrange();
    }

    protected override void DrawSelf(SKCanvas canvas, Look look)
    {
        if (picture == null) return;
        var box = Place(picture.Size);
        Painter.DrawPicture(canvas, picture, new SKRect(box.X, box.Y, box.Right, box.Bottom), color, look);
    }

    // A picture that covers or keeps its own size may stand out of the box.
    private protected override SKRect InkBox
    {
        get
        {
            var box = new SKRect(0, 0, Width, Height);
            if (picture == null) return box;
            var placed = Place(picture.Size);
            return SKRect.Union(box, new SKRect(placed.X, placed.Y, placed.Right, placed.Bottom));
        }
    }

    /// <summary>
    /// Drops the old content before looking up the new, so at most one of picture and Component is
    /// set afterwards; an empty address, or one that yields neither, leaves both null.
    /// </summary>
    private void Reload()
    {
        if (Component != null)
        {
            RemoveChild(Component);
            Component = null;
        }
        picture = null;
        if (address.Length > 0)
        {
            picture = UiPackage.GetPicture(address);
            if (picture == null && UiPackage.CreateObjectFromUrl(address) is Panel made)
            {
                Component = made;
                AddChild(made);
                Arrange();
            }
        }
        // Arrange has run only for a new component; this call covers a picture and an emptied slot
        // too.
        MarkChanged();
    }

    private void Arrange()
    {
        MarkChanged();
        if (Component is not { } shown) return;
        shown.Scale = Vector2.One;
        var natural = shown.Size;
        var box = Place(natural);
        shown.Position = box.Position;
        // Skipped for a component without area, which keeps scale one, since dividing by a zero
        // side gives no usable scale.
        if (natural.X > 0 && natural.Y > 0) shown.Scale = box.Size / natural;
    }

    /// <summary>
    /// In a 200 by 100 box a 100 by 100 picture has ratios 2 and 1: Contain takes 1 and centres 100
    /// by 100 at x 50; Cover takes 2 and gives 200 by 200 at y -50, out of the box above and below.
    /// </summary>
    private Rect Place(Vector2 natural)
    {
        if (natural.X <= 0 || natural.Y <= 0) return new Rect(Vector2.Zero, Size);
        var ratio = Size / natural;
        var drawn = fill switch
        {
            Fill.None => natural,
            Fill.Stretch => Size,
            Fill.Cover => natural * Math.Max(ratio.X, ratio.Y),
            _ => natural * Math.Min(ratio.X, ratio.Y),
        };
        var x = align switch { Align.Left => 0, Align.Right => Width - drawn.X, _ => (Width - drawn.X) / 2 };
        var y = verticalAlign switch { VerticalAlign.Top => 0, VerticalAlign.Bottom => Height - drawn.Y, _ => (Height - drawn.Y) / 2 };
        return new Rect(new Vector2(x, y), drawn);
    }
}
