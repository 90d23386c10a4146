using System.Collections;

namespace Quintar.Audio;

// Fades here are exponential: a velocity is the share of the remaining way that is covered in a second.
public abstract partial class AbstractAudioBoxZone
{
    const float VolumeTolerance = 0.01f;

    /// <summary>Plays the intro, if any, then the loop. Whichever is playing already is brought back to its volume instead.</summary>
    protected IEnumerator FadeIn(GameLoop gameLoop, SoundDefinition? intro, SoundDefinition? main, float velocity)
    {
        if (intro is not null && _currentSoundDefinition == intro) yield return GoToVolume(_currentSound.volume, velocity);
        else if (intro is not null && (main is null || _currentSoundDefinition != main))
        {
            TakeSource(gameLoop, intro, loop: false, Transform.Position);
            yield return Play(gameLoop, intro, velocity);
            while (CurrentAudioSource is { IsPlaying: true }) yield return null;
        }

        if (main is null) yield break;
        if (_currentSoundDefinition == main && CurrentAudioSource is { IsPlaying: true })
        {
            yield return GoToVolume(_currentSound.volume, velocity);
        }
        else
        {
            TakeSource(gameLoop, main, loop: true, Transform.Position);
            yield return Play(gameLoop, main, velocity);
        }
    }

    protected IEnumerator FadeOut(GameLoop gameLoop, float speed)
    {
        while (CurrentAudioSource is { Volume: > VolumeTolerance } source)
        {
            source.Volume = Maths.Lerp(source.Volume, 0f, speed * Time.Delta);
            yield return null;
        }
        ReturnSource(gameLoop);
    }

    protected IEnumerator PlaySoundOneShot(GameLoop gameLoop, SoundDefinition? intro, SoundDefinition? main) =>
        PlayInTurn(gameLoop, intro, main, Transform.Position);

    /// <summary>At a point of the zone, unless that is too far from the position: then at a point near the position.</summary>
    protected IEnumerator PlaySoundOneShotAtRandomPosition(
        GameLoop gameLoop, SoundDefinition? intro, SoundDefinition? main, Vector3 position, float maxDistance)
    {
        var box = boxCollider2D.Bounds;
        var point = new Vector3(Rng.Range(box.Min.x, box.Max.x), Rng.Range(box.Min.y, box.Max.y), 0f);
        var away = position - point;
        if (away.Length > maxDistance) point = position + away.Normalized * Rng.Range(0f, maxDistance);
        return PlayInTurn(gameLoop, intro, main, point);
    }

    IEnumerator PlayInTurn(GameLoop gameLoop, SoundDefinition? intro, SoundDefinition? main, Vector3 position)
    {
        foreach (var definition in new[] { intro, main })
        {
            if (definition is null) continue;
            TakeSource(gameLoop, definition, loop: false, position);
            yield return Play(gameLoop, definition, fadeInVelocity: null);
            while (CurrentAudioSource is { IsPlaying: true }) yield return null;
        }
    }

    /// <summary>A fade starts from the volume that the pooled source has, so that a loop picks up where its intro left off.</summary>
    IEnumerator Play(GameLoop gameLoop, SoundDefinition definition, float? fadeInVelocity)
    {
        // A source taken while decisions are made is switched on after them.
        while (CurrentAudioSource is { Object.ActiveInHierarchy: false }) yield return null;
        if (!SoundSystem.TryGetSound(gameLoop, definition, null, out _currentSound)) yield break;
        if (_currentSound.startDelaySeconds > 0f) yield return Until.Seconds(_currentSound.startDelaySeconds);
        if (CurrentAudioSource is not { } source) yield break;

        (source.Clip, source.Pitch) = (_currentSound.audioClip, _currentSound.pitch);
        source.Play();
        gameLoop.AddDataImmediate(new RegisterSpatializeSound(source));
        if (fadeInVelocity is { } velocity) yield return GoToVolume(_currentSound.volume, velocity);
        else SetVolume(_currentSound.volume);
    }

    IEnumerator GoToVolume(float target, float velocity)
    {
        target = MathF.Min(target, 1f);
        while (CurrentAudioSource is { } source && MathF.Abs(source.Volume - target) > VolumeTolerance)
        {
            yield return null;
            SetVolume(Maths.Lerp(source.Volume, target, velocity * Time.Delta));
        }
    }
}
