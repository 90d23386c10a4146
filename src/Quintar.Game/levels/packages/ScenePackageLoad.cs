using System.Collections;
using System.Runtime;

namespace Quintar.Levels;

/// <summary>One load of a package, from the creation of its system scene to its first tick.</summary>
internal sealed class ScenePackageLoad(ScenePackage package, Behaviour host, ScenePackageAsyncLoadingHelper budget)
{
    readonly Scene systemScene = Scenes.Create(package.SystemSceneName);
    readonly ScenePackage.MemoryCache cache = new();
    readonly PoolSystem pools = new();
    readonly List<IScenePackageInitializable> initializables = [];
    readonly List<LoadHandle> asyncDelSceneOperations = [];
    readonly List<LoadHandle> failed = [];
    bool poolInitialized;

    public IEnumerator Run(IEnumerator? beforeActivating, ScenePackage.UnloadingMode unloading)
    {
        // What the level before made and let go in play goes before the next level is read beside it, which is when a hand-over
        // holds the most.
        Collect();
        yield return StartPools();
        StartSystemObjects();
        if (unloading == ScenePackage.UnloadingMode.BEFORE_LOADING_SCENES) RemoveOldScenes();
        yield return AddScenes();
        if (failed.Concat(pools.FailedLoads).FirstOrDefault() is { } damaged)
        {
            Stop(damaged);
            yield break;
        }
        yield return PreloadScenes();
        if (beforeActivating is not null)
        {
            package.RaiseAwaitingHandOver(true);
            try
            {
                yield return Await(beforeActivating);
            }
            finally
            {
                package.RaiseAwaitingHandOver(false);
            }
        }

        yield return ActivateScenes();
        if (unloading == ScenePackage.UnloadingMode.AFTER_LOADING_SCENES) RemoveOldScenes();
        yield return NextFrameUntilAll(level => level.PreloadingSceneFinished);
        yield return RestartSystemScene();

        foreach (var level in initializables) level.Initialize(pools);
        yield return NextFrameUntilAll(level => level.initialized);
        CollectWhatTheLastLevelLeft();
        foreach (var level in initializables) level.StartBehaviour();
        foreach (var unload in asyncDelSceneOperations) yield return Await(unload);
    }

    IEnumerator StartPools()
    {
        var load = package.scenePackagePoolReference.IsSet ? package.scenePackagePoolReference.Load<ScenePackagePool>() : null;
        if (load is not null) yield return load;
        if (load is { Succeeded: false }) failed.Add(load);
        (cache.poolLoad, cache.scenePackagePool) = (load, load?.Result ?? new());
        host.StartRoutine(pools.Initialize(host, systemScene, cache.scenePackagePool, () =>
        {
            poolInitialized = true;
            cache.loadedScenes.Add(systemScene);
        }, budget));
    }

    void StartSystemObjects()
    {
        foreach (var template in package.gameObjectSystems)
        {
            var load = template.Instantiate();
            cache.asyncGameObjectLoads.Add(load);
            load.Completed += PreloadSystems;
        }
    }

    void PreloadSystems(LoadHandle<SceneObject> load)
    {
        if (load.Result is not { } instance)
        {
            failed.Add(load);
            return;
        }
        instance.MoveTo(systemScene);
        foreach (var level in instance.GetAllInChildren<IScenePackageInitializable>(includeInactive: true))
        {
            level.PreloadSystems(package, cache);
            initializables.Add(level);
        }
    }

    IEnumerator AddScenes()
    {
        var addedScenes = new List<Scene>();
        yield return package.AddNecessaryScenes(addedScenes, failed);
        cache.loadedScenes.AddRange(addedScenes);
        yield return Until.True(() => poolInitialized && cache.asyncGameObjectLoads.TrueForAll(load => load.IsDone));
    }

    IEnumerator PreloadScenes()
    {
        foreach (var scene in cache.loadedScenes.ToArray())
        {
            foreach (var level in initializables)
            {
                level.PreloadScene(scene, budget);
                level.BackgroundLoad(scene);
            }
            yield return null;
        }
        pools.InitializeParents(cache.loadedScenes);
        yield return Until.True(() => initializables.TrueForAll(level => level.PreloadingSystemFinished));
    }

    IEnumerator ActivateScenes()
    {
        foreach (var scene in cache.loadedScenes.ToArray()) yield return ForEachRoot(scene, root => root.SetActive(true), logged: true);
        if (!budget.CheckTime()) yield return NextFrame(logged: true);
    }

    // Its cameras and listeners were enabled while the last level's still were; now they come after them.
    IEnumerator RestartSystemScene()
    {
        yield return ForEachRoot(systemScene, Restart, logged: false);
        if (!budget.CheckTime()) yield return NextFrame(logged: true);

        static void Restart(SceneObject root)
        {
            root.SetActive(false);
            root.SetActive(true);
        }
    }

    // A level with a part missing would only hang or play wrongly, so the game stops and says which file to mend. The last level
    // was saved as it ended, and nothing about this one belongs in a save, so the quit writes none.
    void Stop(LoadHandle damaged)
    {
        var error = damaged.Error ?? "it cannot be loaded";
        if (!error.StartsWith(damaged.Address, StringComparison.Ordinal)) error = $"{damaged.Address}: {error}";
        ServiceProvider.GetService<PersistentDataSystem>()?.LockSaving();
        App.Abort($"{package.Name} cannot be loaded: {error}");
    }

    void RemoveOldScenes() => package.RemoveUnnecessaryScenes(asyncDelSceneOperations, cache.loadedScenes);

    // Better one pause here, before the level starts, than one during play.
    void CollectWhatTheLastLevelLeft()
    {
        Assets.ReleaseUnused();
        budget.ResetUpdateTimer();
        Collect();
    }

    // The collection also moves what lives together, large objects included, and gives the freed pages back: what each level read
    // and let go otherwise left holes among what stayed, and room that the runtime kept, and by the Ferry the whole story held
    // some 35 MB more of them than the Ferry alone.
    static void Collect()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    IEnumerator ForEachRoot(Scene scene, Action<SceneObject> step, bool logged)
    {
        var begun = budget.GetIndividualTimer();
        foreach (var root in scene.Roots.ToArray())
        {
            step(root);
            if (budget.CheckIndividualTimer(begun)) continue;
            yield return NextFrame(logged);
            begun = budget.GetIndividualTimer();
        }
    }

    IEnumerator NextFrameUntilAll(Predicate<IScenePackageInitializable> ready)
    {
        do yield return NextFrame(logged: false);
        while (!initializables.TrueForAll(ready));
    }

    IEnumerator NextFrame(bool logged)
    {
        if (logged) Log.Info("[Tech][AsyncLoad] Yield return null");
        return Await(null);
    }

    IEnumerator Await(object? awaited)
    {
        yield return awaited;
        budget.ResetUpdateTimer();
    }
}
