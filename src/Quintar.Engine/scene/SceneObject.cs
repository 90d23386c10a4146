namespace Quintar.Engine;

/// <summary>A named node of a scene, made of a transform and other components.</summary>
public sealed partial class SceneObject : SceneMember
{
    public const string Untagged = "Untagged";

    /// <summary>An active object under the parent, at its origin; without a parent, a root of the active scene.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
        : this(name, parent?.Object.Scene ?? Scenes.Active, parent, new()) { }

    /// <summary>An active root of the scene.</summary>
    public SceneObject(string name, Scene scene) : this(name, scene, null, new()) { }

    internal SceneObject(string name, Scene scene, Transform? parent, Transform transform)
    {
        (Object, Name, Scene, OwnTransform) = (this, name, scene, transform);
        ActiveInHierarchy = parent?.Object.ActiveInHierarchy ?? true;
        Attach(transform);
        transform.Link(parent);
    }

    public string Tag { get; set; } = Untagged;

    /// <summary>0 to 31; <see cref="Layers"/> names them.</summary>
    public int Layer { get; set => field = value is >= 0 and < Layers.Count ? value : throw new ArgumentOutOfRangeException(nameof(value)); }

    public Scene Scene { get; private set; }
    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>The names from its root down to it, joined by '/'.</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.Object.Path}/{Name}" : Name;

    internal Transform OwnTransform { get; }
    internal List<Component> ComponentList { get; } = new(2);

    /// <summary>Changes whenever a component is attached or removed, so that what is found among them can be kept.</summary>
    internal int ComponentVersion { get; private set; }

    internal void NoteComponentsChanged() => ComponentVersion++;

    /// <summary>An object whose transform is of a special kind.</summary>
    public static SceneObject With<TTransform>(string name, Transform? parent = null, Scene? scene = null) where TTransform
        : Transform, new() =>
        new(name, parent?.Object.Scene ?? scene ?? Scenes.Active, parent, new TTransform());

    /// <summary>Adds a component. <paramref name="setUp"/> runs before any of its callbacks.</summary>
    public T Add<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var component = new T();
        Attach(component);
        if (setUp is not null) Behaviour.SetUp(component, setUp);
        (component as Behaviour)?.Reconcile();
        return component;
    }

    /// <summary>Adds a component that was made with an object initialiser.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Object is not null) throw new ArgumentException($"{component} already belongs to an object.", nameof(component));
        Attach(component);
        (component as Behaviour)?.Reconcile();
        return component;
    }

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>
    /// Copies the object and its descendants, with their authored fields; references among them lead to the copies. The copy has
    /// this object's local pose under the parent. Without a parent it has its world pose, in the given scene or the active one.
    /// </summary>
    public SceneObject Clone(Transform? parent = null, Scene? scene = null, Action<SceneObject>? setUp = null)
    {
        var copy = Copier.CopyHierarchy(this);
        if (parent is null && Transform.Parent is not null)
        {
            copy.Transform.SetPose(Transform.Position, Transform.Rotation);
            copy.Transform.LocalScale = Transform.WorldScale;
        }
        setUp?.Invoke(copy);
        copy.Relocate(parent, parent?.Object.Scene ?? scene ?? Scenes.Active);
        return copy;
    }

    /// <summary>Makes it a root of the scene, keeping its world pose.</summary>
    public void MoveTo(Scene scene)
    {
        Transform.SetParent(null);
        if (scene != Scene) Relocate(null, scene);
    }

    /// <summary>Moves it to the area that no change of scenes touches.</summary>
    public void MakePersistent() => MoveTo(Scenes.Persistent);

    internal void Attach(Component component)
    {
        if (component is Transform && component != OwnTransform) throw new ArgumentException($"\"{Name}\" already has a transform.");
        component.Object = this;
        ComponentList.Add(component);
        ComponentVersion++;
    }
}
