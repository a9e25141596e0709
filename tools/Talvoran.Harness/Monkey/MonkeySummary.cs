namespace Talvoran.Harness;

/// <summary>What ./dev monkey prints once its seeds are played, and the exit code they come to.</summary>
public static class MonkeySummary
{
    /// <summary>Each fault with its last steps, the errors logged, the screens reached and the ones no seed reached; 1 on a fault.</summary>
    public static int Write(MonkeyReport[] reports, long frames, bool hurried, TimeSpan took, TextWriter output)
    {
        var failed = reports.Where(report => report.Fault != null).ToList();
        foreach (var report in failed)
        {
            output.WriteLine();
            output.WriteLine($"FAULT with seed {report.Seed} (./dev monkey --frames {frames} --seed {report.Seed}{(hurried ? " --hurried" : "")}): {report.Fault}");
            output.WriteLine("  the last steps:");
            foreach (var step in report.LastSteps) output.WriteLine($"    {step}");
        }
        var errors = reports.SelectMany(report => report.Errors).Distinct().Order(StringComparer.Ordinal).ToList();
        if (errors.Count > 0) output.WriteLine($"{Environment.NewLine}The game logged these errors:{Environment.NewLine}  {string.Join(Environment.NewLine + "  ", errors)}");
        var visited = new SortedSet<string>(reports.SelectMany(report => report.Screens), StringComparer.Ordinal);
        var missed = MonkeyScreens.All.Where(screen => !visited.Contains(screen)).ToList();
        output.WriteLine();
        output.WriteLine($"Screens visited ({visited.Count}): {string.Join(", ", visited)}");
        output.WriteLine(missed.Count == 0 ? "Every screen was visited." : $"Screens not visited ({missed.Count}): {string.Join(", ", missed)}");
        var first = reports.Length == 0 ? 0 : reports.Min(report => report.Seed);
        output.WriteLine($"{reports.Sum(report => report.Frames)} frames over {reports.Length} seeds from {first} in {took.TotalSeconds:F0} s: "
            + $"{reports.Sum(report => report.Battles)} battles, {failed.Count} faults.");
        return failed.Count == 0 ? 0 : 1;
    }
}
