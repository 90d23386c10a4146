using System.Collections;
using Quintar.Engine.Audio;

namespace Quintar.Levels;

/// <summary>Fades out and stops every sound at the end of a level, except those on its own persistent object, which carry over.</summary>
public sealed class IsolatedMusicLevelTransition : Behaviour
{
    /// <summary>The cap on volume, by seconds. The fade ends at its second key.</summary>
    [Authored] internal Curve _volumeAllSoundEndLevelFade = Curve.Linear(0f, 1f, 1f, 0f);

    readonly List<AudioSource> _soundsToFadeOut = [];

    /// <summary>While it is set, the sound system leaves volumes alone.</summary>
    public bool hasControl { get; private set; }

    public void StartMusicsIsolation(GameLoop? gameLoop = null)
    {
        hasControl = true;
        _soundsToFadeOut.Clear();
        _soundsToFadeOut.AddRange(Scenes.All.SelectMany(scene => scene.FindAll<AudioSource>(includeInactive: true)));
        _soundsToFadeOut.AddRange(Object.Scene.Roots.Where(root => root != Object)
            .SelectMany(root => root.GetAllInChildren<AudioSource>()));
        StartRoutine(Fade());
    }

    IEnumerator Fade()
    {
        var length = _volumeAllSoundEndLevelFade.Count > 1 ? _volumeAllSoundEndLevelFade[1].Time : 0f;
        for (var timer = 0f; timer < length; timer += Time.Delta)
        {
            var cap = _volumeAllSoundEndLevelFade.Evaluate(timer);
            foreach (var source in _soundsToFadeOut) source.OrNull()?.Volume = MathF.Min(source.Volume, cap);
            yield return null;
        }
        foreach (var source in _soundsToFadeOut) source.OrNull()?.Stop();
        _soundsToFadeOut.Clear();
        hasControl = false;
    }
}
