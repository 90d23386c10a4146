using System.Runtime.InteropServices;

namespace Quintar.World;

/// <summary>Labels an object with a name and with values of any tag enums. It holds no values until the tag system registers it.</summary>
public sealed class GameObjectTag : Behaviour
{
    [Authored] public string tagName = "";
    [Authored] internal List<SerializableEnum> _gameObjectTypes = [];

    readonly Dictionary<Type, HashSet<Enum>> tagPerTypes = [];

    /// <summary>The current values, in order.</summary>
    public List<Enum> gameObjectTypes { get; private set; } = [];

    /// <summary>The current values, each once.</summary>
    public HashSet<Enum> gameObjectTypesHash { get; } = [];

    /// <summary>The enums that authors may tag with.</summary>
    public static IEnumerable<Type> GetFilteredEnums() =>
        Graphs.ReflectionTools.GetAllTypes(true).Where(type => type.IsEnum && type.Name.EndsWith("Tag", StringComparison.Ordinal));

    /// <summary>Adds the authored values to the current ones.</summary>
    public void Initialize()
    {
        foreach (var entry in _gameObjectTypes)
        {
            if (entry.@enum is not { } value) continue;
            gameObjectTypes.Add(value);
            FileByType(value);
        }
    }

    public void CacheTags()
    {
        gameObjectTypesHash.Clear();
        gameObjectTypesHash.UnionWith(gameObjectTypes);
    }

    /// <summary>Takes the list over. To keep the level's index in step, push a <see cref="ChangeGameObjectTagData"/> instead.</summary>
    public void Set(List<Enum> tags)
    {
        gameObjectTypes = tags;
        tagPerTypes.Clear();
        foreach (var value in tags) FileByType(value);
        CacheTags();
    }

    public bool HasATagType<T>() where T : Enum => tagPerTypes.ContainsKey(typeof(T));
    public bool HasTag<T>(T value) where T : Enum => tagPerTypes.TryGetValue(typeof(T), out var held) && held.Contains(EnumBox.Of(value));

    /// <summary>True for an empty request.</summary>
    public bool HasMinimumTags(List<Enum> values)
    {
        foreach (var value in values)
        {
            if (!gameObjectTypes.Contains(value)) return false;
        }
        return true;
    }

    public bool HasMinimumTags(List<SerializableEnum> entries) => HasMinimumTags(CollectionsMarshal.AsSpan(entries));

    /// <summary>True for an empty request; an entry without a value is never held.</summary>
    public bool HasMinimumTags(ReadOnlySpan<SerializableEnum> entries)
    {
        foreach (var entry in entries)
        {
            if (entry.@enum is not { } value || !gameObjectTypes.Contains(value)) return false;
        }
        return true;
    }

    public bool HasMinimumTags<T>(List<T> values) where T : Enum => HasMinimumTags<T>(CollectionsMarshal.AsSpan(values));

    /// <summary>Even an empty request needs the tag to hold some value of T.</summary>
    public bool HasMinimumTags<T>(ReadOnlySpan<T> values) where T : Enum
    {
        foreach (var value in values)
        {
            if (!HasTag(value)) return false;
        }
        return HasATagType<T>();
    }

    /// <summary>Appends the tag's values of T, and says whether it has any.</summary>
    public bool GetTagsOfType<T>(List<T> results) where T : Enum
    {
        if (!tagPerTypes.TryGetValue(typeof(T), out var held)) return false;
        foreach (var value in held) results.Add((T)value);
        return true;
    }

    void FileByType(Enum value)
    {
        if (!tagPerTypes.TryGetValue(value.GetType(), out var held)) tagPerTypes[value.GetType()] = held = [];
        held.Add(value);
    }
}
