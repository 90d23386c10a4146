/*
 * Two components answer the same IPickable questions in different ways. PickableObject hands over
 * its own object and reads its tags from the GameObjectTag on it, while PickableProvider gets an
 * instance of a template at each request and answers from tag data authored on itself. PickSystem
 * calls GetGameObjectPicked on either without checking isPickable.
 */
using Quintar.Levels;
using Quintar.World;

namespace Quintar.Interaction;

/// <summary>An object that is itself what gets picked.</summary>
public sealed class PickableObject : Behaviour, IPickable, ICheckPointSavable
{
    [Authored] internal PickWeight pickerWeidht = PickWeight.Low;
    [Authored] internal GameObjectTag gameObjectTag = null!;

    [Authored] public bool isPickable { get; set; }

    public PickWeight PickerWeight { get => pickerWeidht; set => pickerWeidht = value; }

    public SceneObject GetGameObjectPicked(GameLoop gameLoop) => Object;

    public List<Enum> GetPrefabTag() => gameObjectTag.gameObjectTypes;

    public string GetPrefabTagName() => gameObjectTag.tagName;

    public bool GetTagsOfType<T>(List<T> tags) where T : Enum => gameObjectTag.GetTagsOfType(tags);

    /// <summary>
    /// Only availability is kept at a checkpoint, as a boxed bool; SetCurrentState throws on null
    /// or another type.
    /// </summary>
    public object GetCurrentState() => isPickable;

    public void SetCurrentState(GameLoop gameLoop, object? state) => isPickable = (bool)state!;
}

/// <summary>A heap that never runs out: each pick is another pooled instance of a template.</summary>
public sealed class PickableProvider : Behaviour, IPickable, IInitializable
{
    [Authored] internal SceneObject pickedObjectPrefab = null!;

    // The template's tag, repeated here because a template's own is never registered.
    [Authored] internal string gameObjectTagName = "";
    [Authored] internal List<SerializableEnum> _gameObjectTypes = [];

    [Authored] internal PickWeight pickerWeight = PickWeight.Low;

    List<Enum> gameObjectTypes = [];

    [Authored] public bool isPickable { get; set; }

    public PickWeight PickerWeight { get => pickerWeight; set => pickerWeight = value; }

    /// <summary>
    /// Entries without an enum value are dropped. Until this has run, the provider reports no tags.
    /// </summary>
    public void Initialize(GameLoop gameLoop) => gameObjectTypes = [.. _gameObjectTypes.Select(entry => entry.@enum).OfType<Enum>()];

    /// <summary>
    /// Each call takes another instance, so don't call it merely to look at what would be picked.
    /// </summary>
    public SceneObject GetGameObjectPicked(GameLoop gameLoop) => gameLoop.GetGameObject(pickedObjectPrefab, null, Object)!;

    public List<Enum> GetPrefabTag() => gameObjectTypes;

    public string GetPrefabTagName() => gameObjectTagName;

    public bool GetTagsOfType<T>(List<T> tags) where T : Enum
    {
        // Marks where the caller's own entries end, so that they count neither as duplicates nor
        // as a result.
        var before = tags.Count;
        foreach (var value in gameObjectTypes)
        {
            // Given a list holding A and own values A, A, B, the list becomes A, A, B: the search
            // starts at index 1, so the second own A is skipped.
            if (value is T typed && tags.IndexOf(typed, before) < 0) tags.Add(typed);
        }
        return tags.Count > before;
    }
}
