/*
 * Joins a TextEditor, which holds the text, caret and selection, to a child TextBlock that
 * displays it. Input goes through OnInput to the editor; Show then copies the editor's state into
 * the child, scrolls it sideways to keep the caret in view and marks the change. Setters such as
 * Text and Prompt, focus changes and size changes end in Show as well. DrawSelf adds the
 * selection, composition underline and caret, placed by the child's layout, only while the field
 * is focused.
 */
using SkiaSharp;
using Talvoran.Platform.Text;

namespace Talvoran.Platform.Widgets;

/// <summary>
/// A one-line field the player types in: caret, selection, clipboard, input-method composition, masked passwords,
/// a prompt while empty, and Tab to the next field. The editing itself is the text editor's.
/// </summary>
public class TextInput : Panel
{
    private const float Inset = 10;
    private static readonly Color Accent = Color.Parse("2FD6B5");
    private readonly TextBlock shown;
    private readonly TextEditor editor = new();
    private Color color = Color.Parse("F2F5FA");
    private string prompt = "";
    /// <summary>
    /// Distance by which the text is pushed left. Show alone changes it, and it is kept between
    /// calls so that the text moves only when the caret would leave the field.
    /// </summary>
    private float scroll;

    public TextInput()
    {
        Opaque = true;
        Clip = true;
        shown = AddChild(new TextBlock
        {
            Name = "text",
            Touchable = false,
            SingleLine = true,
            Rich = false,
            VerticalAlign = VerticalAlign.Middle,
        });
        // Show comes first, so handlers of Changed find the display already up to date.
        editor.TextChanged += () =>
        {
            Show();
            Changed.Call(this);
        };
        editor.Submitted += () => Submitted.Call(this);
        editor.NextField += backwards => UiRoot.Instance.FocusNext(this, backwards);
        Click.Add(OnClick);
    }

    public string Text
    {
        get => editor.Text;
        set
        {
            editor.Text = value ?? "";
            Show();
        }
    }

    /// <summary>Shown, dimmed, while the field is empty and not focused.</summary>
    public string Prompt
    {
        get => prompt;
        set
        {
            prompt = value;
            Show();
        }
    }

    public Color PromptColor { get; set; } = Color.Parse("9DB0CC");

    public bool Password
    {
        get => editor.Masked;
        set
        {
            editor.Masked = value;
            Show();
        }
    }

    /// <summary>Characters at most; zero for no limit.</summary>
    public int MaxLength
    {
        get => editor.MaxLength;
        set => editor.MaxLength = value;
    }

    /// <summary>
    /// False stops Focus, clicks and typed input; setting Text from code still works.
    /// </summary>
    public bool Editable { get; set; } = true;

    public float FontSize
    {
        get => shown.FontSize;
        set
        {
            shown.FontSize = value;
            Show();
        }
    }

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            Show();
        }
    }

    public string Composition => editor.Composition;

    public bool Focused => UiRoot.Current?.Focus == this;

    /// <summary>Raised after the player changed the text.</summary>
    public UiEvent<TextInput> Changed { get; } = new();

    /// <summary>Raised when Enter is pressed.</summary>
    public UiEvent<TextInput> Submitted { get; } = new();

    public void Focus()
    {
        if (Editable) UiRoot.Instance.SetFocus(this);
    }

    internal void OnFocusChanged() => Show();

    internal void OnInput(InputEvent input)
    {
        if (!Editable) return;
        // Folds version, caret and anchor into one number, so moving the caret without editing
        // also refreshes: at version 5 and anchor 2, caret 2 gives 15845 and caret 3 gives 23764.
        var before = editor.Version + editor.Caret * 7919 + editor.Anchor;
        editor.Handle(input);
        if (editor.Version + editor.Caret * 7919 + editor.Anchor != before) Show();
    }

    // A field that leaves the stage takes no more typing.
    protected override void OnStageChanged()
    {
        base.OnStageChanged();
        if (!OnStage && Focused) UiRoot.Instance.SetFocus(null);
    }

    protected override void OnSizeChanged(Vector2 old)
    {
        base.OnSizeChanged(old);
        Show();
    }

    protected override void DrawSelf(SKCanvas canvas, Look look)
    {
        if (!Focused) return;
        KeptPicture.NoteLive();
        var layout = shown.Layout;
        var (start, end) = editor.ShownSelection;
        foreach (var area in layout.SelectionRects(start, end))
            canvas.DrawRect(SKRect.Create(shown.X + area.X, shown.Y + area.Y, area.Width, area.Height), Painter.Fill(Accent with { A = 0.35f }, look));
        if (editor.IsComposing)
        {
            var (from, to) = editor.ShownComposition;
            foreach (var area in layout.SelectionRects(from, to))
                canvas.DrawRect(SKRect.Create(shown.X + area.X, shown.Y + area.Bottom - 3, area.Width, 2), Painter.Fill(color, look));
        }
        // Lit for the first 0.6 of each second: at 12.3 the caret shows, at 12.7 it does not.
        if (FrameClock.UnscaledTime % 1 < 0.6)
        {
            var caret = layout.CaretRect(editor.ShownCaret);
            canvas.DrawRect(SKRect.Create(shown.X + caret.X - 1, shown.Y + caret.Y, 3, caret.Height), Painter.Fill(Accent, look));
        }
    }

    private void OnClick(PointerEvent click)
    {
        if (!Editable) return;
        Focus();
        var at = shown.Layout.CaretAt(shown.RootToLocal(click.Position));
        // The child may hold the prompt, so the hit index is capped at the length of the editor's
        // own text; during a composition the caret is left alone.
        if (!editor.IsComposing) editor.MoveTo(Math.Min(at, editor.Text.Length));
        Show();
    }

    /// <summary>
    /// With Width 200 the room is 180: a caret at 250 sets scroll to 70 and X to -60, so it stands
    /// at 190, the right inset. Going back to 50 sets scroll to 50, and the caret stands at 10.
    /// While the prompt shows, caretX is 0, which returns scroll to 0.
    /// </summary>
    private void Show()
    {
        var empty = editor.Shown.Length == 0 && !Focused;
        shown.Text = empty ? prompt : editor.Shown;
        shown.Color = empty ? PromptColor : color;
        var needed = shown.Layout.Size.X + Inset * 2;
        shown.SetSize(Math.Max(Width - Inset * 2, needed), Height);
        var caretX = empty ? 0 : shown.Layout.CaretRect(editor.ShownCaret).X;
        var room = Width - Inset * 2;
        if (caretX - scroll > room) scroll = caretX - room;
        if (caretX - scroll < 0) scroll = caretX;
        shown.X = Inset - Math.Max(0, scroll);
        if (Focused) Host.TextInputArea = RootRect;
        MarkChanged();
    }
}
