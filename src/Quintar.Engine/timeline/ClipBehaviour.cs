namespace Quintar.Engine.Timeline;

/// <summary>Why a clip is told to start or to pause.</summary>
public enum ClipCause
{
    /// <summary>The play head has entered it, is in it, or has left it backwards.</summary>
    PlayHead,

    /// <summary>The play head has left it past its end, or the whole timeline has finished.</summary>
    Ended,

    /// <summary>The director was paused, resumed or stopped with the play head inside it.</summary>
    Director,
}

/// <param name="Delta">The seconds that the play head has just run; 0 after a jump.</param>
public readonly record struct ClipFrame(double Delta, ClipCause Cause = ClipCause.PlayHead);

/// <summary>What clip behaviours and mixers share: they live as long as one graph of one director.</summary>
public abstract class TimelineBehaviour
{
    public TimelineDirector Director { get; private set; } = null!;

    Track track = null!;

    /// <summary>The object bound to the track, if it is there and of that kind.</summary>
    protected T? Bound<T>() where T : EngineObject => Director.BindingOf(track) as T;

    /// <summary>At every evaluation; for a clip, only with the play head inside it.</summary>
    protected internal virtual void OnFrame(in ClipFrame frame) { }

    /// <summary>The director has stopped. Clips that never started hear this too.</summary>
    protected internal virtual void OnGraphStop() { }

    protected internal virtual void OnDestroy() { }

    internal void Attach(TimelineDirector director, Track owner) => (Director, track) = (director, owner);
}

/// <summary>One clip as it plays.</summary>
public class ClipBehaviour : TimelineBehaviour
{
    public Clip Clip { get; internal set; } = null!;

    /// <summary>Seconds into the clip: 0 with the play head before it, its duration with the play head past it.</summary>
    public double Time { get; internal set; }

    public double Duration => Clip.Duration;

    /// <summary>From 0 to 1 over the clip.</summary>
    public float Progress => Duration > 0.0 ? (float)(Time / Duration) : 1f;

    /// <summary>0 with the play head outside the clip.</summary>
    public float Weight { get; internal set; }

    public bool IsActive { get; internal set; }

    /// <summary>It has heard a start, and no pause since.</summary>
    internal bool IsRunning { get; set; }

    /// <summary>A shallow copy of an authored template, for one graph.</summary>
    public ClipBehaviour Copy() => (ClipBehaviour)MemberwiseClone();

    protected internal virtual void OnStart(in ClipFrame frame) { }

    protected internal virtual void OnPause(in ClipFrame frame) { }
}

/// <summary>Runs after a track's clips at every evaluation, also between them, to combine what they ask for.</summary>
public abstract class TrackMixer : TimelineBehaviour
{
    /// <summary>One for each clip, in the track's order.</summary>
    protected internal ClipBehaviour[] Inputs { get; internal set; } = [];
}
