using Talvoran.Server.Hosting;

namespace Talvoran.Server.Accounts;

/// <summary>
/// Slows down guessing one account's password: after a few wrong ones within a while the name takes no tries for a
/// while, and a refused try costs no hash. Kept in memory, so a restart forgives; other names are never held up.
/// </summary>
internal sealed class LoginGuard(ServerClock clock)
{
    public const int MaxFailures = 5;
    public const long FailureWindow = ServerClock.Minute;
    public const long LockTime = ServerClock.Minute;
    public const string LockedMessage = "密码错误次数过多，请稍后再试";

    private readonly Dictionary<string, Name> names = new(StringComparer.Ordinal);
    private int sweepAt = 1024;

    /// <summary>A try for the name, held as a failure while it is under way; null while the name takes none.</summary>
    public Attempt? Begin(string account)
    {
        var now = clock.Now;
        lock (names)
        {
            var name = names.GetValueOrDefault(account) ?? (names[account] = new Name());
            name.Forget(now);
            // Tries still being hashed count too, so that many sent at once get no more hashes than one after another.
            if (now < name.LockedUntil || name.Failures.Count + name.Pending >= MaxFailures) return null;
            name.Pending++;
            return new Attempt(this, account);
        }
    }

    private void End(string account, bool failed)
    {
        var now = clock.Now;
        lock (names)
        {
            if (!names.TryGetValue(account, out var name)) return;
            name.Pending--;
            if (!failed)
            {
                name.Failures.Clear();
            }
            else if (name.Failures.Count + 1 >= MaxFailures)
            {
                name.Failures.Clear();
                name.LockedUntil = now + LockTime;
            }
            else
            {
                name.Failures.Enqueue(now);
            }
            Sweep(now);
        }
    }

    /// <summary>Drops the names with nothing left to remember, whenever their number has doubled since the last time.</summary>
    private void Sweep(long now)
    {
        if (names.Count < sweepAt) return;
        foreach (var (account, name) in names)
        {
            name.Forget(now);
            if (name.Pending == 0 && name.Failures.Count == 0 && now >= name.LockedUntil) names.Remove(account);
        }
        sweepAt = Math.Max(1024, 2 * names.Count);
    }

    /// <summary>One try being hashed: it ends as a failure, a success, or, disposed with neither, as nothing.</summary>
    public sealed class Attempt(LoginGuard guard, string account) : IDisposable
    {
        private bool ended;

        public void Failed() => Finish(failed: true);

        public void Succeeded() => Finish(failed: false);

        /// <summary>A try without a verdict (the password changed while it was hashed) counts for nothing.</summary>
        public void Dispose()
        {
            if (ended) return;
            ended = true;
            lock (guard.names)
            {
                if (guard.names.TryGetValue(account, out var name)) name.Pending--;
            }
        }

        private void Finish(bool failed)
        {
            if (ended) return;
            ended = true;
            guard.End(account, failed);
        }
    }

    private sealed class Name
    {
        public Queue<long> Failures { get; } = new();
        public int Pending { get; set; }
        public long LockedUntil { get; set; }

        public void Forget(long now)
        {
            while (Failures.TryPeek(out var at) && at <= now - FailureWindow) Failures.Dequeue();
        }
    }
}
