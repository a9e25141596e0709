using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Dialogs;

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>
/// The report at the end of a run, over the battle screen, which it closes once it has opened. It stores the run in
/// the local history once and posts that record, offering to post the same record again while the server refuses it.
/// </summary>
public sealed class GameOverView : RunSummaryView
{
    public const string FailTitle = "网络异常";
    public const string FailDesc = "数据同步失败，重新连接？";

    /// <summary>End-of-frame points waited before the lists fill, so the opening transition starts smooth.</summary>
    private const int SettleFrames = 3;

    public double fightTime;

    /// <summary>The record of the run shown; built and stored once, posted until the server takes it.</summary>
    public RoleFightEndData? record;

    public static GameOverView ShowView(double time)
    {
        var view = UIManager.ShowView<GameOverView>(PkgName.Fight, ComName.GameOver, false);
        view.SetFightTime(time).Show();
        return view;
    }

    public GameOverView SetFightTime(double time)
    {
        fightTime = time;
        // The time its record keeps, so that the report shows what the history, the viewer and the leaderboard show.
        SetTime(RoleFightEndData.GameTime((float)time));
        return this;
    }

    /// <summary>Builds the record, stores it in the history and posts it.</summary>
    public async Task EndFight()
    {
        if (FightData.Current is not { } fight) return;
        var built = fight.GetEndData();
        built.fighttime = DialogHosts.role?.fighttime ?? FightData.fighttime;
        built.gametime = RoleFightEndData.GameTime((float)fightTime);
        record = built;
        DialogHosts.role?.OnNewGameInfo(built.number, built.gametime, built);
        await Post(built);
    }

    /// <summary>Posts a stored record; a refusal offers to post the same record again, also after the report closed.</summary>
    public static async Task Post(RoleFightEndData sent)
    {
        if (DialogHosts.role is not { } role || await role.EndFight(sent)) return;
        ConfirmView.ShowView().SetTitle(FailTitle).SetDesc(StringExtension.Red(FailDesc)).SetConfirmAction(() => Retry(sent));
    }

    // The confirmation closes once its action has run, so the next ask waits a frame to be its own.
    private static async void Retry(RoleFightEndData sent)
    {
        await Wait.Frames(1);
        await Post(sent);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeBtn?.Click.Add(_ =>
        {
            FightData.ClearData();
            Close();
            DialogHosts.role?.ShowLobby();
        });
    }

    protected override async void OnActivate()
    {
        UIManager._root.Touchable = false;
        if (t0 != null) t0.Play(CloseFight);
        else CloseFight();
        base.OnActivate();
        for (var i = 0; i < SettleFrames; i++) await Wait.EndOfFrame();
        if (FightData.Current is not { } fight) return;
        fetterView?.Fresh(null);
        FreshNumber(fight.number);
        FreshLists(fight.totalGold, fight.useGold, fight.runes, fight.GetBatteries(), fight.bosses);
        await EndFight();
    }

    private void CloseFight()
    {
        DialogHosts.fight?.ClearChildren();
        CloseView(ComName.Fight);
        UIManager._root.Touchable = true;
    }
}
