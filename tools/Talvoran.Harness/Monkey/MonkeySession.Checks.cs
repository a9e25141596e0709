using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Lobby.Settings;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

/// <summary>What the monkey holds the game to besides the rules of the run: a way on, the history, the screens' counters.</summary>
internal sealed partial class MonkeySession
{
    /// <summary>A minute of game time with nothing to touch is a dead end; loading and requests take far less.</summary>
    private const int DeadEndFrames = 60 * FrameClock.FramesPerSecond;

    /// <summary>Five minutes out of battle in which no screen opened or closed, however the monkey touched it.</summary>
    private const int StandstillFrames = 5 * 60 * FrameClock.FramesPerSecond;

    /// <summary>A hold on the battle outlives its dialog by a close animation at most.</summary>
    private const int OrphanHoldFrames = 3 * FrameClock.FramesPerSecond;

    private const int StaleFrames = 5 * FrameClock.FramesPerSecond;
    private const int MostGameInfos = 50;

    private readonly HashSet<string> checkedHistories = [];
    private int untouchable;
    private int standstill;
    private int orphanHold;
    private int staleShown;
    private string? lastWrong;
    private string shown = "";
    private FightData? lastRun;
    private int historyAtStart;
    private long loggedBefore;

    // The screens up now. Noted after every frame: a popup may stand only between two touches.
    private List<string> ScreensUp()
    {
        var names = new List<string>();
        foreach (var view in UiRoot.Instance.Children.Concat(UiRoot.Instance.Popups.Children))
            if (view.OnStage && view != UiRoot.Instance.Popups && view.Name.Length > 0) names.Add(view.Name);
        if (SingleConfirmView.classView?.view is Label { OnStage: true } question)
            names.Add(question.Title switch
            {
                SettingView.LogoutText => MonkeyScreens.LogoutConfirm,
                SettingView.JoinGroupText => MonkeyScreens.JoinGroupConfirm,
                _ => "",
            });
        names.Remove("");
        screens.UnionWith(names);
        return names;
    }

    // What can be touched, and whether the game still leads anywhere.
    private void Look()
    {
        var names = ScreensUp();
        var now = string.Join("|", names);
        var fighting = FightData.Current != null && FrameClock.TimeScale > 0 && UIManager.IsShowing(ComName.Fight);
        standstill = now != shown || fighting ? 0 : standstill + LookEvery;
        shown = now;

        CheckErrorsLog();
        CheckHistory();
        CheckHolds();
        CheckShown();
        (live, greyed) = LiveWidgets.Find();
        untouchable = live.Count + greyed.Count == 0 ? untouchable + LookEvery : 0;
        if (untouchable >= DeadEndFrames)
            throw new MonkeyFault($"dead end: nothing could be touched for {untouchable / FrameClock.FramesPerSecond} s on {now}");
        if (standstill >= StandstillFrames)
            throw new MonkeyFault($"dead end: no screen opened or closed for {standstill / FrameClock.FramesPerSecond} s on {now}");
    }

    // The game records there what it met and went on after; a player never sees it, and it is a fault all the same.
    private void CheckErrorsLog()
    {
        if (ErrorsLog.FirstLineAfter(Host.DataFolder, loggedBefore) is { } line)
            throw new MonkeyFault($"the game wrote to {Log.ErrorFileName}: {line}");
    }

    // A run that ended through its report is in the history; a run lost to a quit is not.
    private void OnRunChanged(FightData? run)
    {
        var role = GameModel.Get<RoleModel>();
        if (lastRun != null && run == null && role.logined)
        {
            var wanted = Math.Min(historyAtStart + 1, MostGameInfos);
            if (role.gameInfos.Count != wanted)
                throw new MonkeyFault($"broken rule: a battle ended with {historyAtStart} runs in the history and left {role.gameInfos.Count}, not {wanted}");
        }
        if (run != null)
        {
            leg.Battles++;
            historyAtStart = role.gameInfos.Count;
        }
        lastRun = run;
    }

    // The history of a player is kept on this machine: the next launch finds every run of the last one.
    private void CheckHistory()
    {
        var role = GameModel.Get<RoleModel>();
        if (!role.logined || role.GetPlayerId() is not { Length: > 0 } id) return;
        if (checkedHistories.Add(id) && memory.Histories.TryGetValue(id, out var known) && known != role.gameInfos.Count)
            throw new MonkeyFault($"broken rule: player {id} had {known} runs in the history before the restart and has {role.gameInfos.Count} after it");
        memory.Histories[id] = role.gameInfos.Count;
    }

    // The battle stands still while a dialog holds it, and runs again once the last one closes.
    private void CheckHolds()
    {
        var fight = UIManager.GetViewClass<FightView>(FightView.ComName);
        var orphan = fight == null || !UIManager.IsShowing(FightView.ComName) || fight.gameOver
            ? null
            : fight.parseViews.FirstOrDefault(reason => !Holds(fight, reason));
        orphanHold = orphan == null ? 0 : orphanHold + LookEvery;
        if (orphanHold >= OrphanHoldFrames)
            throw new MonkeyFault($"dead end: the battle is held by {orphan} for {orphanHold / FrameClock.FramesPerSecond} s after it closed, "
                + $"holds [{string.Join(", ", fight!.parseViews)}]");
    }

    private static bool Holds(FightView fight, string reason) => reason switch
    {
        FightView.StopReason => true,
        FightView.WallReason => fight.newWallCom.Visible,
        FightView.PadReason => fight.newBaseCom.Visible,
        _ => UIManager.IsShowing(reason),
    };

    // A counter may lag behind while it animates, never for long.
    private void CheckShown()
    {
        var wrong = RunRules.Shown();
        staleShown = wrong != null && wrong == lastWrong ? staleShown + LookEvery : 0;
        lastWrong = wrong;
        if (staleShown >= StaleFrames) throw new MonkeyFault($"broken rule: for {staleShown / FrameClock.FramesPerSecond} s {wrong}");
    }
}
