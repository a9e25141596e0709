/*
 * Runs an action between starting and stopping the caller's stopwatch; the overloads with
 * arguments wrap them in a closure for Timed.
 */
using System.Diagnostics;

namespace Talvoran.Game.Framework.Images;

/// <summary>Times one call and logs the stopwatch's total, which adds up over calls.</summary>
public static class StopwatchExtension
{
    public static void GetMethodUseTime(this Stopwatch stopwatch, Action action) => Timed(stopwatch, action);

    public static void GetMethodUseTime<T>(this Stopwatch stopwatch, Action<T> action, T arg) =>
        Timed(stopwatch, () => action(arg));

    public static void GetMethodUseTime<T1, T2>(this Stopwatch stopwatch, Action<T1, T2> action, T1 arg1, T2 arg2) =>
        Timed(stopwatch, () => action(arg1, arg2));

    private static void Timed(Stopwatch stopwatch, Action action)
    {
        // Start resumes without a reset: calls of 30 ms and then 20 ms on one stopwatch log 30 and
        // 50.
        stopwatch.Start();
        action();
        stopwatch.Stop();
        Log.Info($"total: {stopwatch.ElapsedMilliseconds} ms");
    }
}
