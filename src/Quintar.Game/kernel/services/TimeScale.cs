namespace Quintar.Kernel;

/// <summary>Shares the engine's time scale between pauses, which nest, and the speed at which time runs between them.</summary>
public static class TimeScale
{
    public const string TimeCheatCategory = "Time";

    static int pauseCount;
    static float lerpEndValue;
    static float _upst = 1f;
    static bool lerpStarted;

    static TimeScale() => ProcessState.OnReset(() => (pauseCount, lerpEndValue, _upst, lerpStarted) = (0, 0f, 1f, false));

    public static bool IsPaused => pauseCount > 0;

    public static int PauseCount => pauseCount;

    static float unPausedTimeScale
    {
        get => _upst;
        set
        {
            _upst = value;
            if (!IsPaused) Time.Scale = value;
        }
    }

    /// <summary>The speed of time when it is not paused.</summary>
    public static float Get() => unPausedTimeScale;

    public static void Set(float t) => unPausedTimeScale = t;

    public static void Force(float scale) =>
        Set(scale > 0f ? scale : throw new InvalidOperationException("scale should not be forced to 0, use Pause "));

    public static void Pause()
    {
        if (pauseCount++ == 0) (_upst, Time.Scale) = (Time.Scale, 0f);
    }

    public static void Play()
    {
        if (IsPaused && --pauseCount == 0) Time.Scale = _upst;
    }

    public static void Reset()
    {
        pauseCount = 0;
        Set(1f);
    }

    /// <summary>Begins a ramp from a standstill to the current speed, which the caller drives with <see cref="Lerp"/>.</summary>
    public static void StartLerp()
    {
        if (lerpStarted) throw new InvalidOperationException("Already lerping ");
        if (IsPaused) throw new InvalidOperationException("Can't lerp in pause ");
        (lerpStarted, lerpEndValue) = (true, _upst);
    }

    public static void Lerp(float t) =>
        Set(lerpStarted ? Maths.Lerp(0f, lerpEndValue, t) : throw new InvalidOperationException("Lerp not started "));

    public static void EndLerp()
    {
        Lerp(1f);
        lerpStarted = false;
    }

    /// <summary>No history of changes is kept.</summary>
    public static string GetHistory() => "";
}
