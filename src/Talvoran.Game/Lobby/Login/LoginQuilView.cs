using Talvoran.Game.Framework.Files;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Lobby.Channels;
using Talvoran.Game.Lobby.Vesk;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Login;

/// <summary>
/// The first screen, and the one every logout returns to: consent, account and password, guest play and the login of
/// the build's channel. Each showing checks for an update and, with consent, logs in again with the newest saved account.
/// </summary>
public sealed partial class LoginQuilView : UIComponent
{
    public const string Component = "LoginQuil";
    public const string NeedConsent = "请先阅读隐私政策并勾选同意";
    public const string DownloadFolder = "Download";

    public Panel? loginCom;
    public TextInput? accountInput;
    public TextInput? passInput;
    public Button? loginBtn;
    public Button? regBtn;
    public Button? forgetBtn;
    public Button? quikLogin;
    public Button? quilLogin;
    public Button? dorrLogin;
    public Button? miravelQuikLogin;
    public Button? pontiqQuikLogin;
    public Button? appleIdLogin;
    public Button? okGButton;
    public Button? priGButton;
    public TextBlock? consentText;
    public Panel? healthCom;

    public UserModel userModel = null!;
    public RoleModel roleModel = null!;

    private static ChannelID Channel => App.Instance.channelID;

    public static LoginQuilView ShowView() => UIManager.ShowView<LoginQuilView>(PkgName.Login, Component);

    protected override void OnCreate()
    {
        AutoBindGObject(this, loginCom!);
        if (appleIdLogin != null) appleIdLogin.Visible = UserSdkManager.IsCurrentPlatformSupported();
        ShowChannelButtons();
        SetConsent(userModel.ShowPrivacy(), okGButton, consentText, priGButton);
        SetHealth(healthCom, userModel.ShowAgeTip());
        WireClicks();
        LoginDorr();
    }

    protected override void OnActivate() => Activate();

    protected override void Tick() => UserSdkManager.UpdateSignInWithAppleID();

    /// <summary>The box, the words beside it and the link go together: alone, "我已阅读并同意" would agree to nothing.</summary>
    internal static void SetConsent(bool shown, params Widget?[] row)
    {
        foreach (var part in row)
            if (part != null) part.Visible = shown;
    }

    /// <summary>The notices of channel 101 and the age tip, shared by every account screen.</summary>
    internal static void SetHealth(Panel? healthCom, bool showAgeTip)
    {
        if (healthCom == null) return;
        foreach (var notice in (string[])["ruanzhunhao", "zhuzuoquan"])
            if (healthCom.GetChild(notice) is { } text) text.Visible = App.Instance.channelID == ChannelID.WeChat;
        if (healthCom.GetChild<Button>("ageTipBtn") is { } ageTip)
        {
            ageTip.Visible = showAgeTip;
            ageTip.Click.Add(_ => AgeTipView.ShowView());
        }
    }

    /// <summary>The privacy policy: the publisher's own window on its channel, the page in the browser elsewhere.</summary>
    internal static void OpenPrivacy()
    {
        if (App.Instance.channelID == ChannelID.Miravel) Miravel.OpenPersonalPrivacySettingWindow();
        else Host.OpenUrl(App.Instance.PrivacyUrl);
    }

    private void ShowChannelButtons()
    {
        if (EditorExtension.isEditor)
        {
            if (quikLogin != null) quikLogin.Visible = true;
            return;
        }
        var shown = Channel switch
        {
            ChannelID.Quillon => quilLogin,
            ChannelID.Dorrinkai => dorrLogin,
            ChannelID.Miravel => miravelQuikLogin,
            ChannelID.Pontiq => pontiqQuikLogin,
            ChannelID.Karrowen or ChannelID.WeChat => quikLogin,
            _ => null,
        };
        foreach (var button in (Button?[])[quikLogin, quilLogin, dorrLogin, miravelQuikLogin, pontiqQuikLogin])
            if (button != null) button.Visible = button == shown;
    }

    private void WireClicks()
    {
        okGButton?.Changed.Add(button => userModel.SetOkPrivacy(button.Selected));
        priGButton?.Click.Add(_ => OpenPrivacy());
        loginBtn?.Click.Add(_ => WithConsent(() => OnLogin().Forget()));
        quikLogin?.Click.Add(_ => WithConsent(() => QuickPlay().Forget()));
        miravelQuikLogin?.Click.Add(_ => WithConsent(() => LoginByDevice(Miravel.GetDeviceID())));
        pontiqQuikLogin?.Click.Add(_ => WithConsent(() => LoginByDevice(Pontiq.GetDeviceID())));
        quilLogin?.Click.Add(_ => WithConsent(() =>
        {
            if (!EditorExtension.isEditor) LoginQuil();
        }));
        dorrLogin?.Click.Add(_ => WithConsent(() =>
        {
            if (EditorExtension.isEditor) return;
            if (DORRSDK.isOk && DORRSDK.userId is { } id) RegAndLogin(id, id).Forget();
            else LoginDorr();
        }));
        appleIdLogin?.Click.Add(_ => WithConsent(() =>
        {
            if (!EditorExtension.isEditor) LoginSignInWithAppleID();
        }));
        regBtn?.Click.Add(_ =>
        {
            Close();
            SignInView.ShowView();
        });
        forgetBtn?.Click.Add(_ =>
        {
            Close();
            PasswordView.ShowView();
        });
    }

    private void WithConsent(Action login)
    {
        if (!userModel.IsOkPrivacy())
        {
            PopTip(NeedConsent);
            return;
        }
        login();
    }

    private async void Activate()
    {
        if (okGButton != null) okGButton.Selected = userModel.IsOkPrivacy();
        if (accountInput != null) accountInput.Text = "";
        if (passInput != null) passInput.Text = "";
        var showing = Showing;
        if (!await CheckUpdate() && StillShowing(showing)) AutoLogin();
        if (EditorExtension.isAndroid) DeleteAdAPK().Forget();
    }

    /// <summary>Empties the download folder of the app's data; a missing folder is no error.</summary>
    public static Task DeleteAdAPK() => FileHelper.DeleteAllFileAsync(FileHelper.DataPath(DownloadFolder), true, null);
}
