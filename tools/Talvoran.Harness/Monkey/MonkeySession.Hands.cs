/*
 * Turns random numbers into the input of a restless player. Play calls Act over and over; Act
 * rolls for an action, which picks a target from the widget lists, notes the step, then pushes
 * input events and runs frames so that the game can answer. The note goes first because Frame
 * throws when a rule breaks, and the last steps must already name the action that led there.
 * Choices hang on the shared random and on memory.Touched, so adding or reordering a draw changes
 * what a seed plays from then on.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Lobby.Main;
using Talvoran.Game.UI;
using Talvoran.Platform.Input;
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

internal sealed partial class MonkeySession
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private static readonly string[] Texts =
    [
        "", "a", "player01", "secret01", "12345", "abcde", "玩家一号", "测试兑换码", "   ", "😀🎮", "O'Brien; DROP", "<b>x</b>",
        "%s%n{0}", "\t\n", "ＡＢＣ１２３", new string('x', 80), "0", "-1", "99999999999",
    ];

    /// <summary>
    /// Last place the pointer was sent, in root units. MoveTo keeps it current; drags, swipes and
    /// holds release at it.
    /// </summary>
    private Vector2 pointer = new(Screen.RootWidth / 2, Screen.RootHeight / 2);

    /// <summary>One thing a restless player does, and the frames it takes.</summary>
    private void Act()
    {
        if (Aim()) return;
        var roll = random.Next(100);
        // The bounds are cumulative, and a failed condition falls to the next. In battle 0 to 14
        // plays the battle and 15 to 49 taps; outside, 0 to 4 starts a battle if the button can be
        // reached and otherwise joins the taps. From 50 up the chances are the same everywhere.
        if (roll < 15 && InBattle) PlayTheBattle();
        else if (roll < 5 && StartButton() is { } start) TapOn(start, "start a battle");
        else if (roll < 50) TapLive();
        else if (roll < 62) DragLive();
        else if (roll < 66) Scroll();
        else if (roll < 71) TypeInto();
        else if (roll < 74) TapAnywhere();
        else if (roll < 76) PressKey();
        else if (roll < 78) TapGreyed();
        else if (roll < 80) HoldLive();
        else if (roll < 81) LetGoOutside();
        else if (roll < 84) DoubleTap();
        else if (roll < 86) Bash();
        else Wait();
    }

    private Widget? Pick(List<Widget> widgets) => widgets.Count == 0 ? null : widgets[random.Next(widgets.Count)];

    // The widgets seen at the last look may have gone since; a person touches what is there now, and is drawn to
    // what the seed has not touched yet, so that a button deep in a screen is not left for another seed to find.
    private Widget? PickLive()
    {
        var reachable = live.Where(LiveWidgets.Reachable).ToList();
        var untouched = reachable.Where(widget => !memory.Touched.Contains(widget.Path)).ToList();
        // While some are untouched, half of the picks keep to those. With 10 reachable and 2
        // untouched, a new one comes up 1/2 + 1/2 × 2/10 = 60% of the time.
        var target = Pick(untouched.Count > 0 && random.Next(2) == 0 ? untouched : reachable);
        // Marked when picked, so a widget counts as touched even when it only serves as the end of
        // a drag.
        if (target != null) memory.Touched.Add(target.Path);
        return target;
    }

    private void TapLive()
    {
        if (PickLive() is not { } target)
        {
            Wait();
            return;
        }
        Note($"tap {target}");
        Tap(target.RootRect.Center);
    }

    // A player mostly comes to play: from the menu, now and then straight into a battle.
    private static Widget? StartButton() =>
        UIManager.GetViewClass<MenuView>(MenuView.Component)?.gameBtn is { } start && LiveWidgets.Reachable(start) ? start : null;

    private void TapOn(Widget target, string why)
    {
        Note($"tap {target} to {why}");
        Tap(target.RootRect.Center);
    }

    /// <summary>Two clicks within one frame, as a quick double click lands before the game has answered the first.</summary>
    private void DoubleTap()
    {
        // With no target this costs no frame; Play calls Act again for a new roll.
        if (PickLive() is not { } target) return;
        var at = target.RootRect.Center;
        var button = random.Next(5) == 0 ? 3 : 1;
        Note($"double tap {target} with button {button}");
        MoveTo(at);
        // No frame runs between these four events; one inside the loop would turn them into two
        // ordinary taps.
        for (var i = 0; i < 2; i++)
        {
            Send(new InputEvent(InputKind.PointerDown, Screen.ToPixel(at), button));
            Send(new InputEvent(InputKind.PointerUp, Screen.ToPixel(at), button));
        }
        Frames(random.Next(1, 20));
    }

    /// <summary>The same widget again and again, as an impatient player does, and as a hidden door asks.</summary>
    private void Bash()
    {
        if (PickLive() is not { } target) return;
        var times = random.Next(3, 13);
        Note($"tap {target} {times} times");
        // A tap can close or cover the target, so reach is checked before each one, and the centre
        // is read afresh in case it moved.
        for (var i = 0; i < times && LiveWidgets.Reachable(target); i++) Tap(target.RootRect.Center);
    }

    private void TapGreyed()
    {
        if (Pick(greyed.Where(LiveWidgets.Reachable).ToList()) is not { } target)
        {
            TapAnywhere();
            return;
        }
        Note($"tap greyed {target}");
        Tap(target.RootRect.Center);
    }

    private void TapAnywhere()
    {
        var at = new Vector2(random.NextSingle() * Screen.RootWidth, random.NextSingle() * Screen.RootHeight);
        Note($"tap at {at}");
        Tap(at);
    }

    private void HoldLive()
    {
        if (PickLive() is not { } target) return;
        var at = target.RootRect.Center;
        Note($"hold {target}");
        MoveTo(at);
        Send(new InputEvent(InputKind.PointerDown, Screen.ToPixel(at), 1));
        Frames(random.Next(30, 120));
        Send(new InputEvent(InputKind.PointerUp, Screen.ToPixel(pointer), 1));
        Frames(2);
    }

    /// <summary>From a live widget to another, to a tile of the grid in battle, or anywhere; sometimes let go off the window.</summary>
    private void DragLive()
    {
        // When any widget can be dragged or listens for a press, two drags in three start from
        // such a one.
        var source = live.Where(widget => widget.Draggable || widget.TouchBegin.Count > 0).Where(LiveWidgets.Reachable).ToList();
        if ((source.Count > 0 && random.Next(3) > 0 ? Pick(source) : PickLive()) is not { } from)
        {
            Wait();
            return;
        }
        // A guard that fails passes the number on to the next arm: a 3 with nothing reachable
        // becomes a tile in battle, or a random point outside it.
        var to = random.Next(10) switch
        {
            < 5 when PickLive() is { } other => other.RootRect.Center,
            < 8 when InBattle => player.Tile(random.Next(45)),
            _ => new Vector2(random.NextSingle() * Screen.RootWidth, random.NextSingle() * Screen.RootHeight),
        };
        DragTo(from, to);
    }

    /// <summary>
    /// Both must hold before PlayTheBattle, which uses the run and the battle's lists without
    /// asking again.
    /// </summary>
    private bool InBattle => FightData.Current != null && UIManager.IsShowing(FightView.ComName);

    /// <summary>What a player mostly does in battle: offers, goods and turrets dragged onto pads.</summary>
    private void PlayTheBattle()
    {
        var run = FightData.Current!;
        var battle = player.Battle;
        var pads = run.substrateDict.Keys.ToList();
        var from = random.Next(3) switch
        {
            0 => battle.storeList.GetItem(random.Next(run.storeGoods.Count)),
            1 => battle.gemList.GetItem(random.Next(run.gems.Count)),
            _ => battle.GetFightSubstrateView(pads[random.Next(pads.Count)])?.view,
        };
        if (from == null || !LiveWidgets.Reachable(from))
        {
            TapLive();
            return;
        }
        // Seven drops in eight go to a pad, the eighth to any tile from 0 to 44, pad or not.
        DragTo(from, player.Tile(random.Next(8) == 0 ? random.Next(45) : pads[random.Next(pads.Count)]));
    }

    private void DragTo(Widget from, Vector2 to)
    {
        Note($"drag {from} to {to}");
        var start = from.RootRect.Center;
        MoveTo(start);
        Send(new InputEvent(InputKind.PointerDown, Screen.ToPixel(start), 1));
        Frame();
        var moves = random.Next(2, 14);
        for (var i = 1; i <= moves; i++)
        {
            // The last step lands exactly on the goal: 4 moves go 0.25, 0.5, 0.75, 1. Without the
            // cast the division would give 0 until the last step.
            MoveTo(Vector2.Lerp(start, to, i / (float)moves));
            Frame();
        }
        // Two endings in twelve, lost focus and leaving the window, send no PointerUp, so the next
        // action starts without a release having been sent for this press.
        switch (random.Next(12))
        {
            case 0:
                Note("the window loses focus mid-drag");
                Send(new InputEvent(InputKind.FocusLost));
                break;
            case 1:
                Note("the pointer leaves the window mid-drag");
                Send(new InputEvent(InputKind.PointerLeave, Screen.ToPixel(pointer)));
                break;
            default:
                Send(new InputEvent(InputKind.PointerUp, Screen.ToPixel(pointer), 1));
                break;
        }
        Frames(random.Next(1, 4));
    }

    private void LetGoOutside()
    {
        Note("let go outside the window");
        // Already in pixels, so it skips Screen.ToPixel, and pointer keeps its old value. No press
        // is sent first.
        Send(new InputEvent(InputKind.PointerUp, new Vector2(-5, -5), 1));
        Frame();
    }

    private void Scroll()
    {
        var scrolling = live.Where(widget => widget is Panel { ScrollPane: not null }).Where(LiveWidgets.Reachable).ToList();
        if (Pick(scrolling) is not { } pane)
        {
            Wait();
            return;
        }
        var area = pane.RootRect;
        var at = area.Center;
        if (random.Next(2) == 0)
        {
            var notches = random.Next(1, 6) * (random.Next(2) == 0 ? 1 : -1);
            Note($"wheel {notches} over {pane}");
            MoveTo(at);
            Send(new InputEvent(InputKind.Wheel, Screen.ToPixel(at), Wheel: notches));
            Frames(random.Next(1, 20));
            return;
        }
        // Sideways the swipe stays within half the width, but up or down it may go a whole height:
        // for a pane of 200 by 300, at most 100 and 300 units from the centre.
        var to = at + new Vector2((random.NextSingle() - 0.5f) * area.Width, (random.NextSingle() - 0.5f) * area.Height * 2);
        Note($"swipe {pane} to {to}");
        MoveTo(at);
        Send(new InputEvent(InputKind.PointerDown, Screen.ToPixel(at), 1));
        Frame();
        for (var i = 1; i <= 5; i++)
        {
            MoveTo(Vector2.Lerp(at, to, i / 5f));
            Frame();
        }
        Send(new InputEvent(InputKind.PointerUp, Screen.ToPixel(pointer), 1));
        Frames(random.Next(1, 30));
    }

    private void TypeInto()
    {
        var fields = live.Where(widget => widget is TextInput && LiveWidgets.Reachable(widget)).ToList();
        if (Pick(fields) is not { } field)
        {
            PressKey();
            return;
        }
        var text = random.Next(4) == 0 ? RandomText() : Texts[random.Next(Texts.Length)];
        Note($"type \"{text}\" into {field}");
        // The tap comes first to put the field in focus, and its frames let the game act on that
        // before the text arrives.
        Tap(field.RootRect.Center);
        Send(new InputEvent(InputKind.Text, Text: text));
        Frame();
        if (random.Next(3) == 0) PressKey();
    }

    private string RandomText()
    {
        var length = random.Next(1, 24);
        var letters = new char[length];
        // Each range lies below 0xD800, so no char is half of a surrogate pair. The last one, 0x20
        // to 0x2FFF, also takes in control characters and unassigned codes.
        for (var i = 0; i < length; i++)
            letters[i] = random.Next(3) switch
            {
                0 => (char)random.Next(0x21, 0x7F),
                1 => (char)random.Next(0x4E00, 0x9FA5),
                _ => (char)random.Next(0x20, 0x3000),
            };
        return new string(letters);
    }

    private void PressKey()
    {
        var key = Keys[random.Next(Keys.Length)];
        var modifiers = random.Next(4) == 0 ? KeyModifiers.Control : KeyModifiers.None;
        Note($"press {modifiers} {key}");
        Send(new InputEvent(InputKind.KeyDown, Key: key, Modifiers: modifiers));
        Send(new InputEvent(InputKind.KeyUp, Key: key, Modifiers: modifiers));
        Frame();
    }

    // In battle the enemies need time to come, and to win or to take the base.
    private void Wait()
    {
        // The 1 in 8 draw is made only in battle, and gives 300 to 2399 frames; otherwise 1 to 39
        // pass.
        var frames = InBattle && random.Next(8) == 0 ? random.Next(300, 2400) : random.Next(1, 40);
        Frames(frames);
    }

    private void Tap(Vector2 at)
    {
        MoveTo(at);
        Send(new InputEvent(InputKind.PointerDown, Screen.ToPixel(at), 1));
        // The release goes to the point pressed, even if the widget moves away during these 1 to 3
        // frames.
        Frames(random.Next(1, 4));
        Send(new InputEvent(InputKind.PointerUp, Screen.ToPixel(at), 1));
        Frames(random.Next(1, 12));
    }

    private void MoveTo(Vector2 at)
    {
        pointer = at;
        Send(new InputEvent(InputKind.PointerMove, Screen.ToPixel(at)));
    }

    /// <summary>
    /// Queues the event without running a frame, so callers follow up with Frame or Frames.
    /// </summary>
    private static void Send(InputEvent input) => InputQueue.Push(input);
}
