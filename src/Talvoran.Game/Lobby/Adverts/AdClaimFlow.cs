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

    public static void Run(Widget pressed, string caption, Func<bool, Task> claim)
    {
        var role = GameModel.Get<RoleModel>();
        if (role.HasAdFree() && role.GetFreeAdSetting())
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
