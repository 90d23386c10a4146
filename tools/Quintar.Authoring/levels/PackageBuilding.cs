using Quintar.Engine.Audio;
using Quintar.Levels;
using Quintar.Platform;

namespace Quintar.Authoring;

/// <summary>The boot scene, and the packages that it leads to.</summary>
public static class PackageBuilding
{
    public const string BootScene = "Boot";

    /// <summary>The persistent object with the save service.</summary>
    public const string SavesAddress = "P_PersistentData";

    /// <summary>The persistent object whose sounds carry over from one level to the next.</summary>
    public const string MusicAddress = "P_PersistentMusic";

    /// <summary>The scene that the game starts with, and the objects that outlive it.</summary>
    public static Root Boot(this ContentLibrary library, ScenePackage first, AudioMixer? mixer = null)
    {
        library.Template(CoroutineProvider.Address).Serving(new CoroutineProvider());
        library.Template(SavesAddress).Serving(new PersistentDataSystem());
        library.Template(MusicAddress).Serving(new IsolatedMusicLevelTransition());
        library.Settings(new BuildInfos { BuildVersion = typeof(Root).Assembly.GetName().Version!.ToString(3) });

        library.Template(QuorvelManager.Address).Add(new QuorvelManager());

        var scene = library.Scene(BootScene);
        scene.Place(QuorvelManager.Address).Add(new QuorvelManager());
        scene.Place("Analytics").Serving(new AnalyticsManager());
        var root = scene.Place("Root");
        var loop = root.Serving(new GameLoop
        {
            _systemProcessingOrder = new(),
            persistentAssetsPreload = [CoroutineProvider.Address, SavesAddress, MusicAddress],
            audioMixer = mixer,
        });
        return root.Add(new Root { gameLoop = loop, scenePackage = first });
    }

    /// <summary>
    /// A package with its loop, its pool asset and its place in the manifest.
    /// Give it scenes with <see cref="PackageBuilder.Scene"/>.
    /// </summary>
    public static PackageBuilder Package(
        this ContentLibrary library, string name, SystemProcessingOrderScriptable systems, AudioMixer? mixer = null)
    {
        var builder = new PackageBuilder(library, name, new GameLoop { _systemProcessingOrder = systems, audioMixer = mixer });
        library.Once($"package {name}", () => builder);
        var folders = library.Manifest()._scenePackageFolders[0].Value;
        folders[0] = new([.. folders[0].scenePackages, builder.Package]);
        return builder;
    }

    /// <summary>The list of the packages that have been described so far.</summary>
    public static ScenePackageManifest Manifest(this ContentLibrary library) =>
        library.Once(nameof(ScenePackageManifest), () => library.Settings(new ScenePackageManifest
        {
            rootScene = new(BootScene),
            _scenePackageFolders = [new(ScenePackageManifest.LevelsFolder, [new([])])],
        }));

    /// <summary>Adds a component, and publishes it as a service.</summary>
    public static T Serving<T>(this SceneObject owner, T service) where T : Component
    {
        owner.With(service, new ServiceSubscriber { service = service });
        return service;
    }
}
