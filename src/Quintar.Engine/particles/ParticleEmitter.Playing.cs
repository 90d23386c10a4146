namespace Quintar.Engine.Particles;

public sealed partial class ParticleEmitter
{
    const float PrewarmStep = 0.1f;

    static readonly Roster<ParticleEmitter> Simulated = new(static emitter => emitter.SimulateFrame());

    bool isAwake;

    /// <summary>True from the call that plays it, until it is stopped or its one cycle ends.</summary>
    public bool IsEmitting => emitting && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>It has particles, or will have.</summary>
    public bool IsAlive => emitting || count > 0;

    public bool IsPlaying => IsAlive && !IsPaused;

    bool IsSubEmitter => Transform.Parent?.GetInParents<ParticleEmitter>(includeInactive: true)?.SubEmitters.Contains(this) == true;

    /// <summary>Resumes a paused emitter; starts the cycle of one that is not emitting.</summary>
    public void Play(bool withChildren = true) => Each(withChildren, static emitter => emitter.PlayAlone());

    public void Pause(bool withChildren = true) => Each(withChildren, static emitter => emitter.IsPaused = emitter.IsAlive);

    /// <summary>Ends a pause, and starts nothing that was not paused.</summary>
    public void Resume(bool withChildren = true) => Each(withChildren, static emitter => emitter.IsPaused = false);

    /// <summary>Stops emitting; the particles live out their time.</summary>
    public void Stop(bool withChildren = true) => Each(withChildren, static emitter => emitter.emitting = emitter.IsPaused = false);

    public void Clear(bool withChildren = true) => Each(withChildren, static emitter => emitter.count = 0);

    /// <summary>Moves on by hand, from the start if asked, and leaves it paused.</summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        if (restart)
        {
            Stop(withChildren);
            Clear(withChildren);
            Play(withChildren);
        }
        Each(Transform, withChildren, seconds, static (emitter, time) => emitter.StepThrough(time, Time.FixedStep));
        Pause(withChildren);
    }

    internal static void SimulateAll() => Simulated.Run();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Simulated.Add(this);
        if (!isAwake && PlaysOnActivation) PlayAlone();
        isAwake = true;
    }

    // Switching the renderer off and on only hides the effect; deactivating its object ends it.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        Simulated.Remove(this);
        if (!Object.ActiveInHierarchy) (isAwake, emitting, IsPaused, count) = (false, false, false, 0);
    }

    void PlayAlone()
    {
        var resumes = IsPaused || emitting;
        IsPaused = false;
        if (resumes || IsSubEmitter) return;
        (emitting, cycleTime, owed) = (true, 0f, 0f);
        if (Prewarms && Loops && count == 0) StepThrough(Lifetime.Max, PrewarmStep);
    }

    void SimulateFrame()
    {
        if (IsPlaying && Time.Delta > 0f) Step(Time.Delta);
    }

    void StepThrough(float seconds, float longest)
    {
        for (var left = seconds; left > 0f && IsAlive; left -= longest) Step(MathF.Min(left, longest));
    }

    void Each(bool withChildren, Action<ParticleEmitter> act) =>
        Each(Transform, withChildren, act, static (emitter, call) => call(emitter));

    static void Each<T>(Transform at, bool withChildren, T argument, Action<ParticleEmitter, T> act)
    {
        if (at.TryGet<ParticleEmitter>(out var emitter)) act(emitter, argument);
        if (!withChildren) return;
        foreach (var child in at.ChildList)
        {
            if (child.Object.ActiveSelf) Each(child, withChildren, argument, act);
        }
    }
}
