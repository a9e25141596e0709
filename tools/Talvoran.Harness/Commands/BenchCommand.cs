using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using Talvoran.Harness.Bench;

namespace Talvoran.Harness.Commands;

/// <summary>./dev bench [--json]: the crowded battle's logic and drawing, measured against bare Skia on the same surface.</summary>
internal sealed class BenchCommand : IDevCommand
{
#if DEBUG
    private const string Build = "a Debug build: these figures do not count";
#else
    private const string Build = "Release";
#endif

    public Command Describe()
    {
        var json = new Option<bool>("--json") { Description = "Write the figures as one JSON object." };
        var frames = new Option<int>("--frames") { Description = "Frames measured of each kind.", DefaultValueFactory = _ => 600 };
        var picture = new Option<FileInfo?>("--picture") { Description = "Also write the crowd's last drawn frame as a PNG, to see what was measured." };
        var command = new Command("bench", "Measures a crowded battle's frame against bare Skia drawing (build in Release).") { json, frames, picture };
        command.SetAction(result => Run(result.GetValue(json), result.GetValue(frames), result.GetValue(picture)?.FullName));
        return command;
    }

    private static int Run(bool json, int frames, string? picture)
    {
        // The floor is the fastest of its ways of drawing; times are medians unless named otherwise.
        var ways = Floor.Measure(frames);
        var (way, floor) = ways.MinBy(way => Percentile(way.Times, 50));
        var crowd = Crowd.Measure(frames, picture);
        var figures = new SortedDictionary<string, double>(StringComparer.Ordinal)
        {
            ["floor_ms"] = Round(Percentile(floor, 50)),
            ["logic_ms"] = Round(Percentile(crowd[0], 50)),
            ["frame_ms"] = Round(Percentile(crowd[1], 50)),
            ["frame_p99_ms"] = Round(Percentile(crowd[1], 99)),
            ["bytes_per_frame"] = Math.Round(crowd[2].Average()),
            ["bytes_p99"] = Math.Round(Percentile(crowd[2], 99)),
            ["bytes_median"] = Math.Round(Percentile(crowd[2], 50)),
            ["logic_450_ms"] = Round(Percentile(crowd[3], 50)),
        };
        var limits = new (string Key, string Of, double Times)[]
        {
            ("logic_ms", "floor_ms", 0.15), ("frame_ms", "floor_ms", 1.5), ("frame_p99_ms", "floor_ms", 2.5), ("logic_450_ms", "logic_ms", 3.5),
        };
        var bounds = new (string Key, double Most)[] { ("bytes_per_frame", 16_000), ("bytes_p99", 64_000) };
        var met = limits.All(limit => figures[limit.Key] <= figures[limit.Of] * limit.Times) && bounds.All(bound => figures[bound.Key] <= bound.Most);
        if (json)
        {
            Console.WriteLine(JsonSerializer.Serialize(figures));
            return met ? 0 : 1;
        }

        Console.WriteLine(FormattableString.Invariant($"{frames} frames of each kind; {crowd[4][0]} enemies on the field at the end; {Build}"));
        foreach (var (name, times) in ways)
            Console.WriteLine(FormattableString.Invariant($"bare drawing, {name}: {Round(Percentile(times, 50))} ms{(name == way ? ", the floor" : "")}"));
        Console.WriteLine("times are medians unless named otherwise; bytes_per_frame is the mean");
        foreach (var (key, value) in figures)
        {
            var limit = limits.FirstOrDefault(limit => limit.Key == key);
            var bound = bounds.FirstOrDefault(bound => bound.Key == key);
            var goal = limit.Key != null ? FormattableString.Invariant($"  (at most {figures[limit.Of] * limit.Times:0.00}: {limit.Times} x {limit.Of})")
                : bound.Key != null ? FormattableString.Invariant($"  (at most {bound.Most})") : "";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{key,-16}{value,12}{goal}"));
        }
        return met ? 0 : 1;
    }

    private static double Percentile(double[] values, int percent)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(percent / 100.0 * sorted.Length) - 1)];
    }

    private static double Round(double milliseconds) => Math.Round(milliseconds, 3);
}
