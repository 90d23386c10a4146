using Quintar.Engine.Audio;

namespace Quintar.Audio;

/// <summary>One playing of a sound, with every choice made. Velocities are in volume a second; 0 or less means no fade.</summary>
public record struct Sound(
    AudioClip? audioClip, float startDelaySeconds, float volume, float pitch,
    float fadeInVelocity, float fadeOutVelocity, float startPlaybackTime);

/// <summary>Draws a sound each time its definition is played.</summary>
public interface ISoundProvider
{
    void Initialize(SoundDefinition owner);

    /// <summary>False, with an empty sound, when there is nothing to play.</summary>
    bool GetSound(out Sound sound);

    void GetAllAudioClips(List<AudioClip?> clips);
}
