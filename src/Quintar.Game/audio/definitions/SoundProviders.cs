/*
 * Makes the choices for one playing of a sound: its clip, delay, volume, pitch, fades and start
 * time. SoundProvider hands out fixed values, while the others roll theirs in SoundRanges.Draw.
 * The two that hold several clips first pick one through a WeightedDraw, which remembers its last
 * pick, so plays through one provider share a history. Initialize clears that memory.
 */
using Quintar.Engine.Audio;

namespace Quintar.Audio;

/// <summary>Always the same sound.</summary>
public sealed class SoundProvider : ISoundProvider
{
    [Authored] internal AudioClip? audioClip;
    [Authored] internal float startDelaySeconds, volume = 1f, pitch = 1f, fadeInVelocity = -1f, fadeOutVelocity = -1f, startPlaybackTime;
    [Authored] internal bool randomizePlayBackTime;

    public void Initialize(SoundDefinition owner) { }
    /// <summary>
    /// Added even when no clip is set, so the list may gain a null entry.
    /// </summary>
    public void GetAllAudioClips(List<AudioClip?> clips) => clips.Add(audioClip);

    public bool GetSound(out Sound sound)
    {
        sound = default;
        if (audioClip.IsMissing()) return false;
        var start = randomizePlayBackTime ? Rng.Range(0f, audioClip.Length) : startPlaybackTime;
        sound = new(audioClip, startDelaySeconds, volume, pitch, fadeInVelocity, fadeOutVelocity, start);
        return true;
    }
}

/// <summary>The ranges that a sound's values are drawn from. The delay is in whole seconds, and never reaches its top.</summary>
public abstract class SoundRanges
{
    [Authored] internal Vector2Int startDelaySeconds;
    [Authored] internal Vector2 volume = Vector2.One, pitch = Vector2.One, fadeInVelocity = new(-1f, -1f), fadeOutVelocity = new(-1f, -1f);
    [Authored] internal float startPlaybackTime;

    internal static float Within(Vector2 range) => Rng.Range(range.x, range.y);

    /// <summary>
    /// Each value has a roll of its own, so a high pitch says nothing about the volume. A range
    /// with equal ends, such as the default (1, 1), gives a fixed value.
    /// </summary>
    internal bool Draw(AudioClip? clip, bool startsAnywhere, out Sound sound)
    {
        sound = default;
        if (clip.IsMissing()) return false;
        sound = new()
        {
            audioClip = clip,
            pitch = Within(pitch),
            startDelaySeconds = Rng.Range(startDelaySeconds.x, startDelaySeconds.y),
            volume = Within(volume),
            fadeOutVelocity = Within(fadeOutVelocity),
            fadeInVelocity = Within(fadeInVelocity),
            startPlaybackTime = startsAnywhere ? Rng.Range(0f, clip.Length) : startPlaybackTime,
        };
        return true;
    }
}

/// <summary>One clip, a little different each time.</summary>
public sealed class RandomizedValueSoundProvider : SoundRanges, ISoundProvider
{
    [Authored] internal AudioClip? audioClip;
    [Authored] internal bool randomizePlayBackTime;

    public void Initialize(SoundDefinition owner) { }
    public void GetAllAudioClips(List<AudioClip?> clips) => clips.Add(audioClip);
    public bool GetSound(out Sound sound) => Draw(audioClip, randomizePlayBackTime, out sound);
}

/// <summary>One of several clips, each with ranges of its own.</summary>
public sealed class MultipleRandomizedSoundProvider : ISoundProvider
{
    [Authored] internal List<WeightedSound> sounds = [];
    [Authored] internal bool randomizePlayBackTime;

    readonly WeightedDraw<WeightedSound> draw = new();

    /// <summary>
    /// The draw copies the list only while it has no last pick, so entries added after a draw from
    /// several stay out until this reset.
    /// </summary>
    public void Initialize(SoundDefinition owner) => draw.Reset();
    public void GetAllAudioClips(List<AudioClip?> clips) => clips.AddRange(sounds.Select(sound => sound.audioClip));

    public bool GetSound(out Sound sound)
    {
        sound = default;
        // An empty list gives no pick and so false. A pick whose clip is missing also gives false,
        // and no other is tried.
        return draw.Next(sounds) is { } picked && picked.Draw(picked.audioClip, randomizePlayBackTime, out sound);
    }

    public sealed class WeightedSound : SoundRanges, IWeighted
    {
        [Authored] internal AudioClip? audioClip;
        /// <summary>
        /// Only the ratio to the other candidates counts. Weights 1, 1 and 2 give chances of 0.25,
        /// 0.25 and 0.5; once the third is picked, the next draw is 0.5 to 0.5.
        /// </summary>
        [Authored] public float weight { get; set; } = 1f;
        public float probability { get; set; }
    }
}

/// <summary>One of several clips, which share their ranges.</summary>
public sealed class MultipleGlobalRandomizedSoundProvider : SoundRanges, ISoundProvider
{
    [Authored] internal List<WeightedSound> sounds = [];
    [Authored] internal bool randomizePlayBackTime;

    readonly WeightedDraw<WeightedSound> draw = new();

    public void Initialize(SoundDefinition owner) => draw.Reset();
    public void GetAllAudioClips(List<AudioClip?> clips) => clips.AddRange(sounds.Select(sound => sound.audioClip));
    /// <summary>
    /// Only the clip comes from the pick; the values are rolled from this provider's own ranges.
    /// </summary>
    public bool GetSound(out Sound sound) => Draw(draw.Next(sounds)?.audioClip, randomizePlayBackTime, out sound);

    public sealed class WeightedSound : IWeighted
    {
        [Authored] internal AudioClip? audioClip;
        [Authored] public float weight { get; set; }
        public float probability { get; set; }
    }
}
