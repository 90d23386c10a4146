using Quintar.Engine.Audio;

namespace Quintar.Audio;

/// <summary>Plays a sound on its own source when an authored event asks. The sound system's fades and pause do not reach it.</summary>
public abstract class DirectSoundPlayer : Behaviour
{
    [Authored] internal RandomizedValueSoundProvider randomizedValueSoundProvider = new();
    [Authored] internal AudioSource? audioSource;

    /// <summary>The one on this object, unless another was given.</summary>
    protected AudioSource Source => audioSource ??= Get<AudioSource>()!;
}

/// <summary>Replaces whatever its source plays.</summary>
public sealed class RandomizedValueSoundPlayer : DirectSoundPlayer
{
    public void Play()
    {
        Source.Clip = randomizedValueSoundProvider.audioClip;
        Source.Volume = SoundRanges.Within(randomizedValueSoundProvider.volume);
        Source.Pitch = SoundRanges.Within(randomizedValueSoundProvider.pitch);
        Source.Play();
    }
}

/// <summary>Plays over whatever its source plays.</summary>
public sealed class RandomizedValueOneShotSoundPlayer : DirectSoundPlayer
{
    public void Play() =>
        Source.PlayOneShot(randomizedValueSoundProvider.audioClip, SoundRanges.Within(randomizedValueSoundProvider.volume));
}
