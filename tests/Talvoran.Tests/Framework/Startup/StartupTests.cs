/*
 * Checks how a start picks its channel, server and environment, and how it ends when its input is
 * bad. Successful starts go through Scenario.Started or GetStarted, while failing ones call
 * Boot.Start themselves and carry the outcome out of the scenario for checking. The results are
 * read from static state in App, AppSettings and Host. Settings and Store build a minimal resource
 * folder, so that a test can vary the server address alone.
 */
using Talvoran.Game.Framework.Startup;

namespace Talvoran.Tests.Framework.Startup;

public class StartupTests
{
    [Fact]
    public void The_game_starts_on_its_default_channel_with_the_environment_of_its_settings() => Scenario.Started(_ =>
    {
        // The two ids belong to different enum types and are set side by side, so each is checked.
        Assert.Equal((ChannelID.Karrowen, 发包渠道.Karrowen), (App.Instance.channelID, App.Instance.publishChannelID));
        Assert.Equal("FollowSetting", App.GetEnv());
        Assert.Equal(("http://127.0.0.1:5280", "http://127.0.0.1:5280"), (AppSettings.userCenter, AppSettings.gameServer));
        Assert.Equal("127.0.0.1", AppSettings.gameServerIp);
        Assert.False(Log.Enabled);
        Assert.True(Tween.SafeMode);
        Assert.True(Host.KeepScreenAwake);
        Assert.Equal("http://127.0.0.1:5280/public/ornel.html", App.Instance.PrivacyUrl);
    });

    [Fact]
    public void A_server_address_and_a_channel_given_at_start_replace_the_defaults() => Scenario.Started(_ =>
    {
        // The channel was given as "miravel", so letter case does not matter when it is matched.
        Assert.Equal(ChannelID.Miravel, App.Instance.channelID);
        Assert.Equal(发包渠道.Miravel, App.Instance.publishChannelID);
        // The slash at the end of the given address is dropped, and the one address replaces both
        // the user centre and the game server.
        Assert.Equal(("http://10.0.0.7:8080", "http://10.0.0.7:8080"), (AppSettings.userCenter, AppSettings.gameServer));
        Assert.Equal("10.0.0.7", AppSettings.gameServerIp);
        Assert.True(Log.Enabled);
        Assert.StartsWith("1）本游戏", App.Instance.AgeTipText);
    }, new BootSettings { Channel = "miravel", ServerUrl = "http://10.0.0.7:8080/", Verbose = true });

    [Fact]
    public void An_environment_the_settings_lack_falls_back_to_their_default() => Scenario.Started(_ =>
    {
        // LAN has an address of its own, so the step to Production shows that the fallback really
        // switches back to the default and does not merely keep the last address.
        AppSettings.SetEnv("LAN");
        Assert.Equal("http://192.168.1.20:5280", AppSettings.gameServer);
        AppSettings.SetEnv("Production");
        Assert.Equal("http://127.0.0.1:5280", AppSettings.gameServer);
    });

    /// <summary>
    /// The first address has four digits parted by letters, which would match if the dots of the
    /// pattern stood for any character. The last one shows that the group is found inside a longer
    /// host name and that the port is left off.
    /// </summary>
    [Theory]
    [InlineData("http://a1x2y3z4.example", "")]
    [InlineData("https://game.example", "")]
    [InlineData("http://host-10.1.2.3:80", "10.1.2.3")]
    public void The_server_ip_is_a_group_of_four_numbers_with_real_dots(string address, string ip)
    {
        using var store = Store(Settings(address));
        Assert.Equal(ip, Scenario.GetStarted(_ =>
            AppSettings.gameServerIp, options: new ScenarioOptions { ResourceFolder = store.Path }));
    }

    /// <summary>
    /// Each row breaks one thing: no catalogue, a catalogue that is no array, settings cut off in
    /// mid-object, an Env without an entry, and an empty catalogue. In the last row the settings
    /// file does exist on disk, so the catalogue alone decides what counts as an asset.
    /// </summary>
    [Theory]
    [InlineData(null, "{}", "catalogue")]
    [InlineData("{\"not\":\"an array\"}", "{}", "catalogue")]
    [InlineData("[\"assets/resources/appsettings.json\"]", "{ \"Version\": 1", "settings asset")]
    [InlineData("[\"assets/resources/appsettings.json\"]", "{\"Version\":1,\"Env\":\"Nowhere\",\"Settings\":{}}", "environment")]
    [InlineData("[]", "{}", "not in the asset catalogue")]
    public void A_missing_or_malformed_catalogue_or_settings_asset_ends_the_start_with_one_line(
        string? catalogue, string settings, string named)
    {
        using var store = new TempFolder();
        if (catalogue != null) store.Write("assetsconfig.json", catalogue);
        store.Write("appsettings.json", settings);

        var (failure, reason) = Scenario.Get(player =>
        {
            var start = Boot.Start(new BootSettings());
            player.Frames(3);
            // The task wraps its exception in an AggregateException, hence InnerException. If the
            // start did not fail, the name is null and the comparison below reports it.
            return (start.Exception?.InnerException?.GetType().Name, Host.Failure);
        }, new ScenarioOptions { ResourceFolder = store.Path });

        Assert.Equal(nameof(StartupException), failure);
        Assert.Contains(named, reason);
        Assert.DoesNotContain("\n", reason);
    }

    [Fact]
    public void A_start_that_fails_in_any_other_way_ends_the_game_with_one_line_and_keeps_the_details()
    {
        using var store = new TempFolder();
        CopyFolder(ResourceStore.ShippedFolder, store.Path);
        // The catalogue and settings remain valid, so the start gets past them and fails only when
        // OpenLogin asks for the login screen.
        Directory.Delete(Path.Combine(store.Path, "ui", "login"), recursive: true);

        var (failed, reason, details) = Scenario.Get(player =>
        {
            var start = Boot.Start(new BootSettings { OpenLogin = true });
            player.Frames(3);
            // A log that was never written reads as empty text, so the test then fails on its
            // assertion about the details and not on a missing file.
            var log = Path.Combine(Host.DataFolder, Log.ErrorFileName);
            return (start.IsFaulted, Host.Failure, File.Exists(log) ? File.ReadAllText(log) : "");
        }, new ScenarioOptions { ResourceFolder = store.Path });

        Assert.True(failed);
        Assert.StartsWith("Stopped by an unexpected error while starting:", reason);
        Assert.Contains(Log.ErrorFileName, reason);
        Assert.DoesNotContain("\n", reason);
        // Stack trace lines contain " at ", so the log has the full details while the reason shown
        // stays on one line.
        Assert.Contains(" at ", details);
    }

    /// <summary>
    /// The "5" row guards against enum parsing that takes any number for a member, and the second
    /// row pairs a valid channel with a scheme that is refused. The task is not awaited, so
    /// Assert.Throws passes only if Boot.Start throws before it returns.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", null)]
    [InlineData("Karrowen", "ftp://files.example")]
    [InlineData("5", null)]
    public void Bad_start_settings_are_refused_at_once(string channel, string? server) => Scenario.Run(_ =>
        Assert.Throws<StartupException>(() =>
            { var start = Boot.Start(new BootSettings { Channel = channel, ServerUrl = server }); }));

    /// <summary>
    /// The address is put into the JSON unescaped, so it must not contain quotes or backslashes.
    /// Env and the single entry share the name Here, which lets the lookup succeed.
    /// </summary>
    internal static string Settings(string address) =>
        "{\"Version\":1,\"Env\":\"Here\",\"Settings\":{\"Here\":{\"UserCenter\":\"" + address
        + "\",\"GameServer\":\"" + address + "\"}}}";

    /// <summary>
    /// The caller owns the returned folder and must dispose it, but only after the scenario that
    /// reads from it has ended.
    /// </summary>
    internal static TempFolder Store(string settings)
    {
        var store = new TempFolder();
        store.Write("assetsconfig.json", "[\"assets/resources/appsettings.json\"]");
        store.Write("appsettings.json", settings);
        return store;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy does not create folders, so the target folder is made first; for one that
            // already exists this does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            // Without the overwrite flag a file already present throws, so the target must not
            // hold files of the same names.
            File.Copy(file, copy);
        }
    }
}
