/*
 * Parses and invokes the dev commands in-process, checking that a screens filter which matches
 * nothing exits with 1 and writes no file.
 */
using System.CommandLine;

namespace Talvoran.Tests.Runs;

public class DevCommandTests
{
    [Fact]
    public void Screens_that_match_no_shot_fail_rather_than_draw_nothing()
    {
        using var folder = new TempFolder();

        Assert.Equal(1, Dev("screens", folder.Path, "--only", "no-such-screen"));
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    private static int Dev(params string[] args)
    {
        var root = new RootCommand();
        foreach (var command in IDevCommand.All) root.Subcommands.Add(command);
        return root.Parse(args).Invoke();
    }
}
