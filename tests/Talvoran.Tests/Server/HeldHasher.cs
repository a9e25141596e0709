using Microsoft.AspNetCore.Identity;

namespace Talvoran.Tests.Server;

/// <summary>The server's own password hasher, except that, once told to, it holds the hashes of one account until the test lets them go.</summary>
public sealed class HeldHasher(string account) : IPasswordHasher<string>
{
    // Nothing waits this long unless the server waits for the hash itself; then the test has failed.
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(60);

    private readonly PasswordHasher<string> hasher = new();
    private readonly ManualResetEventSlim released = new();
    private readonly SemaphoreSlim entered = new(0);
    private volatile bool holding;

    /// <summary>Whether a held hash gave up waiting for the test: the server could not answer while it was held.</summary>
    public bool GaveUp { get; private set; }

    public string HashPassword(string user, string password)
    {
        Hold(user);
        return hasher.HashPassword(user, password);
    }

    public PasswordVerificationResult VerifyHashedPassword(string user, string hashedPassword, string providedPassword)
    {
        Hold(user);
        return hasher.VerifyHashedPassword(user, hashedPassword, providedPassword);
    }

    /// <summary>From now on the account's hashes wait for <see cref="Release"/>.</summary>
    public void Hold() => holding = true;

    /// <summary>Waits until this many hashes of the account are held at once.</summary>
    public async Task Holding(int count)
    {
        for (var i = 0; i < count; i++) Assert.True(await entered.WaitAsync(Guard), $"{i} of {count} hashes held at once");
    }

    /// <summary>Lets every held hash go on, and every later one pass.</summary>
    public void Release() => released.Set();

    private void Hold(string user)
    {
        if (!holding || user != account || released.IsSet) return;
        entered.Release();
        if (!released.Wait(Guard)) GaveUp = true;
    }
}
