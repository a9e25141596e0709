using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Lobby.Channels;
using Talvoran.Game.UI;

namespace Talvoran.Harness;

/// <summary>
/// The screens, dialogs, popups and cards a player can reach with the server well, by the names the interface gives them. The
/// update prompt and the tip that sends a player back to the login need a server that says so, and are left out.
/// </summary>
public static class MonkeyScreens
{
    /// <summary>The desktop's picture of a rewarded video.</summary>
    public const string Video = "Video";

    /// <summary>The settings' two questions, one popup that only its text tells apart.</summary>
    public const string LogoutConfirm = "LogoutConfirm";

    public const string JoinGroupConfirm = "JoinGroupConfirm";

    public static readonly string[] All =
    [
        ComName.LoginQuil, ComName.SignIn, ComName.Password, ComName.AgeTip, ComName.BindAccount,
        ComName.Main, ComName.Menu, ComName.Setting, LogoutConfirm, JoinGroupConfirm, ComName.ChangeName, ComName.Code, ComName.Ball,
        ComName.Email,
        ComName.Rank, ComName.MakeUp, ComName.WeekSignIn, ComName.NoticeList, ComName.Notice, ComName.Achi,
        ComName.FightRank, ComName.Confirm, ComName.ADConfirm, ComName.TipConfirm, Video, MiravelInfoView.Component,
        ComName.Fight, ComName.FightSetting, ComName.Rune, ComName.AdReward, ComName.Treasure, ComName.GemSelect, ComName.GameOver,
        CardName.BatteryInfo, CardName.StorePro, CardName.GemInfo, CardName.EquipInfo, CardName.ItemInfo, CardName.EnemyInfo,
        CardName.SkillInfo, CardName.RuneInfo, FightFetterDesc.Com,
    ];
}
