/*
 * Turns the patient's condition into sound and picture: four music layers, a stress volume, a
 * failure flash and a vignette. StartMusic and StartPicture fetch the sources and volumes, so they
 * must run before anything else here. After that, SetCondition starts a cross-fade and
 * FlashFailure a flash, which UpdateMusic and UpdatePicture carry on step by step, while
 * ShowStress takes effect at once. For the fade-out, FreezePicture stores the current strengths
 * and FadePicture scales them down.
 */
using Quintar.Engine.Audio;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.MiniGames;

// The four layers of the music always play together, so that they stay in step; only their volumes change.
public sealed partial class PlayHealingSequenceAction
{
    const float _vignetteShowDuration = 1.5f, _failedFeedbackDuration = 1f, _audioVolumeDuration = 2f;

    AudioSource[] _music = [];
    HealingPatientState _currentPatientCondition;
    AudioVolumeSnapshot _previousAudioVolumeSnapshot, _targetAudioVolumeSnapshot;
    PostVolume _stressPostProcessVolume = null!, _failedPostProcessVolume = null!;
    CanvasGroup _vignette = null!;
    bool _audioVolumeBlend, _failedFeedback, _showVignette;
    float _audioVolumeTime, _failedFeedbackTime;
    float _endFailPostProcessVolumeWeight, _endStressPostProcessVolumeWeight, _endVignetteAlpha;

    void StartMusic()
    {
        // The order must match the index of AudioVolumeSnapshot, since the blend pairs them by
        // position.
        _music =
        [
            HealingAudioSourceMusicGood.value, HealingAudioSourceMusicMedium.value,
            HealingAudioSourceMusicBad.value, HealingAudioSourceMusicVeryBad.value,
        ];
        foreach (var layer in _music)
        {
            layer.Volume = 0f;
            layer.Play();
        }
        // Goes past SetCondition, which would skip the fade if the condition were still GOOD from
        // an earlier run.
        CrossFadeTo(HealingPatientState.GOOD);
    }

    void SetCondition(HealingPatientState condition)
    {
        // The phase asks for its condition on every update. Restarting the fade each time would
        // keep it from getting anywhere.
        if (condition != _currentPatientCondition) CrossFadeTo(condition);
    }

    void CrossFadeTo(HealingPatientState condition)
    {
        AimMusicAt(AudioVolumeSnapshot.Of(condition));
        (_currentPatientCondition, _audioVolumeTime, _audioVolumeBlend) = (condition, 0f, true);
    }

    /// <summary>
    /// Starts from the volumes as they are now, so a fade broken off halfway goes on from there
    /// without a jump.
    /// </summary>
    void AimMusicAt(AudioVolumeSnapshot target) => (_previousAudioVolumeSnapshot, _targetAudioVolumeSnapshot) =
        (new(_music[0].Volume, _music[1].Volume, _music[2].Volume, _music[3].Volume), target);

    // Once the end has begun the volumes are its business: a cross-fade would make them dip and then jump back.
    void UpdateMusic(float step)
    {
        if (!_audioVolumeBlend || _waitBeforeEndSequence) return;
        // Half a second in, the share is 0.25: from GOOD to MEDIUM, the first layer is then at
        // 0.75 and the second at 0.25.
        BlendMusic((_audioVolumeTime += step) / _audioVolumeDuration);
        _audioVolumeBlend = _audioVolumeTime <= _audioVolumeDuration;
    }

    void BlendMusic(float share)
    {
        for (var i = 0; i < _music.Length; i++)
        {
            _music[i].Volume = Maths.Lerp(_previousAudioVolumeSnapshot[i], _targetAudioVolumeSnapshot[i], share);
        }
    }

    void StartPicture()
    {
        (_stressPostProcessVolume, _failedPostProcessVolume) = (PostProcessVolume.value, HealingFailedPostProcessVolume.value);
        (_vignette, _showVignette) = (Vignette.value, true);
        // Has to come before ShowStress, as it disables the volume that ShowStress enables.
        ClearEffects();
        ShowStress(0f);
    }

    void UpdatePicture(float step)
    {
        if (_showVignette)
        {
            _vignette.Alpha += step / _vignetteShowDuration;
            _showVignette = _vignette.Alpha < 1f;
        }
        if (!_failedFeedback) return;
        // The weight falls by the seconds passed, not by a share of the duration. The two agree
        // because the duration is 1; another duration would need a division here.
        _failedPostProcessVolume.Weight = 1f - (_failedFeedbackTime += step);
        _failedPostProcessVolume.Enabled = _failedFeedback = _failedFeedbackTime <= _failedFeedbackDuration;
    }

    void ShowStress(float weight) => (_stressPostProcessVolume.Weight, _stressPostProcessVolume.Enabled) = (weight, true);

    /// <summary>
    /// The weight is left to the next UpdatePicture, which counts from the zero set here.
    /// </summary>
    void FlashFailure() => (_failedFeedbackTime, _failedPostProcessVolume.Enabled, _failedFeedback) = (0f, true, true);

    void ClearEffects() => _stressPostProcessVolume.Enabled = _failedPostProcessVolume.Enabled = _failedFeedback = false;

    /// <summary>
    /// FadePicture needs fixed starting values, because scaling the live ones again on each step
    /// would compound. The vignette's fade-in is stopped so that it does not work against the
    /// fade-out.
    /// </summary>
    void FreezePicture()
    {
        (_endFailPostProcessVolumeWeight, _endStressPostProcessVolumeWeight) =
            (_failedPostProcessVolume.Weight, _stressPostProcessVolume.Weight);
        (_endVignetteAlpha, _showVignette) = (_vignette.Alpha, false);
    }

    void FadePicture(float faded)
    {
        // Expects faded to run from 0 to 1: a stored weight of 0.6 is 0.3 at half.
        _failedPostProcessVolume.Weight = _endFailPostProcessVolumeWeight * (1f - faded);
        _stressPostProcessVolume.Weight = _endStressPostProcessVolumeWeight * (1f - faded);
        _vignette.Alpha = _endVignetteAlpha * (1f - faded);
    }

    readonly record struct AudioVolumeSnapshot(float goodVolume, float mediumVolume, float badVolume, float veryBadVolume)
    {
        public float this[int layer] => layer switch { 0 => goodVolume, 1 => mediumVolume, 2 => badVolume, _ => veryBadVolume };

        /// <summary>Only that condition's layer is heard.</summary>
        public static AudioVolumeSnapshot Of(HealingPatientState condition) => condition switch
        {
            HealingPatientState.GOOD => new(1f, 0f, 0f, 0f),
            HealingPatientState.MEDIUM => new(0f, 1f, 0f, 0f),
            HealingPatientState.BAD => new(0f, 0f, 1f, 0f),
            _ => new(0f, 0f, 0f, 1f),
        };
    }
}
