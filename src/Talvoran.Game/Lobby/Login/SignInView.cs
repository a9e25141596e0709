using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Login;

/// <summary>Registration: it creates the account and goes back to the login; it neither logs in nor saves anything.</summary>
public sealed class SignInView : AccountView
{
    public const string Component = "SignIn";
    public const string Done = "注册成功";

    protected override string FormName => "signInCom";

    public static SignInView ShowView() => UIManager.ShowView<SignInView>(PkgName.Login, Component);

    public override async Task OnConfirm()
    {
        if (!Passes(AccountForm.FirstProblem(Account, Password, PasswordAgain))) return;
        if ((await UserController.Register(Account, Password)).IsOk()) ReturnToLogin(Done);
    }
}
