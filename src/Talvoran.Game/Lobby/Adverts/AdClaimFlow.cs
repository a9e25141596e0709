using System.Globalization;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Adverts;

/// <summary>
/// The one way every advert reward is claimed: with a ticket when the player has one and allows it, else after a
/// video whose ticket the server credits; a video without its ticket leads to the compensation dialog.
/// </summary>
public static class AdClaimFlow
{
    public const string BallCaption = "观看广告\n领取钻石";
    public const string StageCaption = "观看广告\n领取奖励";
    public const string WeekCaption = "观看广告\n双倍领取";
    public const string VideoIcon = "Common/glyph_video";
    public const int VideoPage = 0;
    public const int TicketPage = 1;

    /// <summary>What a claim paid with tickets takes: the game server spends one ticket a claim.</summary>
    public const int TicketsPerClaim = 1;

    /// <summary>Whether a press now pays with a ticket instead of a video.</summary>
    public static bool PaysWithTicket(RoleModel role) => role.HasAdFree() && role.GetFreeAdSetting();

    /// <summary>
    /// Shows on an advert button what a press costs: while a ticket would be spent, the ticket's icon and how many on
    /// the page "ticket", else the video's glyph.
    /// </summary>
    public static void ShowPrice(Label? button, TextBlock? cost, PageSwitch? payCtr)
    {
        var ticket = PaysWithTicket(GameModel.Get<RoleModel>());
        if (payCtr != null) payCtr.Selected = ticket ? TicketPage : VideoPage;
        if (cost != null) cost.Text = ticket ? TicketsPerClaim.ToString(CultureInfo.InvariantCulture) : "";
        if (button == null) return;
        button.Icon = ticket && SysResourceController.GetBySysId(SysResourceController.GetAdFreeSysId())?.icon is { Length: > 0 } name
            ? $"{PkgName.Common}/{name}"
            : VideoIcon;
    }

    public static void Run(Widget pressed, string caption, Func<bool, Task> claim)
    {
        var role = GameModel.Get<RoleModel>();
        if (PaysWithTicket(role))
        {
            claim(false).Forget();
            return;
        }
        role.SaveAdNum();
        ADConfirmView.ShowViewCenter(pressed, caption, _ => RoleController.TryGetAdFree(() =>
        {
            // Only the ticket this very video earned counts: exactly one more than before it.
            if (role.IsGetedAdFree()) claim(true).Forget();
            else MakeUpView.ShowView();
        }), PopupDirection.Up);
    }
}
