namespace Talvoran.Game.Framework.Collections;

/// <summary>Pops from either end, random picks, and walks that let a callback remove what it is given.</summary>
public static class ListExtension
{
    private const string CountChanged = "遍历中修改列表长度会导致逻辑异常";

    private static RandomSource random => RandomSource.Rules;

    /// <summary>The first element, or the default for an empty list.</summary>
    public static T? Bottom<T>(this List<T> list, bool remove = false)
    {
        if (list.Count == 0) return default;
        var first = list[0];
        if (remove) list.RemoveAt(0);
        return first;
    }

    /// <summary>The last element, or the default for an empty list.</summary>
    public static T? Top<T>(this List<T> list, bool remove = false)
    {
        if (list.Count == 0) return default;
        var last = list[^1];
        if (remove) list.RemoveAt(list.Count - 1);
        return last;
    }

    public static T? Random<T>(this List<T>? list, bool remove = false)
    {
        var index = list.RandomIndex(remove: false);
        if (index < 0) return default;
        return remove ? list!.RemoveAtAndReturnAt(index) : list![index];
    }

    /// <summary>A random index, −1 for a null or empty list.</summary>
    public static int RandomIndex<T>(this List<T>? list, bool remove = false)
    {
        if (list == null || list.Count == 0) return -1;
        var index = random.Next(0, list.Count);
        if (remove) list.RemoveAt(index);
        return index;
    }

    public static T? RemoveAtAndReturnAt<T>(this List<T>? list, int index)
    {
        if (list == null || list.Count == 0) return default;
        var element = list[index];
        list.RemoveAt(index);
        return element;
    }

    /// <summary>The same pick for the same seed, from a small linear congruential step.</summary>
    public static T? SeededRandom<T>(this List<T>? list, int seed)
    {
        if (list == null || list.Count == 0) return default;
        var next = (seed * 9301 + 49297) % 233280;
        return list[(int)(next / 233280f * list.Count)];
    }

    /// <summary>
    /// Visits indices 0 to n − 1 of the count at the start, skipping removed ones, until the callback answers true.
    /// </summary>
    public static void ForUp<T>(this List<T>? list, Func<int, T, bool> func, bool checkCount = false)
    {
        if (list == null) return;
        var count = list.Count;
        for (var i = 0; i < count; i++)
            if (Visit(list, i, func, checkCount, count)) return;
    }

    /// <summary>Visits indices n − 1 down to 0, so that a callback may remove the element it is given.</summary>
    public static void ForDown<T>(this List<T>? list, Func<int, T, bool> func, bool checkCount = false)
    {
        if (list == null) return;
        var count = list.Count;
        for (var i = count - 1; i >= 0; i--)
            if (Visit(list, i, func, checkCount, count)) return;
    }

    private static bool Visit<T>(List<T> list, int index, Func<int, T, bool> func, bool checkCount, int count)
    {
        if (index >= list.Count) return false;
        var stop = func(index, list[index]);
        if (checkCount && list.Count != count) throw new InvalidOperationException(CountChanged);
        return stop;
    }
}
