using System.Collections;

namespace Quintar.Graphs;

/// <summary>Equality, shuffling and layer tests as graphs mean them.</summary>
public static class ObjectUtils
{
    /// <summary>Value equality in which a destroyed engine object equals a missing one.</summary>
    public static bool AnyEquals<T>(T a, T b) => !typeof(T).IsValueType && a is null or EngineObject && b is null or EngineObject
        ? ReferenceEquals((a as EngineObject).OrNull(), (b as EngineObject).OrNull())
        : EqualityComparer<T>.Default.Equals(a, b);

    public static T Shuffle<T>(T list) where T : IList
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Rng.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    public static bool IsInLayerMask(SceneObject sceneObject, LayerMask mask) => mask.Contains(sceneObject.Layer);

    public static IEnumerable<SceneObject> FindGameObjectsWithinLayerMask(LayerMask mask, SceneObject? excluded = null) =>
        ActiveObjects().Where(candidate => candidate != excluded && IsInLayerMask(candidate, mask));

    internal static IEnumerable<SceneObject> ActiveObjects() => Scenes.FindAll<Transform>().Select(transform => transform.Object);
}

public static class LayerUtils
{
    /// <summary>The names of the layers in a mask, lowest first; layers without a name are skipped.</summary>
    public static string[] MaskToNames(LayerMask mask) =>
        [.. Enumerable.Range(0, Layers.Count).Where(mask.Contains).Select(Layers.NameOf).Where(name => name.Length > 0)];
}
