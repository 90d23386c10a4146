namespace Quintar.Engine;

/// <summary>
/// A named, ordered set of root objects. One made with <c>new</c> is dormant: it is in no list and its components hear nothing,
/// which is how templates and content being authored are held. <see cref="Scenes"/> makes those that run.
/// </summary>
public sealed class Scene(string name, bool ownPhysics = false)
{
    public string Name { get; } = name;

    /// <summary>Its colliders are in a physics world of their own, not the shared one.</summary>
    public bool OwnPhysics { get; } = ownPhysics;

    /// <summary>True while it is in the list of scenes, and for the persistent area.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The live list: copy it before moving or destroying roots while walking it.</summary>
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal bool IsRunning { get; set; }
    internal List<SceneObject> RootList { get; } = [];

    /// <summary>The document that it was read from, which keeps the assets it uses from being dropped.</summary>
    internal Document? Source { get; set; }

    public List<T> FindAll<T>(bool includeInactive = false, List<T>? results = null)
    {
        results = SceneMember.Emptied(results);
        foreach (var root in RootList) root.CollectInChildren(includeInactive, results);
        return results;
    }

    public override string ToString() => Name;

    internal void DestroyObjects()
    {
        while (RootList.Find(static root => !root.IsDying) is { } root) root.DestroyNow();
        IsRunning = false;
        Source = null;
    }
}
