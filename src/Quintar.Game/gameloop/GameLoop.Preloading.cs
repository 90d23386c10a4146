/*
 * Brings a level's systems and scenes to the point where Initialize can run. PreloadSystems
 * numbers the record types, creates the systems and starts a routine that sets
 * PreloadingSystemFinished once the persistent objects and the systems are done. PreloadScene
 * passes a scene to the command system and the processor, and keeps its data holder for Initialize
 * to hand out. StartLoading records each routine so that ReleaseMemory can stop it.
 */
using System.Collections;
using Quintar.Levels;

namespace Quintar.Loop;

public sealed partial class GameLoop
{
    [Authored] internal PersistentLoad[] persistentAssetsPreload = [];
    [Authored] internal SystemProcessingOrderScriptable _systemProcessingOrder = null!;
    [Authored] internal GameLoopMode defaultGameLoopType = GameLoopMode.GAMEPLAY;

    readonly SystemProcessor currentSystemProcessor = new();
    readonly OrderedDictionary<Scene, InSceneDataHolder> _sceneDataHolders = [];
    readonly List<Routine> _loadingRoutines = [];
    ScenePackage.MemoryCache? _memoryCache;

    /// <summary>The objects that must exist, and outlive the level, before its systems count as preloaded.</summary>
    public PersistentLoad[] PersistentAssetsPreload => persistentAssetsPreload;

    /// <summary>The package being run; null for the loop of the boot scene.</summary>
    public ScenePackage? scenePackage { get; private set; }

    public bool PreloadingSystemFinished { get; private set; }
    public bool PreloadingSceneFinished => currentSystemProcessor.PreloadingSceneFinished && _commandSystem.PreloadingSceneFinished;

    public void PreloadSystems(ScenePackage? scenePackageToPreload, ScenePackage.MemoryCache? memoryCache)
    {
        (scenePackage, _memoryCache) = (scenePackageToPreload, memoryCache);
        // Must come before anything asks for an index: GetTypeIndex numbers types as they first
        // appear, and Add throws for a type that already has a number.
        ReserveTypeIndices();
        currentSystemProcessor.CreateSystems(this, defaultGameLoopType, _systemProcessingOrder);
        currentSystemProcessor.PreloadSystems(this);
        StartLoading(PreloadPersistantGameObjectAndWaitPreloadingEnd());
    }

    public void PreloadScene(Scene scene, ScenePackageAsyncLoadingHelper loadingHelper)
    {
        _commandSystem.PreloadScene(this, scene, loadingHelper);
        if (InSceneDataHolder.Of(scene) is { } holder)
        {
            holder.Initialize();
            _sceneDataHolders.Add(scene, holder);
        }
        currentSystemProcessor.PreloadScene(this, scene, loadingHelper);
    }

    public void BackgroundLoad(Scene scene) => currentSystemProcessor.BackgroundLoad(this, scene);

    /// <summary>
    /// Runs a routine until the level is released. Unlike the component's own, it survives the loader's restart of this
    /// object.
    /// </summary>
    public Routine StartLoading(IEnumerator body)
    {
        var routine = Routines.StartDetached(body);
        // Finished routines are dropped here, so the list does not grow with every load until
        // ReleaseMemory stops the rest.
        _loadingRoutines.RemoveAll(static earlier => earlier.IsDone);
        _loadingRoutines.Add(routine);
        return routine;
    }

    static LoadHandle? LoadPersistent(int index, string assetName)
    {
        // A load that does not start is only logged; the caller filters out the null, so the other
        // objects are still waited for.
        if (!PersistentGameData.LoadPersistentGameObjectAsync(assetName, out var load, out _))
        {
            Log.Warning($"NOT Loading system {index} {assetName}");
            return null;
        }
        Log.Info($"Loading system {index} {assetName}");
        load.Completed += done =>
        {
            if (done.Result is { } instance) instance.SetActive(true);
            else Log.Error("Result null for " + assetName);
        };
        return load;
    }

    void ReserveTypeIndices()
    {
        // With three authored entries the types get 0, 1 and 2, and the first other type met later
        // gets 3, so the authored order decides which records are served first.
        foreach (var (record, _) in _systemProcessingOrder.dataProcessingOrder)
        {
            var type = record.type ?? throw new InvalidOperationException($"The record type \"{record.typeName}\" does not exist.");
            _cachedIndex.Add(type, _cachedIndex.Count);
        }
    }

    IEnumerator PreloadPersistantGameObjectAndWaitPreloadingEnd()
    {
        // ToList starts every load before the first wait; a lazy query would start each one only
        // after the one before it was done.
        var loads = persistentAssetsPreload.Select((entry, index) => LoadPersistent(index, entry.assetName)).OfType<LoadHandle>().ToList();
        foreach (var load in loads) yield return load;
        yield return Until.True(() => currentSystemProcessor.isPreloaded);
        PreloadingSystemFinished = true;
    }

    /// <summary>
    /// A persistent object, loaded by <paramref name="assetName"/>.
    /// The reference only lets the content check see the address.
    /// </summary>
    public record struct PersistentLoad(AssetReference persistentAssetsPreload, string assetName)
    {
        /// <summary>
        /// One string fills both fields, so the reference and the name to load agree.
        /// </summary>
        public static implicit operator PersistentLoad(string address) => new(address, address);
    }
}
