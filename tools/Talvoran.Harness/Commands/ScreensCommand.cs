/*
 * Turns the shots found in this assembly into PNG files named after them. Run filters the list,
 * then gives each shot a Scenario.Run of its own, in which it is shown and its picture taken. A
 * shot that throws is counted and the loop goes on, so one bad state does not cost the others
 * their pictures, and the exit code tells whether any failed.
 */
using System.CommandLine;

namespace Talvoran.Harness;

/// <summary>./dev screens DIR: one PNG for each state of every screen, dialog and card, each from a fresh game.</summary>
internal sealed class ScreensCommand : IDevCommand
{
    public Command Describe()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string?>("--only") { Description = "Only the shots whose name contains this." };
        var words = new Option<bool>("--words") { Description = "Also list words drawn under 28 px of the root or spilling out of their box." };
        var command = new Command("screens", "Draws every screen, dialog and card state to PNG files.") { folder, only, words };
        command.SetAction(result => Run(result.GetValue(folder)!, result.GetValue(only), result.GetValue(words)));
        return command;
    }

    private static int Run(DirectoryInfo folder, string? only, bool words)
    {
        var failed = 0;
        // The match is ordinal, so case counts: "rank" does not find a shot named "Rank".
        var shots = IShotList.All(typeof(ScreensCommand).Assembly.GetTypes())
            .Where(shot => only == null || shot.Name.Contains(only, StringComparison.Ordinal)).ToList();
        if (shots.Count == 0)
        {
            Console.Error.WriteLine($"No shot's name contains '{only}'.");
            return 1;
        }
        foreach (var shot in shots)
        {
            var file = Path.Combine(folder.FullName, shot.Name + ".png");
            try
            {
                Scenario.Run(player =>
                {
                    // The shot has to bring up its state before the snapshot; the word list then
                    // reads the widget tree while that game is still running.
                    shot.Show(player);
                    player.Snapshot(file);
                    if (words)
                        foreach (var word in WidgetAudit.SmallWords(Talvoran.Platform.Widgets.UiRoot.Instance))
                            Console.WriteLine($"  {shot.Name}: {word}");
                });
                Console.WriteLine(file);
            }
            catch (Exception error)
            {
                failed++;
                Console.Error.WriteLine($"{shot.Name}: {error.Message}");
            }
        }
        Console.WriteLine($"{shots.Count - failed} pictures written, {failed} failed.");
        return failed == 0 ? 0 : 1;
    }
}
