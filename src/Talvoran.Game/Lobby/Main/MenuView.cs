using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Framework.Time;
using Talvoran.Game.Lobby.Adverts;
using Talvoran.Game.Lobby.CheckIn;
using Talvoran.Game.Lobby.Collection;
using Talvoran.Game.Lobby.Mail;
using Talvoran.Game.Lobby.Notices;
using Talvoran.Game.Lobby.Ranks;
using Talvoran.Game.Lobby.Settings;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Badges;

namespace Talvoran.Game.Lobby.Main;

/// <summary>The body of the lobby: the player card, the battle history newest first, the advert cool-down and every way on.</summary>
public sealed class MenuView : UIComponent
{
    public const string Component = "Menu";
    public const string NoWatchLeft = "今日次数已用完，请明天再试";
    public const string MailKey = "邮件";
    public const string SignInKey = "签到";
    public const string NoticeKey = "公告";
    private const string RedPointName = "redPoint";
    private const int NoRecord = 0;
    private const int Records = 1;

    public Button? infoBtn;
    public Button? settingBtn;
    public Button? achiBtn;
    public Button? rankBtn;
    public Button? gameBtn;
    public Button? activityBtn;
    public Button? emailBtn;
    public Button? noticeBtn;
    public Button? adBtn;
    public ListView? gameList;
    public PageSwitch? viewCtr;
    public TextBlock? adCDTime;
    public TextBlock? playerIdText;
    public TextBlock? playerNameText;
    public RoleModel roleModel = null!;

    /// <summary>Only the lobby shell pushes the menu.</summary>
    public static MenuView ShowView() => UIManager.PushView<MenuView>(PkgName.Main, Component);

    protected override void OnCreate()
    {
        if (infoBtn != null) AutoBindGObject(this, infoBtn);
        if (gameList != null) gameList.ItemRenderer = GameInfoRenderer;
        gameBtn?.Click.Add(_ => StartFight().Forget());
        adBtn?.Click.Add(_ =>
        {
            if (!roleModel.HasWatchAdNum()) PopTip(NoWatchLeft);
            else BallView.ShowView();
        });
        infoBtn?.Click.Add(_ => ChangeNameView.ShowView());
        settingBtn?.Click.Add(_ => SettingView.ShowView(settingBtn, PopupDirection.Down));
        emailBtn?.Click.Add(_ => EmailView.ShowView());
        noticeBtn?.Click.Add(_ => NoticeListView.ShowView());
        activityBtn?.Click.Add(_ => WeekSignInView.ShowView());
        rankBtn?.Click.Add(_ => RankView.ShowView());
        achiBtn?.Click.Add(_ => AchiView.ShowView());
        AddPoints();
    }

    protected override void OnActivate()
    {
        FreshPlayerName();
        FreshPlayerId();
        FreshGameList();
        FreshAdCDTime();
        GetTimerClock().SetIntervalUpdate(1).OnUpdate(FreshAdCDTime);
    }

    public void FreshPlayerName()
    {
        if (playerNameText != null) playerNameText.Text = roleModel.main.GetName();
    }

    public void FreshPlayerId()
    {
        playerIdText?.SetVar("id", roleModel.main.playerId ?? "").FlushVars();
    }

    public void FreshGameList()
    {
        var count = roleModel.gameInfos.Count;
        if (viewCtr != null) viewCtr.Selected = count > 0 ? Records : NoRecord;
        if (gameList != null) gameList.NumItems = count;
        // The menu shows again after each battle, whose record comes first: the list starts at it, not where it was left.
        gameList?.ScrollPane?.SetPosition(Vector2.Zero, false);
    }

    /// <summary>Newest first: row 0 is the last record added.</summary>
    public void GameInfoRenderer(int index, Widget item)
    {
        var infos = roleModel.gameInfos;
        var row = AddComponent<MenuGameInfoItem>(item, true);
        row.info = infos[infos.Count - 1 - index];
        row.Fresh();
    }

    public void FreshAdCDTime()
    {
        if (adCDTime == null) return;
        var remaining = roleModel.main.lastGetAdTime - TimeExtenstion.GetNowTime(true);
        adCDTime.Visible = remaining > 0;
        if (remaining > 0) adCDTime.Text = TimeExtenstion.GetTimeFormatByMs(remaining);
    }

    /// <summary>The server answers with the new fight time; the battle takes it, and nothing of the lobby stays open.</summary>
    public async Task StartFight()
    {
        var result = await RoleController.StartFight();
        if (!result.IsOk()) return;
        FightData.fighttime = roleModel.main.fighttime;
        PopAllView();
        CloseAllView();
        FightView.ShowView();
    }

    /// <summary>The badges' controller lives on the shell's diamond button, so it listens while the shell shows.</summary>
    public void AddPoints()
    {
        if (GetViewClass<MainView>(MainView.Component)?.diaBtn is not { } host) return;
        var points = AddComponent<RedPointView>(host, true);
        foreach (var (button, key) in ((Button?, string)[])[(emailBtn, MailKey), (activityBtn, SignInKey), (noticeBtn, NoticeKey)])
            if (button?.GetChild(RedPointName) is { } badge) points.Add(key, badge);
        points.FreshAll();
    }
}
