/*
 * Checks TextBlock, which reads tags, wraps, sizes itself and fills in variables, and TextInput,
 * which takes keys and composed text. The block tests set properties and read back the shown text
 * or the measured size. The field test is one long sequence in which later steps rely on the text,
 * focus and clipboard left by earlier ones.
 */
using Talvoran.Platform.Input;
using Talvoran.Platform.Text;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Widgets;

public class TextTests
{
    /// <summary>
    /// The last three cases are a tag never closed, a colour that cannot be read and a closing tag
    /// without an opening one; all of them stay in the text as written.
    /// </summary>
    [Theory]
    [InlineData("[color=#FF0000]红[/color]字", "红字")]
    [InlineData("[size=40]大[color=#00FF00]绿[/color][/size]", "大绿")]
    [InlineData("[color=#FF0000]没有结尾", "[color=#FF0000]没有结尾")]
    [InlineData("[color=oops]坏[/color]", "[color=oops]坏[/color]")]
    [InlineData("[/size]多余", "[/size]多余")]
    public void Colour_and_size_tags_are_read_and_a_broken_one_shows_as_written(string written, string shown) =>
        Assert.Equal(shown, Scenario.Get(player => new TextBlock { Text = written }.ShownText));

    [Fact]
    public void Chinese_wraps_between_characters_but_not_before_closing_punctuation() => Scenario.Run(player =>
    {
        // Four characters of 30 take 120 of the 130 available, so the seven need two lines.
        var text = new TextBlock { Size = new Vector2(130, 100), FontSize = 30, AutoSize = TextAutoSize.Height, Text = "一二三四。五六" };
        var one = new TextBlock { FontSize = 30, AutoSize = TextAutoSize.Both, Text = "一" };
        // Two lines have one spacing between them, so the quotient falls a little short of 2 and
        // is rounded. With a line of 40 and a spacing of 4 it would be 84 / 44, about 1.9.
        Assert.Equal(2, (int)Math.Round(text.Height / (one.Height + text.LineSpacing)));

        var latin = new TextBlock { Size = new Vector2(200, 100), AutoSize = TextAutoSize.Height, Text = "Talvoran Talvoran" };
        Assert.Equal(2, (int)Math.Round(latin.Height / (new TextBlock { AutoSize = TextAutoSize.Both, Text = "T" }.Height + latin.LineSpacing)));

        var crlf = new TextBlock { AutoSize = TextAutoSize.Both, Text = "上\r\n下" };
        Assert.Equal("上\n下", crlf.Text);
        Assert.True(crlf.Height > one.Height * 1.8f);
    });

    [Fact]
    public void Auto_size_follows_the_text_and_shrink_keeps_the_box() => Scenario.Run(player =>
    {
        // An empty text has no width but keeps the height of a line.
        var empty = new TextBlock { AutoSize = TextAutoSize.Both };
        Assert.Equal(0, empty.Width);
        Assert.True(empty.Height > 20);

        var grows = new TextBlock { AutoSize = TextAutoSize.Both, Text = "金币" };
        var width = grows.Width;
        grows.Text = "金币金币";
        Assert.Equal(width * 2, grows.Width, 2);

        var shrinks = new TextBlock { Size = new Vector2(100, 40), AutoSize = TextAutoSize.Shrink, Text = "一段很长很长的文字" };
        Assert.Equal(new Vector2(100, 40), shrinks.Size);
        Assert.True(shrinks.FitScale < 1);
        // The shrunken text may pass the box's width of 100 by half a pixel at most.
        Assert.True(shrinks.TextSize.X <= 100.5f);
    });

    [Fact]
    public void Template_variables_fill_in_and_missing_glyphs_are_found() => Scenario.Run(player =>
    {
        var text = new TextBlock { Text = "第{n}关 {who}", TemplateVars = true };
        text.SetVar("n", "3").SetVar("who", "Boss");
        Assert.Equal("第3关 Boss", text.ShownText);

        Assert.Empty(text.MissingGlyphs());
        Assert.Empty(new TextBlock { Text = "●▲■◆ 刷新 99+" }.MissingGlyphs());
        Assert.Equal(["\uE000"], new TextBlock { Text = "好\uE000" }.MissingGlyphs());
    });

    [Fact]
    public void A_field_takes_typing_selection_clipboard_and_tab_to_the_next() => Scenario.Run(player =>
    {
        var form = Ui.Show("""
            <Panel size="800,400">
              <Input name="account" size="600,90" prompt="账号" max-length="8"/>
              <Input name="password" at="0,200" size="600,90" password="true"/>
            </Panel>
            """);
        var account = form.GetChild<TextInput>("account")!;
        var password = form.GetChild<TextInput>("password")!;

        player.Type(account, "player1234");
        // The limit of 8 cuts the ten typed characters to player12.
        Assert.Equal("player12", account.Text);
        player.Press(Key.Backspace);
        // Backspace has left player1, so two steps to the left with Shift select r1.
        player.Press(Key.Left, KeyModifiers.Shift);
        player.Press(Key.Left, KeyModifiers.Shift);
        player.Press(Key.C, KeyModifiers.Control);
        Assert.Equal("r1", Host.ReadClipboard());
        player.Press(Key.V, KeyModifiers.Control);
        // Pasting r1 over the selected r1 leaves the text unchanged; a paste that did not replace
        // the selection would lengthen it.
        Assert.Equal("player1", account.Text);
        Assert.NotNull(Host.TextInputArea);

        player.Press(Key.Tab);
        Assert.True(password.Focused);
        // Text still being composed is held apart in Composition, until the text event puts the
        // finished characters into the field and empties it.
        InputQueue.Push(new InputEvent(InputKind.Composition, Text: "mi"));
        player.Frames();
        Assert.Equal("mi", password.Composition);
        InputQueue.Push(new InputEvent(InputKind.Text, Text: "密码"));
        player.Frames();
        Assert.Equal(("密码", ""), (password.Text, password.Composition));
        // The field keeps the real text, while its child block gets one dot for each character.
        Assert.Equal("●●", password.GetChild<TextBlock>("text")!.Text);
        player.Press(Key.C, KeyModifiers.Control);
        Assert.Equal("r1", Host.ReadClipboard());

        // Hiding the form takes the focus from the field inside it, and the host's text input area
        // goes with it.
        form.Visible = false;
        Assert.Null(UiRoot.Instance.Focus);
        Assert.Null(Host.TextInputArea);
    });
}
