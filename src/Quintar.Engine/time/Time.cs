namespace Quintar.Engine;

/// <summary>The clocks of the running game, in seconds.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    /// <summary>A longer frame counts as this long, so that a stall is not followed by a burst of steps.</summary>
    public const float LongestFrame = 1f / 3f;

    // Whole nanoseconds: sums of frame times must not drift against the count of steps.
    const long Second = 1_000_000_000;
    const long Step = Second / 50;

    static long now, unscaledNow, steps;
    static float frameDelta;

    static Time() => ProcessState.OnReset(() =>
    {
        (now, unscaledNow, steps, frameDelta, UnscaledDelta, FrameCount, InFixedStep) = (0, 0, 0, 0f, 0f, 0, false);
        (Scale, Clock, Calendar) = (1f, new ManualClock(), TimeProvider.System);
    });

    /// <summary>Scaled time at the start of this frame, or of this fixed step while one runs.</summary>
    public static float Now => InFixedStep ? FixedNow : (float)PreciseNow;
    public static double PreciseNow => (double)now / Second;

    /// <summary>The scaled length of this frame, or of the fixed step while one runs.</summary>
    public static float Delta => InFixedStep ? FixedStep : frameDelta;

    public static float UnscaledNow => (float)PreciseUnscaledNow;
    public static double PreciseUnscaledNow => (double)unscaledNow / Second;
    public static float UnscaledDelta { get; private set; }

    /// <summary>The time of the last fixed step run.</summary>
    public static float FixedNow => (float)((double)(steps * Step) / Second);

    /// <summary>How far the frame is past the last fixed step, from 0 up to 1; exact however long the game has run.</summary>
    public static float StepFraction => (float)(now - steps * Step) / Step;

    public static bool InFixedStep { get; private set; }
    public static int FrameCount { get; private set; }

    /// <summary>Changes how many fixed steps run, never their length.</summary>
    public static float Scale { get; set => field = value > 0f ? value : 0f; } = 1f;

    /// <summary>Time since launch; unlike the others it advances within a frame.</summary>
    public static float RealTime => (float)Clock.Seconds;

    public static IClock Clock { get; set; } = new ManualClock();

    /// <summary>The date and time of day, for stamping saves and logs.</summary>
    public static TimeProvider Calendar { get; set; } = TimeProvider.System;

    internal static void BeginFrame(double seconds)
    {
        var scaled = Math.Min(seconds, LongestFrame) * Scale;
        FrameCount++;
        (UnscaledDelta, frameDelta) = ((float)seconds, (float)scaled);
        unscaledNow += Nanoseconds(seconds);
        now += Nanoseconds(scaled);
    }

    /// <summary>Begins the next fixed step if one is due.</summary>
    internal static bool NextFixedStep()
    {
        InFixedStep = (steps + 1) * Step <= now;
        if (InFixedStep) steps++;
        return InFixedStep;
    }

    // Rounded up, so that thirty thirtieths (or one 0.02f) reach the step that they nominally reach.
    static long Nanoseconds(double seconds) => (long)Math.Ceiling(seconds * Second - 1e-3);
}
