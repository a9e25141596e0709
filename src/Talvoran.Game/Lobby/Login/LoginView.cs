using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Login;

/// <summary>The older entry screen, which nothing opens any more; its privacy page is an older one of the account centre.</summary>
public sealed class LoginView : UIComponent
{
    public const string OldPrivacyPath = "/public/bexum.html";

    public Button? enterBtn;
    public Button? exitBtn;
    public Button? okGButton;
    public Button? priGButton;

    public UserModel userModel = null!;

    public string openUrl => Framework.Startup.AppSettings.userCenter + OldPrivacyPath;

    public static LoginView ShowView() => UIManager.ShowView<LoginView>(PkgName.Login);

    protected override void OnCreate()
    {
        if (okGButton != null) okGButton.Selected = userModel.IsOkPrivacy();
        enterBtn?.Click.Add(_ =>
        {
            if (!userModel.IsOkPrivacy()) PopTip(LoginQuilView.NeedConsent);
        });
        exitBtn?.Click.Add(_ => Host.Quit());
        okGButton?.Changed.Add(button => userModel.SetOkPrivacy(button.Selected));
        priGButton?.Click.Add(_ => Host.OpenUrl(openUrl));
    }
}
