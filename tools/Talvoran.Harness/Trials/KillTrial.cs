using System.Diagnostics;
using System.Reflection;

namespace Talvoran.Harness.Trials;

/// <summary>
/// The parent side of the kill trial. A first life on a folder of its own, never killed, measures what each step
/// changes and how long it takes. Then each life on the trial's folder is killed a random time into a random step, and
/// the next life's first view must equal the last confirmed one, or that plus the whole change of the step cut short.
/// </summary>
internal sealed class KillTrial(int seed)
{
    private static readonly TimeSpan LifeLimit = TimeSpan.FromSeconds(60);

    private readonly Random chance = new(seed);
    private readonly Dictionary<string, TrialState> change = [];
    private readonly Dictionary<string, double> took = [];
    private readonly Dictionary<string, int> killedIn = [];

    public int Run(int kills)
    {
        using var reference = new TempFolder();
        var measured = Life(reference.Path, killAt: null, newAccount: false);
        if (!measured.Ended) return Fail($"The unbroken life did not end:{Environment.NewLine}{measured.Errors}");
        Learn(measured);

        using var trial = new TempFolder();
        TrialState? seen = null;
        string? pending = null;
        var (lost, doubled, faults) = (0, 0, 0);
        for (var done = 0; ;)
        {
            // Once the account has had its once-only rewards, the next life moves on to a new guest that has them all.
            var newAccount = seen is { CheckedIn: 1, MailsClaimed: 1 } && done < kills;
            var target = done < kills ? Target(newAccount ? null : seen) : ((string, double)?)null;
            var life = Life(trial.Path, target, newAccount);
            if (life.First is { } first)
            {
                var step = pending != null && change.TryGetValue(pending, out var delta) ? delta : TrialState.Zero;
                if (seen is { } before && first != before && first != before + step)
                {
                    // Beyond a whole step is a double; short of it, or a step half taken, is a loss.
                    if (Fields(first - before).Zip(Fields(step)).Any(f => f.First < Math.Min(0, f.Second) || f.First > Math.Max(0, f.Second)))
                        doubled++;
                    else lost++;
                    Console.WriteLine($"after a kill in '{pending}': saw {before.ToLine()}, then {first.ToLine()}");
                }
                pending = life.Interrupted;
                seen = life.Last ?? (newAccount ? life.Fresh : first);
                if (seen == null) pending = null;
            }
            if (!life.Killed && !life.Ended)
            {
                faults++;
                Console.WriteLine($"a life failed by itself:{Environment.NewLine}{life.Errors}");
            }
            if (life.Killed)
            {
                done++;
                killedIn[life.KilledIn ?? "?"] = killedIn.GetValueOrDefault(life.KilledIn ?? "?") + 1;
            }
            if (target == null) break;
        }

        Console.WriteLine($"{kills} kills ({string.Join(", ", killedIn.OrderBy(k => k.Key).Select(k => $"{k.Key} {k.Value}"))}): " +
            $"{lost} lost, {doubled} doubled, {faults} lives that failed by themselves; last seen {seen?.ToLine()}");
        return lost + doubled + faults == 0 ? 0 : 1;
    }

    private static int[] Fields(TrialState s) => [s.Diamonds, s.Tickets, s.CheckedIn, s.MailsClaimed, s.Runs, s.History, s.Setting];

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }

    private void Learn(LifeLog measured)
    {
        var previous = measured.First!;
        foreach (var (step, state, seconds) in measured.Confirmed)
        {
            change.TryAdd(step, state - previous);
            took.TryAdd(step, seconds);
            previous = state;
        }
        took[KillTrialLife.Login] = measured.LoginSeconds;
    }

    /// <summary>A step of the coming life and a moment inside it; steps done for good are not aimed at.</summary>
    private (string Step, double Seconds) Target(TrialState? seen)
    {
        var open = took.Keys.Where(step => seen == null || step switch
        {
            "checkin" => seen.CheckedIn == 0,
            "mail" => seen.MailsClaimed == 0,
            _ => true,
        }).Order(StringComparer.Ordinal).ToList();
        var step = open[chance.Next(open.Count)];
        return (step, chance.NextDouble() * took[step] * 1.2);
    }

    private LifeLog Life(string folder, (string Step, double Seconds)? killAt, bool newAccount)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { Assembly.GetEntryAssembly()!.Location, "kill-trial", "--life", folder }) start.ArgumentList.Add(argument);
        if (newAccount) start.ArgumentList.Add("--new-account");
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var log = new LifeLog();
        var clock = Stopwatch.StartNew();
        var stepStarted = 0.0;
        string? current = null;
        void Kill()
        {
            if (log.Killed) return;
            (log.Killed, log.KilledIn) = (true, current);
            try
            {
                process.Kill();
            }
            catch (InvalidOperationException)
            {
                log.Killed = false;
            }
        }

        while (process.StandardOutput.ReadLine() is { } line)
        {
            var now = clock.Elapsed.TotalSeconds;
            var (word, rest) = line.IndexOf(' ') is var gap and > 0 ? (line[..gap], line[(gap + 1)..]) : (line, "");
            switch (word)
            {
                case "begin":
                    current = rest;
                    log.Interrupted = rest;
                    stepStarted = now;
                    if (killAt is { } aim && aim.Step == rest && !log.Aimed)
                    {
                        log.Aimed = true;
                        log.Timers.Add(new Timer(_ => Kill(), null, TimeSpan.FromSeconds(aim.Seconds), Timeout.InfiniteTimeSpan));
                    }
                    break;
                case "state" when log.First != null:
                    log.Fresh = TrialState.FromLine(rest);
                    log.Interrupted = null;
                    break;
                case "state":
                    log.First = TrialState.FromLine(rest);
                    log.LoginSeconds = now - stepStarted;
                    log.Interrupted = null;
                    break;
                case "done":
                    var gap2 = rest.IndexOf(' ');
                    var state = TrialState.FromLine(rest[(gap2 + 1)..]);
                    log.Confirmed.Add((rest[..gap2], state, now - stepStarted));
                    log.Last = state;
                    log.Interrupted = null;
                    break;
                case "end":
                    log.Ended = true;
                    break;
            }
            if (clock.Elapsed > LifeLimit) Kill();
        }

        process.WaitForExit();
        foreach (var timer in log.Timers) timer.Dispose();
        log.Errors = errors.GetAwaiter().GetResult();
        if (!log.Killed && process.ExitCode != 0) log.Ended = false;
        return log;
    }

    private sealed class LifeLog
    {
        public TrialState? First { get; set; }
        public TrialState? Last { get; set; }
        public TrialState? Fresh { get; set; }
        public string? Interrupted { get; set; }
        public string? KilledIn { get; set; }
        public bool Killed { get; set; }
        public bool Ended { get; set; }
        public bool Aimed { get; set; }
        public double LoginSeconds { get; set; }
        public string Errors { get; set; } = "";
        public List<(string Step, TrialState State, double Seconds)> Confirmed { get; } = [];
        public List<Timer> Timers { get; } = [];
    }
}
