using Talvoran.Desktop.Sdks;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

/// <summary>
/// One launch of the game, played by random hands from the login on: taps, drags, scrolls and typing aimed mostly at
/// what can be touched. After every frame the rules of the run must hold, and the game must leave a way on.
/// </summary>
internal sealed partial class MonkeySession(Player player, Random random, string serverUrl, string channel, Dictionary<string, int> histories, bool trace,
    bool hurried)
{
    /// <summary>A minute of game time with nothing to touch is a dead end; loading and requests take far less.</summary>
    private const int DeadEndFrames = 60 * FrameClock.FramesPerSecond;

    /// <summary>Five minutes out of battle in which no screen opened or closed, however the monkey touched it.</summary>
    private const int StandstillFrames = 5 * 60 * FrameClock.FramesPerSecond;

    /// <summary>A hold on the battle outlives its dialog by a close animation at most.</summary>
    private const int OrphanHoldFrames = 3 * FrameClock.FramesPerSecond;

    private const int StaleFrames = 5 * FrameClock.FramesPerSecond;
    private const int LookEvery = 15;
    private static readonly TimeSpan RealFrame = TimeSpan.FromSeconds(1.0 / FrameClock.FramesPerSecond);
    private const int KeptSteps = 40;
    private const int MostGameInfos = 50;

    private readonly MonkeyLeg leg = new();
    private readonly HashSet<string> screens = [];
    private readonly Queue<string> steps = new();
    private int untouchable;
    private int orphanHold;
    private int staleShown;
    private string? lastWrong;
    private int standstill;
    private string shown = "";
    private FightData? lastRun;
    private int historyAtStart;
    private readonly HashSet<string> checkedHistories = [];
    private List<Widget> live = [];
    private List<Widget> greyed = [];

    public MonkeyLeg Play(long frames)
    {
        try
        {
            DesktopSdks.Install(Host.DataFolder, RoleController.VerifyClient);
            player.Await(Boot.Start(new BootSettings { ServerUrl = serverUrl, Channel = channel, OpenLogin = true, Verbose = true }), seconds: 10);
            Note($"started on channel {channel}");
            // Hurried, the answers come when the server sends them, and a quick hand may touch again before they do.
            player.AwaitsOutsideWork = !hurried;
            while (leg.Frames < frames && !Host.QuitRequested)
                Act();
            leg.Quit = Host.QuitRequested;
        }
        catch (Exception error)
        {
            leg.Fault = error is MonkeyFault ? error.Message : $"unhandled error: {Describe(error)}";
        }
        leg.Screens = [.. screens.Order(StringComparer.Ordinal)];
        leg.LastSteps = [.. steps];
        leg.Histories = histories;
        leg.Errors = [.. player.LogText.ToString().Split('\n').Where(line => line.StartsWith("error:", StringComparison.Ordinal)).Distinct()];
        return leg;
    }

    /// <summary>One frame, then what must hold after it.</summary>
    private void Frame()
    {
        // While the server works, a hurried frame lasts as long as a real one, so that time-outs mean what they say.
        if (hurried) GameLoop.AwaitTracked(RealFrame);
        player.Frames();
        leg.Frames++;
        if (Host.Failure is { } failure) throw new MonkeyFault($"the game gave up: {failure}");
        if (RunRules.Broken() is { } rule) throw new MonkeyFault($"broken rule: {rule}");
        if (FightData.Current != lastRun) OnRunChanged(FightData.Current);
        if (lastRun != null)
        {
            leg.DeepestStage = Math.Max(leg.DeepestStage, lastRun.number);
            leg.MostTurrets = Math.Max(leg.MostTurrets, lastRun.batteryDict.Count);
        }
        if (leg.Frames % LookEvery == 0) Look();
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count && !Host.QuitRequested; i++) Frame();
    }

    // Which screens are up, what can be touched, and whether the game still leads anywhere.
    private void Look()
    {
        var names = new List<string>();
        foreach (var view in UiRoot.Instance.Children.Concat(UiRoot.Instance.Popups.Children))
            if (view.OnStage && view != UiRoot.Instance.Popups && view.Name.Length > 0) names.Add(view.Name);
        screens.UnionWith(names);
        var now = string.Join("|", names);
        var fighting = FightData.Current != null && FrameClock.TimeScale > 0 && UIManager.IsShowing(ComName.Fight);
        standstill = now != shown || fighting ? 0 : standstill + LookEvery;
        shown = now;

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
        if (checkedHistories.Add(id) && histories.TryGetValue(id, out var known) && known != role.gameInfos.Count)
            throw new MonkeyFault($"broken rule: player {id} had {known} runs in the history before the restart and has {role.gameInfos.Count} after it");
        histories[id] = role.gameInfos.Count;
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

    private void Note(string step)
    {
        steps.Enqueue($"frame {leg.Frames}: {step}");
        if (trace) Console.Error.WriteLine($"{steps.Last()}   [{shown}]");
        if (steps.Count > KeptSteps) steps.Dequeue();
    }

    private static string Describe(Exception error)
    {
        var inner = error;
        while (inner.InnerException != null) inner = inner.InnerException;
        return inner == error ? $"{error.GetType().Name}: {error.Message}\n{error.StackTrace}"
            : $"{error.Message}\n{inner.GetType().Name}: {inner.Message}\n{inner.StackTrace}";
    }
}
