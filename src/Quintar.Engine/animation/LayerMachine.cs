/*
 * Runs a layer's states through a cross-fader, whose current playback belongs to the state at the
 * index. Each advance refreshes the clip, announces a state entered since the last one, moves the
 * fader on, then tries the any-state transitions before the state's own. Entering only marks the
 * state; its behaviours are told at the next announcement.
 */
namespace Quintar.Engine.Animation;

/// <summary>One animator's run of one layer.</summary>
internal sealed class LayerMachine(Animator animator, AnimatorLayer layer)
{
    readonly CrossFader fader = new();
    int index;
    bool isEntering;

    public AnimatorState State => layer.States[index];

    public Playback Playback => fader.Current ?? Enter(0, 0f);

    /// <summary>The machine starts over when it is next used.</summary>
    public void Reset()
    {
        fader.Clear();
        index = 0;
    }

    public bool TryPlay(int stateId, float? progress)
    {
        var target = 0;
        while (target < layer.States.Count && Animator.Hash(layer.States[target].Name) != stateId) target++;
        if (target == layer.States.Count) return false;
        // Playing the current state again without a progress lets it run on; with one, even 0, it
        // restarts there.
        if (target != index || progress is not null) Enter(target, 0f).Progress = progress ?? 0f;
        return true;
    }

    /// <summary>Takes at most one transition, so that every state entered is seen.</summary>
    public void Advance(float seconds, ParameterValues parameters, List<ClipEvent> passed)
    {
        // Looked up on each advance, so a newly replaced clip takes over at the progress already
        // reached.
        Playback.Clip = animator.Controller!.InPlaceOf(State.Clip);
        Playback.Loops = Playback.Clip is { Loops: true };
        Announce();
        fader.Advance(seconds, passed);
        if ((Choose(layer.FromAnyState, parameters) ?? Choose(State.Transitions, parameters)) is not { } transition) return;
        // Read before entering, which makes the new clip the current playback.
        var progress = transition.KeepsPhase ? Playback.Phase : 0f;
        Enter(transition.Target, transition.FadeSeconds).Progress = progress;
        Announce();
    }

    public void BlendInto(ClipMixer mixer) => fader.BlendInto(mixer, layer.Weight);

    Transition? Choose(List<Transition> transitions, ParameterValues parameters)
    {
        foreach (var transition in transitions)
        {
            var wouldRepeatForEver = transition.Target == index && transitions == layer.FromAnyState;
            // Passing is tested last because it uses up triggers. Played backwards, a progress of
            // -1.2 still reaches an exit time of 1.
            if (Math.Abs(Playback.Progress) >= transition.ExitTime && parameters.TryPass(transition, needsTrigger: wouldRepeatForEver))
            {
                return transition;
            }
        }
        return null;
    }

    Playback Enter(int target, float fadeSeconds)
    {
        (index, isEntering) = (target, true);
        var clip = animator.Controller!.InPlaceOf(State.Clip);
        var playback = fader.Play(clip, clip is { Loops: true }, fadeSeconds);
        playback.Speed = State.Speed;
        return playback;
    }

    void Announce()
    {
        if (!isEntering) return;
        // Cleared first, so that a state entered by one of these behaviours is still announced
        // later.
        isEntering = false;
        foreach (var behaviour in State.Behaviours) behaviour.OnStateEnter(animator);
    }
}
