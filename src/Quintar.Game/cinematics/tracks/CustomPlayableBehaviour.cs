using Quintar.Engine.Timeline;

namespace Quintar.Cinematics;

/// <summary>A clip behaviour that is told apart when its clip has ended, rather than been paused or rewound.</summary>
public abstract class CustomPlayableBehaviour : ClipBehaviour
{
    protected override void OnPause(in ClipFrame frame)
    {
        if (frame.Cause == ClipCause.Ended) OnBehaviourEnd(frame);
    }

    protected virtual void OnBehaviourEnd(in ClipFrame frame) { }
}

/// <summary>A track that prepares each of its clips, knowing the object that it is bound to, before they make their behaviours.</summary>
public abstract class CutsceneTrack<TBound> : Track<TBound> where TBound : EngineObject
{
    // Held weakly: the track is shared by every copy of its cutscene and outlives them, and the object would hold its whole level.
    readonly WeakReference<TBound?> binding = new(null);

    /// <summary>In the director that played it last.</summary>
    public TBound? Binding
    {
        get => binding.TryGetTarget(out var bound) ? bound.OrNull() : null;
        private set => binding.SetTarget(value);
    }

    public override TrackMixer? CreateMixer(TimelineDirector director)
    {
        Binding = BindingIn(director);
        foreach (var clip in Clips) InitClip(clip);
        return null;
    }

    protected virtual void InitClip(Clip clip) { }
}
