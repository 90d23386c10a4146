namespace Quintar.Engine.Audio;

/// <summary>Plays a clip, and any number of one-shots beside it, from its place in the world. The time scale does not touch it.</summary>
public sealed partial class AudioSource : Behaviour
{
    [Authored] AudioClip? clip;
    [Authored] AudioMixer? mixer;
    [Authored] string groupName = "";

    readonly Voice voice = new();
    readonly List<Voice> oneShots = [];
    bool reportedNoClip;

    /// <summary>Giving it another clip stops the source.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip != value) voice.Stop();
            clip = value;
        }
    }

    public MixerGroup? Group
    {
        get => mixer?.FindGroup(groupName);
        set => (mixer, groupName) = (value?.Mixer, value?.Name ?? "");
    }

    [Authored] public float Volume { get; set => field = Maths.Clamp01(value); } = 1f;
    [Authored] public float Pitch { get; set; } = 1f;
    [Authored] public bool Loop { get; set; }
    [Authored] public bool Mute { get; set; }
    [Authored] public bool PlayOnEnable { get; set; }

    /// <summary>True from the call that plays, during a delay too; false while paused.</summary>
    public bool IsPlaying => !IsPaused && IsSounding;

    public bool IsPaused { get; private set; }

    /// <summary>The position in the clip, in seconds. Set on a stopped source, it is where the next play begins.</summary>
    public float Time
    {
        get => (float)voice.Seconds;
        set => voice.Seconds = Math.Clamp(value, 0.0, clip?.Length ?? float.MaxValue);
    }

    internal bool IsSounding => voice.IsActive || oneShots.Exists(static shot => shot.IsActive);

    /// <summary>Starts the clip over, or resumes it when paused.</summary>
    public void Play() => PlayDelayed(0f);

    public void PlayDelayed(float seconds)
    {
        if (!CanPlay(clip)) return;
        var resumes = IsPaused && voice.IsActive;
        IsPaused = false;
        if (resumes) return;
        if (voice.IsActive) voice.Stop();
        voice.Start(clip!, seconds, 1f);
        AudioOutput.Add(this);
    }

    public void PlayOneShot(AudioClip? sound, float volume = 1f)
    {
        if (!CanPlay(sound)) return;
        var shot = oneShots.Find(static shot => !shot.IsActive);
        if (shot is null) oneShots.Add(shot = new Voice());
        shot.Start(sound!, 0f, volume);
        AudioOutput.Add(this);
    }

    public void Pause() => IsPaused = IsSounding;
    public void Resume() => IsPaused = false;

    public void Stop()
    {
        IsPaused = false;
        voice.Stop();
        foreach (var shot in oneShots) shot.Stop();
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable && clip is not null) Play();
    }

    protected override void OnDisabled() => Stop();

    bool CanPlay(AudioClip? sound)
    {
        if (sound is null && !reportedNoClip)
        {
            reportedNoClip = true;
            Log.Warning($"The audio source '{Name}' has no clip to play.", this);
        }
        return sound is not null && IsActiveAndEnabled;
    }
}
