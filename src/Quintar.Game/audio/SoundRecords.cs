using Quintar.Engine.Audio;

namespace Quintar.Audio;

// A sound's scene name is the world layer that it is heard in; without one it is heard in all.
// Its sound id picks one of the definition's providers for entities; without one the default plays.

/// <summary>Plays a sound on an object, until it ends or the record is stopped.</summary>
public record struct SoundData : IData
{
    [Authored] public Transform? transformToFollow;
    [Authored] public bool loop;
    public Action<AudioSource>? onAudioSourceStart;
    [Authored] public SoundDefinition? soundDefinition;
    [Authored] public string? soundID, sceneName;

    /// <summary>It is the sound that an isolation makes room for.</summary>
    [Authored] public bool mustBeIsolated;

    /// <summary>It is spared by isolations and fades, and may be cut when its cinematic ends.</summary>
    [Authored] public bool comeFromTimeline;
    [Authored] public bool ignoreDelay, isGameplayOnly, cutAtEndOfCine;
}

/// <summary>Plays a sound once, at a place.</summary>
public record struct PositionSoundData : IData
{
    [Authored] public SoundDefinition? soundDefinition;
    [Authored] public Vector3 position;
    [Authored] public string? soundID, sceneName;
    [Authored] public bool mustBeIsolated, isGameplayOnly;
}

/// <summary>Plays a sound on an object again and again, until the record is stopped.</summary>
public record struct FrequencedSoundData : IData
{
    [Authored] public Transform? transformToFollow;
    [Authored] public SoundDefinition? soundDefinition;

    /// <summary>Seconds of silence before each play.</summary>
    [Authored] public float deltaTime;
    [Authored] public string? soundID, sceneName;
}

public enum FadeAllSoundState { START, WAITING_END, END }

/// <summary>
/// Scales running sounds along a curve over seconds. A start gathers them and holds them where its curve leaves them; an end
/// plays its own curve on the same sounds and lets them go. The duration is how far along the curve the fade is.
/// </summary>
public record struct FadeAllSoundData(
    Curve? volumeCurve, FadeAllSoundState state, float fadeAllDuration = 0f, bool fadeSFX = false, bool fadeMusic = false) : IData;

/// <summary>Ducks the other sounds, plays one, and brings the others back.</summary>
public record struct IsolateSoundData : IData
{
    [Authored] public bool isSoundData;
    [Authored] public SoundData soundData;
    [Authored] public PositionSoundData positionSoundData;
    [Authored] public bool fadeSFX, fadeMusic;

    /// <summary>The factor that the others are ducked to.</summary>
    [Authored] public float fadeVolume;

    /// <summary>How long the ducking takes, and how long after its start the sound begins.</summary>
    [Authored] public float fadeInDuration, fadeInDurationBeforeSound;

    /// <summary>How long the restoring takes, and how long after the sound it is over.</summary>
    [Authored] public float fadeOutDuration, fadeOutDurationAfterSound;
}

/// <summary>Pauses or resumes the sounds on objects.</summary>
public record struct PauseData(bool isPaused) : IData;

/// <summary>Cuts the timeline's sounds that asked to be cut, or else all of them.</summary>
public record struct EndCineData(bool mustCutSound) : IData;

/// <summary>From now on the object is active only while the main character is in its scene.</summary>
public record struct AddReverbZoneData(SceneObject reverbZone) : IData;

/// <summary>From now on the source's spatial blend follows its distance to the listener.</summary>
public record struct RegisterSpatializeSound(AudioSource audioSource) : IData;

/// <summary>Gives the source its own spatial blend back.</summary>
public record struct RemoveSpatializeSound(AudioSource audioSource) : IData;

/// <summary>Puts a music within reach of fades and isolations.</summary>
public record struct RegisterEvolutionaryMusic(EvolutionaryMusic evolutionaryMusic) : IData;

public record struct UnregisterEvolutionaryMusic(EvolutionaryMusic evolutionaryMusic) : IData;
