namespace Quintar.Engine.Animation;

/// <summary>Plays a skeleton's clips by name, without a state machine. Higher tracks override what their clips move.</summary>
public sealed class SkeletonPlayer : ClipPlayer
{
    readonly List<CrossFader> tracks = [];

    /// <summary>Played on track 0 from the start.</summary>
    [Authored] public string? InitialAnimation { get; set; }

    [Authored] public bool InitiallyLoops { get; set; } = true;

    /// <summary>How long a clip takes to replace another on its track.</summary>
    [Authored] public float FadeSeconds { get; set; } = 0.2f;

    /// <summary>The first on this object or below.</summary>
    public Skeleton Skeleton =>
        field ??= GetInChildren<Skeleton>(includeInactive: true) ?? throw new InvalidOperationException($"{this} has no skeleton.");

    /// <summary>The name of the clip on track 0, if any.</summary>
    public string? AnimationName => Current(0)?.Clip?.Name;

    /// <summary>What plays on a track. The object is reused once another clip has replaced it.</summary>
    public Playback? Current(int track) => track < tracks.Count ? tracks[track].Current : null;

    /// <exception cref="ArgumentException">The skeleton has no such clip.</exception>
    public Playback SetAnimation(int track, string name, bool loop) =>
        SetAnimation(track, Skeleton.Data.FindClip(name) ?? throw new ArgumentException($"{Skeleton.Data} has no clip \"{name}\"."), loop);

    /// <summary>Without a clip, the track fades out to the set-up pose.</summary>
    public Playback SetAnimation(int track, AnimationClip? clip, bool loop)
    {
        while (tracks.Count <= track) tracks.Add(new());
        return tracks[track].Play(clip, loop, Current(track) is null ? 0f : FadeSeconds);
    }

    /// <summary>Empties a track at once, so that its next clip does not fade in.</summary>
    public void ClearTrack(int track)
    {
        if (track < tracks.Count) tracks[track].Clear();
    }

    protected override void OnCreated()
    {
        if (!string.IsNullOrEmpty(InitialAnimation) && Current(0) is null) SetAnimation(0, InitialAnimation, InitiallyLoops);
    }

    private protected override void Animate()
    {
        if (Skeleton.CurrentMode != SkeletonUpdate.Nothing) base.Animate();
    }

    private protected override void AdvanceClips(float seconds)
    {
        foreach (var track in tracks) track.Advance(seconds, passedEvents);
    }

    private protected override void BlendClips()
    {
        foreach (var track in tracks) track.BlendInto(Mixer, 1f);
    }
}
