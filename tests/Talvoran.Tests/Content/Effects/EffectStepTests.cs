/*
 * Checks that a faulty effect template stops the content build with its relative path and line,
 * and leaves the store folder empty. Each case inserts emitter text into a small template and runs
 * EffectStep on it.
 */
using Talvoran.Content;
using Talvoran.Content.Effects;

namespace Talvoran.Tests.Content.Effects;

public class EffectStepTests
{
    [Theory]
    [InlineData("\"burst\": 1,\n  \"sparkle\": 2", 3, "sparkle")]
    [InlineData("\"burst\": \"many\"", 2, "")]
    [InlineData("\"burst\": 1, \"colors\": [\"amber\"]", 1, "amber")]
    public void A_bad_template_stops_the_build_at_its_line(string emitter, int line, string reason)
    {
        using var content = new TempFolder();
        using var store = new TempFolder();
        Directory.CreateDirectory(Path.Combine(content.Path, "effects"));
        File.WriteAllText(Path.Combine(content.Path, "effects", "spark.json"), "{ \"emitters\": [ {\n  " + emitter + "\n} ] }");

        var error = Assert.Throws<ContentException>(() => new EffectStep().Build(new ContentContext(content.Path, store.Path)));

        Assert.Equal((Path.Combine("effects", "spark.json"), line), (error.File, error.Line));
        Assert.Contains(reason, error.Reason);
        Assert.Empty(Directory.EnumerateFileSystemEntries(store.Path));
    }
}
