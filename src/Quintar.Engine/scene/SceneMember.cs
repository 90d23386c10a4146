using System.Diagnostics.CodeAnalysis;

namespace Quintar.Engine;

/// <summary>
/// A scene object or one of its components, and the searches that start there. They match base classes and interfaces.
/// Those that take a list clear it and fill it, and so allocate nothing.
/// </summary>
public abstract class SceneMember : EngineObject
{
    private protected SceneMember() { }

    /// <summary>The object that this is, or is attached to.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.OwnTransform;

    public T? Get<T>()
    {
        TryGet<T>(out var found);
        return found;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? found)
    {
        foreach (var component in Object.ComponentList)
        {
            if (component is not T match) continue;
            found = match;
            return true;
        }
        found = default;
        return false;
    }

    public Component? Get(Type type)
    {
        foreach (var component in Object.ComponentList)
        {
            if (type.IsInstanceOfType(component)) return component;
        }
        return null;
    }

    public List<T> GetAll<T>(List<T>? results = null) => Collect(Object, Emptied(results));

    /// <summary>The first on this object, else on the nearest ancestor.</summary>
    public T? GetInParents<T>(bool includeInactive = false)
    {
        for (var at = Transform; at is not null; at = at.Parent)
        {
            if ((includeInactive || at.Object.ActiveInHierarchy) && at.TryGet<T>(out var found)) return found;
        }
        return default;
    }

    public List<T> GetAllInParents<T>(bool includeInactive = false, List<T>? results = null)
    {
        results = Emptied(results);
        for (var at = Transform; at is not null; at = at.Parent)
        {
            if (includeInactive || at.Object.ActiveInHierarchy) Collect(at.Object, results);
        }
        return results;
    }

    /// <summary>The first on this object, else among its descendants, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
    {
        TryGetInChildren<T>(includeInactive, out var found);
        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? results = null) =>
        CollectInChildren(includeInactive, Emptied(results));

    internal bool TryGetInChildren<T>(bool includeInactive, out T? found)
    {
        found = default;
        if (!includeInactive && !Object.ActiveInHierarchy) return false;
        if (TryGet(out found)) return true;
        foreach (var child in Transform.ChildList)
        {
            if (child.TryGetInChildren(includeInactive, out found)) return true;
        }
        return false;
    }

    internal List<T> CollectInChildren<T>(bool includeInactive, List<T> results)
    {
        if (!includeInactive && !Object.ActiveInHierarchy) return results;
        Collect(Object, results);
        foreach (var child in Transform.ChildList) child.CollectInChildren(includeInactive, results);
        return results;
    }

    internal static List<T> Emptied<T>(List<T>? list)
    {
        list?.Clear();
        return list ?? [];
    }

    static List<T> Collect<T>(SceneObject owner, List<T> results)
    {
        foreach (var component in owner.ComponentList)
        {
            if (component is T match) results.Add(match);
        }
        return results;
    }
}
