using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Lobby.Channels;
using Talvoran.Game.Lobby.Main;
using Talvoran.Game.Lobby.Vesk;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.Net.Pipeline;
using Talvoran.Game.Net.Transport;
using Talvoran.Game.UI.Dialogs;

namespace Talvoran.Game.Lobby.Login;

/// <summary>The two stages of every login: the account centre answers with a token, then the game server takes it.</summary>
public sealed partial class LoginQuilView
{
    public const string RetryTitle = "游戏登录失败";
    public const string RetryText = "重新尝试登录？";
    public const string UnreadablePassword = "本机保存的密码无法读取，请输入密码登录";
    private const float UpdateDelay = 0.1f;
    private const int Channels = 100;

    /// <summary>True when it opened the update prompt.</summary>
    public static async Task<bool> CheckUpdate()
    {
        if (EditorExtension.isEditor || (int)App.Instance.channelID >= Channels || !Http.ConnectNetwork()) return false;
        await Wait.RealSeconds(UpdateDelay);
        var result = await UpdateController.CheckUpdate(App.Instance.publishChannelID);
        if (!result.IsOk()) return false;
        var data = result.GetData();
        return UpdateAppView.ShowView(data?["version"].Text(), data?["url"].Text(), data?["forceVer"].Text());
    }

    public void AutoLogin()
    {
        if (!userModel.IsOkPrivacy() || userModel.GetNowUser() is not { } user) return;
        if (userModel.HasUnreadablePassword(user))
        {
            // What cannot be unsealed is never sent in its place; the player types the password, which saves it anew.
            if (accountInput != null) accountInput.Text = user.account ?? "";
            PopTip(UnreadablePassword);
            return;
        }
        RegAndLogin(user.account ?? "", user.password ?? "").Forget();
    }

    /// <summary>The typed account and password, checked in order; only the first problem is told.</summary>
    public async Task OnLogin()
    {
        var account = accountInput?.Text ?? "";
        var password = passInput?.Text ?? "";
        if (AccountForm.FirstProblem(account, password) is { } problem)
        {
            PopTip(problem);
            return;
        }
        var showing = Showing;
        var result = await UserController.Login(account, password);
        if (!result.IsOk() || !StillShowing(showing)) return;
        var data = result.GetData();
        var (token, openId) = (data?["token"].Text() ?? "", data?["openId"].Text() ?? "");
        if (EditorExtension.isEditor || Channel != ChannelID.Quillon)
        {
            UpdateUserData(result, account, password);
            await Init(token, openId);
            return;
        }
        var third = data?["third"].Text();
        QuillonSDK.Startup(true, string.IsNullOrEmpty(third) ? openId : third, (_, _) =>
        {
            UpdateUserData(result, account, password);
            Init(token, openId).Forget();
        });
    }

    /// <summary>Guest play: the newest saved account when the device has one, else a new visitor.</summary>
    public async Task QuickPlay()
    {
        if (userModel.GetNowUser() != null)
        {
            AutoLogin();
            return;
        }
        var showing = Showing;
        var visitor = await UserController.VGet();
        if (!visitor.IsOk() || !StillShowing(showing)) return;
        var (account, password) = (visitor.GetData()?["account"].Text() ?? "", visitor.GetData()?["password"].Text() ?? "");
        if (!(await UserController.VRegister(account, password)).IsOk() || !StillShowing(showing)) return;
        await QuickLogin(account, password);
    }

    /// <summary>
    /// Registers the account when the centre does not know it, logs in, and offers to try again on failure; each stage
    /// of a login goes on only while the login screen stays, so a screen opened from it meanwhile is never covered.
    /// </summary>
    public async Task RegAndLogin(string account, string password)
    {
        var showing = Showing;
        var result = await UserController.RegAndLogin(account, password);
        if (!StillShowing(showing)) return;
        if (result.IsOk())
        {
            UpdateUserData(result, account, password);
            await Init(result.GetData()?["token"].Text() ?? "", result.GetData()?["openId"].Text() ?? "");
            return;
        }
        ConfirmView.ShowView().SetTitle(RetryTitle).SetDesc(RetryText)
            .SetConfirmAction(() => RegAndLogin(account, password).Forget());
    }

    public Task QuickLogin(string account, string password) => RegAndLogin(account, password);

    /// <summary>The account saved on the device is the one logged in with, not the centre's answer.</summary>
    public void UpdateUserData(Result result, string account, string password)
    {
        var data = result.GetData();
        var type = int.TryParse(data?["type"].Text(), out var kind) ? kind : 0;
        userModel.UpdateUsers(account, password, null);
        userModel.SetLoginType((AccountType)type);
        userModel.SetLoginAccount(data?["account"].Text() ?? "");
    }

    /// <summary>The game server's half of the login, and the way into the lobby.</summary>
    public async Task Init(string token, string openId)
    {
        var showing = Showing;
        if (!(await RoleController.Init(token, openId)).IsOk() || !StillShowing(showing)) return;
        roleModel.OnLogined();
        MainView.ShowView();
        Close();
    }

    public void LoginQuil()
    {
        if (Channel == ChannelID.Quillon) QuillonSDK.Login((unionid, _) => RegAndLogin(unionid, unionid).Forget()).Forget();
    }

    /// <summary>Channel 2's anti-addiction SDK starts from the root object, once.</summary>
    public void LoginDorr()
    {
        if (Channel != ChannelID.Dorrinkai || App.Instance.SceneObject.GetComponent<DORRSDK>() != null) return;
        App.Instance.SceneObject.AddComponent<DORRSDK>();
    }

    public void LoginSignInWithAppleID() => UserSdkManager.LoginSignInWithAppleID((isLogined, playerIdOrMsg) =>
    {
        if (!isLogined)
        {
            PopTip(StringExtension.Red(playerIdOrMsg));
            return;
        }
        if (EditorExtension.isEditor) RegAndLogin(playerIdOrMsg, playerIdOrMsg).Forget();
        else QuillonSDK.Startup(true, playerIdOrMsg, (_, _) => QuickLogin(playerIdOrMsg, playerIdOrMsg).Forget());
    });

    /// <summary>A channel's device id, digested, is both account and password, so the same device reaches the same account.</summary>
    private void LoginByDevice(string deviceId)
    {
        var digest = StringExtension.GetMD5_32(deviceId);
        RegAndLogin(digest, digest).Forget();
    }
}
