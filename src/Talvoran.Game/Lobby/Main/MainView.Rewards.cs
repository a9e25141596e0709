/*
 * Keeps the two lobby counters in step with the role's item counts and sends icons flying into
 * them when either amount grows. OnActivate adds the three methods as event listeners and
 * OnDeactivate removes them. It also calls the two counter methods directly, so the numbers are
 * right before an event comes.
 */
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Flights;

namespace Talvoran.Game.Lobby.Main;

/// <summary>The counters, and the icons that fly into them when diamonds or tickets arrive.</summary>
public sealed partial class MainView
{
    public const int MaxFlights = 10;
    private const float StartSpread = 200;
    private const float FlightDelay = 0.1f;

    public void OnDiaChange()
    {
        if (diaBtn != null) diaBtn.Title = roleModel.GetItemNum(SysResourceController.GetDiaSysId()).ToString();
    }

    /// <summary>The button plays its entrance for the first ticket; more tickets show it as it ends.</summary>
    public void OnFreeAdChange()
    {
        if (freeAdBtn == null) return;
        var count = roleModel.GetItemNum(SysResourceController.GetAdFreeSysId());
        freeAdBtn.Visible = count != 0;
        if (count == 0) return;
        t1?.Stop();
        // Transparent first, so the button does not flash at full strength before its entrance
        // starts.
        freeAdBtn.Alpha = 0;
        t1?.Play();
        if (count != 1) t1?.Stop(true);
    }

    public void OnItemChange(int sysId, int num)
    {
        var diamonds = SysResourceController.GetDiaSysId();
        // A spend or an item without a counter launches nothing.
        if (num <= 0 || (sysId != diamonds && sysId != SysResourceController.GetAdFreeSysId())) return;
        var target = sysId == diamonds ? diaBtn : freeAdBtn;
        if (target == null || SysResourceController.GetBySysId(sysId) is not { } resource) return;
        var (w, h) = (UIManager._root.Width, UIManager._root.Height);
        // A gain of 3 sends 3 icons; a gain of 250 sends 10, the last delayed by 0.9.
        for (var i = 0; i < Math.Min(num, MaxFlights); i++)
        {
            UIAnimation.Get(PkgName.Common, ComName.FlyIcon)
                .SetIcon($"{PkgName.Common}/{resource.icon}")
                .SetXY(w / 2, h / 2, StartSpread, StartSpread)
                .SetEndXY(target)
                .SetP2BesselXY(w / 2, h / 2)
                .SetDelay(FlightDelay * i)
                .TweenMove();
        }
    }
}
