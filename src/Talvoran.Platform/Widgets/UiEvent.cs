namespace Talvoran.Platform.Widgets;

/// <summary>A list of handlers for one kind of event of one widget. A handler added twice is called once.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> handlers = [];

    public void Add(Action<T> handler)
    {
        if (!handlers.Contains(handler)) handlers.Add(handler);
    }

    public void Remove(Action<T> handler) => handlers.Remove(handler);

    /// <summary>How many handlers listen: a widget with none does not answer a touch.</summary>
    public int Count => handlers.Count;

    /// <summary>Makes this the only handler.</summary>
    public void Set(Action<T> handler)
    {
        handlers.Clear();
        handlers.Add(handler);
    }

    public void Clear() => handlers.Clear();

    /// <summary>
    /// Calls every handler, also when one of them removes another or fails; the failures reach the caller afterwards.
    /// </summary>
    public void Call(T argument)
    {
        if (handlers.Count == 0) return;
        var failures = new CallbackFailures();
        foreach (var handler in handlers.ToArray())
        {
            try
            {
                handler(argument);
            }
            catch (Exception error)
            {
                failures.Add(error);
            }
        }
        failures.ThrowIfAny();
    }
}
