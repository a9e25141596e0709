using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Lobby.Adverts;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness.Autoplay;

/// <summary>
/// Plays one whole run in a fresh game: it answers the dialogs by touch, picks up what falls and lets its tactics act
/// through <see cref="Hands"/> a few times a second, at the fastest speed, until the run ends.
/// </summary>
public sealed class Autoplayer
{
    private const int FramesBetweenActs = 6;
    private const int Fastest = 3;

    // All time limits together stay under an hour; a run still going after more than that has hung.
    private const int MostFrames = 75 * 60 * FrameClock.FramesPerSecond;

    // A dialog that stays open this long although answered has stuck the run.
    private const int MostHeldFrames = 20 * FrameClock.FramesPerSecond;

    private readonly Player player;
    private readonly Tactics tactics;

    private Autoplayer(Player player, Tactics tactics)
    {
        this.player = player;
        this.tactics = tactics;
    }

    /// <summary>One run in its own game, seeded, to its end.</summary>
    public static RunOutcome Play(PlayerKind kind, bool veteran, int favour, int seed, int stopAfter = RunOutcome.Stages) =>
        Scenario.GetStarted(player =>
        {
            if (veteran)
                GameModel.Get<RoleModel>().main.runes = [.. SysRuneController.GetListByType(0)!.Select(rune => rune.sysId)];
            FightView.ShowView();
            player.Frames(4);
            var tactics = Tactics.For(kind, new Hands(player), favour, seed);
            return new Autoplayer(player, tactics).PlayOut(stopAfter);
        }, options: new ScenarioOptions { Seed = seed });

    /// <summary>Plays the battle that is open now, in the player's game, until it ends or has cleared that many stages.</summary>
    public static RunOutcome PlayOn(Player player, PlayerKind kind, int seed, int stopAfter)
    {
        var autoplayer = new Autoplayer(player, Tactics.For(kind, new Hands(player), 0, seed));
        var outcome = autoplayer.PlayOut(stopAfter);
        // The stage that ended may have opened a dialog, which holds the battle until it is answered.
        for (var frame = 0; player.Battle.pause && !player.Battle.gameOver && frame < MostHeldFrames; frame += FramesBetweenActs)
        {
            autoplayer.AnswerDialogs();
            player.Frames(FramesBetweenActs);
        }
        return outcome;
    }

    private RunOutcome PlayOut(int stopAfter)
    {
        var outcome = new RunOutcome();
        var battle = player.Battle;

        var reached = player.Run.number;
        var hp = player.Run.baseHp;
        var held = 0;
        for (var frame = 0; !battle.gameOver; frame++)
        {
            if (frame > MostFrames) return Failed(outcome, $"still going after {frame} frames at stage {player.Run.number}");
            var run = player.Run;
            if (run.baseHp < hp) outcome.HpLost[Math.Min(run.number, RunOutcome.Stages)] += hp - run.baseHp;
            hp = run.baseHp;
            reached = Math.Max(reached, run.number);
            if (reached - 1 >= stopAfter) break;

            if (frame % FramesBetweenActs == 0)
            {
                if (AnswerDialogs()) held = 0;
                // The speed button shows once the time manager's rune is held.
                if (battle.timeScale < Fastest && battle.speedBtn.OnStage && !battle.pause) player.Tap(battle.speedBtn);
                PickUp();
                if (!battle.pause) tactics.Act();
            }
            held = battle.pause ? held + 1 : 0;
            if (held > MostHeldFrames) return Failed(outcome, $"held at stage {run.number} by {string.Join(", ", battle.parseViews)}");
            player.Frames();
        }
        // Winning the last stage ends the run in the same frame, with no waves after it, so no later stage ever shows.
        var clearedAll = battle.gameOver && battle.datas.Count == 0;
        outcome.Cleared = Math.Min(clearedAll ? reached : reached - 1, stopAfter);
        outcome.Build = Describe(player.Run);
        outcome.Seconds = battle.fightTime;
        return outcome;
    }

    private static string Describe(FightData run)
    {
        var turrets = run.GetBatteries().OrderBy(turret => turret.sysId).ThenByDescending(turret => turret.star)
            .Select(turret => $"{turret.sysId}*{turret.star}{new string('+', turret.gems.Count(gem => gem != 0))}");
        var fetters = run.fetters.Where(info => SysFetterController.GetActiveFetter(info.id, info.num) != null).Select(info => $"{info.id}x{info.num}");
        return $"level {run.level}, coin {run.coin}, hp {run.baseHp}/{run.maxBaseHp}, runes {string.Join(",", run.runes)}, " +
            $"fetters {string.Join(",", fetters)}, turrets {string.Join(" ", turrets)}, inventory {run.gems.Count(gem => gem != 0)}";
    }

    private static RunOutcome Failed(RunOutcome outcome, string error)
    {
        outcome.Error = error;
        return outcome;
    }

    /// <summary>Answers the topmost dialog of a stage's end; true when one was answered.</summary>
    private bool AnswerDialogs()
    {
        var battle = player.Battle;
        if (battle.newWallCom.Visible)
        {
            PlacePending(battle.wallsData, battle.OnWallBuild, battle.okWallBtn);
            return true;
        }
        if (battle.newBaseCom.Visible)
        {
            PlacePending(battle.basesData, battle.OnBaseBuild, battle.okBaseBtn);
            return true;
        }
        if (Showing(ComName.GemSelect) is GemSelectView select && select.list is { } choices && select.okBtn is { } ok)
        {
            player.Tap(choices.GetItem(tactics.ChooseGood(select.gems))!);
            player.Tap(ok);
            return true;
        }
        if (Showing(ComName.Treasure) is FightTreasureView treasure && treasure.okBtn is { } take)
        {
            player.Tap(take);
            return true;
        }
        if (Showing(ComName.AdReward) is AdRewardView advert && advert.closeBtn is { } close)
        {
            player.Tap(close);
            return true;
        }
        if (Showing(ComName.Rune) is FightRuneView runes && runes.list is { } offered && runes.runes.Count > 0)
        {
            player.Tap(offered.GetItem(tactics.ChooseRune(runes.runes))!);
            return true;
        }
        return false;
    }

    // A dialog that is open and done popping in.
    private UIComponent? Showing(string name)
    {
        if (!UIManager.IsShowing(name)) return null;
        player.Seconds(0.4);
        return UIManager.IsShowing(name) ? UIManager.GetViewClass<UIComponent>(name) : null;
    }

    private void PlacePending(List<int> pending, Action<int, int> build, Widget confirm)
    {
        for (var i = 0; i < pending.Count; i++)
            if (pending[i] == -1 && tactics.ChooseTile(pending, i) is { } tile) build(i, tile);
        player.Seconds(0.2);
        player.Tap(confirm);
    }

    /// <summary>Touches every good that lies on the field while the inventory has room; coins collect themselves.</summary>
    private void PickUp()
    {
        var field = player.Battle.fightCom;
        for (var i = field.ChildCount - 1; i >= 0 && player.Run.IsCanPickGem(); i--)
            if (field.GetChildAt(i).Data is FightDrop { droped: false, type: not DropType.Coin } drop) drop.OnPick();
    }
}
