/*
 * Plays the menu's sounds and music, and turns the game's mixer volumes down and up around a
 * pause. PrepareMenuMusic loads the music source once; SilenceGame starts it and FadeGameBackIn
 * fades it out. The fades are kept in _resumeFades so that a new pause can cancel them.
 */
using Quintar.Audio;
using Quintar.Engine.Audio;
using Quintar.Engine.Tweens;

namespace Quintar.UI;

// The sound system stands still during a pause, so the display plays through sources of its own.
public sealed partial class UI_InGame
{
    /// <summary>
    /// Silence is a mixer volume. Muffled and Clear are low-pass frequencies in hertz; 22000 lies
    /// above human hearing.
    /// </summary>
    const float Silence = -80f, FadeSeconds = 0.5f, Muffled = 2500f, Clear = 22000f;
    const string LowPass = "LowPass";

    static readonly string[] PausedVolumes = ["Volume_Music", "Volume_Gameplay", "Volume_Master_Vo"];

    [Authored] internal AudioMixer masterMixer = null!;
    [Authored] internal AudioSource audioSourceSFX = null!, audioSourceMusic = null!;
    [Authored] internal SoundDefinition? soundOnTabClick, soundOnButtonClick, soundOnPause, soundOnPlay, menuMusic;
    [Authored] internal SoundDefinition? soundOnHintsClick, soundOnBack;

    readonly List<Tween> _resumeFades = [];
    Sound _menuMusicSound;
    Tween? _lowPassSweep;

    public void OnFenkActivate() => SweepLowPass(Muffled);
    public void OnFenkDeactivate() => SweepLowPass(Clear);

    public void TriggerSound(SoundDefinition? definition)
    {
        if (!SoundSystem.TryGetSound(_gameLoop, definition, null, out var sound)) return;
        audioSourceSFX.Loop = false;
        Cue(audioSourceSFX, sound);
        // PlayDelayed takes no clip, so it relies on the one that Cue has just set.
        if (sound.startDelaySeconds > 0f) audioSourceSFX.PlayDelayed(sound.startDelaySeconds);
        else audioSourceSFX.PlayOneShot(sound.audioClip);
    }

    static void Cue(AudioSource source, in Sound sound)
    {
        (source.Clip, source.Volume, source.Pitch) = (sound.audioClip, sound.volume, sound.pitch);
        // Starts at least 0.01 seconds before the end: for a clip of 2 seconds, a start of 3
        // becomes 1.99.
        if (sound.audioClip is { } clip) source.Time = MathF.Min(sound.startPlaybackTime, clip.Length - 0.01f);
    }

    void PrepareMenuMusic()
    {
        if (SoundSystem.TryGetSound(_gameLoop, menuMusic, null, out _menuMusicSound)) Cue(audioSourceMusic, _menuMusicSound);
    }

    void SilenceGame()
    {
        // What is left of the last resume would bring the game's sound back, and stop the menu's.
        _resumeFades.ForEach(fade => fade.Kill());
        _resumeFades.Clear();
        foreach (var volume in PausedVolumes) masterMixer.SetParameter(volume, Silence);
        // The last resume faded this volume to 0, so it is set again before playing.
        audioSourceMusic.Volume = _menuMusicSound.volume;
        audioSourceMusic.PlayDelayed(MathF.Max(_menuMusicSound.startDelaySeconds, 0f));
    }

    void FadeGameBackIn()
    {
        // Volumes return to 0, not to a remembered level, so a different value set before the
        // pause is lost.
        foreach (var volume in PausedVolumes) _resumeFades.Add(masterMixer.TweenParameter(volume, 0f, FadeSeconds));
        _resumeFades.Add(audioSourceMusic.TweenVolume(0f, FadeSeconds).OnComplete(audioSourceMusic.Stop));
    }

    void SweepLowPass(float hertz)
    {
        // Stops the previous sweep, or two tweens would drive the same parameter.
        _lowPassSweep?.Kill();
        _lowPassSweep = masterMixer.TweenParameter(LowPass, hertz, FadeSeconds);
    }
}
