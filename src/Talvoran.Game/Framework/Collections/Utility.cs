/*
 * Holds stateless helpers for picking extremes, paging, text checks and size formatting, beside
 * two separate sources of randomness. Range and ToWin draw from the shared rules source, while
 * SeededRandom advances its own static seed. That seed is shared by all callers, so a sequence
 * repeats only if SetSeed comes first and nobody else draws in between.
 */
using System.Globalization;

namespace Talvoran.Game.Framework.Collections;

/// <summary>Random ranges and chance rolls, and small number and text helpers.</summary>
public static class Utility
{
    private const string Adult = "已成年，未纳入防沉迷系统";
    private const string Minor = "未成年，纳入防沉迷系统";

    private static RandomSource random => RandomSource.Rules;

    /// <summary>State of <see cref="SeededRandom"/>.</summary>
    public static long seed { get; set; }

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int Range(int min, int max) => random.Next(min, max + 1);

    /// <summary>Succeeds for <paramref name="value"/> of the max − min + 1 outcomes.</summary>
    public static bool ToWin(int min, int max, int value) => value >= Range(min, max);

    public static float GetMaxValue(float a, float b) => GetMaxValue([a, b]);
    public static float GetMaxValue(float a, float b, float c) => GetMaxValue([a, b, c]);
    public static float GetMaxValue(float a, float b, float c, float d) => GetMaxValue([a, b, c, d]);
    public static float GetMaxValue(float a, float b, float c, float d, float e) => GetMaxValue([a, b, c, d, e]);
    /// <summary>
    /// An empty array throws here. NaN sorts below every number, so it is returned only when all
    /// values are NaN.
    /// </summary>
    public static float GetMaxValue(float[] values) => Sorted(values)[^1];

    public static float GetMinValue(float a, float b) => GetMinValue([a, b]);
    public static float GetMinValue(float a, float b, float c) => GetMinValue([a, b, c]);
    public static float GetMinValue(float a, float b, float c, float d) => GetMinValue([a, b, c, d]);
    public static float GetMinValue(float a, float b, float c, float d, float e) => GetMinValue([a, b, c, d, e]);
    public static float GetMinValue(float[] values) => Sorted(values)[0];

    /// <summary>
    /// The float division keeps the remainder that the ceiling turns into one more page: 21 items
    /// at 10 a page give 2.1, so 3, while 20 give exactly 2.
    /// </summary>
    public static float CalcPageF(int num, int everyPageNum) => MathF.Ceiling(num / (float)everyPageNum);

    public static int CalcPage(int num, int everyPageNum) => (int)CalcPageF(num, everyPageNum);

    public static void SetSeed(long mSeed) => seed = mSeed;

    /// <summary>The next value of the seeded sequence; with the default range it is always 0.</summary>
    public static int SeededRandom(int min = 0, int max = 1)
    {
        // From a non-negative seed the new state lies in 0 to 233279, so the quotient below stays
        // under 1. Seed 0 becomes 49297, which for the range 0 to 10 gives 2.11, cut to 2.
        seed = (seed * 9301 + 49297) % 233280;
        return (int)(seed / 233280f * (max - min) + min);
    }

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>Whether the holder of an identity-card number has come of age.</summary>
    public static string GetUserState(string num)
    {
        if (num.Length == 0) return "";
        // The birth date starts at index 6 in both lengths, with a two-digit year in the shorter
        // one. Digits that form no real date throw a FormatException.
        var birth = num.Length switch
        {
            15 => DateTime.ParseExact(num.Substring(6, 6), "yyMMdd", CultureInfo.InvariantCulture),
            18 => DateTime.ParseExact(num.Substring(6, 8), "yyyyMMdd", CultureInfo.InvariantCulture),
            _ => DateTime.MinValue,
        };
        var today = TimeZoneInfo.ConvertTime(FrameClock.Now, FrameClock.Zone).DateTime;
        var years = today.Year - birth.Year;
        // Matters only when the year difference is exactly 18: someone born on 10 May 2006 is
        // still a minor on 9 May 2024 and an adult a day later.
        var reached = today.Month > birth.Month || (today.Month == birth.Month && today.Day >= birth.Day);
        return years > 18 || (years == 18 && reached) ? Adult : Minor;
    }

    public static bool CheckCharChinese(char c) => c >= 128;

    /// <summary>The complaint about a phone number, or null when it has the right length.</summary>
    public static string? CheckPhoneCn(string? phone) => phone is { Length: 11 } ? null : "手机号必须是11位";

    public static string GetFormatSize(long size, string space = "")
    {
        static string Format(double value, string space, string unit) => string.Format(
            CultureInfo.InvariantCulture, "{0}{1}" + unit, Math.Round(value, 2, MidpointRounding.ToEven), space);

        // The arms are tried in order, each bound being one byte below the next unit: 1536 gives
        // 1.5KB and 1048576 gives 1MB. Sizes above the last bound come out as the plain number,
        // without space or unit.
        return size switch
        {
            < 1024 => string.Format(CultureInfo.InvariantCulture, "{0}{1}B", size, space),
            <= 0xFFFFF => Format(size / 1024d, space, "KB"),
            <= 0x3FFFFFFF => Format(size / 1048576d, space, "MB"),
            <= 0xFFFFFFFFFF => Format(size / 1073741824d, space, "GB"),
            _ => size.ToString(CultureInfo.InvariantCulture),
        };
    }

    private static List<float> Sorted(float[] values)
    {
        // Sorts a copy, so the caller's array keeps its order.
        var list = new List<float>(values);
        list.Sort();
        return list;
    }
}
