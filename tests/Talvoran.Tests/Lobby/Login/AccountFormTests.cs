/*
 * Pins the order in which AccountForm reports problems, as only the first one is shown to the
 * player. Each case breaks one or more rules and names the message that must win, or null when the
 * form may be sent. The three tests cover login, registration with a repeated password, and a
 * change of password.
 */
using Talvoran.Game.Lobby.Login;

namespace Talvoran.Tests.Lobby.Login;

public class AccountFormTests
{
    /// <summary>
    /// The account is judged before the password, so abcde with no password reports the short
    /// account. Six characters are enough in any script.
    /// </summary>
    [Theory]
    [InlineData("", "secret1", AccountForm.NoAccount)]
    [InlineData("abcde", "", AccountForm.ShortAccount)]
    [InlineData("abcdef", "", AccountForm.NoPassword)]
    [InlineData("abcdef", "12345", AccountForm.ShortPassword)]
    [InlineData("玩家一二三四", "密码一二三四", null)]
    [InlineData("ab👍cde", "123456", null)]
    public void A_login_checks_account_then_password(string account, string password, string? problem) =>
        Assert.Equal(problem, AccountForm.FirstProblem(account, password));

    /// <summary>
    /// 12345 against 12346 is both short and different, and the mismatch wins; an empty repeat has
    /// its own message instead.
    /// </summary>
    [Theory]
    [InlineData("abcdef", "123456", "654321", AccountForm.Mismatch)]
    [InlineData("abcdef", "12345", "12346", AccountForm.Mismatch)]
    [InlineData("abcdef", "12345", "12345", AccountForm.ShortPassword)]
    [InlineData("abcdef", "123456", "", AccountForm.NoConfirm)]
    [InlineData("abcdef", "", "", AccountForm.NoPassword)]
    [InlineData("abcdef", "123456", "123456", null)]
    public void Registration_reports_a_mismatch_before_the_length_of_the_password(
        string account, string password, string again, string? problem) =>
        Assert.Equal(problem, AccountForm.FirstProblem(account, password, again));

    /// <summary>
    /// With a short old password and no new one, the old one is reported.
    /// </summary>
    [Theory]
    [InlineData("abcdef", "", "123456", AccountForm.NoOldPassword)]
    [InlineData("abcdef", "12345", "", AccountForm.ShortPassword)]
    [InlineData("abcdef", "123456", "", AccountForm.NoNewPassword)]
    [InlineData("abcdef", "123456", "12345", AccountForm.ShortPassword)]
    public void A_change_of_password_checks_the_old_one_before_the_new(string account, string old, string fresh, string problem) =>
        Assert.Equal(problem, AccountForm.FirstChangeProblem(account, old, fresh));
}
