/*
 * Drives a TextEditor with the events of a keyboard and an input method, then checks text, caret,
 * selection and clipboard. Press, Typed and Composing build the events, and With feeds them in
 * order to a new editor. Text holds what is committed, while Shown adds a running composition and
 * turns masked text into dots. Positions count UTF-16 units, so an emoji takes two. The clipboard
 * tests run inside Scenario.Run, where they reach the clipboard through Host.
 */
using Talvoran.Platform.Input;
using Talvoran.Platform.Text;

namespace Talvoran.Tests.Text;

public class TextEditorTests
{
    private static InputEvent Press(Key key, KeyModifiers modifiers = KeyModifiers.None) => new(InputKind.KeyDown, Key: key, Modifiers: modifiers);

    private static InputEvent Typed(string text) => new(InputKind.Text, Text: text);

    /// <summary>
    /// The caret counts within the composed text, not within the whole field.
    /// </summary>
    private static InputEvent Composing(string text, int caret) => new(InputKind.Composition, Text: text, Caret: caret);

    /// <summary>
    /// Setting Text leaves the caret at the end, and the cases rely on it: "abc" with one Left and
    /// a typed X gives "abXc".
    /// </summary>
    private static TextEditor With(string text, params InputEvent[] inputs)
    {
        var editor = new TextEditor { Text = text };
        foreach (var input in inputs) editor.Handle(input);
        return editor;
    }

    [Theory]
    [InlineData("abc", "abXc", 3, Key.Left)]
    [InlineData("abc", "Xabc", 1, Key.Home)]
    [InlineData("abc", "abcX", 4, Key.Home, Key.End)]
    [InlineData("abc", "aXc", 2, Key.Left, Key.Backspace)]
    [InlineData("abc", "aXc", 2, Key.Home, Key.Right, Key.Delete)]
    [InlineData("", "X", 1, Key.Backspace, Key.Delete, Key.Left)]
    [InlineData("a😀b", "a😀Xb", 4, Key.Left)]
    [InlineData("a😀b", "aXb", 2, Key.Left, Key.Backspace)]
    public void Keys_move_the_caret_by_one_character_and_erase_around_it(string start, string end, int caret, params Key[] keys)
    {
        // The X typed last marks where the keys left the caret, so the expected caret is one past
        // it. In "a😀Xb" that is 1 + 2 + 1 = 4.
        var editor = With(start, [.. keys.Select(key => Press(key)), Typed("X")]);

        Assert.Equal(end, editor.Text);
        Assert.Equal(caret, editor.Caret);
    }

    [Fact]
    public void Shift_selects_typing_replaces_the_selection_and_an_arrow_collapses_it()
    {
        var editor = With("hello world", Press(Key.Home), Press(Key.Right), Press(Key.Right, KeyModifiers.Shift), Press(Key.Right, KeyModifiers.Shift));
        Assert.Equal("el", editor.SelectedText);

        // The selection grows from its fixed end at 1, not from the caret at 3.
        editor.Handle(Press(Key.End, KeyModifiers.Shift));
        Assert.Equal("ello world", editor.SelectedText);
        // An arrow on a selection goes to that side's edge, here 1, and does not step on from the
        // caret at the end.
        editor.Handle(Press(Key.Left));
        Assert.Equal((1, 1), (editor.SelectionStart, editor.SelectionEnd));

        editor.Handle(Press(Key.A, KeyModifiers.Control));
        editor.Handle(Typed("新"));
        Assert.Equal("新", editor.Text);

        editor.MoveTo(0);
        // 5 lies beyond the one-character text and is held to its end.
        editor.MoveTo(5, select: true);
        Assert.Equal("新", editor.SelectedText);
        editor.Handle(Press(Key.Backspace));
        Assert.Equal("", editor.Text);
    }

    [Fact]
    public void Copy_cut_and_paste_go_through_the_host_s_clipboard() => Scenario.Run(_ =>
    {
        var editor = With("金币100", Press(Key.Left, KeyModifiers.Shift), Press(Key.Left, KeyModifiers.Shift), Press(Key.Left, KeyModifiers.Shift));
        editor.Handle(Press(Key.C, KeyModifiers.Control));
        Assert.Equal("100", Host.ReadClipboard());

        editor.Handle(Press(Key.Home));
        editor.Handle(Press(Key.Right, KeyModifiers.Shift));
        editor.Handle(Press(Key.X, KeyModifiers.Control));
        Assert.Equal(("币100", "金"), (editor.Text, Host.ReadClipboard()));

        // The line break and the tab are dropped on pasting, and the 5 behind them is kept.
        Host.WriteClipboard("钻石\r\n\t5");
        editor.Handle(Press(Key.End));
        editor.Handle(Press(Key.V, KeyModifiers.Control));
        Assert.Equal("币100钻石5", editor.Text);
    });

    [Fact]
    public void A_masked_field_shows_dots_and_keeps_its_text_off_the_clipboard() => Scenario.Run(_ =>
    {
        // A known text on the clipboard shows that neither the copy nor the cut wrote to it; the
        // cut must not remove the text either.
        Host.WriteClipboard("before");
        var editor = new TextEditor { Masked = true, Text = "secret" };
        editor.SelectAll();
        editor.Copy();
        editor.CutSelection();

        Assert.Equal(("●●●●●●", "before", "secret"), (editor.Shown, Host.ReadClipboard(), editor.Text));
        editor.MoveTo(6);
        // The composed letters are masked as well: six dots and two more.
        editor.Handle(Composing("ab", 1));
        Assert.Equal("●●●●●●●●", editor.Shown);
    });

    [Fact]
    public void The_length_limit_cuts_typed_pasted_and_set_text_without_splitting_a_character()
    {
        // An initialiser assigns in the order written, so the limit already holds when Text is
        // set.
        var editor = new TextEditor { MaxLength = 5, Text = "一二三四五六" };
        Assert.Equal("一二三四五", editor.Text);

        editor.Handle(Typed("七"));
        Assert.Equal("一二三四五", editor.Text);

        editor.Handle(Press(Key.Backspace));
        editor.Handle(Press(Key.Backspace));
        // Three characters leave room for two units. The a takes one, the emoji needs two and does
        // not fit, and the b behind it is dropped too, although it would fit.
        editor.Insert("a😀b");
        Assert.Equal("一二三a", editor.Text);

        editor.SelectAll();
        // Two emojis take four of the five units; a third would need six.
        editor.Insert("😀😀😀");
        Assert.Equal("😀😀", editor.Text);
        // Lowering the limit cuts the text already there.
        editor.MaxLength = 2;
        Assert.Equal("😀", editor.Text);
    }

    [Fact]
    public void A_composition_shows_at_the_caret_until_the_input_method_commits_it()
    {
        var editor = With("ab", Press(Key.Left));
        var changes = 0;
        editor.TextChanged += () => changes++;

        editor.Handle(Composing("ni hao", 3));
        // The caret is 1 in the text plus 3 in the composition, and the composed range runs from 1
        // to 1 + 6 = 7.
        Assert.Equal(("ab", "ani haob", 4, (1, 7)), (editor.Text, editor.Shown, editor.ShownCaret, editor.ShownComposition));

        // During a composition Handle turns these keys down, as they belong to the input method;
        // neither text nor caret moves.
        Assert.False(editor.Handle(Press(Key.Left)));
        Assert.False(editor.Handle(Press(Key.Backspace)));
        Assert.Equal(("ab", 1, 0), (editor.Text, editor.Caret, changes));

        // The commit replaces the composition and raises TextChanged once, the only time in the
        // whole exchange.
        editor.Handle(Typed("你好"));
        Assert.Equal(("a你好b", "a你好b", 3, false, 1), (editor.Text, editor.Shown, editor.ShownCaret, editor.IsComposing, changes));
    }

    [Fact]
    public void A_composition_replaces_the_selection_and_one_cancelled_leaves_the_text()
    {
        var editor = With("abcd", Press(Key.Left, KeyModifiers.Shift), Press(Key.Left, KeyModifiers.Shift));

        editor.Handle(Composing("x", 1));
        // An empty composition cancels. The selected "cd" went when composing began and does not
        // come back.
        editor.Handle(Composing("", 0));

        Assert.Equal(("ab", "ab", false), (editor.Text, editor.Shown, editor.IsComposing));
    }

    [Fact]
    public void Enter_submits_and_Tab_asks_for_the_next_field_or_with_Shift_the_previous_one()
    {
        var editor = new TextEditor { Text = "name" };
        var asked = new List<string>();
        editor.Submitted += () => asked.Add("submit");
        editor.NextField += backwards => asked.Add(backwards ? "previous" : "next");

        editor.Handle(Press(Key.Enter));
        editor.Handle(Press(Key.Tab));
        editor.Handle(Press(Key.Tab, KeyModifiers.Shift));

        Assert.Equal(["submit", "next", "previous"], asked);
        Assert.Equal("name", editor.Text);
    }

    [Fact]
    public void A_layout_of_the_shown_text_puts_a_pointer_s_caret_into_the_text()
    {
        var editor = new TextEditor { Text = "一二三四" };
        var layout = new TextLayout(editor.Shown, TextStyle.Default with { SingleLine = true }, new Vector2(400, 40));

        // Two pixels left of the third character's middle, so the nearer caret position is 2, in
        // front of it. The 999 below lies past the end and gives 4, which selects the last two
        // characters.
        var between = (layout.CaretRect(2).X + layout.CaretRect(3).X) / 2 - 2;
        editor.MoveTo(layout.CaretAt(new Vector2(between, 10)));
        editor.MoveTo(layout.CaretAt(new Vector2(999, 10)), select: true);

        Assert.Equal("三四", editor.SelectedText);
    }
}
