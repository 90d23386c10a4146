using Quintar.Engine.Audio;
using Quintar.Engine.Tweens;

namespace Quintar.Audio;

/// <summary>A sound on the pooled source that plays it.</summary>
readonly record struct PlayingSound(
    AudioSource source, Sound sound, string? sceneName, bool comeFromTimeline = false, bool cutAtEndOfCine = false);

/// <summary>
/// A source that a fade scales, with its volume before. The clip's name tells when the source has gone on to another sound.
/// </summary>
readonly record struct DuckedSound(AudioSource source, float volume, string? clipName)
{
    public DuckedSound(AudioSource source, float volume) : this(source, volume, source.Clip?.Name) { }

    public bool IsCurrent => source.Exists() && source.Clip?.Name == clipName;
}

// The life of a source between pool and pool, which all three kinds of sound share. The tables are keyed by data id.
public sealed partial class SoundSystem
{
    const float Inaudible = 0.01f, ShortestTail = 0.01f;

    readonly Dictionary<int, (AudioSource source, Sound sound)> _audioSourceToFadeOut = [];
    readonly Dictionary<int, (AudioSource source, Transform followed)> _audioSourceToPosition = [];
    readonly Dictionary<int, (AudioSource source, Sound sound, float startTime)> _audioSourceToFadeIn = [];
    readonly List<(int id, AudioSource source)> _audioSourceToStop = [];

    /// <summary>
    /// Takes a source and sets all that the pool does not reset. Never called while decisions are made, so the source is active.
    /// </summary>
    internal AudioSource? Prepare(GameLoop gameLoop, int id, SoundDefinition definition, Sound sound, bool loop, bool audible)
    {
        if (gameLoop.GetGameObject(definition.audioSourcePrefab)?.Get<AudioSource>() is not { } source) return null;
        (source.Clip, source.Pitch, source.Loop) = (sound.audioClip, sound.pitch, loop);
        source.Time = MathF.Min(sound.startPlaybackTime, sound.audioClip!.Length - ShortestTail);

        var fadesIn = audible && sound.fadeInVelocity > 0f;
        source.Volume = audible && !fadesIn ? sound.volume : 0f;
        if (fadesIn) _audioSourceToFadeIn[id] = (source, sound, gameLoop.Time + sound.startDelaySeconds);
        return source;
    }

    internal void Follow(int id, AudioSource source, Transform followed)
    {
        source.Transform.Position = followed.Position;
        _audioSourceToPosition[id] = (source, followed);
    }

    /// <summary>A sound that starts during an isolation comes up with the others when it ends.</summary>
    internal void MuteIfIsolating(int id, AudioSource source)
    {
        if (!isolation.hasIsolatedSoundData) return;
        soundToFade[id] = new(source, source.Volume);
        source.Volume = 0f;
    }

    internal void Start(AudioSource source, Sound sound)
    {
        source.PlayDelayed(sound.startDelaySeconds);
        AddSpatializeSoundIfNeeded(source);
    }

    /// <summary>Ends a sound at once, or begins its fade-out if it has one.</summary>
    internal void Stop(GameLoop gameLoop, int id, AudioSource source, Sound sound)
    {
        _audioSourceToFadeIn.Remove(id);
        if (sound.fadeOutVelocity > 0f) _audioSourceToFadeOut.TryAdd(id, (source, sound));
        else Release(gameLoop, id, source);
    }

    /// <summary>Takes the volume out of the hands of whatever was changing it.</summary>
    internal void Glide(int id, AudioSource source, float volume, float seconds)
    {
        _audioSourceToFadeIn.Remove(id);
        Tween.KillAll(source);
        source.TweenVolume(volume, seconds);
    }

    void FadeIn(float now, float deltaTime)
    {
        foreach (var (id, (source, sound, startTime)) in _audioSourceToFadeIn)
        {
            if (startTime > now) continue;
            var volume = source.Volume + sound.fadeInVelocity * deltaTime;
            source.Volume = MathF.Min(volume, sound.volume);
            if (volume >= MathF.Min(sound.volume, 1f)) _audioSourceToFadeIn.Remove(id);
        }
    }

    void FadeOut(float deltaTime)
    {
        foreach (var (id, (source, sound)) in _audioSourceToFadeOut)
        {
            source.Volume -= sound.fadeOutVelocity * deltaTime;
            // A clip that comes to its end while it fades has nothing more to fade, and its source goes back at once.
            if (source.Volume <= Inaudible || !source.IsPlaying) _audioSourceToStop.Add((id, source));
        }
    }

    // Nothing of this sound may reach the source's next user.
    void Release(GameLoop gameLoop, int id, AudioSource source)
    {
        _audioSourceToPosition.Remove(id);
        _audioSourceToFadeOut.Remove(id);
        _audioSourceToFadeIn.Remove(id);
        objectSounds.currentSounds.Remove(id);
        placedSounds.currentSounds.Remove(id);
        RemoveSpatializeSoundIfNeeded(source);
        Tween.KillAll(source);
        source.Stop();
        gameLoop.ReturnGameObject(source.Object);
    }
}
