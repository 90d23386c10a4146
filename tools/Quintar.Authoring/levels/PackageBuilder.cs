using Quintar.Levels;

namespace Quintar.Authoring;

/// <summary>One package while it is being authored. Everything of it has an address under "levels/" and its name.</summary>
public sealed class PackageBuilder
{
    readonly ContentLibrary library;
    readonly string folder;

    internal PackageBuilder(ContentLibrary library, string name, GameLoop loop)
    {
        (this.library, folder) = (library, $"levels/{name}/");
        Loop = library.Template(folder + "Systems").Serving(loop);
        Pool = library.Add(folder + "Pool", new ScenePackagePool());
        Package = library.Add(folder + "Package", new ScenePackage
        {
            Name = name,
            gameObjectSystems = [folder + "Systems"],
            scenePackagePoolReference = folder + "Pool",
        });
    }

    public ScenePackage Package { get; }
    public ScenePackagePool Pool { get; }

    /// <summary>On the template that goes into the system scene, which is also the place for cameras and the like.</summary>
    public GameLoop Loop { get; }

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
        return library.Scene(folder + sceneName, rootsStoredInactive: true);
    }

    /// <summary>Has so many instances of a template made while the level loads. Asking again keeps the larger number.</summary>
    public PackageBuilder Pools(AssetReference template, int count)
    {
        var root = library.Templates[template.Key].Inactive();
        var listed = Pool.poolSceneData.datas;
        var entry = new PoolSceneData.PairPrefabNbInstance(template, Math.Max(count, Array.Find(listed, each => each.prefab == template).nbInstance), root.Name);
        Pool.poolSceneData.datas = [.. listed.Where(each => each.prefab != template), entry];
        return this;
    }
}
