namespace Quintar.Engine.Tweens;

/// <summary>Tweens one after another or side by side. They run on the sequence's clock, and its laps always run forwards.</summary>
public sealed class TweenSequence : Tween
{
    readonly List<(float Start, Tween Tween)> steps = [];
    float lastStart;
    int currentLap;

    internal TweenSequence(object? target) : base(target, 0f) { }

    /// <summary>Adds a tween after everything so far.</summary>
    public TweenSequence Then(Tween step) => At(lastStart = Seconds, step);

    public TweenSequence Then(Action call) => Then(After(0f, call));

    /// <summary>Adds a tween that starts together with the last one added.</summary>
    public TweenSequence With(Tween step) => At(lastStart, step);

    public TweenSequence Wait(float seconds)
    {
        lastStart = Seconds;
        Seconds += seconds;
        return this;
    }

    /// <exception cref="ArgumentException">The step loops for ever.</exception>
    public TweenSequence At(float start, Tween step)
    {
        if (float.IsInfinity(step.TotalSeconds)) throw new ArgumentException("A step of a sequence must end.", nameof(step));
        step.Sequencer = this;
        steps.Add((start, step));
        Seconds = MathF.Max(Seconds, start + step.TotalSeconds);
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        currentLap = 0;
        foreach (var (_, step) in steps) step.Rewind();
    }

    private protected override void Show(int lap)
    {
        if (lap != currentLap)
        {
            ShowSteps(double.MaxValue);
            if (IsDone) return;
            Rewind();
            currentLap = lap;
        }
        ShowSteps(Elapsed >= 1f ? double.MaxValue : Elapsed * Seconds);
    }

    void ShowSteps(double time)
    {
        for (var i = 0; i < steps.Count && !IsDone; i++) steps[i].Tween.Seek(time - steps[i].Start);
    }
}
