/*
 * Turns linear volumes into decibels and sets them as parameters on the audio mixer. The music and
 * VO setters each drive one parameter, the effects setter gives two the same value, and they all
 * go through SetAudioMixerVolume.
 */
using Quintar.Engine.Audio;

namespace Quintar.Loop;

// Volumes are linear: 1 is full, 0 is silence.
public sealed partial class GameLoop
{
    public const string SFX_AUDIO_MIXER_VOLUME_PROPERTY = "Volume_Sfx";
    public const string UI_SFX_AUDIO_MIXER_VOLUME_PROPERTY = "Volume_UI_Sfx";
    public const string MUSIC_AUDIO_MIXER_VOLUME_PROPERTY = "Volume_MainMusic";
    public const string VO_AUDIO_MIXER_VOLUME_PROPERTY = "Volume_Vo";

    [Authored] internal AudioMixer? audioMixer;

    public void SetSFXVolume(float value)
    {
        SetAudioMixerVolume(SFX_AUDIO_MIXER_VOLUME_PROPERTY, value);
        SetAudioMixerVolume(UI_SFX_AUDIO_MIXER_VOLUME_PROPERTY, value);
    }

    public void SetMusicVolume(float value) => SetAudioMixerVolume(MUSIC_AUDIO_MIXER_VOLUME_PROPERTY, value);

    public void SetVOVolume(float value) => SetAudioMixerVolume(VO_AUDIO_MIXER_VOLUME_PROPERTY, value);

    /// <summary>
    /// The curve is 30 dB per decade: 1 gives 0 dB, 0.5 about -9 dB and 0.1 gives -30 dB.
    /// </summary>
    public void SetAudioMixerVolume(string propertyName, float value)
    {
        // Saved volumes were tuned against this curve; 20 dB per decade would change how they sound.
        var decibels = 30f * MathF.Log10(value);
        // Without a mixer nothing is set, and the log line starts with False.
        var exists = audioMixer?.SetParameter(propertyName, decibels) ?? false;
        Log.Info($"{exists} : SetAudioMixerVolume property {propertyName} volume to {decibels} dB");
    }
}
