namespace Quintar.Engine;

// Searches go through the scenes in order, then the persistent area; within a root, depth first.
public static partial class Scenes
{
    // Both are written as loops over the lists, as the interface looks for its pieces again and again in play.
    public static T? Find<T>(bool includeInactive = false)
    {
        for (var i = 0; i <= List.Count; i++)
        {
            foreach (var root in (i < List.Count ? List[i] : Persistent).RootList)
            {
                if (root.TryGetInChildren<T>(includeInactive, out var found)) return found;
            }
        }
        return default;
    }

    public static List<T> FindAll<T>(bool includeInactive = false, List<T>? results = null)
    {
        results = SceneMember.Emptied(results);
        for (var i = 0; i <= List.Count; i++)
        {
            foreach (var root in (i < List.Count ? List[i] : Persistent).RootList) root.CollectInChildren(includeInactive, results);
        }
        return results;
    }

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? FindObject(string name) => FindAll<Transform>().Find(transform => transform.Name == name)?.Object;

    /// <summary>The active objects with that tag.</summary>
    public static List<SceneObject> FindTagged(string tag) =>
        [.. FindAll<Transform>().Select(transform => transform.Object).Where(candidate => candidate.Tag == tag)];

    static IEnumerable<SceneObject> AllRoots() => List.Append(Persistent).SelectMany(scene => scene.RootList);
}
