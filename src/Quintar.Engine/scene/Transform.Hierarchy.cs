namespace Quintar.Engine;

public partial class Transform
{
    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;

    /// <summary>The live list: index it on hot paths, and copy it before re-parenting while walking it.</summary>
    public IReadOnlyList<Transform> Children => ChildList;

    /// <summary>Its place among its parent's children, or its scene's roots. Too high a value means last.</summary>
    public int SiblingIndex
    {
        get => Parent?.ChildList.IndexOf(this) ?? Object.Scene.RootList.IndexOf(Object);
        set
        {
            if (Parent is null) Reorder(Object.Scene.RootList, Object, value);
            else Reorder(Parent.ChildList, this, value);
            Parent?.OnChildrenChanged();
        }
    }

    internal List<Transform> ChildList { get; } = [];

    /// <summary>
    /// Moves the subtree under the parent and into its scene. With no parent it becomes a root of the scene that it is in.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDying) return;
        if (parent is { IsDying: true }) throw new ArgumentException($"\"{Name}\" cannot go under \"{parent.Name}\", which is destroyed.");
        if (parent is not null && parent.IsWithin(this)) throw new ArgumentException($"\"{Name}\" cannot go under its own descendant.");
        if (keepWorldPose) ExpressPoseIn(parent);
        Object.Relocate(parent, parent?.Object.Scene ?? Object.Scene);
    }

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a path of names joined by '/', active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in ChildList)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found) return found;
        }
        return null;
    }

    /// <summary>A child was added, removed or moved among its siblings.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void Link(Transform? parent)
    {
        Parent = parent;
        if (parent is null) Object.Scene.RootList.Add(Object);
        else parent.ChildList.Add(this);
        Invalidate();
        parent?.OnChildrenChanged();
    }

    internal void Unlink()
    {
        if (Parent is null) Object.Scene.RootList.Remove(Object);
        else Parent.ChildList.Remove(this);
        Parent?.OnChildrenChanged();
    }

    private protected override void Demolish() => throw new InvalidOperationException($"Destroy \"{Name}\" itself, not its transform.");

    void ExpressPoseIn(Transform? parent)
    {
        var (position, turn, scale) = (Position, Rotation, WorldScale);
        localPosition = parent?.InverseTransformPoint(position) ?? position;
        localRotation = parent is null ? turn : Mirrored(parent.Rotation.Inverse * turn, parent.WorldScale);
        localScale = parent is null ? scale : Divided(scale, parent.WorldScale);
    }

    static void Reorder<T>(List<T> siblings, T item, int index)
    {
        if (siblings.Remove(item)) siblings.Insert(Maths.Clamp(index, 0, siblings.Count), item);
    }
}
