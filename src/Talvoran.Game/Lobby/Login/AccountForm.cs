namespace Talvoran.Game.Lobby.Login;

/// <summary>The checks that the account screens make before they send anything; lengths count characters.</summary>
public static class AccountForm
{
    public const int MinLength = 6;
    public const string NoAccount = "请输入账号";
    public const string ShortAccount = "账号至少6个字符";
    public const string NoPassword = "请输入密码";
    public const string ShortPassword = "密码至少6个字符";
    public const string NoConfirm = "请输入确认密码";
    public const string Mismatch = "两次输入的密码不一致";
    public const string NoOldPassword = "请输入旧密码";
    public const string NoNewPassword = "请输入新密码";

    /// <summary>Account, then password.</summary>
    public static string? FirstProblem(string account, string password) =>
        AccountProblem(account) ?? Required(password, NoPassword, ShortPassword);

    /// <summary>Registration and binding: account, password, the password again, that they match, then its length.</summary>
    public static string? FirstProblem(string account, string password, string again) =>
        AccountProblem(account)
        ?? (password.Length == 0 ? NoPassword : null)
        ?? (again.Length == 0 ? NoConfirm : null)
        ?? (password != again ? Mismatch : null)
        ?? (Length(password) < MinLength ? ShortPassword : null);

    /// <summary>Change of password: account, old password, new password.</summary>
    public static string? FirstChangeProblem(string account, string oldPassword, string newPassword) =>
        AccountProblem(account)
        ?? Required(oldPassword, NoOldPassword, ShortPassword)
        ?? Required(newPassword, NoNewPassword, ShortPassword);

    private static string? AccountProblem(string account) => Required(account, NoAccount, ShortAccount);

    private static string? Required(string text, string empty, string tooShort) =>
        text.Length == 0 ? empty : Length(text) < MinLength ? tooShort : null;

    // Characters as a person counts them, not UTF-16 units.
    private static int Length(string text) => new System.Globalization.StringInfo(text).LengthInTextElements;
}
