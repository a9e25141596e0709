/*
 * SettingsStep is built against a content folder and a temporary store. The shipped settings must
 * arrive in the store text for text under a new file name, while copies of Good with one fault
 * each must stop the build with the line and the reason.
 */
using Talvoran.Content;
using Talvoran.Content.Settings;

namespace Talvoran.Tests.Content;

public class SettingsStepTests
{
    /// <summary>
    /// The faulty cases count lines in this text, so an added line shifts their expected numbers:
    /// Version is on 2, Env on 3, Settings on 4 and both addresses on 5.
    /// </summary>
    private const string Good = """
        {
          "Version": 1,
          "Env": "Localhost",
          "Settings": {
            "Localhost": { "UserCenter": "http://127.0.0.1:5280", "GameServer": "http://127.0.0.1:5280" }
          }
        }
        """;

    [Fact]
    public void The_shipped_settings_reach_the_store_as_they_are()
    {
        using var store = new TempFolder();
        var context = new ContentContext(ContentFolder(), store.Path);

        new SettingsStep().Build(context);

        Assert.Equal(["appsettings.json"], context.Written);
        Assert.Equal(File.ReadAllText(Path.Combine(ContentFolder(), "settings/AppSettings.json")),
            File.ReadAllText(Path.Combine(store.Path, "appsettings.json")));
    }

    /// <summary>
    /// Each part must match Good exactly, or nothing is replaced and no error comes. Both addresses
    /// are the same text, so a part includes a neighbouring key to change just one.
    /// </summary>
    [Theory]
    [InlineData("\"Env\": \"Localhost\"", "\"Env\": \"Production\"", 3, "Production")]
    [InlineData("\"Version\": 1", "\"Version\": \"one\"", 2, "Version")]
    [InlineData("\"http://127.0.0.1:5280\", \"GameServer\"", "\"ftp://files\", \"GameServer\"", 5, "ftp://files")]
    [InlineData("\"GameServer\": \"http://127.0.0.1:5280\"", "\"GameServer\": \"http://127.0.0.1:5280/\"", 5, "trailing")]
    [InlineData("\"UserCenter\": \"http://127.0.0.1:5280\", ", "", 5, "UserCenter")]
    [InlineData("\"Settings\": {", "\"Settings\": {,", 4, "")]
    public void A_bad_settings_file_stops_the_build_at_its_line(string part, string replacement, int line, string reason)
    {
        using var content = new TempFolder();
        using var store = new TempFolder();
        content.Write("settings/AppSettings.json", Good.Replace(part, replacement, StringComparison.Ordinal));

        var error = Assert.Throws<ContentException>(() => new SettingsStep().Build(new ContentContext(content.Path, store.Path)));

        Assert.Equal(line, error.Line);
        Assert.Contains(reason, error.Reason);
    }

    /// <summary>
    /// Climbs from the test binaries until a folder holds content/settings; with none above, the
    /// path becomes null at the root and Path.Combine throws.
    /// </summary>
    private static string ContentFolder()
    {
        var folder = AppContext.BaseDirectory;
        while (!Directory.Exists(Path.Combine(folder, "content", "settings"))) folder = Path.GetDirectoryName(folder)!;
        return Path.Combine(folder, "content");
    }
}
