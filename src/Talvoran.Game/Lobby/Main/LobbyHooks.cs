using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Lobby.Adverts;
using Talvoran.Game.Lobby.Vesk;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI.Dialogs;

namespace Talvoran.Game.Lobby.Main;

/// <summary>Where the battle and the common dialogs hand over to the lobby, which they cannot see from where they stand.</summary>
public static class LobbyHooks
{
    public static void Install()
    {
        FightDialogs.AdReward = () => AdRewardView.ShowView();
        AdBanner.Close = () => SdkManager.Instance.adSdk.CloseBanner();
        ExitView.showMain = () => MainView.ShowView();
        RoleLink.showLobby = ReturnFromBattle;
    }

    // The report closes into the lobby, with an interstitial once the role's free time has run out.
    private static void ReturnFromBattle()
    {
        MainView.ShowView();
        if (GameModel.Get<RoleModel>().ShowPlaque())
            SdkManager.Instance.adSdk.ShowPlaque(AdSdkManager.新插屏广告, GameModel.Get<UserModel>().GetUserId(), null);
    }
}
