/*
 * Each test runs Talvoran.Desktop.dll in a process of its own through Launch and compares the exit
 * code and the error output: 2 for a wrong option, 1 for a data folder that cannot be used. This
 * covers the way from an exception to the line and code a player sees, which the tests of the
 * single classes do not reach.
 */
using System.Diagnostics;
using Talvoran.Desktop.Startup;

namespace Talvoran.Tests.Desktop.Startup;

/// <summary>The real program, started as a player would, on the ways it refuses to start.</summary>
public class LauncherTests
{
    [Fact]
    public void A_wrong_option_is_one_line_and_exit_code_2() => Assert.Equal(
        (2, "Talvoran: Unrecognized command or argument '--speed'; --help lists the options."),
        Launch("--speed", "2"));

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_one_line_and_exit_code_1()
    {
        using var temporary = new TempFolder();
        var file = temporary.Write("saves", "a file where the folder should be");

        var (code, line) = Launch("--data-dir", Path.Combine(file, "game"));

        Assert.Equal(1, code);
        Assert.StartsWith($"Talvoran: Cannot write to the data folder {Path.Combine(file, "game")}", line);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_one_line_and_exit_code_1()
    {
        using var temporary = new TempFolder();
        // The test process holds the lock while the program starts, so the refusal is shown to
        // work between two processes.
        using var first = InstanceLock.Acquire(temporary.Path);

        var (code, line) = Launch("--data-dir", temporary.Path);

        Assert.Equal(1, code);
        Assert.StartsWith($"Talvoran: Another copy of the game is using the data folder {temporary.Path}.", line);
    }

    // Without a display, so that whatever gets past the checks cannot open a window anywhere.
    private static (int Code, string Error) Launch(params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Talvoran.Desktop.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");

        using var process = Process.Start(start)!;
        // Standard error is read in the background while standard output is drained; reading them
        // one after the other could block the program on a full pipe.
        var error = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), "The program did not end.");
        // Only line ends at the close are cut, so a line break within the message stays and fails
        // an exact comparison.
        return (process.ExitCode, error.Result.TrimEnd('\n'));
    }

    /// <summary>
    /// Takes the host named in the environment, then the running process if that is dotnet itself,
    /// and otherwise leaves "dotnet" to the search path. An empty variable counts as unset.
    /// </summary>
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host
        : Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
}
