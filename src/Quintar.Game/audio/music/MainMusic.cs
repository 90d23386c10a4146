using System.Collections;
using Quintar.Engine.Audio;

namespace Quintar.Audio;

/// <summary>The music that outlives levels: menus, cutscenes and credits cross-fade between its two sources.</summary>
public sealed class MainMusic : Behaviour
{
    [Authored] internal AudioSource _currentAudioSource = null!, _previousAudioSource = null!;

    Routine? crossFade;

    /// <summary>The one that is playing or fading in.</summary>
    public AudioSource CurrentAudioSource => _currentAudioSource;

    /// <summary>The speed is in volume a second. Without a clip the music fades to silence.</summary>
    public void CrossFade(AudioClip? clip, float speed, float volume, bool loop)
    {
        (_currentAudioSource, _previousAudioSource) = (_previousAudioSource, _currentAudioSource);
        (_currentAudioSource.Clip, _currentAudioSource.Loop, _currentAudioSource.Volume) = (clip, loop, 0f);
        if (clip is not null && !_currentAudioSource.IsPlaying) _currentAudioSource.Play();
        StopRoutine(crossFade);
        crossFade = StartRoutine(CrossFadeCoroutine(speed, MathF.Min(volume, 1f)));
    }

    IEnumerator CrossFadeCoroutine(float speed, float volume)
    {
        while (_previousAudioSource.Volume > 0f || _currentAudioSource.Volume < volume)
        {
            _previousAudioSource.Volume -= speed * Time.Delta;
            _currentAudioSource.Volume = MathF.Min(_currentAudioSource.Volume + speed * Time.Delta, volume);
            yield return null;
        }
    }
}
