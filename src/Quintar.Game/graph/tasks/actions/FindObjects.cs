/*
 * Looks up scene objects and stores them in variables. The list searches share FindAllAction,
 * whose Attempt copies what Search yields into a new list; subclasses supply only the filter. The
 * single searches by name and by tag store the first match, or null when there is none. The
 * searches by type write only when they have a match, and otherwise fail with their variables
 * untouched.
 */
using Quintar.Graphs;

namespace Trellwork.Tasks.Actions;

// All of these search the active objects of every scene anew, which is too slow for every tick.

/// <summary>Writes a new list of what it finds, and fails when that is empty.</summary>
public abstract class FindAllAction : InstantAttempt
{
    public BBParameter1<List<SceneObject>> saveAs = new();

    protected abstract IEnumerable<SceneObject> Search();

    /// <summary>
    /// The list is stored before its count is tested, so a failed search still replaces the
    /// variable's old list with an empty one.
    /// </summary>
    protected sealed override bool Attempt(GameLoop gameLoop) => (saveAs.value = [.. Search()]).Count > 0;
}

public sealed class FindAllWithLayer : FindAllAction
{
    public BBParameter1<LayerMask> targetLayers = new();

    protected override IEnumerable<SceneObject> Search() => ObjectUtils.FindGameObjectsWithinLayerMask(targetLayers.value);
}

public sealed class FindAllWithName : FindAllAction
{
    public BBParameter1<string> searchName = "Object";

    protected override IEnumerable<SceneObject> Search() =>
        ObjectUtils.ActiveObjects().Where(candidate => candidate.Name == searchName.value);
}

public sealed class FindAllWithTag : FindAllAction
{
    public BBParameter1<string> searchTag = SceneObject.Untagged;

    protected override IEnumerable<SceneObject> Search() => Scenes.FindTagged(searchTag.value);
}

/// <summary>Takes a name or a path, and succeeds even when it writes nothing.</summary>
public sealed class FindWithName : InstantAction
{
    public BBParameter1<string> gameObjectName = new();
    public BBParameter1<SceneObject> saveAs = new();

    protected override void Perform(GameLoop gameLoop)
    {
        // A slash goes before both the wanted name and each path, so that a match begins at a
        // whole name: "Door" becomes "/Door", which fits "/House/Door" but not "/House/BackDoor".
        var ending = "/" + gameObjectName.value.TrimStart('/');
        saveAs.value = ObjectUtils.ActiveObjects()
            .FirstOrDefault(candidate => ("/" + candidate.Path).EndsWith(ending, StringComparison.Ordinal))!;
    }
}

public sealed class FindWithTag : InstantAction
{
    public string searchTag = SceneObject.Untagged;
    public BBParameter1<SceneObject> saveAs = new();

    protected override void Perform(GameLoop gameLoop) => saveAs.value = Scenes.FindTagged(searchTag).FirstOrDefault()!;
}

public sealed class FindObjectOfType<T> : InstantAttempt where T : class
{
    public BBParameter1<T> saveComponentAs = new();
    public BBParameter1<SceneObject> saveGameObjectAs = new();

    protected override bool Attempt(GameLoop gameLoop)
    {
        // T may be an interface, so the match is cast through object to Component to reach its
        // scene object.
        if (Scenes.Find<T>() is not { } found) return false;
        (saveComponentAs.value, saveGameObjectAs.value) = (found, ((Component)(object)found).Object);
        return true;
    }
}

public sealed class FindObjectsOfType<T> : InstantAttempt where T : class
{
    public BBParameter1<List<SceneObject>> saveGameObjects = new();
    public BBParameter1<List<T>> saveComponents = new();

    protected override bool Attempt(GameLoop gameLoop)
    {
        // The pattern needs at least one element, so a null or empty result fails before either
        // variable is written. The two lists then run in parallel: entry i of saveGameObjects is
        // the object of entry i of saveComponents, and an object with two matches appears twice.
        if (Scenes.FindAll<T>() is not [_, ..] found) return false;
        saveGameObjects.value = [.. found.Cast<Component>().Select(component => component.Object)];
        saveComponents.value = found;
        return true;
    }
}
