using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Login;

/// <summary>The form that registration, change of password and binding share: three fields, consent, one request.</summary>
public abstract class AccountView : UIComponent
{
    public TextInput? accountInput;
    public TextInput? passInput;
    public TextInput? passConInput;
    public Button? backBtn;
    public Button? confirmBtn;
    public Button? okGButton;
    public Button? priGButton;
    public TextBlock? consentText;
    public Panel? healthCom;

    public UserModel userModel = null!;

    /// <summary>The sub-component that holds the fields.</summary>
    protected abstract string FormName { get; }

    protected string Account => accountInput?.Text ?? "";

    protected string Password => passInput?.Text ?? "";

    protected string PasswordAgain => passConInput?.Text ?? "";

    /// <summary>The request of this screen, once the fields passed their checks.</summary>
    public abstract Task OnConfirm();

    /// <summary>What the back button does after the screen closed.</summary>
    protected virtual void OnBack() => LoginQuilView.ShowView();

    protected override void OnCreate()
    {
        if (view.GetChild<Panel>(FormName) is { } form) AutoBindGObject(this, form);
        LoginQuilView.SetConsent(userModel.ShowPrivacy(), okGButton, consentText, priGButton);
        LoginQuilView.SetHealth(healthCom, userModel.ShowAgeTip());
        backBtn?.Click.Add(_ =>
        {
            Close();
            OnBack();
        });
        okGButton?.Changed.Add(button => userModel.SetOkPrivacy(button.Selected));
        priGButton?.Click.Add(_ => LoginQuilView.OpenPrivacy());
        confirmBtn?.Click.Add(_ =>
        {
            if (!userModel.IsOkPrivacy()) PopTip(LoginQuilView.NeedConsent);
            else OnConfirm().Forget();
        });
    }

    protected override void OnActivate()
    {
        if (okGButton != null) okGButton.Selected = userModel.IsOkPrivacy();
        foreach (var input in (TextInput?[])[accountInput, passInput, passConInput])
            if (input != null) input.Text = "";
    }

    /// <summary>Shows the first problem, if any, and says whether the form may be sent.</summary>
    protected bool Passes(string? problem)
    {
        if (problem == null) return true;
        PopTip(problem);
        return false;
    }

    /// <summary>Back to the login screen with a word of success.</summary>
    protected void ReturnToLogin(string tip)
    {
        Close();
        LoginQuilView.ShowView();
        PopTip(tip);
    }
}
