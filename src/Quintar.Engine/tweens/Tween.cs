namespace Quintar.Engine.Tweens;

/// <summary>A change spread over time. It starts by itself, and ends without a word when killed or when its target is destroyed.</summary>
public abstract partial class Tween(object? target, float seconds) : IWaitable
{
    public const int Forever = -1;

    readonly object? target = target;
    Action? starting, updating, completing;
    Ease ease;
    Curve? curve;
    float delay;
    int laps = 1;
    bool returns, inRealTime, hasBegun, wasKilled;
    double clock;

    public bool IsDone { get; private set; }

    public bool IsPaused { get; set; }

    /// <summary>How far through its present lap it is, 0 to 1, before easing.</summary>
    public float Elapsed { get; private set; }

    /// <summary>The length of one lap.</summary>
    public float Seconds { get; private protected set; } = MathF.Max(seconds, 0f);

    internal float TotalSeconds => laps == Forever ? float.PositiveInfinity : delay + Seconds * laps;

    private protected float EasedProgress => curve?.Evaluate(Elapsed * curve.EndTime) ?? ease.At(Elapsed);

    public Tween Eased(Ease kind) => With(ref ease, kind);

    public Tween Eased(Curve shape) => With(ref curve, shape);

    /// <summary>The start value is read when the delay ends.</summary>
    public Tween Delayed(float delaySeconds) => With(ref delay, delaySeconds);

    public Tween InRealTime() => With(ref inRealTime, true);

    /// <param name="yoyo">Whether every other lap runs backwards.</param>
    public Tween Looping(int count = Forever, bool yoyo = false) =>
        With(ref laps, count < 0 ? Forever : Math.Max(count, 1)).With(ref returns, yoyo);

    public Tween OnStart(Action callback) => With(ref starting, starting + callback);

    public Tween OnUpdate(Action callback) => With(ref updating, updating + callback);

    public Tween OnComplete(Action callback) => With(ref completing, completing + callback);

    /// <summary>Stops it where it is; it never completes.</summary>
    public void Kill() => IsDone = wasKilled = true;

    /// <summary>
    /// Shows its end at once, as if it had played out: a sequence's steps each reach their end, and the calls of every start and
    /// completion are made. One that loops for ever has no end, and is only stopped where it is.
    /// </summary>
    public void Complete()
    {
        if (IsDone) return;
        if (float.IsInfinity(TotalSeconds)) Kill();
        else Seek(TotalSeconds);
    }

    /// <summary>Shows the state at so many seconds after its creation, or after its place in a sequence.</summary>
    internal void Seek(double time)
    {
        if (target is EngineObject { IsDestroyed: true }) Kill();
        if (IsDone || time < delay) return;
        if (!hasBegun) Begin();
        if (IsDone) return;

        // A sum of frame times may fall a hair short of the length that it nominally reaches.
        var ends = time >= TotalSeconds - 1e-6;
        var played = ends || Seconds == 0f ? laps : (time - delay) / Seconds;
        var lap = ends ? laps - 1 : (int)played;
        Elapsed = (float)(returns && lap % 2 == 1 ? 1 - (played - lap) : played - lap);
        Show(lap);
        updating?.Invoke();
        if (!ends || IsDone) return;
        IsDone = true;
        completing?.Invoke();
    }

    /// <summary>Lets it play again, from the same start value.</summary>
    internal virtual void Rewind() => IsDone = wasKilled;

    private protected virtual void ReadStart() { }

    private protected abstract void Show(int lap);

    void Begin()
    {
        hasBegun = true;
        starting?.Invoke();
        ReadStart();
    }

    Tween With<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
