namespace Quintar.Engine;

/// <summary>Content by address. A failed load completes with nothing and logs the address.</summary>
public static partial class Assets
{
    /// <summary>The folder of addresses that <see cref="Settings{T}"/> looks in.</summary>
    public const string SettingsFolder = "settings/";

    static readonly Dictionary<string, Document> Opened = [];
    static readonly HashSet<LoadHandle> Held = [];
    static readonly HashSet<Document> Used = [];
    static Catalogue catalogue = new();
    static IContentSource source = new ContentFiles();

    static Assets() => ProcessState.OnReset(() =>
    {
        (catalogue, source, Priority) = (new(), new ContentFiles(), LoadPriority.BelowNormal);
        Opened.Clear();
        Held.Clear();
        Used.Clear();
        Pending.Clear();
    });

    /// <summary>How many loads have been started and not released, scenes apart.</summary>
    public static int HandleCount => Held.Count;

    /// <summary>Takes the compiled content to load from.</summary>
    /// <exception cref="ContentException">Its catalogue is missing or malformed.</exception>
    public static void Mount(IContentSource content) => (catalogue, source) = (Catalogue.Read(content), content);

    /// <summary>Gives an address to an asset or template that exists only in memory.</summary>
    public static void Register(string address, EngineObject item, params string[] labels)
    {
        (item as Asset)?.Address = address;
        (Opened[address], catalogue.Labels[address]) = (Document.Holding(address, item), labels);
    }

    public static bool Has(string address) => catalogue.Labels.ContainsKey(address);

    /// <summary>The addresses that a key stands for: itself if it is one, else those that have it as a label.</summary>
    public static List<string> Locate(string key) =>
        Has(key) ? [key] : [.. catalogue.Labels.Where(entry => entry.Value.Contains(key)).Select(entry => entry.Key)];

    /// <summary>Loads an asset, a template's root, or a component on that root.</summary>
    public static LoadHandle<T> Load<T>(string key) where T : EngineObject =>
        Start<T>(key, handle => LoadThen(handle, First(key), documents => As<T>(documents[0].Main)));

    public static LoadHandle<List<T>> LoadAll<T>(string label) where T : EngineObject =>
        Start<List<T>>(label, handle => LoadThen(handle, Locate(label), documents => documents.ConvertAll(each => As<T>(each.Main))));

    /// <summary>Loads a template and clones it. Releasing the handle destroys the clone.</summary>
    public static LoadHandle<SceneObject> Instantiate(string key, Transform? parent = null) =>
        Start<SceneObject>(key, handle => LoadThen(handle, First(key), documents =>
        {
            var instance = As<SceneObject>(documents[0].Main).Clone(parent.OrNull());
            handle.Undo += instance.Destroy;
            return instance;
        }));

    /// <summary>The settings asset of that name (by default its type's), read now and kept; null when there is none.</summary>
    public static T? Settings<T>(string? name = null) where T : EngineObject
    {
        var address = SettingsFolder + (name ?? typeof(T).Name);
        if (Opened.TryGetValue(address, out var open)) return open.Main as T ?? (open.Main as SceneObject)?.Get<T>();
        if (!Has(address)) return null;
        var handle = Load<T>(address);
        Held.Remove(handle);
        return handle.Wait();
    }

    /// <summary>
    /// Gives back what a load took: an asset may be dropped, an instance is destroyed, a scene unloaded. Twice is harmless.
    /// </summary>
    public static void Release(LoadHandle? handle)
    {
        if (handle is null or { IsReleased: true }) return;
        handle.IsReleased = true;
        Held.Remove(handle);
        if (handle.IsDone) Undo(handle);
    }

    /// <summary>Releases one load that gave this asset or instance, and says whether there was one.</summary>
    public static bool Release(EngineObject? loaded)
    {
        var handle = loaded is null ? null : Held.FirstOrDefault(candidate => candidate.Loaded == loaded);
        Release(handle);
        return handle is not null;
    }

    /// <summary>Tells the assets that no handle or running scene can reach to drop their bulk data. They stay valid.</summary>
    public static void ReleaseUnused()
    {
        var reached = new HashSet<Document>();
        var roots = Opened.Values.Where(document => document.Holders > 0)
            .Concat(Scenes.All.Select(scene => scene.Source).OfType<Document>());
        for (var open = new Stack<Document>(roots); open.TryPop(out var document);)
        {
            if (reached.Add(document)) foreach (var dependency in document.Dependencies) open.Push(dependency);
        }
        foreach (var asset in Used.Except(reached).SelectMany(document => document.Contents)) asset.NotifyUnused();
        Used.Clear();
        Used.UnionWith(reached);
    }

    /// <summary>
    /// When a game ends, tells every asset that it read or was given that nothing uses it any longer, whatever still holds it: the
    /// next game reads its own, and a device that keeps copies of textures lets these go.
    /// </summary>
    internal static void ReleaseEverything()
    {
        foreach (var asset in Used.Union(Opened.Values).SelectMany(document => document.Contents)) asset.NotifyUnused();
        Used.Clear();
    }

    static List<string> First(string key) =>
        Locate(key) is [var first, ..] ? [first] : throw new ContentException("there is no such address");

    static T As<T>(EngineObject? main) where T : EngineObject =>
        main as T ?? (main as SceneObject)?.Get<T>() ?? throw new ContentException($"it is not a {typeof(T).Name}");
}
