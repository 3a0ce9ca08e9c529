namespace Starspire.Engine;

/// <summary>Frame time and calendar time. The host supplies both, so a run can be replayed.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    /// <summary>Multiplies <see cref="Delta"/> from the next frame on; 0 holds the game still.</summary>
    public static float Scale { get; set; } = 1;

    public static int TargetFrameRate { get; set; } = 60;

    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    public static double SinceStart { get; private set; }

    public static long Frame { get; private set; }

    public static TimeProvider Calendar { get; private set; } = TimeProvider.System;

    public static DateTime UtcNow => Calendar.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Calendar.GetLocalNow().DateTime;

    public static void Start(TimeProvider calendar)
    {
        Calendar = calendar;
        Scale = 1;
        TargetFrameRate = 60;
        Delta = UnscaledDelta = 0;
        SinceStart = 0;
        Frame = 0;
    }

    public static void Advance(float seconds)
    {
        // After a stall the game carries on from where it was, rather than leaping ahead.
        const float longestStep = 1 / 3f;
        Frame++;
        UnscaledDelta = seconds;
        Delta = Math.Min(seconds, longestStep) * Scale;
        SinceStart += seconds;
    }
}
