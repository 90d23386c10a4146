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
    /// <summary>In the director that played it last.</summary>
    public TBound? Binding { get => field.OrNull(); private set; }

    public override TrackMixer? CreateMixer(TimelineDirector director)
    {
        Binding = BindingIn(director);
        foreach (var clip in Clips) InitClip(clip);
        return null;
    }

    protected virtual void InitClip(Clip clip) { }
}
