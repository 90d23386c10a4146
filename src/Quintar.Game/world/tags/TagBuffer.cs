/*
 * Indexes a level's tags so that finding objects by name, value or enum type needs no scene
 * search. GameObjectTagSystem registers tags here and takes them out when their objects are
 * destroyed. To change a tag it calls RemoveValues, then the tag's Set, then AddValues, and runs
 * CallChangeTag once the whole batch is done.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quintar.World;

/// <summary>
/// A level's tags by name, by value and by enum type, each list in order of registration. Queries append to the caller's list.
/// </summary>
public sealed class TagBuffer
{
    public readonly Dictionary<string, GameObjectTag> tagNames = [];
    public readonly Dictionary<Enum, List<GameObjectTag>> tagTypes = [];
    public readonly Dictionary<Type, List<GameObjectTag>> tagByGlobalTypes = [];
    public readonly List<GameObjectTag> allTags = [];

    /// <summary>
    /// The shared answer for values that no tag holds; it must stay empty, so it may only be read.
    /// </summary>
    static readonly List<GameObjectTag> NoTags = [];

    readonly Dictionary<SceneObject, Action<GameLoop>?> OnTagsChanged = [];

    public void Add(Enum type, GameObjectTag t)
    {
        File(tagTypes, type, t);
        File(tagByGlobalTypes, type.GetType(), t);
    }

    /// <summary>
    /// A name leads to one tag: when two register under the same name, the later one replaces the
    /// earlier.
    /// </summary>
    public GameObjectTag? GetFirstGameObjectTagWithName(string tagName) => tagNames.GetValueOrDefault(tagName);

    public bool GetFirstGameObjectWithTagType<T>(T type, [NotNullWhen(true)] out SceneObject? go, bool hasToBeActive = false) where T : Enum
    {
        foreach (var tag in HoldersOf(type))
        {
            go = tag.Object;
            if (!hasToBeActive || go.ActiveInHierarchy) return true;
        }
        go = null;
        return false;
    }

    public void GetAllGameObjectsWithTagType<T>(T type, List<SceneObject> gos) where T : Enum => AppendObjects(HoldersOf(type), gos);

    public bool GetAllGameObjectWithTagGlobalType<T>(List<SceneObject> go) where T : Enum =>
        AppendObjects(tagByGlobalTypes.GetValueOrDefault(typeof(T), NoTags), go);

    public void AddChangeCallBack(SceneObject gameObject, Action<GameLoop> callback) =>
        OnTagsChanged[gameObject] = OnTagsChanged.GetValueOrDefault(gameObject) + callback;

    /// <summary>
    /// Removing the last callback leaves a null entry, which AddChangeCallBack and CallChangeTag
    /// both accept.
    /// </summary>
    public void RemoveChangeCallBack(SceneObject gameObject, Action<GameLoop> callback)
    {
        if (OnTagsChanged.TryGetValue(gameObject, out var callbacks)) OnTagsChanged[gameObject] = callbacks - callback;
    }

    public void CallChangeTag(GameLoop gameLoop, SceneObject gameObject) => OnTagsChanged.GetValueOrDefault(gameObject)?.Invoke(gameLoop);

    internal void AddValues(GameObjectTag tag)
    {
        foreach (var value in tag.gameObjectTypesHash) Add(value, tag);
    }

    /// <summary>
    /// Has to run before the tag's values change, because gameObjectTypesHash tells which lists to
    /// clean.
    /// </summary>
    internal void RemoveValues(GameObjectTag tag)
    {
        foreach (var value in tag.gameObjectTypesHash)
        {
            tagTypes.GetValueOrDefault(value)?.Remove(tag);
            // A tag with two values of one enum is listed once here, so the second removal finds
            // nothing.
            tagByGlobalTypes.GetValueOrDefault(value.GetType())?.Remove(tag);
        }
    }

    /// <summary>
    /// Boxed enums are equal by type and value, so any box of the value finds the list.
    /// </summary>
    List<GameObjectTag> HoldersOf<T>(T value) where T : Enum => tagTypes.GetValueOrDefault(EnumBox.Of(value), NoTags);

    static bool AppendObjects(List<GameObjectTag> tags, List<SceneObject> results)
    {
        foreach (var tag in tags) results.Add(tag.Object);
        return tags.Count > 0;
    }

    static void File<TKey>(Dictionary<TKey, List<GameObjectTag>> index, TKey key, GameObjectTag tag) where TKey : notnull
    {
        if (!index.TryGetValue(key, out var tags)) index[key] = tags = [];
        // Keeps a tag with several values of one enum from appearing repeatedly under that type.
        if (!tags.Contains(tag)) tags.Add(tag);
    }
}
