/*
 * Lets the player enter a new role name and sends it to the server. OnCreate fetches the role and
 * wires the buttons; OnActivate then decides whether this rename is free, picks the matching page
 * and shows the price. OnSubmit checks length first, then funds, and asks the server last, so a
 * name that fails a local check costs no request. The screen closes only when the server accepts.
 */
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Lobby.Screens;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Badges;

namespace Talvoran.Game.Lobby.Settings;

/// <summary>The rename screen: free while the role has no name, then for the configured price.</summary>
public sealed class ChangeNameView : LobbyScreen
{
    public const int FreePage = 0;
    public const int PaidPage = 1;
    public const int MinLength = 2;
    public const int MaxLength = 8;
    public const string LengthTip = "名字长度在2~8个字符";
    public const string ShortSuffix = "不足";
    public const string DoneTip = "修改成功!";

    public Button? closeBtn;
    public Button? backBtn;
    public Button? okBtn;
    public TextInput? nameInput;
    public Image? costIcon;
    public TextBlock? costText;
    public PageSwitch? viewCtr;
    public RoleModel roleModel = null!;
    /// <summary>
    /// Set by OnActivate from the role's current name and read again by OnSubmit, so the page shown
    /// and the price check agree.
    /// </summary>
    public bool isFree;

    public static ChangeNameView ShowView() => UIManager.PushView<ChangeNameView>(PkgName.Main, ComName.ChangeName);

    protected override void OnCreate()
    {
        roleModel = GameModel.Get<RoleModel>();
        closeBtn?.Click.Add(_ => PopView());
        backBtn?.Click.Add(_ => PopView());
        okBtn?.Click.Add(_ => OnSubmit().Forget());
    }

    protected override void OnActivate()
    {
        isFree = string.IsNullOrEmpty(roleModel.main.playerName);
        if (viewCtr != null) viewCtr.Selected = isFree ? FreePage : PaidPage;
        if (nameInput != null) nameInput.Text = "";
        PriceTag.Show(costIcon, costText, SysGlobalController.main.modifyNameCosts);
    }

    public async Task OnSubmit()
    {
        var name = nameInput?.Text ?? "";
        // Both ends are allowed: 2 and 8 pass, 1 and 9 stop here. Length counts UTF-16 units, so a
        // character outside the basic plane counts as two.
        if (name.Length is < MinLength or > MaxLength)
        {
            PopTip(StringExtension.Red(LengthTip));
            return;
        }
        // The pattern needs at least two entries: [3, 100] checks 100 of resource 3, later entries
        // are ignored, and a shorter list skips the check.
        if (!isFree && SysGlobalController.main.modifyNameCosts is [var sysId, var cost, ..] && !roleModel.IsCost(sysId, cost))
        {
            PopTip(StringExtension.Red((SysResourceController.GetBySysId(sysId)?.name ?? "") + ShortSuffix));
            return;
        }
        if (!(await RoleController.ChangeName(name)).IsOk()) return;
        PopTip(StringExtension.Green(DoneTip));
        PopView();
    }
}
