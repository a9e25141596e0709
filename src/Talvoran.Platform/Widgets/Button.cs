using SkiaSharp;

namespace Talvoran.Platform.Widgets;

/// <summary>
/// A label that answers the pointer: it lights under it, sinks while pressed, and may be a check or radio button or
/// select a page of a page switch when clicked.
/// </summary>
public class Button : Label
{
    private const float Dip = 4;
    private string address = "";
    private string selectedAddress = "";
    private Color color = Color.White;
    private bool selected;
    private PageSwitch? pages;

    public Button() => Opaque = true;

    /// <summary>Runs on every click of every button, before the button's own handlers.</summary>
    public static UiEvent<Button> AnyClick { get; } = new();

    /// <summary>Raised when <see cref="Selected"/> changes by a click or a page switch.</summary>
    public UiEvent<Button> Changed { get; } = new();

    public ButtonMode Mode { get; set; }

    /// <summary>
    /// Only a look, such as a window's frame: it takes touches for what lies on it, but neither lights, sinks nor
    /// counts as clicked, so a click on it plays no click sound.
    /// </summary>
    public bool Decoration { get; set; }

    /// <summary>The background picture, stretched to the button (nine-sliced when the picture is).</summary>
    public string Url
    {
        get => address;
        set => Change(ref address, value);
    }

    /// <summary>The background while selected; the plain one when empty.</summary>
    public string SelectedUrl
    {
        get => selectedAddress;
        set => Change(ref selectedAddress, value);
    }

    public Color Color
    {
        get => color;
        set => Change(ref color, value);
    }

    public bool Selected
    {
        get => selected;
        set
        {
            if (selected == value) return;
            selected = value;
            MarkChanged();
            if (pages != null && value) pages.Selected = SelectsPage;
        }
    }

    /// <summary>The page switch that a click sets to <see cref="SelectsPage"/>; the button is selected while it is there.</summary>
    public PageSwitch? SelectsPageOf
    {
        get => pages;
        set
        {
            pages?.Changed.Remove(OnPageChanged);
            pages = value;
            pages?.Changed.Add(OnPageChanged);
            if (pages != null) selected = pages.Selected == SelectsPage;
        }
    }

    public int SelectsPage { get; set; }

    /// <summary>Sinks as if pressed; a screenshot of a pressed state uses it.</summary>
    public bool ShowPressed
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            MarkChanged();
        }
    }

    /// <summary>What a click does before the handlers run; the root calls it.</summary>
    internal void Clicked()
    {
        var was = selected;
        if (Mode == ButtonMode.Check) selected = !selected;
        else if (Mode == ButtonMode.Radio) selected = true;
        if (pages != null) pages.Selected = SelectsPage;
        if (Mode == ButtonMode.Radio && Parent != null && pages == null)
            foreach (var other in Parent.Children)
                if (other is Button { Mode: ButtonMode.Radio, selected: true } sibling && sibling != this)
                {
                    sibling.selected = false;
                    sibling.MarkChanged();
                    sibling.Changed.Call(sibling);
                }
        MarkChanged();
        // A hook heard by every button must not take the click away from this one when it fails.
        GameLoop.Guard(this, AnyClick.Call);
        if (was != selected) Changed.Call(this);
    }

    internal override void OnPressedChanged() => MarkChanged();

    private protected override Vector2 OriginShift => !Decoration && (IsPressed || ShowPressed) ? new Vector2(0, Dip) : Vector2.Zero;

    protected override void DrawSelf(SKCanvas canvas, Look look)
    {
        var shown = selected && selectedAddress.Length > 0 ? selectedAddress : address;
        if (shown.Length == 0 || UiPackage.GetPicture(shown) is not { } picture) return;
        var box = new SKRect(0, 0, Width, Height);
        var pressed = IsPressed || ShowPressed;
        var tint = pressed ? color * new Color(0.82f, 0.82f, 0.86f) : color;
        Painter.DrawPicture(canvas, picture, box, tint, look);
        if (IsHovered && !pressed && Touchable && !Decoration && !look.Gray)
        {
            // The glow adds to what lies beneath, which a kept copy on its clear ground would get wrong.
            KeptPicture.NoteLive();
            Painter.DrawPicture(canvas, picture, box, new Color(1, 1, 1, 0.16f), look, SKBlendMode.Plus);
        }
    }

    private void OnPageChanged(PageSwitch changed)
    {
        var now = changed.Selected == SelectsPage;
        if (now == selected) return;
        selected = now;
        MarkChanged();
        Changed.Call(this);
    }
}
