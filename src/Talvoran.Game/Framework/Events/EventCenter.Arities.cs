/*
 * Typed entry points of the event bus for zero to four arguments, each with a form that takes the
 * event as a value and one that takes it as a string. String forms turn the key into an event
 * through Parse and then follow the same path as the others. Adding and removing end in Add and
 * Remove, while a broadcast fetches the stored delegate with Stored and hands it to Call, which
 * invokes the listeners one by one.
 */
namespace Talvoran.Game.Framework.Events;

public static partial class EventCenter
{
    public static void AddListener(GameEvent type, Action listener) => Add(type, listener);

    /// <summary>
    /// A key that is neither an exact member name nor a decimal integer throws in Parse before the
    /// bus is touched.
    /// </summary>
    public static void AddListener(string key, Action listener) => Add(Parse(key), listener);

    /// <summary>
    /// Taking off the last listener drops the event's entry, so the next listener may set a
    /// different signature.
    /// </summary>
    public static void RemoveListener(GameEvent type, Action listener) => Remove(type, listener);

    public static void RemoveListener(string key, Action listener) => Remove(Parse(key), listener);

    /// <summary>
    /// Call needs an argument value, so 0 fills the place and the lambda ignores it.
    /// </summary>
    public static void Broadcast(GameEvent type) => Call(Stored<Action>(type), 0, static (listener, _) => listener());

    public static void Broadcast(string key) => Broadcast(Parse(key));

    /// <summary>
    /// The delegate's runtime type counts: an Action&lt;object&gt; passed as Action&lt;string&gt;
    /// through variance is still stored or compared as Action&lt;object&gt;.
    /// </summary>
    public static void AddListener<T1>(GameEvent type, Action<T1> listener) => Add(type, listener);

    public static void AddListener<T1>(string key, Action<T1> listener) => Add(Parse(key), listener);

    public static void RemoveListener<T1>(GameEvent type, Action<T1> listener) => Remove(type, listener);

    public static void RemoveListener<T1>(string key, Action<T1> listener) => Remove(Parse(key), listener);

    /// <summary>
    /// T1 comes from the argument's static type and must match exactly: broadcasting the int 1 to
    /// Action&lt;float&gt; listeners logs a mismatch and calls none.
    /// </summary>
    public static void Broadcast<T1>(GameEvent type, T1 arg1) => Call(Stored<Action<T1>>(type), arg1, static (listener, a) => listener(a));

    public static void Broadcast<T1>(string key, T1 arg1) => Broadcast(Parse(key), arg1);

    public static void AddListener<T1, T2>(GameEvent type, Action<T1, T2> listener) => Add(type, listener);

    public static void AddListener<T1, T2>(string key, Action<T1, T2> listener) => Add(Parse(key), listener);

    public static void RemoveListener<T1, T2>(GameEvent type, Action<T1, T2> listener) => Remove(type, listener);

    public static void RemoveListener<T1, T2>(string key, Action<T1, T2> listener) => Remove(Parse(key), listener);

    /// <summary>
    /// The tuple packs both arguments into the single value Call passes on, which lets the lambda
    /// stay static and capture nothing.
    /// </summary>
    public static void Broadcast<T1, T2>(GameEvent type, T1 arg1, T2 arg2) =>
        Call(Stored<Action<T1, T2>>(type), (arg1, arg2), static (listener, a) => listener(a.arg1, a.arg2));

    public static void Broadcast<T1, T2>(string key, T1 arg1, T2 arg2) => Broadcast(Parse(key), arg1, arg2);

    public static void AddListener<T1, T2, T3>(GameEvent type, Action<T1, T2, T3> listener) => Add(type, listener);

    public static void AddListener<T1, T2, T3>(string key, Action<T1, T2, T3> listener) => Add(Parse(key), listener);

    public static void RemoveListener<T1, T2, T3>(GameEvent type, Action<T1, T2, T3> listener) => Remove(type, listener);

    public static void RemoveListener<T1, T2, T3>(string key, Action<T1, T2, T3> listener) => Remove(Parse(key), listener);

    public static void Broadcast<T1, T2, T3>(GameEvent type, T1 arg1, T2 arg2, T3 arg3) =>
        Call(Stored<Action<T1, T2, T3>>(type), (arg1, arg2, arg3), static (listener, a) => listener(a.arg1, a.arg2, a.arg3));

    public static void Broadcast<T1, T2, T3>(string key, T1 arg1, T2 arg2, T3 arg3) => Broadcast(Parse(key), arg1, arg2, arg3);

    public static void AddListener<T1, T2, T3, T4>(GameEvent type, Action<T1, T2, T3, T4> listener) => Add(type, listener);

    public static void AddListener<T1, T2, T3, T4>(string key, Action<T1, T2, T3, T4> listener) => Add(Parse(key), listener);

    public static void RemoveListener<T1, T2, T3, T4>(GameEvent type, Action<T1, T2, T3, T4> listener) => Remove(type, listener);

    public static void RemoveListener<T1, T2, T3, T4>(string key, Action<T1, T2, T3, T4> listener) =>
        Remove(Parse(key), listener);

    public static void Broadcast<T1, T2, T3, T4>(GameEvent type, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        Call(Stored<Action<T1, T2, T3, T4>>(type), (arg1, arg2, arg3, arg4),
            static (listener, a) => listener(a.arg1, a.arg2, a.arg3, a.arg4));

    public static void Broadcast<T1, T2, T3, T4>(string key, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        Broadcast(Parse(key), arg1, arg2, arg3, arg4);
}
