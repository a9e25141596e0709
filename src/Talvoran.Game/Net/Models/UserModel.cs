using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Framework.Time;

namespace Talvoran.Game.Net.Models;

/// <summary>The accounts saved on this machine, the account logged in now, and the consent to the privacy policy.</summary>
public class UserModel : BaseModel
{
    public const string USERSDATA = "USERSDATA";
    public const string PrivacyKey = "隐私政策";
    public const string UnreadableSuffix = ".unreadable";

    public List<User>? users = [];
    public RoleModel? roleModel;
    public string? account;
    public AccountType loginType = AccountType.ThirdParty;
    public User? current;

    // Saved passwords sealed with a key this machine no longer has, by account: never sent, and stored again as they were.
    private readonly Dictionary<string, string> unreadable = [];

    public static bool IsOkPrivacyGlobal() => App.Instance.channelID == ChannelID.WeChat || Preferences.GetInt(PrivacyKey) == 1;

    public static void SetOkPrivacyGlobal(bool ok) => Preferences.SetInt(PrivacyKey, ok ? 1 : 0);

    public bool IsOkPrivacy() => IsOkPrivacyGlobal();

    public void SetOkPrivacy(bool ok) => SetOkPrivacyGlobal(ok);

    public bool ShowPrivacy() => App.Instance.channelID != ChannelID.WeChat;

    public bool ShowAgeTip() => App.Instance.channelID != ChannelID.WeChat;

    public void UpdateUsers(string account, string password, string? newAccount)
    {
        users ??= [];
        var user = GetUser(account);
        if (user == null) users.Add(user = new User());
        user.account = string.IsNullOrEmpty(newAccount) ? account : newAccount;
        user.password = password;
        unreadable.Remove(account);
        user.lastLoginTime = TimeExtenstion.GetLocalTime(true);
        SortUsers();
        SaveUsers();
        current = user;
    }

    public User? GetUser(string account) => users?.Find(user => user.account == account);

    public List<User>? GetUsers() => users;

    public User? GetNowUser() => users is [var newest, ..] ? newest : null;

    public void SortUsers() => users?.Sort((a, b) => b.lastLoginTime.CompareTo(a.lastLoginTime));

    /// <summary>Only the stored copy is sealed: the requests are built from the password in clear.</summary>
    public void SaveUsers()
    {
        var stored = (users ?? []).Select(user => new User
        {
            account = user.account,
            password = user.password == null ? unreadable.GetValueOrDefault(user.account ?? "") : KeyStore.Seal(user.password),
            lastLoginTime = user.lastLoginTime,
        });
        Preferences.SetString(USERSDATA, JsonMapper.ToJson(stored.ToList()));
    }

    public void Logout()
    {
        users = null;
        Preferences.DeleteKey(USERSDATA);
    }

    public void SetLoginType(AccountType type) => loginType = type;

    public void SetLoginAccount(string? name) => account = name;

    public bool IsBindAccount() => loginType == AccountType.Common;

    public bool IsVisitor() => loginType == AccountType.Visitor;

    public string? GetUserId() => roleModel?.GetPlayerId();

    protected override void RegisterListeners()
    {
        base.RegisterListeners();
        loginType = AccountType.ThirdParty;
        current = null;
        account = null;
        unreadable.Clear();
        users = LoadUsers();
        SortUsers();
    }

    /// <summary>A saved account whose password this machine cannot unseal: the login screen asks for it instead of sending it.</summary>
    public bool HasUnreadablePassword(User user) => user.password == null && unreadable.ContainsKey(user.account ?? "");

    protected override void RemoveListeners() => base.RemoveListeners();

    // An unreadable list must not keep the game from starting: it is kept aside and the player logs in afresh.
    private List<User> LoadUsers()
    {
        var text = Preferences.GetString(USERSDATA);
        if (text.Length == 0) return [];
        try
        {
            var loaded = JsonMapper.ToObject<List<User?>>(text) ?? [];
            var found = loaded.OfType<User>().ToList();
            foreach (var user in found)
            {
                if (!KeyStore.IsSealed(user.password)) continue;
                var sealedText = user.password;
                user.password = KeyStore.Unseal(sealedText);
                if (user.password != null) continue;
                Log.Warning($"The saved password of {user.account} does not unseal with this machine's key; it is kept as it is.");
                unreadable[user.account ?? ""] = sealedText;
            }
            return found;
        }
        catch (System.Text.Json.JsonException error)
        {
            Log.Warning($"{USERSDATA} cannot be read ({error.Message}); it was kept under {USERSDATA}{UnreadableSuffix}.");
            Preferences.SetString(USERSDATA + UnreadableSuffix, text);
            Preferences.DeleteKey(USERSDATA);
            return [];
        }
    }
}
