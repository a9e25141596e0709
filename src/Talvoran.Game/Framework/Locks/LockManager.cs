using Talvoran.Game.Framework.Collections;

namespace Talvoran.Game.Framework.Locks;

/// <summary>
/// Named cooldowns in seconds since the start, scaled or unscaled; the battle speed of the timers does not touch them.
/// An expired lock is released when its name is next asked about.
/// </summary>
public static class LockManager
{
    private static readonly Dictionary<string, LockInfo> lockMap = [];
    private static readonly List<LockInfo> cacheList = [];

    /// <summary>Locks the name when it is free and answers true; a name still locked is left as it is.</summary>
    public static bool TryLock(string lockName, float duration, bool isUnScaletime = false)
    {
        if (IsLock(lockName, 2) > 0) return false;
        Lock(lockName, duration, isUnScaletime);
        return true;
    }

    /// <summary>Seconds left, rounded up to <paramref name="validNum"/> decimals; 0 when the name is free.</summary>
    public static float IsLock(string lockName, int validNum = 2)
    {
        if (!lockMap.TryGetValue(lockName, out var info)) return 0;
        var now = Now(info.isUnScaletime);
        if (now >= info.endtime)
        {
            UnLock(lockName);
            return 0;
        }
        var scale = MathF.Pow(10, validNum);
        var left = Math.Max(0, MathF.Ceiling((info.endtime - now) * scale) / scale);
        if (left == 0) UnLock(lockName);
        return left;
    }

    /// <summary>Locks the name from now, replacing the end of a lock it may have.</summary>
    public static void Lock(string lockName, float duration, bool isUnScaletime = false)
    {
        if (!lockMap.TryGetValue(lockName, out var info)) lockMap[lockName] = info = GetLock();
        info.lockName = lockName;
        info.isUnScaletime = isUnScaletime;
        info.endtime = Now(isUnScaletime) + duration;
    }

    public static void AddTime(string lockName, float duration)
    {
        if (lockMap.TryGetValue(lockName, out var info)) info.endtime += duration;
    }

    public static void UnLock(string lockName)
    {
        if (!lockMap.Remove(lockName, out var info)) return;
        PutLock(info);
    }

    private static float Now(bool unscaled) => (float)(unscaled ? FrameClock.UnscaledTime : FrameClock.Time);

    private static LockInfo GetLock()
    {
        if (cacheList.Bottom(true) is not { } info) return new LockInfo();
        ClearLock(info);
        return info;
    }

    private static void PutLock(LockInfo info) => cacheList.Add(info);

    private static void ClearLock(LockInfo info)
    {
        info.lockName = "";
        info.endtime = 0;
        info.isUnScaletime = false;
    }
}
