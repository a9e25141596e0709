using SkiaSharp;

namespace Talvoran.Platform.Widgets;

/// <summary>
/// A one-line field the player types in: caret, selection, clipboard, input-method composition, masked passwords,
/// a prompt while empty, and Tab to the next field.
/// </summary>
public class TextInput : Panel
{
    private const string Mask = "●";
    private readonly TextBlock shown;
    private string text = "";
    private string composition = "";
    private int caret;
    private int anchor;
    private float scroll;

    public TextInput()
    {
        Opaque = true;
        Clip = true;
        shown = AddChild(new TextBlock { Name = "text", Touchable = false, SingleLine = true, VerticalAlign = VerticalAlign.Middle });
        Click.Add(_ => Focus());
    }

    public string Text
    {
        get => text;
        set
        {
            text = Limit(value ?? "");
            caret = anchor = text.Length;
            Show();
        }
    }

    /// <summary>Shown, dimmed, while the field is empty.</summary>
    public string Prompt { get; set; } = "";

    public Color PromptColor { get; set; } = Color.Parse("9DB0CC");

    public bool Password { get; set; }

    /// <summary>Characters at most; zero for no limit.</summary>
    public int MaxLength { get; set; }

    public bool Editable { get; set; } = true;

    public float FontSize
    {
        get => shown.FontSize;
        set => shown.FontSize = value;
    }

    public Color Color { get; set; } = Color.Parse("F2F5FA");

    public int Caret => caret;

    public (int Start, int Length) Selection => (Math.Min(caret, anchor), Math.Abs(caret - anchor));

    public string Composition => composition;

    public bool Focused => UiRoot.Current?.Focus == this;

    /// <summary>Raised after every change of the text.</summary>
    public UiEvent<TextInput> Changed { get; } = new();

    /// <summary>Raised when Enter is pressed.</summary>
    public UiEvent<TextInput> Submitted { get; } = new();

    public void Focus()
    {
        if (Editable) UiRoot.Instance.SetFocus(this);
    }

    public void SelectAll()
    {
        anchor = 0;
        caret = text.Length;
        Show();
    }

    internal void OnFocusChanged()
    {
        composition = "";
        Show();
    }

    internal void OnInput(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.Text:
                composition = "";
                Insert(input.Text);
                break;
            case InputKind.Composition:
                composition = input.Text;
                Show();
                break;
            case InputKind.KeyDown:
                OnKey(input.Key, input.Modifiers);
                break;
        }
    }

    protected override void OnSizeChanged(Vector2 old)
    {
        base.OnSizeChanged(old);
        Show();
    }

    protected override void DrawSelf(SKCanvas canvas, Look look)
    {
        if (!Focused) return;
        var font = Fonts.At(shown.FontSize, shown.Bold);
        var display = Display(text);
        var (start, length) = Selection;
        var height = shown.FontSize * 1.3f;
        var top = (Height - height) / 2;
        if (length > 0)
        {
            var from = shown.X + font.MeasureText(display[..Offset(start)]);
            var to = shown.X + font.MeasureText(display[..Offset(start + length)]);
            canvas.DrawRect(new SKRect(from, top, to, top + height), Painter.Fill(new Color(0.18f, 0.84f, 0.71f, 0.35f), look));
        }
        if (FrameClock.UnscaledTime % 1 < 0.6)
        {
            var x = shown.X + font.MeasureText(display[..Offset(caret)] + composition);
            canvas.DrawRect(new SKRect(x, top, x + 3, top + height), Painter.Fill(new Color(0.18f, 0.84f, 0.71f), look));
        }
    }

    private void OnKey(Key key, KeyModifiers modifiers)
    {
        var shift = modifiers.HasFlag(KeyModifiers.Shift);
        var control = modifiers.HasFlag(KeyModifiers.Control);
        switch (key)
        {
            case Key.Backspace when !Erase() && caret > 0:
                Replace(caret - 1, 1, "");
                break;
            case Key.Delete when !Erase() && caret < text.Length:
                Replace(caret, 1, "");
                break;
            case Key.Left: MoveCaret(caret - 1, shift); break;
            case Key.Right: MoveCaret(caret + 1, shift); break;
            case Key.Home or Key.Up: MoveCaret(0, shift); break;
            case Key.End or Key.Down: MoveCaret(text.Length, shift); break;
            case Key.A when control: SelectAll(); break;
            case Key.C when control && !Password: Copy(); break;
            case Key.X when control && !Password:
                Copy();
                Erase();
                break;
            case Key.V when control: Insert(Host.ReadClipboard().ReplaceLineEndings(" ")); break;
            case Key.Enter: Submitted.Call(this); break;
            case Key.Tab: UiRoot.Instance.FocusNext(this, shift); break;
            case Key.Escape: UiRoot.Instance.SetFocus(null); break;
        }
    }

    private void Copy()
    {
        var (start, length) = Selection;
        if (length > 0) Host.WriteClipboard(text.Substring(start, length));
    }

    private bool Erase()
    {
        var (start, length) = Selection;
        if (length == 0) return false;
        Replace(start, length, "");
        return true;
    }

    private void Insert(string typed)
    {
        typed = typed.Replace("\r", "").Replace("\n", "");
        var (start, length) = Selection;
        Replace(start, length, typed);
    }

    private void Replace(int start, int length, string with)
    {
        var next = text.Remove(start, length);
        if (MaxLength > 0) with = with[..Math.Min(with.Length, Math.Max(0, MaxLength - next.Length))];
        text = next.Insert(start, with);
        caret = anchor = start + with.Length;
        Show();
        Changed.Call(this);
    }

    private void MoveCaret(int to, bool extend)
    {
        caret = Math.Clamp(to, 0, text.Length);
        if (!extend) anchor = caret;
        Show();
    }

    private string Limit(string value) => MaxLength > 0 && value.Length > MaxLength ? value[..MaxLength] : value;

    private string Display(string value) => Password ? string.Concat(Enumerable.Repeat(Mask, value.Length)) : value;

    private int Offset(int index) => Password ? index * Mask.Length : index;

    private void Show()
    {
        var empty = text.Length == 0 && composition.Length == 0;
        var display = Display(text);
        shown.Text = empty && !Focused ? Prompt : display.Insert(Offset(caret), composition);
        shown.Color = empty && !Focused ? PromptColor : Color;
        shown.SetSize(Math.Max(Width, shown.TextSize.X + 8), Height);
        var caretX = Fonts.At(shown.FontSize, shown.Bold).MeasureText(display[..Offset(caret)] + composition);
        if (caretX - scroll > Width - 12) scroll = caretX - Width + 12;
        if (caretX - scroll < 0) scroll = caretX;
        shown.X = -Math.Max(0, scroll) + 6;
        if (Focused) Host.TextInputArea = RootRect;
        Invalidate();
    }
}
