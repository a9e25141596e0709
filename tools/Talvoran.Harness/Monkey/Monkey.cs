using Talvoran.Server;

namespace Talvoran.Harness;

/// <summary>
/// Plays one seed: a real local server of its own, and the game launched on one data folder again and again (after it
/// quits, and now and then as a player restarts it) until the frames are played or a fault is found.
/// </summary>
public static class Monkey
{
    private const int ShortestLaunch = 15_000;
    private const int LongestLaunch = 60_000;

    private static readonly string[] Channels = ["Karrowen", "Karrowen", "Karrowen", "Quillon", "Dorrinkai", "Miravel", "Pontiq"];

    /// <param name="plant">Runs inside the game after every frame: a fault planted there shows whether the checks find it.</param>
    public static MonkeyReport Play(int seed, long frames, bool trace = false, bool hurried = false, Action? plant = null)
    {
        using var serverData = new TempFolder();
        using var client = new TempFolder();
        var server = GameServerHost.StartAsync(new ServerOptions { DataFolder = serverData.Path, Urls = GameServerHost.FreeLoopback })
            .GetAwaiter().GetResult();
        var report = new MonkeyReport { Seed = seed };
        var choices = new Random(seed);
        var memory = new MonkeyMemory();
        try
        {
            for (var launch = 0; report.Frames < frames && report.Fault == null; launch++)
            {
                var length = Math.Min(frames - report.Frames, choices.Next(ShortestLaunch, LongestLaunch));
                var channel = Channels[launch == 0 ? seed % Channels.Length : choices.Next(Channels.Length)];
                var url = server.BaseAddress;
                var hands = choices.Next();
                var logged = ErrorsLog.Length(client.Path);
                var leg = Scenario.Get(player => new MonkeySession(player, new Random(hands), url, channel, memory, trace, hurried, plant).Play(length),
                    new ScenarioOptions { Seed = hands, DataFolder = client.Path });
                report.Add(leg, launch);
                memory = leg.Memory;
                // Also what the game met while it shut down, after the last frame was checked.
                if (report.Fault == null && ErrorsLog.FirstLineAfter(client.Path, logged) is { } line)
                    report.Fault = $"launch {launch + 1}: the game wrote to {Log.ErrorFileName}: {line}";
            }
        }
        catch (Exception error)
        {
            // A fault outside the frames, such as one that the start-up or the shut-down of a launch raised.
            report.Fault = $"unhandled error: {error.Message}\n{error}";
        }
        finally
        {
            server.StopAsync().GetAwaiter().GetResult();
        }
        return report;
    }
}
