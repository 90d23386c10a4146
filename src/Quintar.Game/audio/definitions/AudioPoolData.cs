using Quintar.Levels;

namespace Quintar.Audio;

/// <summary>The sounds whose clips a level loads ahead of time: each one's default clips, and those of the listed entities.</summary>
public sealed class AudioPoolData : ScenePackagePool.IPoolData
{
    [Authored] public Data data = new();

    public bool OnValidate() => data.CheckNullKey() | data.CheckNullValue();
    public List<string> GetAllAssetGUID() => [];

    public sealed class Data : SerializableDictionaryReferenceReference2<SoundDefinition, StringList>;

    public sealed class StringList
    {
        [Authored] public List<string> strings = [];
    }
}
