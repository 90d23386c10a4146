/*
 * Carries baked scene data as an authored list and serves it from a dictionary keyed by type.
 * Initialize must run before GetData can find anything, since only it fills the dictionary from
 * the list.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quintar.Loop;

/// <summary>What the bakers worked out about a scene for the systems, filed by exact type. It sits on a root object.</summary>
public sealed class InSceneDataHolder : Behaviour
{
    [Authored] internal List<Data> data = [];

    readonly Dictionary<Type, IInSceneData> _data = [];

    public interface IInSceneData;

    public static string InSceneDataHolderGameObjectName => "IN_SCENE_DATA_HOLDER";

    /// <summary>
    /// Looks only at the root objects themselves, takes the first holder in their order, and gives
    /// null if there is none.
    /// </summary>
    public static InSceneDataHolder? Of(Scene scene) =>
        scene.Roots.Select(root => root.Get<InSceneDataHolder>()).FirstOrDefault(holder => holder is not null);

    /// <summary>
    /// Clearing first lets it run again. Two entries of the same type make Add throw.
    /// </summary>
    public void Initialize()
    {
        _data.Clear();
        foreach (var entry in data)
        {
            _data.Add(entry.type.type ?? throw new InvalidOperationException($"The baked \"{entry.type.typeName}\" has no type."),
                entry.inSceneData);
        }
    }

    public bool GetData<T>([MaybeNullWhen(false)] out T data) where T : IInSceneData
    {
        // Only the exact type matches: an entry filed under a derived class is not found by asking
        // for its base.
        var found = _data.TryGetValue(typeof(T), out var filed);
        data = found ? (T)filed! : default;
        return found;
    }

    public sealed class Data
    {
        [Authored] public SerializableType type;
        [Authored] public IInSceneData inSceneData = null!;
    }
}

/// <summary>Marks a function that computes in-scene data.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InSceneDataBakingFunctionAttribute(string displayName, params string[] groupsToClean) : Attribute
{
    public string displayName { get; } = displayName;
    public bool essential { get; set; } = true;
    public string[] groupsToClean { get; } = groupsToClean;
}
