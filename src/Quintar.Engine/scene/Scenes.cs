namespace Quintar.Engine;

/// <summary>The ordered list of running scenes, and the persistent area outside it.</summary>
public static partial class Scenes
{
    static readonly List<Scene> List = [];
    static readonly List<(Scene Scene, LoadHandle<Scene> Handle)> Leaving = [];
    static Scene? active;

    static Scenes() => ProcessState.OnReset(() =>
    {
        List.Clear();
        Leaving.Clear();
        (active, Persistent, Loaded, Unloaded) = (null, NewPersistentArea(), null, null);
    });

    public static event Action<Scene>? Loaded;
    public static event Action<Scene>? Unloaded;

    public static IReadOnlyList<Scene> All => List;
    public static Scene Persistent { get; private set; } = NewPersistentArea();

    /// <summary>Where new root objects go: the first scene unless another was chosen. One is made when there is none.</summary>
    public static Scene Active
    {
        get => active is { IsLoaded: true } ? active : List.Count > 0 ? List[0] : Create("Untitled");
        set => active = value;
    }

    /// <summary>The first scene of that name; names may repeat.</summary>
    public static Scene? Named(string name) => List.Find(scene => scene.Name == name);

    public static Scene Create(string name, bool ownPhysics = false) => Run(new Scene(name, ownPhysics));

    /// <summary>Reads a scene afresh and adds it to the list.</summary>
    public static LoadHandle<Scene> Load(string address, bool ownPhysics = false) => Assets.LoadScene(address, ownPhysics);

    /// <summary>The scene leaves the list and all searches at once; its objects are destroyed at the end of the frame.</summary>
    public static LoadHandle<Scene> Unload(Scene scene)
    {
        var handle = new LoadHandle<Scene>(scene.Name);
        if (!List.Remove(scene))
        {
            handle.Complete(null);
            return handle;
        }
        scene.IsLoaded = false;
        Leaving.Add((scene, handle));
        return handle;
    }

    /// <summary>Adds a dormant scene to the list and wakes its objects.</summary>
    public static Scene Run(Scene scene)
    {
        if (scene.IsRunning) throw new InvalidOperationException($"The scene \"{scene.Name}\" is already running.");
        scene.IsLoaded = scene.IsRunning = true;
        List.Add(scene);
        foreach (var root in scene.RootList.ToArray()) root.ReconcileSubtree();
        Loaded?.Invoke(scene);
        return scene;
    }

    internal static void FinishUnloading()
    {
        for (var i = 0; i < Leaving.Count; i++)
        {
            var (scene, handle) = Leaving[i];
            scene.DestroyObjects();
            Physics.PhysicsWorld.ForgetAnswers();
            Unloaded?.Invoke(scene);
            handle.Complete(scene);
        }
        Leaving.Clear();
    }

    internal static void Broadcast(Callback callback, bool argument = false)
    {
        foreach (var root in AllRoots().ToArray()) root.Broadcast(callback, argument);
    }

    internal static void DestroyEverything()
    {
        foreach (var scene in List.ToArray()) Unload(scene);
        FinishUnloading();
        Persistent.DestroyObjects();
    }

    static Scene NewPersistentArea() => new("Persistent") { IsLoaded = true, IsRunning = true };
}
