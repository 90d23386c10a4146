using Quintar.Engine.Audio;

namespace Quintar.Audio;

/// <summary>
/// What a sound is: the pooled source that plays it and who draws its clip, which may differ from one entity to the next.
/// </summary>
public sealed class SoundDefinition : Asset
{
    /// <summary>A template whose audio source gives the mixer group, the spatial blend and the distances.</summary>
    [Authored] public SceneObject audioSourcePrefab = null!;
    [Authored] internal ISoundProvider? soundProvider;
    [Authored] internal StringToSoundProviderDictionary soundProviderPerEntities = new();

    public ISoundProvider? GetSoundProvider(string? entityID) => ProviderOf(entityID) ?? soundProvider;

    public bool GetDefaultSound(out Sound sound) => GetSound(null, out sound);

    public bool GetSound(string? entityID, out Sound sound)
    {
        sound = default;
        return GetSoundProvider(entityID)?.GetSound(out sound) ?? false;
    }

    public void GetDefaultAudioClips(List<AudioClip?> clips) => soundProvider?.GetAllAudioClips(clips);
    public void GetAudioClips(List<AudioClip?> clips, string entityID) => ProviderOf(entityID)?.GetAllAudioClips(clips);

    protected override void OnLoaded()
    {
        soundProvider?.Initialize(this);
        foreach (var provider in soundProviderPerEntities.Values) provider?.Initialize(this);
    }

    ISoundProvider? ProviderOf(string? entityID) =>
        !string.IsNullOrEmpty(entityID) && soundProviderPerEntities.TryGetValue(entityID, out var provider) ? provider : null;

    public sealed class StringToSoundProviderDictionary : SerializableDictionaryValueReference2<string, ISoundProvider>;
}
