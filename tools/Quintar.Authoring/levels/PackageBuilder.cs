using Quintar.Graphs;
using Quintar.Levels;

namespace Quintar.Authoring;

/// <summary>One package while it is being authored. Everything of it has an address under "levels/" and its name.</summary>
public sealed class PackageBuilder
{
    readonly ContentLibrary library;
    readonly string folder;
    readonly List<Scene> scenes = [];

    internal PackageBuilder(ContentLibrary library, string name, GameLoop loop)
    {
        (this.library, folder) = (library, $"levels/{name}/");
        Loop = library.Template(folder + "Systems").Serving(loop);
        Stage = library.Template(folder + "Stage");
        Pool = library.Add(folder + "Pool", new ScenePackagePool());
        Package = library.Add(folder + "Package", new ScenePackage
        {
            Name = name,
            gameObjectSystems = [folder + "Systems", folder + "Stage"],
            scenePackagePoolReference = folder + "Pool",
        });
    }

    public ScenePackage Package { get; }
    public ScenePackagePool Pool { get; }
    public IReadOnlyList<Scene> Scenes => scenes;

    /// <summary>Its object is active from the start of the load, even behind a running level.</summary>
    public GameLoop Loop { get; }

    /// <summary>
    /// The parent for cameras, controls and screens: in the system scene, and switched on only when the level takes over.
    /// </summary>
    public SceneObject Stage { get; }

    /// <summary>Makes it a level of the story.</summary>
    public PackageBuilder PlayedAt(int chapter, int episode)
    {
        (Package.IsGameplayLevel, Package.ChapterIndex, Package.EpisodeIndex) = (true, chapter, episode);
        return this;
    }

    /// <summary>
    /// Adds a scene. Its roots are stored inactive and the loader switches them all on, so what must start inactive goes under one.
    /// Its name begins with the package's, because the loader keeps a running scene whose name the next package also uses.
    /// </summary>
    public Scene Scene(string name, bool ownPhysics = false)
    {
        var sceneName = $"{Package.Name}_{name}";
        Package.scenes = [.. Package.scenes, new(folder + sceneName, sceneName, ownPhysics)];
        scenes.Add(library.Scene(folder + sceneName));
        return scenes[^1];
    }

    /// <summary>Has so many instances of a template made while the level loads. Asking again keeps the larger number.</summary>
    public PackageBuilder Pools(AssetReference template, int count)
    {
        var root = library.Templates[template.Key].Inactive();
        var listed = Pool.poolSceneData.datas;
        var entry = new PoolSceneData.PairPrefabNbInstance(template,
            Math.Max(count, Array.Find(listed, each => each.prefab == template).nbInstance), root.Name);
        Pool.poolSceneData.datas = [.. listed.Where(each => each.prefab != template), entry];
        return this;
    }

    /// <summary>
    /// Once its scenes are baked: lists the graphs to be read while it loads, and leaves its roots for the loader to switch
    /// on.
    /// </summary>
    internal void Bake()
    {
        var roots = scenes.SelectMany(scene => scene.Roots).Append(Stage).ToList();
        var pooled = Pool.poolSceneData.datas.SelectMany(entry => Enumerable.Repeat(library.Templates[entry.prefab.Key], entry.nbInstance));
        var graphs = Pool.GetPoolData<GraphPoolData>();
        if (graphs.data.Count == 0) graphs.data.AddRange(GraphShelf.PoolsFor([Loop.Object, .. roots, .. pooled]).data);
        roots.ForEach(root => root.SetActive(false));
    }
}
