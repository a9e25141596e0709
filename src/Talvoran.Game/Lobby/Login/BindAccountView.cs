using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Login;

/// <summary>Binds the current account to a named one; only the login type and name held for this login change.</summary>
public sealed class BindAccountView : AccountView
{
    public const string Component = "BindAccount";
    public const string Done = "绑定成功";

    protected override string FormName => "signInCom";

    public static BindAccountView ShowView() => UIManager.ShowView<BindAccountView>(PkgName.Login, Component);

    protected override void OnBack()
    {
    }

    public override async Task OnConfirm()
    {
        if (!Passes(AccountForm.FirstProblem(Account, Password, PasswordAgain))) return;
        var current = userModel.current;
        var result = await UserController.AccountBind(Account, Password, current?.account ?? "", current?.password ?? "");
        if (!result.IsOk()) return;
        var data = result.GetData();
        userModel.loginType = (AccountType)(int.TryParse(data?["type"].Text(), out var type) ? type : 0);
        userModel.account = data?["account"].Text();
        Close();
        PopTip(Done);
    }
}
