/*
 * Maps keys to badge widgets and sets their visibility and text from the count that freshCallBack
 * returns. Badges in redPointMap show while the count is above 0; those in reversePointMap show
 * while it is not. AutoFresh does the work for one key, and FreshAll, the redPointChange event and
 * the polling timers all lead to it. SetRedPointFresh must have installed the function first, as
 * AutoFresh does nothing without it.
 */
using Talvoran.Game.Framework.Events;

namespace Talvoran.Game.UI.Badges;

/// <summary>
/// Keeps the red-point badges of a screen current: each badge is registered under a key, its count comes from the
/// red-point model's function, and a change of a key's count refreshes its badge while the host is on the stage.
/// </summary>
public sealed class RedPointView : UIComponent
{
    public const int MaxShown = 99;

    public static Func<string, int>? freshCallBack;

    public readonly Dictionary<string, Widget> redPointMap = [];
    public readonly Dictionary<string, Widget> reversePointMap = [];

    public static void SetRedPointFresh(Func<string, int>? cb) => freshCallBack = cb;

    public RedPointView Add(string key, Widget redPoint)
    {
        redPointMap[key] = redPoint;
        return this;
    }

    public RedPointView AddReverse(string key, Widget redPoint)
    {
        reversePointMap[key] = redPoint;
        return this;
    }

    public RedPointView FreshAll()
    {
        // The keys are copied so that a count function which registers another badge does not
        // break the walk.
        foreach (var key in redPointMap.Keys.ToList()) AutoFresh(key);
        return this;
    }

    public void AutoFresh(string key)
    {
        if (freshCallBack == null) return;
        var n = freshCallBack(key);
        // A key registered in both maps drives only the badge in redPointMap.
        if (redPointMap.TryGetValue(key, out var badge))
        {
            badge.Visible = n > 0;
            // The title is written only when the badge shows, so a hidden one keeps its old text.
            // A count of 99 shows "99" and 100 shows "99+".
            if (n >= 1 && badge is Label label) label.Title = GetNumDesc(n);
        }
        else if (reversePointMap.TryGetValue(key, out var reverse))
        {
            reverse.Visible = n <= 0;
            if (n <= 0 && reverse is Label label) label.Title = GetNumDesc(n);
        }
    }

    public string GetNumDesc(int num) => num > MaxShown ? "99+" : num.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public RedPointView AddChangeEvent()
    {
        EventCenter.AddListener<string>(GameEvent.redPointChange, AutoFresh);
        return this;
    }

    public RedPointView RemoveChangeEvent()
    {
        // Removal works because two delegates made from the same method on the same instance
        // compare equal.
        EventCenter.RemoveListener<string>(GameEvent.redPointChange, AutoFresh);
        return this;
    }

    public RedPointView AddPolling(string key, int interval)
    {
        GetTimerClock().SetIntervalUpdate(interval).OnUpdate(() => AutoFresh(key));
        return this;
    }

    public RedPointView AddPollings(string[] keys, int interval)
    {
        GetTimerClock().SetIntervalUpdate(interval).OnUpdate(() =>
        {
            foreach (var key in keys) AutoFresh(key);
        });
        return this;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Changes made while the host was off the stage were not heard, so the counts are read
        // again here rather than waiting for the next event.
        FreshAll();
        AddChangeEvent();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        RemoveChangeEvent();
    }
}
