using Talvoran.Game.Framework.Timers;

namespace Talvoran.Game.Framework.Components;

/// <summary>The clocks and tweens that a component starts through itself and that stop with its scene object.</summary>
public partial class BaseComponent
{
    protected virtual TimerClock GetTimerClock(float duration) => Track(TimerManager.Get(duration));

    protected virtual TimerClock GetTimerClock() => Track(TimerManager.Get());

    /// <summary>Runs once on scaled time; when it ends it leaves the component's list by itself.</summary>
    protected virtual TimerClock Delay(float delay, Action? cb) => Track(TimerManager.Delay(delay, cb, false));

    /// <summary>Stops every tracked clock with no callback at all, then forgets them.</summary>
    protected virtual void ClearAllTimerClock()
    {
        if (timerClocks == null) return;
        foreach (var timer in timerClocks.ToList()) timer.Kill(false);
        timerClocks = null;
    }

    protected virtual void RemoveTimer(TimerClock timer) => timerClocks?.Remove(timer);

    protected virtual Tween TweenTo(
        int startValue, int endValue, float duration, Action<int>? updateCb, bool onHideRemove = true) =>
        Track(Tween.ToInt(startValue, endValue, duration, value => updateCb?.Invoke(value)), onHideRemove);

    protected virtual Tween TweenTo(
        Vector2 startValue, Vector2 endValue, float duration, Action<Vector2>? updateCb, bool onHideRemove = true) =>
        Track(Tween.To(startValue, endValue, duration, value => updateCb?.Invoke(value)), onHideRemove);

    protected virtual Tween TweenTo(
        Vector3 startValue, Vector3 endValue, float duration, Action<Vector3>? updateCb, bool onHideRemove = true) =>
        Track(Tween.To(startValue, endValue, duration, value => updateCb?.Invoke(value)), onHideRemove);

    protected virtual Tween TweenString(
        string startValue, string endValue, float duration, Action<string>? updateCb, bool onHideRemove = true) =>
        Track(Tween.To(startValue, endValue, duration, value => updateCb?.Invoke(value)), onHideRemove);

    /// <summary>Kills every tracked tween without completing it, then forgets them.</summary>
    protected virtual void ClearAllTween()
    {
        if (tweens == null) return;
        foreach (var tween in tweens.ToList()) tween.Kill();
        tweens = null;
    }

    protected virtual void RemoveTween(Tween tween) => tweens?.Remove(tween);

    private TimerClock Track(TimerClock timer)
    {
        timerClocks ??= [];
        timer.OnKill(() => RemoveTimer(timer));
        timerClocks.Add(timer);
        return timer;
    }

    private Tween Track(Tween tween, bool onHideRemove)
    {
        tweens ??= [];
        if (!onHideRemove) return tween;
        tween.OnKill(() => RemoveTween(tween));
        tweens.Add(tween);
        return tween;
    }
}
