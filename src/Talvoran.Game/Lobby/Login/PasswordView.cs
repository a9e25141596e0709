using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Login;

/// <summary>Change of password: account, old and new password; the accounts saved on the device stay as they were.</summary>
public sealed class PasswordView : AccountView
{
    public const string Component = "Password";
    public const string Done = "修改成功";

    protected override string FormName => "passCom";

    public static PasswordView ShowView() => UIManager.ShowView<PasswordView>(PkgName.Login, Component);

    public override async Task OnConfirm()
    {
        if (!Passes(AccountForm.FirstChangeProblem(Account, Password, PasswordAgain))) return;
        if ((await UserController.ResetPassword(Account, Password, PasswordAgain)).IsOk()) ReturnToLogin(Done);
    }
}
