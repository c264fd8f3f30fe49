namespace Quillora.Engine;

/// <summary>The one source of time: frame times, scaled and unscaled, and the calendar.</summary>
public static class Clock
{
    /// <summary>A longer stall counts as this much, so that nothing jumps across the screen afterwards.</summary>
    public const double LongestFrame = 0.1;

    public const double FixedStep = 0.02;

    // Nine frames of 1/60 s must add up to a wait of 0.15f, although the float is a hair longer.
    internal const double Tolerance = 1e-5;

    public static TimeProvider Calendar { get; set; } = TimeProvider.System;
    public static DateTime Now => Calendar.GetLocalNow().DateTime;
    public static DateTime UtcNow => Calendar.GetUtcNow().UtcDateTime;

    public static float TimeScale { get; set; } = 1;
    public static int TargetFrameRate { get; set; } = 60;
    public static int Frame { get; private set; }
    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public static double Time { get; private set; }

    public static double UnscaledTime { get; private set; }

    internal static bool HasReached(double time) => Time + Tolerance >= time;

    internal static void Advance(double seconds)
    {
        seconds = Math.Clamp(seconds, 0, LongestFrame);
        Frame++;
        UnscaledDelta = (float)seconds;
        UnscaledTime += seconds;
        Delta = (float)(seconds * TimeScale);
        Time += seconds * TimeScale;
    }

    internal static void Reset()
    {
        Calendar = TimeProvider.System;
        (TimeScale, TargetFrameRate, Frame) = (1, 60, 0);
        (Delta, UnscaledDelta, Time, UnscaledTime) = (0, 0, 0, 0);
    }
}
