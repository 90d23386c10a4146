using System.Collections;
using Quintar.Engine.Audio;
using Quintar.Levels;

namespace Quintar.Audio;

// Scenes and templates may be authored against any mixer. Here their sources are turned to the level's, which the settings act on.
public sealed partial class SoundSystem
{
    readonly List<AudioSource> _audioSources = [];
    readonly Dictionary<MixerGroup, MixerGroup> _cachedAudioMixer = [];
    readonly List<AudioClip> _audioClipsToLoad = [];
    bool _hasPreloadedScene;

    /// <summary>Clips are read at once. One that cannot be has said so, and does not hold the level back.</summary>
    public bool PreloadingSystemFinished { get; private set; }

    public bool PreloadingSceneFinished => _hasPreloadedScene;

    public void PreloadSystem(GameLoop gameLoop)
    {
        List<AudioClip?> clips = [];
        foreach (var (definition, entities) in gameLoop.GetPoolData<AudioPoolData>().data)
        {
            definition.GetDefaultAudioClips(clips);
            foreach (var entityID in entities.strings) definition.GetAudioClips(clips, entityID);
        }
        _audioClipsToLoad.AddRange(clips.OfType<AudioClip>().Where(clip => clip.Exists() && !clip.PreloadAudioData));
        foreach (var clip in _audioClipsToLoad) clip.Load();
        PreloadingSystemFinished = true;
    }

    public IEnumerator PreloadSceneCoroutine(GameLoop gameLoop, Scene scene, ScenePackageAsyncLoadingHelper loadingHelper)
    {
        _hasPreloadedScene = false;
        foreach (var source in scene.FindAll(includeInactive: true, _audioSources)) Rebind(source, gameLoop.audioMixer);
        yield return null;
        _hasPreloadedScene = true;
    }

    public void OnInstantiate(GameLoop gameLoop, SceneObject gameObject)
    {
        foreach (var source in gameObject.Under<AudioSource>()) Rebind(source, gameLoop.audioMixer);
    }

    public void OnDestroy(GameLoop gameLoop, SceneObject gameObject) { }

    public void ReleaseMemory()
    {
        foreach (var clip in _audioClipsToLoad) clip.Unload();
    }

    /// <summary>The mixer's group of the same name; when it has none, that is reported and the group stays.</summary>
    public MixerGroup FindAudioMixerGroup(MixerGroup group, AudioMixer mixer)
    {
        if (_cachedAudioMixer.TryGetValue(group, out var cached)) return cached;
        var match = mixer.FindGroup(group.Name);
        if (match is null) Log.Warning($"[Tech][Sound] The mixer {mixer.Name} has no group {group.Name}");
        return _cachedAudioMixer[group] = match ?? group;
    }

    void Rebind(AudioSource source, AudioMixer? mixer)
    {
        if (mixer is not null && source.Group is { } group) source.Group = FindAudioMixerGroup(group, mixer);
    }
}
