/*
 * Shows the player id, device id and bundle version as three lines in a popup, and copies exactly
 * that text to the clipboard.
 */
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Channels;

/// <summary>The player's ids and the version, for a support request; the publisher's device id on every channel.</summary>
public sealed class MiravelInfoView : UIComponent
{
    public const string Component = "MiravelInfo";
    public const string Copied = "已复制";

    public TextBlock? tipText;
    public Button? backBtn;
    public Button? copyBtn;
    public RoleModel roleModel = null!;

    public static MiravelInfoView ShowView() => UIManager.ShowView<MiravelInfoView>(PkgName.Common, Component);

    protected override void OnCreate()
    {
        view.SortingOrder = SortingOrder.Popup;
        backBtn?.Click.Add(_ => Close());
        copyBtn?.Click.Add(_ =>
        {
            // The text is read at the click, so the copy matches what is on screen at that moment.
            Host.WriteClipboard(tipText?.Text ?? "");
            PopTip(Copied);
        });
    }

    protected override void OnActivate()
    {
        // Built on activation and not in OnCreate, so a view opened again shows the current
        // player's id.
        if (tipText != null)
            tipText.Text = "游戏ID:" + roleModel.GetPlayerId() + "\nDeviceID:" + Miravel.GetDeviceID() + "\nVersion:" + App.bundleVersion;
    }
}
