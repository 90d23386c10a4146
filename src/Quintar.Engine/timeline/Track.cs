namespace Quintar.Engine.Timeline;

/// <summary>A row of clips that act on one object, which each director binds for itself.</summary>
public abstract class Track : Asset
{
    /// <summary>In order of their start.</summary>
    [Authored] public List<Clip> Clips { get; set; } = [];

    /// <summary>The kind of object that it acts on, if any.</summary>
    public virtual Type? BindingType => null;

    /// <summary>Called whenever a director builds its graph, before the clips make their behaviours; it may still adjust them.</summary>
    public virtual TrackMixer? CreateMixer(TimelineDirector director) => null;
}

/// <inheritdoc/>
public abstract class Track<TBound> : Track where TBound : EngineObject
{
    public sealed override Type BindingType => typeof(TBound);

    public TBound? BindingIn(TimelineDirector director) => director.BindingOf(this) as TBound;
}
