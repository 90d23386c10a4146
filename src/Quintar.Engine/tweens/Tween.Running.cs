/*
 * Creates tweens and moves them on each frame. The factories go through Start, which puts the
 * tween in one shared list; AdvanceAll then adds the frame's time to the clock of each that is not
 * paused, and Seek shows the result. A tween that has been added to a sequence stays in the list
 * but is passed over there, since its sequence seeks it instead.
 */
namespace Quintar.Engine.Tweens;

public abstract partial class Tween
{
    static readonly List<Tween> Running = [];

    static Tween() => ProcessState.OnReset(Running.Clear);

    /// <summary>The sequence that drives it, if any.</summary>
    internal Tween? Sequencer { get; set; }

    Tween Outermost => Sequencer?.Outermost ?? this;

    /// <param name="target">What the tween belongs to: it ends with it, and can be killed by it.</param>
    public static Tween To(object? target, Func<float> get, Action<float> set, float end, float seconds) =>
        Start(new Between<float>(target, get, set, end, seconds, Maths.LerpUnclamped));

    public static Tween To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        Start(new Between<Vector2>(target, get, set, end, seconds, Vector2.LerpUnclamped));

    public static Tween To(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        Start(new Between<Vector3>(target, get, set, end, seconds, Vector3.LerpUnclamped));

    public static Tween To(object? target, Func<Color> get, Action<Color> set, Color end, float seconds) =>
        Start(new Between<Color>(target, get, set, end, seconds, Color.LerpUnclamped));

    /// <summary>A delayed call.</summary>
    public static Tween After(float seconds, Action call, object? target = null) => Start(new Pause(target, seconds)).OnComplete(call);

    public static TweenSequence Sequence(object? target = null) => Start(new TweenSequence(target));

    /// <summary>Kills every tween of a target, those inside sequences too.</summary>
    public static void KillAll(object target)
    {
        // Kill only sets flags and leaves removal to AdvanceAll, so the list does not change
        // during this loop.
        foreach (var tween in Running)
        {
            if (tween.target == target) tween.Kill();
        }
    }

    /// <summary>Those that are started meanwhile wait for the next frame.</summary>
    internal static void AdvanceAll()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is { Sequencer: null } tween) tween.Advance();
        }
        // A finished step stays listed until its outermost sequence is done, because a further lap
        // rewinds it and KillAll must still find it.
        Running.RemoveAll(static tween => tween.Outermost.IsDone);
    }

    void Advance()
    {
        try
        {
            if (!IsPaused) Seek(clock += inRealTime ? Time.UnscaledDelta : Time.Delta);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, target);
            // Ends the tween, which could otherwise throw again on every frame.
            Kill();
        }
    }

    static T Start<T>(T tween) where T : Tween
    {
        Running.Add(tween);
        return tween;
    }

    sealed class Pause(object? target, float seconds) : Tween(target, seconds)
    {
        private protected override void Show(int lap) { }
    }

    sealed class Between<T>(object? target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend)
        : Tween(target, seconds) where T : struct
    {
        T start;

        private protected override void ReadStart() => start = get();

        /// <summary>
        /// Sets the exact end at full progress, where blending could leave a rounding error. The
        /// blends are unclamped because InBack and OutBack go outside 0 to 1.
        /// </summary>
        private protected override void Show(int lap) => set(EasedProgress is var t and not 1f ? blend(start, end, t) : end);
    }
}
