using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Routing;
using Talvoran.Server.Hosting;
using Talvoran.Server.Wire;

namespace Talvoran.Server.Accounts;

/// <summary>The account centre: registration, login, guest accounts, password change, binding and the update check.</summary>
internal static class AccountCalls
{
    private const int MinAccountLength = 6;
    private const int MaxAccountLength = 32;
    private const int GuestPasswordLength = 12;
    private const string GuestPrefix = "游客";
    private const string PasswordAlphabet = "abcdefghijkmnpqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static void Map(IEndpointRouteBuilder app)
    {
        app.PostAsync("/user/regAndLogin", RegAndLogin);
        app.PostAsync("/user/register", Register);
        app.PostAsync("/user/login", Login);
        app.PostAsync("/user/resetPassword", ResetPassword);
        app.Post("/user/vget", VGet);
        app.PostAsync("/user/vregister", VRegister);
        app.PostAsync("/user/accountBind", AccountBind);
        app.Post("/update/checkUpdate", CheckUpdate);
    }

    private static async Task RegAndLogin(Exchange x)
    {
        var (account, digest) = (Account(x, "account"), Password(x, "password"));
        var created = AccountStore.Find(x, account) is null
            ? await AccountStore.TryCreate(x, account, digest, AccountType.ThirdParty)
            : null;
        // Registered by another request while this one was hashed: this one logs in to it.
        Answer(x, created ?? await AccountStore.Verify(x, account, digest));
    }

    private static async Task Register(Exchange x) =>
        await AccountStore.Create(x, Account(x, "phone"), Password(x, "password"), AccountType.Common);

    private static async Task Login(Exchange x) => Answer(x, await AccountStore.Verify(x, Account(x, "account"), Password(x, "password")));

    /// <summary>The new password ends every session of the identity that was open before it, on every device.</summary>
    private static async Task ResetPassword(Exchange x)
    {
        var (account, old, fresh) = (Account(x, "phone"), Password(x, "password"), Password(x, "newPassword"));
        var (credential, hash) = await AccountStore.VerifyAndHash(x, account, old, account, fresh);
        AccountStore.SetPassword(x, account, hash);
        Sessions.EndAll(x, credential.openId);
    }

    /// <summary>Offers a guest account that nobody has; it exists once it is registered with "/user/vregister".</summary>
    private static void VGet(Exchange x)
    {
        string account;
        do account = GuestPrefix + RandomNumberGenerator.GetInt32(10_000_000, 100_000_000);
        while (AccountStore.Find(x, account) is not null);
        x.Data = new JsonObject { ["account"] = account, ["password"] = RandomNumberGenerator.GetString(PasswordAlphabet, GuestPasswordLength) };
    }

    private static async Task VRegister(Exchange x) =>
        await AccountStore.Create(x, Account(x, "account"), Password(x, "password"), AccountType.Visitor);

    /// <summary>Gives the logged-in account a name and password of its own; its old credentials keep reaching the same role.</summary>
    private static async Task AccountBind(Exchange x)
    {
        var (account, digest) = (Account(x, "account"), Password(x, "password"));
        var (current, hash) = await AccountStore.VerifyAndHash(x, Account(x, "account3"), Password(x, "password3"), account, digest);
        if (current.type == AccountType.Common) throw new Refusal(ResultCode.PhoneAlreadyBind, "账号已绑定");
        AccountStore.AddCredential(x, account, hash, current.openId, AccountType.Common);
        AccountStore.SetType(x, current.openId, AccountType.Common);
        x.Data = new JsonObject { ["type"] = AccountType.Common, ["account"] = account };
    }

    /// <summary>No newer version is ever offered: the answer names the version this server was built with.</summary>
    private static void CheckUpdate(Exchange x)
    {
        x.Body.Int("id");
        var version = typeof(AccountCalls).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
        x.Data = new JsonObject { ["version"] = version, ["url"] = "", ["forceVer"] = version };
    }

    private static void Answer(Exchange x, Credential credential) => x.Data = new JsonObject
    {
        ["token"] = x.Server.Tokens.IssueAccount(credential.openId, Sessions.Generation(x, credential.openId)),
        ["openId"] = credential.openId,
        ["type"] = credential.type,
        ["account"] = credential.account,
    };

    private static string Account(Exchange x, string key)
    {
        var account = x.Body.Text(key);
        if (account.Length < MinAccountLength) throw new Refusal(ResultCode.BadRequest, "账号至少6个字符");
        if (account.Length > MaxAccountLength || account.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
            throw new Refusal(ResultCode.BadRequest, "账号格式错误");
        return account;
    }

    /// <summary>The client sends only a 16-digit digest of the password; anything else is refused, never stored.</summary>
    private static string Password(Exchange x, string key)
    {
        var digest = x.Body.Text(key);
        return Digest.IsHex(digest, 16, upper: true) ? digest : throw Refusal.BadInput("密码格式错误");
    }
}
