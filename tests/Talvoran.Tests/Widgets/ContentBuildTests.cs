/*
 * Checks the build steps that turn content files into what the game loads, and above all that a
 * mistake is reported with its file and line. Each test writes a small content folder, runs
 * ComponentStep or AtlasStep over it into a second folder, and looks at the output or at the
 * ContentException. Both folders are temporary and are removed when the test ends.
 */
using Talvoran.Content;
using Talvoran.Content.Ui;

namespace Talvoran.Tests.Widgets;

public class ContentBuildTests
{
    private const string Theme = """
        <Theme>
          <Color name="amber" value="#FFB629"/>
          <Style name="number" for="Text" font-size="36" color="amber"/>
        </Theme>
        """;

    private const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="8"/></svg>""";

    [Theory]
    [InlineData("""<Panel size="10,10">\n  <Image picture="nothing"/>\n</Panel>""", 2, "no picture 'Shop/nothing'")]
    [InlineData("""<Panel size="10,10">\n\n  <Text style="huge"/>\n</Panel>""", 3, "no Text style 'huge'")]
    [InlineData("""<Panel size="10,10">\n  <Use component="Common/Nothing"/>\n</Panel>""", 2, "no component 'Common/Nothing'")]
    [InlineData("""<Panel size="10,10">\n  <Blink/>\n</Panel>""", 2, "Unknown element <Blink>")]
    [InlineData("""<Panel size="10,10">\n  <Image picture="dot" sise="3,3"/>\n</Panel>""", 2, "no attribute 'sise'")]
    [InlineData("""<Panel size="10,10">\n  <Text color="ember"/>\n</Panel>""", 2, "'ember' is not a colour")]
    [InlineData("""<Panel size="10,10">\n  <Text on="tabs:2"/>\n</Panel>""", 2, "no <Pages name=\"tabs\">")]
    [InlineData("""<Panel size="10,10">\n  <Transition name="t">\n    <Key time="0" target="gone" alpha="1"/>\n  </Transition>\n</Panel>""", 3, "no child 'gone'")]
    [InlineData("""<Panel size="10,10">\n  <Image picture="dot"\n</Panel>""", 3, "")]
    public void A_bad_component_stops_the_build_at_its_file_and_line(string component, int line, string reason)
    {
        using var content = new TempFolder();
        content.Write("ui/theme.xml", Theme);
        content.Write("art/Shop/dot.svg", Picture);
        // A valid neighbour that uses the picture and the style, so the error has to come from the
        // other file.
        content.Write("ui/Shop/Good.xml", """<Panel size="10,10"><Image picture="dot"/><Text style="number" text="1"/></Panel>""");
        var bad = content.Write("ui/Shop/Bad.xml", component.Replace("\\n", "\n"));
        using var store = new TempFolder();

        var error = Assert.Throws<ContentException>(() => new ComponentStep().Build(new ContentContext(content.Path, store.Path)));
        Assert.Equal((bad, line), (error.File, error.Line));
        Assert.Contains(reason, error.Reason);
    }

    [Fact]
    public void Variants_of_one_picture_become_pictures_of_their_own_and_a_missing_value_is_an_error()
    {
        using var content = new TempFolder();
        content.Write("art/Shop/button.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10" data-slice="4,4,4,4">
              <metadata>
                <variant name="button_red" face="#FF0000"/>
                <variant name="button_blue" face="#0000FF"/>
              </metadata>
              <rect width="20" height="10" fill="{face}"/>
            </svg>
            """);
        using var store = new TempFolder();
        new AtlasStep().Build(new ContentContext(content.Path, store.Path));
        var index = File.ReadAllText(Path.Combine(store.Path, "ui/shop/pictures.json"));
        Assert.Contains("\"button_blue\":[0,", index);
        // The size 20 by 10 comes from the viewBox and the four 4s from data-slice; a variant
        // keeps both from its picture.
        Assert.Contains(",20,10,4,4,4,4]", index);
        Assert.True(File.Exists(Path.Combine(store.Path, "ui/shop/page0.png")));

        var broken = content.Write("art/Shop/bad.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
              <metadata>
                <variant name="bad_one" edge="#000000"/>
              </metadata>
              <rect width="8" height="8" fill="{face}"/>
            </svg>
            """);
        var error = Assert.Throws<ContentException>(() => new AtlasStep().Build(new ContentContext(content.Path, store.Path)));
        Assert.Equal((broken, 3), (error.File, error.Line));
        Assert.Contains("{face}", error.Reason);
    }
}
