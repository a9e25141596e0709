using System.Security.Cryptography;
using Microsoft.AspNetCore.Identity;
using Talvoran.Server.Hosting;
using Talvoran.Server.Wire;

namespace Talvoran.Server.Accounts;

/// <summary>Accounts and their credentials. A password is kept only as a salted slow hash of the digest the client sends.</summary>
internal static class AccountStore
{
    private static readonly PasswordHasher<string> Hasher = new();

    public static Credential? Find(Exchange x, string account) => x.One<Credential>("""
        SELECT c.account, c.openId, c.hash, a.type FROM credentials c JOIN accounts a ON a.openId = c.openId
        WHERE c.account = @account
        """, new { account });

    /// <summary>A new identity with its first credential.</summary>
    public static Credential Create(Exchange x, string account, string digest, int type)
    {
        if (Find(x, account) is not null) throw new Refusal(ResultCode.AccountRegistered, "账号已注册");
        var openId = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        x.Execute("INSERT INTO accounts (openId, type, created) VALUES (@openId, @type, @now)", new { openId, type, now = x.Now });
        return AddCredential(x, account, digest, openId, type);
    }

    /// <summary>Another name and password for an existing identity.</summary>
    public static Credential AddCredential(Exchange x, string account, string digest, string openId, int type)
    {
        if (Find(x, account) is not null) throw new Refusal(ResultCode.AccountRegistered, "账号已注册");
        var hash = Hasher.HashPassword(account, digest);
        x.Execute("INSERT INTO credentials (account, openId, hash) VALUES (@account, @openId, @hash)", new { account, openId, hash });
        return new Credential { account = account, openId = openId, hash = hash, type = type };
    }

    /// <summary>The credential of a name and password, or a refusal that says which of the two is wrong.</summary>
    public static Credential Verify(Exchange x, string account, string digest)
    {
        var credential = Find(x, account) ?? throw new Refusal(ResultCode.AccountNotRegistered, "账号未注册");
        var outcome = Hasher.VerifyHashedPassword(account, credential.hash, digest);
        if (outcome == PasswordVerificationResult.Failed) throw new Refusal(ResultCode.PasswordMistake, "密码错误");
        if (outcome == PasswordVerificationResult.SuccessRehashNeeded) SetPassword(x, account, digest);
        return credential;
    }

    public static void SetPassword(Exchange x, string account, string digest) =>
        x.Execute("UPDATE credentials SET hash = @hash WHERE account = @account", new { account, hash = Hasher.HashPassword(account, digest) });

    public static void SetType(Exchange x, string openId, int type) =>
        x.Execute("UPDATE accounts SET type = @type WHERE openId = @openId", new { openId, type });
}
