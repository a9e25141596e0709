/*
 * OptionParser.Parse turns the command line into LaunchOptions, throws a UsageException for a bad
 * one, and returns null after printing the help or the version. The tests call it through a helper
 * that discards the output, except where the printed text itself is checked.
 */
using Talvoran.Desktop.Options;

namespace Talvoran.Tests.Desktop.Options;

public class OptionParserTests
{
    [Fact]
    public void Starting_with_no_options_uses_the_application_data_folder_and_the_default_channel()
    {
        var options = Parse()!;

        Assert.Equal(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Talvoran"),
            options.DataFolder);
        Assert.Null(options.Window);
        Assert.Equal("Karrowen", options.Channel);
        Assert.Null(options.Server);
        Assert.False(options.Verbose);
    }

    [Fact]
    public void Every_option_reaches_the_launch()
    {
        var options = Parse("--data-dir", "saves", "--window", "540x1080", "--channel", "Miravel",
            "--server", "http://127.0.0.1:5000", "--verbose")!;

        // A relative folder is resolved against the current directory while parsing, so the
        // options hold a full path.
        Assert.Equal(Path.GetFullPath("saves"), options.DataFolder);
        Assert.Equal(new WindowSize(540, 1080), options.Window);
        Assert.Equal("Miravel", options.Channel);
        Assert.Equal(new Uri("http://127.0.0.1:5000"), options.Server);
        Assert.True(options.Verbose);
    }

    /// <summary>
    /// A null value passes the option with no argument after it. "localhost:5000" is refused
    /// although it parses as a URI, because its scheme is then "localhost" and not http.
    /// </summary>
    [Theory]
    [InlineData("--window", "540")]
    [InlineData("--window", "0x1080")]
    [InlineData("--window", "540x1080x2")]
    [InlineData("--window", "-540x1080")]
    [InlineData("--window", "wide")]
    [InlineData("--server", "localhost:5000")]
    [InlineData("--server", "ftp://127.0.0.1")]
    [InlineData("--server", "http://127.0.0.1/?token=1")]
    [InlineData("--data-dir", " ")]
    [InlineData("--speed", "2")]
    [InlineData("--window", null)]
    public void A_bad_command_line_is_one_line_that_names_the_trouble(string option, string? value)
    {
        var error = Assert.Throws<UsageException>(() => Parse(value == null ? [option] : [option, value]));

        Assert.Contains(option, error.Message);
        // The launcher shows this message as a single line, so it may hold no line break.
        Assert.DoesNotContain('\n', error.Message);
    }

    [Theory]
    [InlineData("--help", "--data-dir")]
    [InlineData("--version", "1.0.3")]
    public void Help_and_version_are_printed_and_nothing_starts(string option, string printed)
    {
        using var output = new StringWriter();

        // Null is the sign that there is nothing to launch, which sets this apart from a usage
        // error.
        Assert.Null(OptionParser.Parse([option], output));
        Assert.Contains(printed, output.ToString());
    }

    private static LaunchOptions? Parse(params string[] args) => OptionParser.Parse(args, TextWriter.Null);
}
