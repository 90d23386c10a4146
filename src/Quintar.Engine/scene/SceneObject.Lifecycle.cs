namespace Quintar.Engine;

public sealed partial class SceneObject
{
    // Callbacks may restructure the hierarchy, so they are sent from a snapshot. They also nest, hence a stack of lists.
    static readonly Stack<List<Behaviour>> SpareSnapshots = new();

    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Active in a scene that runs. Templates, and scenes being authored or read, are not.</summary>
    public bool IsLive => ActiveInHierarchy && Scene.IsRunning && !IsDying;

    /// <summary>The whole subtree has its new state before the first callback; callbacks then go parents first.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        ActiveSelf = active;
        var was = ActiveInHierarchy;
        Inherit(Scene);
        if (was != ActiveInHierarchy) ReconcileSubtree();
    }

    /// <summary>Tells the behaviours of this object that a camera has begun, or the last has ceased, to see it.</summary>
    internal void NotifyVisible(bool visible)
    {
        for (var i = 0; i < ComponentList.Count; i++)
        {
            if (ComponentList[i] is Behaviour { IsCreated: true } behaviour)
                behaviour.Send(visible ? Callback.BecameVisible : Callback.BecameInvisible);
        }
    }

    internal void Relocate(Transform? parent, Scene scene)
    {
        var (wasLive, oldScene, oldParent) = (IsLive, Scene, Transform.Parent);
        Transform.Unlink();
        Inherit(scene, parent?.Object.ActiveInHierarchy ?? true);
        Transform.Link(parent);
        if (wasLive != IsLive) ReconcileSubtree();
        if (!wasLive || !IsLive) return;
        if (scene != oldScene) Broadcast(Callback.SceneChanged);
        if (parent != oldParent) Broadcast(Callback.ParentChanged);
    }

    /// <summary>Sends a callback to the created behaviours of the active objects of this subtree.</summary>
    internal void Broadcast(Callback callback, bool argument = false)
    {
        var snapshot = Snapshot(includeInactive: false);
        foreach (var behaviour in snapshot)
        {
            if (behaviour.IsCreated) behaviour.Send(callback, argument);
        }
        Recycle(snapshot);
    }

    internal void ReconcileSubtree()
    {
        var snapshot = Snapshot(includeInactive: true);
        foreach (var behaviour in snapshot) behaviour.Reconcile();
        Recycle(snapshot);
    }

    private protected override void Demolish()
    {
        var components = GetAllInChildren<Component>(includeInactive: true);
        foreach (var component in components)
        {
            component.MarkDying();
            component.Object.IsDying = true;
        }
        foreach (var component in components) (component as Behaviour)?.Reconcile();
        foreach (var component in components) (component as Behaviour)?.SendDestroyed();
        Transform.Unlink();
        foreach (var component in components)
        {
            component.MarkDestroyed();
            (component.Object.IsDestroyed, component.Object.ActiveInHierarchy) = (true, false);
        }
    }

    void Inherit(Scene scene) => Inherit(scene, Transform.Parent?.Object.ActiveInHierarchy ?? true);

    void Inherit(Scene scene, bool parentActive)
    {
        (Scene, ActiveInHierarchy) = (scene, parentActive && ActiveSelf && !IsDestroyed);
        foreach (var child in Transform.ChildList) child.Object.Inherit(scene, ActiveInHierarchy);
    }

    List<Behaviour> Snapshot(bool includeInactive) =>
        CollectInChildren(includeInactive, SpareSnapshots.TryPop(out var spare) ? spare : []);

    static void Recycle(List<Behaviour> snapshot)
    {
        snapshot.Clear();
        SpareSnapshots.Push(snapshot);
    }
}
