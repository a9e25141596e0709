using System.CommandLine;

namespace Talvoran.Harness;

/// <summary>./dev screens DIR: one PNG for each state of every screen, dialog and card, each from a fresh game.</summary>
internal sealed class ScreensCommand : IDevCommand
{
    public Command Describe()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string?>("--only") { Description = "Only the shots whose name contains this." };
        var command = new Command("screens", "Draws every screen, dialog and card state to PNG files.") { folder, only };
        command.SetAction(result => Run(result.GetValue(folder)!, result.GetValue(only)));
        return command;
    }

    private static int Run(DirectoryInfo folder, string? only)
    {
        var failed = 0;
        var shots = IShotList.All(typeof(ScreensCommand).Assembly.GetTypes())
            .Where(shot => only == null || shot.Name.Contains(only, StringComparison.Ordinal)).ToList();
        foreach (var shot in shots)
        {
            var file = Path.Combine(folder.FullName, shot.Name + ".png");
            try
            {
                Scenario.Run(player =>
                {
                    shot.Show(player);
                    player.Snapshot(file);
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
