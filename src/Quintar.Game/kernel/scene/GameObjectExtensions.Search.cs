namespace Quintar.Kernel;

public static partial class GameObjectExtensions
{
    /// <summary>The components in the listed scenes, in scene and hierarchy order. The persistent area is not searched.</summary>
    public static T[] FindObjectsOfTypeAll<T>(bool includeInactive = false) => [.. FindObjectsOfTypeAllList<T>(includeInactive)];

    public static List<T> FindObjectsOfTypeAllList<T>(bool includeInactive = false)
    {
        var results = new List<T>();
        FindObjectsOfTypeAll(results, includeInactive);
        return results;
    }

    /// <summary>Appends to the list. Without inactive objects, those that were already in it are dropped too.</summary>
    public static void FindObjectsOfTypeAll<T>(List<T> results, bool includeInactive = false)
    {
        for (var i = 0; i < Scenes.All.Count; i++) PopulateList(Scenes.All[i], results, includeInactive);
    }

    public static T[] FindObjectsOfTypeAll<T>(this Scene scene, bool includeInactive = false) => [.. scene.FindAll<T>(includeInactive)];

    /// <inheritdoc cref="FindObjectsOfTypeAll{T}(List{T}, bool)"/>
    public static void FindObjectsOfTypeAll<T>(this Scene scene, List<T> results, bool includeInactive = false) =>
        PopulateList(scene, results, includeInactive);

    /// <summary>The objects with a tag, active or not, parents first.</summary>
    public static SceneObject[] FindObjectsWithTagAll(string tag) => [.. Scenes.All.SelectMany(scene => scene.FindObjectsWithTagAll(tag))];

    public static SceneObject[] FindObjectsWithTagAll(this Scene scene, string tag) =>
        [.. scene.Roots.SelectMany(root => root.FindObjectsWithTagAll(tag))];

    public static SceneObject[] FindObjectsWithTagAll(this SceneObject root, string tag) =>
        [.. Subtree(root).Where(each => each.Tag == tag)];

    public static SceneObject? Find(this Scene scene, string name) =>
        scene.Roots.Select(root => root.Transform.FindRecursive(name)?.Object).FirstOrDefault(found => found is not null);

    /// <summary>All descendants, parents first.</summary>
    public static SceneObject[] GetChildren(this SceneObject root) => [.. Subtree(root).Skip(1)];

    static IEnumerable<SceneObject> Subtree(SceneObject root) =>
        root.GetAllInChildren<Transform>(includeInactive: true).Select(each => each.Object);

    static void PopulateList<T>(Scene scene, List<T> results, bool includeInactive)
    {
        var found = PreAllocatedListProvider<T>.GetList();
        results.AddRange(scene.FindAll(includeInactive, found));
        PreAllocatedListProvider<T>.ReturnList(found);
        if (!includeInactive) results.RemoveAll(static entry => entry is Component { Object.ActiveInHierarchy: false });
    }
}
