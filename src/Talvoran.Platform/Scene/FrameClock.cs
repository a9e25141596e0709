namespace Talvoran.Platform.Scene;

/// <summary>All time that the game sees. Frame times move only when the loop steps.</summary>
public static class FrameClock
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Where the calendar time and the time zone come from.</summary>
    public static TimeProvider Source { get; set; } = TimeProvider.System;

    public static DateTimeOffset Now => Source.GetUtcNow();
    public static TimeZoneInfo Zone => Source.LocalTimeZone;

    public static float TimeScale { get; set; } = 1;
    public static long Frame { get; private set; }
    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public static double Time { get; private set; }

    public static double UnscaledTime { get; private set; }

    internal static void Advance()
    {
        Frame++;
        UnscaledDeltaTime = FrameSeconds;
        DeltaTime = FrameSeconds * TimeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
    }
}
