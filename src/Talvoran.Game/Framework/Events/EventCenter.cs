using System.Globalization;

namespace Talvoran.Game.Framework.Events;

/// <summary>
/// The one publish-and-subscribe bus. Every event carries one payload signature, set by its first listener; a broadcast
/// runs the listeners stored when it began, in the order they were added, and a failing one does not stop the rest.
/// </summary>
public static partial class EventCenter
{
    private static readonly Dictionary<GameEvent, Delegate?> eventDic = [];

    /// <summary>Whether the listener may join the event; makes the event's entry when it has none.</summary>
    public static bool BeforeAddListener(GameEvent type, Delegate listener)
    {
        if (eventDic.TryGetValue(type, out var stored))
        {
            if (stored != null && stored.GetType() != listener.GetType())
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=#ff0000ff>{0} 添加的监听类型错误</color>", type));
                return false;
            }
        }
        else
        {
            eventDic[type] = null;
        }
        return true;
    }

    private static void Add(GameEvent type, Delegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!BeforeAddListener(type, listener)) return;
        eventDic[type] = Delegate.Combine(eventDic[type], listener);
    }

    private static void Remove(GameEvent type, Delegate listener)
    {
        if (!BeforeRemoveListener(type, listener)) return;
        eventDic[type] = Delegate.Remove(eventDic[type], listener);
        AfterRemoveListener(type);
    }

    private static bool BeforeRemoveListener(GameEvent type, Delegate listener) =>
        eventDic.TryGetValue(type, out var stored) && stored != null && stored.GetType() == listener.GetType();

    private static void AfterRemoveListener(GameEvent type)
    {
        if (eventDic.TryGetValue(type, out var stored) && stored == null) eventDic.Remove(type);
    }

    private static bool BeforeBroadcast(GameEvent type) => eventDic.TryGetValue(type, out var stored) && stored != null;

    /// <summary>The listeners of the event when they take exactly these arguments; a mismatch is logged.</summary>
    private static TListener? Stored<TListener>(GameEvent type) where TListener : Delegate
    {
        if (!BeforeBroadcast(type)) return null;
        var stored = eventDic[type]!;
        if (stored.GetType() == typeof(TListener)) return (TListener)stored;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=#ff0000ff>{0} 广播参数错误</color>", type));
        return null;
    }

    /// <summary>Every listener hears the broadcast, also after one has failed; the failures then reach the broadcaster.</summary>
    private static void Call<TListener, TArgs>(TListener? listeners, TArgs args, Action<TListener, TArgs> call)
        where TListener : Delegate
    {
        if (listeners == null) return;
        var failures = new CallbackFailures();
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                call(listener, args);
            }
            catch (Exception error)
            {
                failures.Add(error);
            }
        }
        failures.ThrowIfAny();
    }

    /// <summary>A member name, in its exact case, or a decimal value.</summary>
    private static GameEvent Parse(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Enum.GetNames<GameEvent>().Contains(key, StringComparer.Ordinal)) return Enum.Parse<GameEvent>(key);
        if (int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            return (GameEvent)value;
        throw new ArgumentException($"'{key}' names no event.", nameof(key));
    }
}
