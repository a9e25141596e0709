/*
 * Shows one reusable settings popup and routes its buttons to the audio, role and user state or to
 * other screens. ShowView creates the popup if needed, anchors it to the calling widget and then
 * calls Fresh, which rereads everything that may have changed since the last showing. SetView
 * wires the handlers and sets what depends only on the channel or version. The switch handlers
 * change the stored value first and redraw from it, so the buttons hold no state of their own.
 * Logout may need a second confirmation before LogoutNow runs.
 */
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Lobby.Channels;
using Talvoran.Game.Lobby.Login;
using Talvoran.Game.Lobby.Vesk;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Audio;
using Talvoran.Game.UI.Dialogs;

namespace Talvoran.Game.Lobby.Settings;

/// <summary>
/// The settings popup under the menu's button: version, the players' group, sound and music, spending advert tickets,
/// gift codes, privacy, binding and logout. It lives in the root's popup layer, above every screen, so the
/// confirmations it opens stack above it.
/// </summary>
public sealed class SettingView : UIComponent
{
    /// <summary>
    /// Clicks on the version button within one showing that open MiravelInfoView.
    /// </summary>
    public const int DoorClicks = 5;
    public const string VersionPrefix = "ver:";
    public const string JoinGroupText = "确定加入\n官方QQ群?";
    public const string LogoutText = "确定登出?";
    public const string GuestTitle = "登出游客账号";
    public const string GuestText = "确定登出游客账号？\n登出后账号将无法继续登录。";
    public const string BoundText = "已绑定账号";
    public const string UnboundText = "未绑定账号";

    /// <summary>
    /// Kept between showings, so the handlers added in SetView are not added again each time the
    /// popup opens.
    /// </summary>
    public static SettingView? classView;

    public Button? verBtn;
    public Button? qqGroupBtn;
    public Button? musicBtn;
    public Button? effectBtn;
    public Button? logoutBtn;
    public Button? codeBtn;
    public Button? freeAdBtn;
    public Button? privateBtn;
    public Button? accountBtn;
    public TextBlock? accountText;
    public UserModel userModel = null!;
    public RoleModel roleModel = null!;
    public PageSwitch? viewCtr;
    public int verClickNum;

    private static ChannelID Channel => App.Instance.channelID;

    public static void ShowView(Widget item, PopupDirection dir)
    {
        classView ??= UIManager.GetGComponentAndBindComponent<Panel, SettingView>(
            UIManager._root, PkgName.Common, ComName.Setting, ComName.Setting, true);
        // A popup still showing is closed first, so the next line can anchor it to the new item
        // and direction.
        classView.Hide();
        UIManager._root.ShowPopup(classView.view, item, dir);
        classView.Fresh();
    }

    public void Hide()
    {
        // The check lets callers hide freely, as ShowView does even on a popup that has not been
        // shown yet.
        if (UIManager._root.IsPopupShowing(view)) UIManager._root.HidePopup(view);
    }

    public override void SetView(Panel view)
    {
        base.SetView(view);
        userModel = GameModel.Get<UserModel>();
        roleModel = GameModel.Get<RoleModel>();
        if (verBtn != null)
        {
            // On other channels the button takes no touches, so the click count behind OnVersion
            // cannot grow there.
            verBtn.Touchable = Channel is ChannelID.Miravel or ChannelID.Pontiq;
            verBtn.Title = VersionPrefix + App.bundleVersion;
            verBtn.Click.Add(_ => OnVersion());
        }
        // Miravel gets page 1 and WeChat page 2; the rest, Pontiq included, get page 0.
        if (viewCtr != null) viewCtr.Selected = Channel switch { ChannelID.Miravel => 1, ChannelID.WeChat => 2, _ => 0 };
        // Joining and hiding both sit in the confirmation's callback, so the settings popup stays
        // open until the player agrees.
        qqGroupBtn?.Click.Add(_ => SingleConfirmView.ShowViewCenter(qqGroupBtn, JoinGroupText, () =>
        {
            SdkManager.Instance.veskTools.JoinQQGroup(App.Instance.QQCode);
            Hide();
        }, PopupDirection.Up));
        effectBtn?.Click.Add(_ =>
        {
            AudioManager.SetEffectMute(!AudioManager.IsEffectMute());
            FreshSwitches();
        });
        musicBtn?.Click.Add(_ =>
        {
            AudioManager.SetMusicMute(!AudioManager.IsMusicMute());
            FreshSwitches();
        });
        freeAdBtn?.Click.Add(_ =>
        {
            roleModel.SetFreeAdSetting(!roleModel.GetFreeAdSetting());
            FreshSwitches();
        });
        logoutBtn?.Click.Add(_ => SingleConfirmView.ShowWarn(logoutBtn, LogoutText, Logout, PopupDirection.Up));
        codeBtn?.Click.Add(_ =>
        {
            CodeView.ShowView();
            Hide();
        });
        privateBtn?.Click.Add(_ =>
        {
            Miravel.OpenPersonalPrivacySettingWindow();
            Hide();
        });
        // A bound account only gets a tip and the popup stays open; an unbound one moves on to the
        // binding screen.
        accountBtn?.Click.Add(_ =>
        {
            if (userModel.IsBindAccount())
            {
                PopTip(BoundText);
                return;
            }
            BindAccountView.ShowView();
            Hide();
        });
    }

    /// <summary>Each showing reads the stored switches and the account again.</summary>
    public void Fresh()
    {
        var bound = userModel.IsBindAccount();
        if (accountBtn != null) accountBtn.Title = bound ? BoundText : UnboundText;
        if (accountText != null)
        {
            accountText.Visible = bound;
            accountText.Text = userModel.account ?? "";
        }
        // The count starts over on each showing: four clicks, a close and a reopening still leave
        // five to go.
        verClickNum = 0;
        FreshSwitches();
    }

    // A switch touched refreshes only the switches: the clicks on the version count on through one showing.
    private void FreshSwitches()
    {
        // The audio settings store "muted" while the buttons show "on", hence the negation; the
        // advert-ticket setting is stored the way it is shown.
        if (effectBtn != null) effectBtn.Selected = !AudioManager.IsEffectMute();
        if (musicBtn != null) musicBtn.Selected = !AudioManager.IsMusicMute();
        if (freeAdBtn != null) freeAdBtn.Selected = roleModel.GetFreeAdSetting();
    }

    private void OnVersion()
    {
        // The increment comes before the comparison, so clicks one to four return and the fifth
        // opens the view.
        if (++verClickNum < DoorClicks) return;
        MiravelInfoView.ShowView();
        Hide();
    }

    private void Logout()
    {
        Hide();
        // A visitor who has already agreed to the general question is asked once more, with the
        // red warning, since that account cannot be logged into again. LogoutNow runs only if this
        // second dialog is confirmed; other accounts go straight to it.
        if (userModel.IsVisitor())
        {
            ConfirmView.ShowView().SetTitle(GuestTitle).SetDesc(StringExtension.Red(GuestText)).SetConfirmAction(LogoutNow);
            return;
        }
        LogoutNow();
    }

    private void LogoutNow()
    {
        userModel.Logout();
        AppHotfix.Logout();
    }
}
