namespace Quintar.Authoring;

/// <summary>Everything that is to be compiled. Scenes and templates may be changed until then.</summary>
public sealed class ContentLibrary
{
    readonly OrderedDictionary<string, Scene> scenes = [];
    readonly OrderedDictionary<string, SceneObject> templates = [];
    readonly Dictionary<string, string[]> templateLabels = [];
    readonly Dictionary<string, object> shared = [];
    readonly Queue<Action> lastTouches = [];
    readonly ContentPack pack = new();

    public IReadOnlyDictionary<string, Scene> Scenes => scenes;
    public IReadOnlyDictionary<string, SceneObject> Templates => templates;

    /// <summary>A new, empty scene, named as the address's last segment.</summary>
    public Scene Scene(string address)
    {
        var scene = new Scene(LastSegment(address));
        scenes.Add(address, scene);
        return scene;
    }

    /// <summary>A new, empty template. Scenes and assets may refer to it directly as well as by its address.</summary>
    public SceneObject Template(string address, params string[] labels)
    {
        var root = SceneBuilding.Loose(LastSegment(address));
        Template(address, root, labels);
        return root;
    }

    public AssetReference Template(string address, SceneObject root, params string[] labels)
    {
        templates.Add(address, root);
        templateLabels.Add(address, labels);
        return address;
    }

    /// <summary>Gives an asset an address. One that is only referred to needs none.</summary>
    public T Add<T>(string address, T asset, params string[] labels) where T : Asset
    {
        pack.Add(address, asset, labels);
        return asset;
    }

    /// <summary>Adds a settings asset, by default under its type's name.</summary>
    public T Settings<T>(T asset, string? name = null) where T : Asset => Add(Assets.SettingsFolder + (name ?? typeof(T).Name), asset);

    /// <summary>The atlas of that name, made at the first call.</summary>
    public Atlas Atlas(string name, float pixelsPerUnit = 128f) => Once($"atlas {name}", () => new Atlas(name, pixelsPerUnit));

    /// <summary>Makes something the first time that its key is asked for: for templates and assets that several levels use.</summary>
    public T Once<T>(string key, Func<T> make) where T : notnull
    {
        if (!shared.TryGetValue(key, out var made)) shared[key] = made = make();
        return (T)made;
    }

    /// <summary>Puts off some authoring until everything has been described, and nothing yet baked.</summary>
    public void Finally(Action touch) => lastTouches.Enqueue(touch);

    /// <summary>Bakes, writes and checks it all.</summary>
    /// <exception cref="ContentException">With one line for each fault.</exception>
    public ContentFiles Compile()
    {
        while (lastTouches.TryDequeue(out var touch)) touch();
        Parallel.ForEach(shared.Values.OfType<Atlas>(), atlas => atlas.Pack());
        foreach (var (address, template) in templates) pack.Add(address, Blaming(address, template.Baked), templateLabels[address]);
        foreach (var (address, scene) in scenes) pack.Add(address, Blaming(address, scene.Baked));
        foreach (var package in shared.Values.OfType<PackageBuilder>()) package.Bake();
        foreach (var graph in GraphShelf.All) pack.Add(graph.Address, graph.Asset);
        Settings(Layers.Settings);

        var check = new ContentCheck([.. pack.Addresses]);
        pack.Storing += check.Notice;
        var files = pack.Write();
        check.ThrowOnFaults();
        return files;
    }

    static string LastSegment(string address) => address[(address.LastIndexOf('/') + 1)..];

    static T Blaming<T>(string address, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (ContentException exception)
        {
            throw exception.Within(address);
        }
    }
}
