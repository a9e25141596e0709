/*
 * DesktopBrowser.Found picks openers from a search path and a browser variable, and Open runs them
 * in turn until one exits with 0, or hands the page to the callback when none does. The test fills
 * a temporary folder with small scripts, makes it the whole search path and reads from their log
 * what ran.
 */
using Talvoran.Desktop.Sdks;

namespace Talvoran.Tests.Desktop.Sdks;

// The openers stand in as shell scripts, as xdg-open is one.
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class DesktopBrowserTests
{
    private static readonly Uri Page = new("http://127.0.0.1:5280/public/ornel.html");

    // Openers on the search path as "name=exit code"; what ran, in order, and whether the game heard of an unopened page.
    [Theory]
    [InlineData(new string[0], null, new string[0], true)]
    [InlineData(new[] { "xdg-open=0", "sensible-browser=0" }, null, new[] { "xdg-open" }, false)]
    [InlineData(new[] { "xdg-open=3", "sensible-browser=0" }, null, new[] { "xdg-open", "sensible-browser" }, false)]
    [InlineData(new[] { "xdg-open=3", "sensible-browser=1" }, null, new[] { "xdg-open", "sensible-browser" }, true)]
    [InlineData(new[] { "xdg-open=3", "reader=0" }, "missing:reader", new[] { "xdg-open", "reader" }, false)]
    public async Task Each_opener_is_tried_until_one_takes_the_page_and_the_game_hears_when_none_does(
        string[] openers, string? browserVariable, string[] ran, bool unopened)
    {
        using var bin = new TempFolder();
        var log = Path.Combine(bin.Path, "ran.log");
        foreach (var opener in openers)
        {
            var (name, code) = (opener.Split('=')[0], opener.Split('=')[1]);
            // Each script logs its own name and first argument before it exits, so a failing
            // opener leaves a line too and the log shows order and address.
            var script = bin.Write(name, $"#!/bin/sh\necho \"$(basename \"$0\") $1\" >> '{log}'\nexit {code}\n");
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        var heard = new List<Uri>();

        await DesktopBrowser.Open(Page, DesktopBrowser.Found(bin.Path, browserVariable), heard.Add);

        // With no openers nothing creates the log, so a missing file means that nothing ran.
        var lines = File.Exists(log) ? File.ReadAllLines(log) : [];
        Assert.Equal(ran.Select(name => $"{name} {Page.AbsoluteUri}"), lines);
        Assert.Equal(unopened ? [Page] : [], heard);
    }
}
