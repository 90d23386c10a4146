/*
 * Hands out pooled instances, by prefab name or by asset address, and can attach them to a parent
 * on the way out. Overloads that get a scene name look its parent up through ParentFor, those that
 * get an object use its transform, and both kinds finish in Put. The lookup holds only what the
 * last InitializeParents call found, so call it again when the level's scenes change.
 */
using Quintar.Engine.Rendering;

namespace Quintar.Levels;

// Ways to take an instance and put it somewhere. A scene's instances go under its sorting group, to be drawn in its layer.
public sealed partial class PoolSystem
{
    readonly Dictionary<string, Transform> _poolParentPerScene = [];

    public void InitializeParents(List<Scene> levelScenes)
    {
        _poolParentPerScene.Clear();
        foreach (var scene in levelScenes)
        {
            // The first root with a sorting group wins. A scene without one gets no entry, so
            // ParentFor gives null for it.
            if (scene.Roots.FirstOrDefault(root => root.TryGet<SortingGroup>(out _)) is { } group)
            {
                _poolParentPerScene[scene.Name] = group.Transform;
            }
        }
    }

    public SceneObject? GetGameObject(SceneObject originalPrefab) => GetGameObjectByPrefabName(originalPrefab.Name);

    public SceneObject? GetGameObject(AssetReference assetReference) => GetGameObjectByAssetReferenceID(assetReference.Key);

    public SceneObject? GetGameObject(AssetReference assetReference, string? sceneName) =>
        Put(GetGameObject(assetReference), ParentFor(sceneName));

    public SceneObject? GetGameObject(SceneObject originalPrefab, string? sceneName) => GetGameObject(originalPrefab.Name, sceneName);

    public SceneObject? GetGameObject(string prefabName, string? sceneName) =>
        Put(GetGameObjectByPrefabName(prefabName), ParentFor(sceneName));

    public SceneObject? GetGameObject(SceneObject originalPrefab, SceneObject objectParent) =>
        GetGameObject(originalPrefab.Name, objectParent);

    public SceneObject? GetGameObject(string prefabName, SceneObject objectParent) =>
        Put(GetGameObjectByPrefabName(prefabName), objectParent.Transform);

    public SceneObject? GetGameObject(SceneObject originalPrefab, SceneObject objectParent, Vector3 localPosition)
    {
        var instance = GetGameObject(originalPrefab, objectParent);
        // Set after the parent, so that the position counts from objectParent.
        instance?.Transform.LocalPosition = localPosition;
        return instance;
    }

    /// <summary>
    /// A null parent leaves the instance under the one it has; a null instance comes back as null.
    /// </summary>
    static SceneObject? Put(SceneObject? instance, Transform? parent)
    {
        if (parent is not null) instance?.Transform.SetParent(parent);
        return instance;
    }

    Transform? ParentFor(string? sceneName) => sceneName is null ? _poolParent.Transform : _poolParentPerScene.GetValueOrDefault(sceneName);
}
