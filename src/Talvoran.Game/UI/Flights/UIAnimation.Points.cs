/*
 * Sets where a flying element starts, ends and bends, and then moves it there. The setters only
 * store points, apart from SetXY, which also places the element; TweenMove then hands the stored
 * points to Move, and PlayAni plays a transition without moving. The overloads that work out
 * control points read the end point, so SetEndXY has to come before them. When the flight is over,
 * Finish runs the callback and gives the element back.
 */
namespace Talvoran.Game.UI.Flights;

/// <summary>Start, end and control points, in root coordinates, each with an optional random spread.</summary>
public sealed partial class UIAnimation
{
    public UIAnimation SetXY(float x, float y, float randomX = 0, float randomY = 0)
    {
        view.SetRootPosition(new Vector2(Spread(x, randomX), Spread(y, randomY)));
        startXY = RootXY;
        return this;
    }

    public UIAnimation SetXY(Vector2 xy, float randomX, float randomY) => SetXY(xy.X, xy.Y, randomX, randomY);

    public UIAnimation SetXY(Vector2 xy) => SetXY(xy.X, xy.Y);

    public UIAnimation SetXY(Widget target, float randomX = 0, float randomY = 0) => SetXY(CenteredOn(target), randomX, randomY);

    public UIAnimation SetEndXY(float x, float y, float randomX = 0, float randomY = 0)
    {
        endXY = new Vector2(Spread(x, randomX), Spread(y, randomY));
        return this;
    }

    public UIAnimation SetEndXY(Vector2 xy)
    {
        endXY = xy;
        return this;
    }

    public UIAnimation SetEndXY(Widget target, float randomX = 0, float randomY = 0)
    {
        var at = CenteredOn(target);
        return SetEndXY(at.X, at.Y, randomX, randomY);
    }

    /// <summary>
    /// Two bare numbers, as in SetP2BesselXY(300, 200), bind to the overload that takes only
    /// spreads; a fixed point needs a Vector2 or a spread argument.
    /// </summary>
    public UIAnimation SetP2BesselXY(float x, float y, float randomX = 0, float randomY = 0)
    {
        p2BesselXY = new Vector2(Spread(x, randomX), Spread(y, randomY));
        useP2 = true;
        return this;
    }

    public UIAnimation SetP2BesselXY(Vector2 xy, float randomX = 0, float randomY = 0) => SetP2BesselXY(xy.X, xy.Y, randomX, randomY);

    public UIAnimation SetP2BesselXY(Widget target, float randomX = 0, float randomY = 0) => SetP2BesselXY(CenteredOn(target), randomX, randomY);

    /// <summary>The midpoint of where the element is now and the end point set so far.</summary>
    public UIAnimation SetP2BesselXY(float randomX, float randomY)
    {
        var at = RootXY;
        return SetP2BesselXY((at.X + endXY.X) / 2, (at.Y + endXY.Y) / 2, randomX, randomY);
    }

    public UIAnimation SetP3BesselXY(float x, float y, float randomX = 0, float randomY = 0)
    {
        p3BesselXY = new Vector2(Spread(x, randomX), Spread(y, randomY));
        useP3 = true;
        return this;
    }

    public UIAnimation SetP3BesselXY(Vector2 xy, float randomX = 0, float randomY = 0) => SetP3BesselXY(xy.X, xy.Y, randomX, randomY);

    public UIAnimation SetP3BesselXY(Widget target, float randomX = 0, float randomY = 0) => SetP3BesselXY(CenteredOn(target), randomX, randomY);

    /// <summary>Both control points at the thirds of the way from here to the end point.</summary>
    public UIAnimation SetP3BesselXY(float randomX, float randomY)
    {
        var at = RootXY;
        var way = endXY - at;
        SetP2BesselXY(at.X + way.X / 3, at.Y + way.Y / 3, randomX, randomY);
        return SetP3BesselXY(at.X + 2 * way.X / 3, at.Y + 2 * way.Y / 3, randomX, randomY);
    }

    public UIAnimation TweenMove(float duration)
    {
        Move(duration).OnComplete(Finish);
        return this;
    }

    /// <summary>Plays the transition and moves between its labels "start" and "end".</summary>
    public UIAnimation TweenMove(string actionName = DefaultAction)
    {
        if (view.GetTransition(actionName) is not { } transition)
        {
            // Without the transition the flight ends at once, so onComplete runs before this
            // method returns.
            Finish();
            return this;
        }
        transition.TimeScale = Speed;
        var start = transition.LabelTime(StartLabel) ?? 0;
        var end = transition.LabelTime(EndLabel) ?? transition.Duration;
        transition.Play(() =>
        {
            transition.ClearHooks();
            Finish();
        });
        // With labels at 0.5 and 1.5 the move waits 0.5 and lasts 1. Both run at Speed, which
        // keeps them in step, and the transition's end, not the move's, calls Finish.
        Move(end - start).SetDelay(start);
        return this;
    }

    public UIAnimation PlayAni(string actionName = DefaultAction)
    {
        if (view.GetTransition(actionName) is not { } transition)
        {
            Finish();
            return this;
        }
        transition.TimeScale = Speed;
        transition.Play(Finish);
        return this;
    }

    private Tween Move(float duration)
    {
        // A new move replaces the running one, so two tweens never place the element at once.
        tween?.Kill(false);
        var from = RootXY;
        var moving = Tween.To(from, endXY, duration, at =>
        {
            if (!useP2 && !useP3) view.SetRootPosition(at);
        });
        moving.TimeScale = Speed;
        moving.OnUpdate(() =>
        {
            // Without control points the tween's own setter moves the element in a straight line.
            // With them the curve is worked out here, from startXY as SetXY left it, and the
            // second control point wins when both are set.
            if (!useP2 && !useP3) return;
            // A zero duration counts as finished, which avoids dividing by zero.
            var t = duration > 0 ? moving.Elapsed / duration : 1;
            view.SetRootPosition(useP3
                ? new Vector2(ThirdBesselCurve(t, startXY.X, p2BesselXY.X, p3BesselXY.X, endXY.X),
                    ThirdBesselCurve(t, startXY.Y, p2BesselXY.Y, p3BesselXY.Y, endXY.Y))
                : new Vector2(SecondBesselCurve(t, startXY.X, p2BesselXY.X, endXY.X),
                    SecondBesselCurve(t, startXY.Y, p2BesselXY.Y, endXY.Y)));
        });
        return tween = moving;
    }

    private void Finish()
    {
        // The callback comes first, while the element is still listed in usingAnimations and not
        // yet given back.
        onComplete?.Invoke();
        Remove();
    }

    private void Remove()
    {
        usingAnimations.Remove(this);
        UIManager.PutGComponet(this);
    }

    /// <summary>The element's top-left corner in root coordinates, whatever its own scale does to its look.</summary>
    private Vector2 RootXY => view.Parent is { } parent ? parent.LocalToRoot(view.Position) : view.Position;

    /// <summary>
    /// Gives the corner that puts this element's centre on the target's: a target at x 100, 80
    /// wide, and an element 20 wide give 130.
    /// </summary>
    private Vector2 CenteredOn(Widget target) =>
        target.RootPosition + target.Size / 2 - view.Size / 2;

    /// <summary>
    /// The spread is the full width around the centre: c 100 and r 40 with a drawn 0.25 give 90. A
    /// spread of 0 draws no random number.
    /// </summary>
    private static float Spread(float c, float r) => r == 0 ? c : c + RandomSource.Looks.Value() * r - r / 2;
}
