using System.Security.Cryptography;
using Microsoft.AspNetCore.Identity;
using Talvoran.Server.Hosting;
using Talvoran.Server.Wire;

namespace Talvoran.Server.Accounts;

/// <summary>
/// Accounts and their credentials. A password is kept only as a salted slow hash of the digest the client sends. The
/// hash is worked out outside the server's lock, so what it was checked against is read again before it counts.
/// </summary>
internal static class AccountStore
{
    // How often a check starts again because the password changed while it was hashed; only its owner can do that.
    private const int MaxChecks = 3;

    public static Credential? Find(Exchange x, string account) => x.One<Credential>("""
        SELECT c.account, c.openId, c.hash, a.type FROM credentials c JOIN accounts a ON a.openId = c.openId
        WHERE c.account = @account
        """, new { account });

    /// <summary>A new identity with its first credential.</summary>
    public static async Task<Credential> Create(Exchange x, string account, string digest, int type) =>
        await TryCreate(x, account, digest, type) ?? throw Registered();

    /// <summary>A new identity with its first credential, or null when the name is taken, also while it was hashed.</summary>
    public static async Task<Credential?> TryCreate(Exchange x, string account, string digest, int type)
    {
        var hash = await x.Unlocked(() => x.Server.Passwords.HashPassword(account, digest));
        if (Find(x, account) is not null) return null;
        var openId = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        x.Execute("INSERT INTO accounts (openId, type, created) VALUES (@openId, @type, @now)", new { openId, type, now = x.Now });
        return AddCredential(x, account, hash, openId, type);
    }

    /// <summary>Another name and password for an existing identity, with a hash from <see cref="VerifyAndHash"/>.</summary>
    public static Credential AddCredential(Exchange x, string account, string hash, string openId, int type)
    {
        if (Find(x, account) is not null) throw Registered();
        x.Execute("INSERT INTO credentials (account, openId, hash) VALUES (@account, @openId, @hash)", new { account, openId, hash });
        return new Credential { account = account, openId = openId, hash = hash, type = type };
    }

    /// <summary>The credential of a name and password as it stands now, or a refusal that says which of the two is wrong.</summary>
    public static async Task<Credential> Verify(Exchange x, string account, string digest) =>
        (await Check(x, account, digest, null)).Credential;

    /// <summary>As <see cref="Verify"/>, and the hash of a new password, worked out in the same go.</summary>
    public static async Task<(Credential Credential, string Hash)> VerifyAndHash(Exchange x, string account, string digest,
        string newAccount, string newDigest)
    {
        var (credential, hash) = await Check(x, account, digest, (newAccount, newDigest));
        return (credential, hash!);
    }

    public static void SetPassword(Exchange x, string account, string hash) =>
        x.Execute("UPDATE credentials SET hash = @hash WHERE account = @account", new { account, hash });

    public static void SetType(Exchange x, string openId, int type) =>
        x.Execute("UPDATE accounts SET type = @type WHERE openId = @openId", new { openId, type });

    private static async Task<(Credential Credential, string? Hash)> Check(Exchange x, string account, string digest,
        (string Account, string Digest)? fresh)
    {
        for (var check = 1; ; check++)
        {
            var credential = Find(x, account) ?? throw new Refusal(ResultCode.AccountNotRegistered, "账号未注册");
            using var attempt = x.Server.Logins.Begin(account) ?? throw new Refusal(ResultCode.TooManyRequests, LoginGuard.LockedMessage);
            var hasher = x.Server.Passwords;
            var (outcome, rehash, hash) = await x.Unlocked(() =>
            {
                var outcome = hasher.VerifyHashedPassword(account, credential.hash, digest);
                if (outcome == PasswordVerificationResult.Failed) return (outcome, null, null);
                return (outcome,
                    outcome == PasswordVerificationResult.SuccessRehashNeeded ? hasher.HashPassword(account, digest) : null,
                    fresh is var (name, text) ? hasher.HashPassword(name, text) : null);
            });

            var now = Find(x, account);
            if (now?.hash != credential.hash)
            {
                // Changed while it was hashed: judged against the password that stands now, as if it came after.
                if (check < MaxChecks) continue;
                throw new Refusal(ResultCode.Conflict, "账号信息已变更，请稍后再试");
            }
            if (outcome == PasswordVerificationResult.Failed)
            {
                attempt.Failed();
                throw new Refusal(ResultCode.PasswordMistake, "密码错误");
            }
            attempt.Succeeded();
            if (rehash is not null) SetPassword(x, account, rehash);
            return (now, hash);
        }
    }

    private static Refusal Registered() => new(ResultCode.AccountRegistered, "账号已注册");
}
