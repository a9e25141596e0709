using System.Diagnostics;
using System.Reflection;

namespace Talvoran.Harness.Trials;

/// <summary>
/// The parent side of the kill trial. A first life on a folder of its own, never killed, measures what each step
/// changes and how long it takes. Then each life on the trial's folder is killed a random time into a random step, and
/// the next life's first view must equal the last confirmed one, or that plus the whole change of the step cut short.
/// Only a kill that found the life alive and inside a step counts towards the kills asked for; a life that does not end
/// in time fails the trial.
/// </summary>
internal sealed class KillTrial(int seed, Func<string, bool, ProcessStartInfo>? lifeStart = null, TimeSpan? lifeLimit = null,
    TextWriter? output = null, TextWriter? errors = null)
{
    // How .NET gives the exit code of a process that SIGKILL ended; one that ended by itself never has it.
    private const int EndedBySigKill = 128 + 9;

    // Lives whose kill never lands, one after another, mean the trial cannot reach what it was asked for.
    private const int MissesInARow = 20;

    private readonly TimeSpan limit = lifeLimit ?? TimeSpan.FromSeconds(60);
    private readonly Func<string, bool, ProcessStartInfo> lifeStart = lifeStart ?? HarnessLife;
    private readonly TextWriter output = output ?? Console.Out;
    private readonly TextWriter errors = errors ?? Console.Error;

    private readonly Random chance = new(seed);
    private readonly Dictionary<string, TrialState> change = [];
    private readonly Dictionary<string, double> took = [];
    private readonly Dictionary<string, int> killedIn = [];

    public int Run(int kills)
    {
        var clock = Stopwatch.StartNew();
        using var reference = new TempFolder();
        var measured = Life(reference.Path, killAt: null, newAccount: false);
        if (measured.Hung != null) return Fail($"seed {seed}: the unbroken life {measured.Hung}");
        if (!measured.Ended) return Fail($"seed {seed}: the unbroken life did not end:{Environment.NewLine}{measured.Errors}");
        Learn(measured);

        using var trial = new TempFolder();
        TrialState? seen = null;
        string? pending = null;
        var (done, lost, doubled, faults, missed, misses, compared, lives) = (0, 0, 0, 0, 0, 0, 0, 0);
        while (true)
        {
            // Once the account has had its once-only rewards, the next life moves on to a new guest that has them all.
            var newAccount = seen is { CheckedIn: 1, MailsClaimed: 1 } && done < kills;
            var target = done < kills ? Target(newAccount ? null : seen) : ((string Step, double Seconds)?)null;
            var life = Life(trial.Path, target, newAccount);
            lives++;
            var aimed = target is { } aim ? $"its kill aimed {aim.Seconds:0.000} s into '{aim.Step}'" : "no kill aimed at it";
            if (life.Hung != null) return Fail($"seed {seed}: life {lives} {life.Hung}; {aimed}");
            if (life.First is { } first)
            {
                var step = pending != null && change.TryGetValue(pending, out var delta) ? delta : TrialState.Zero;
                if (seen is { } before)
                {
                    compared++;
                    if (first != before && first != before + step)
                    {
                        // Beyond a whole step is a double; short of it, or a step half taken, is a loss.
                        if (Fields(first - before).Zip(Fields(step)).Any(f => f.First < Math.Min(0, f.Second) || f.First > Math.Max(0, f.Second)))
                            doubled++;
                        else lost++;
                        output.WriteLine($"after a kill in '{pending}': saw {before.ToLine()}, then {first.ToLine()}");
                    }
                }
                pending = life.Interrupted;
                seen = life.Last ?? (newAccount ? life.Fresh : first);
                if (seen == null) pending = null;
            }
            if (!life.Signalled && !life.Ended)
            {
                faults++;
                output.WriteLine($"a life failed by itself:{Environment.NewLine}{life.Errors}");
            }
            if (life.KilledIn is { } killed)
            {
                done++;
                misses = 0;
                killedIn[killed] = killedIn.GetValueOrDefault(killed) + 1;
            }
            else if (target != null)
            {
                missed++;
                if (++misses == MissesInARow)
                    return Fail($"seed {seed}: {MissesInARow} lives in a row ended before their kill struck a step; the last had {aimed}");
            }
            if (target == null) break;
        }

        output.WriteLine($"{done} kills ({string.Join(", ", killedIn.OrderBy(k => k.Key).Select(k => $"{k.Key} {k.Value}"))}) in {lives} lives, " +
            $"{missed} that missed a step; {compared} starts compared with what the life before confirmed: {lost} lost, {doubled} doubled, " +
            $"{faults} lives that failed by themselves; {clock.Elapsed.TotalSeconds:0} s; last seen {seen?.ToLine()}");
        return lost + doubled + faults == 0 ? 0 : 1;
    }

    private static int[] Fields(TrialState s) => [s.Diamonds, s.Tickets, s.CheckedIn, s.MailsClaimed, s.Runs, s.History, s.Setting];

    private int Fail(string message)
    {
        errors.WriteLine(message);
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
        var start = lifeStart(folder, newAccount);
        (start.RedirectStandardOutput, start.RedirectStandardError, start.UseShellExecute) = (true, true, false);
        using var process = Process.Start(start)!;
        var said = process.StandardError.ReadToEndAsync();
        var log = new LifeLog();
        var clock = Stopwatch.StartNew();
        var stepStarted = 0.0;
        var (sent, hung, gone) = (false, false, false);
        // A timer may still fire once the life has gone; then it has nothing left to kill.
        void Kill(bool watchdog)
        {
            lock (log)
            {
                if (gone || hung || (sent && !watchdog)) return;
                (sent, hung) = (true, watchdog);
                try
                {
                    process.Kill(entireProcessTree: watchdog);
                }
                catch (InvalidOperationException)
                {
                    // Gone by itself already.
                }
            }
        }

        using var deadline = new Timer(_ => Kill(watchdog: true), null, limit, Timeout.InfiniteTimeSpan);
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var now = clock.Elapsed.TotalSeconds;
            var (word, rest) = line.IndexOf(' ') is var gap and > 0 ? (line[..gap], line[(gap + 1)..]) : (line, "");
            switch (word)
            {
                case "begin":
                    log.Interrupted = rest;
                    stepStarted = now;
                    if (killAt is { } aim && aim.Step == rest && !log.Aimed)
                    {
                        log.Aimed = true;
                        log.Timers.Add(new Timer(_ => Kill(watchdog: false), null, TimeSpan.FromSeconds(aim.Seconds), Timeout.InfiniteTimeSpan));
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
        }

        process.WaitForExit();
        lock (log) gone = true;
        foreach (var timer in log.Timers) timer.Dispose();
        log.Errors = said.GetAwaiter().GetResult();
        // Every line said before the kill has been read by now, so they tell what the kill cut short.
        log.Signalled = sent && process.ExitCode == EndedBySigKill;
        if (hung)
        {
            log.Hung = $"did not end within {limit.TotalSeconds:0.#} s; it was " + (log.Interrupted is { } step
                ? $"in '{step}', begun {clock.Elapsed.TotalSeconds - stepStarted:0.0} s before"
                : log.Ended ? "past its end" : "between steps");
        }
        else if (log.Signalled && !log.Ended) log.KilledIn = log.Interrupted;
        if (!log.Signalled && process.ExitCode != 0) log.Ended = false;
        return log;
    }

    /// <summary>A life is this harness again, run with --life.</summary>
    private static ProcessStartInfo HarnessLife(string folder, bool newAccount)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!);
        foreach (var argument in new[] { Assembly.GetEntryAssembly()!.Location, "kill-trial", "--life", folder }) start.ArgumentList.Add(argument);
        if (newAccount) start.ArgumentList.Add("--new-account");
        return start;
    }

    private sealed class LifeLog
    {
        public TrialState? First { get; set; }
        public TrialState? Last { get; set; }
        public TrialState? Fresh { get; set; }
        public string? Interrupted { get; set; }

        /// <summary>The step that a kill struck in a live life, or null when the kill came between steps, late, or never.</summary>
        public string? KilledIn { get; set; }

        /// <summary>Ended by the trial's SIGKILL rather than by itself.</summary>
        public bool Signalled { get; set; }

        /// <summary>What a life that the time limit had to kill was doing.</summary>
        public string? Hung { get; set; }

        public bool Ended { get; set; }
        public bool Aimed { get; set; }
        public double LoginSeconds { get; set; }
        public string Errors { get; set; } = "";
        public List<(string Step, TrialState State, double Seconds)> Confirmed { get; } = [];
        public List<Timer> Timers { get; } = [];
    }
}
