/*
 * Starts reading graph pools and scene blackboards in the background and counts what is
 * outstanding, so that the two finished properties can be polled. Both counts rise before their
 * work starts and fall in its callback. The owners gathered here are bound and started later, by
 * Initialize.
 */
using System.Collections;
using Quintar.Levels;

namespace Quintar.Graphs;

public sealed partial class GraphSystem : IPreloader
{
    readonly List<GraphOwner> _allGraphOwner = [];
    int _graphToPreloadCount, _entitiesToPreload;
    bool _hasPreloadedScene;

    public bool PreloadingSystemFinished => _graphToPreloadCount == 0;
    public bool PreloadingSceneFinished => _entitiesToPreload == 0 && _hasPreloadedScene;

    public void PreloadSystem(GameLoop gameLoop)
    {
        JSONSerializer.FlushDataCache();
        foreach (var (reference, count) in gameLoop.GetPoolData<GraphPoolData>().data) PreloadGraph(reference.Key, count);
    }

    public IEnumerator PreloadSceneCoroutine(GameLoop gameLoop, Scene scene, ScenePackageAsyncLoadingHelper? loadingHelper)
    {
        _hasPreloadedScene = false;
        JSONSerializer.useCache = true;
        var owners = scene.FindAll<GraphOwner>(includeInactive: true);
        _allGraphOwner.AddRange(owners);
        foreach (var blackboard in owners.Select(owner => owner.blackboard).OfType<Blackboard>())
        {
            _entitiesToPreload++;
            gameLoop.StartLoading(blackboard.SelfDeserializeAsync(() => _entitiesToPreload--));
        }
        // The scene counts as finished only after this pause, even when it holds no blackboard.
        yield return null;
        _hasPreloadedScene = true;
    }

    void PreloadGraph(string key, int count)
    {
        // A key listed twice keeps its first count: 3 and then 5 makes 3 instances.
        if (_pools.ContainsKey(key)) return;
        _graphToPreloadCount++;
        _pools[key] = new(key, onRead: pool =>
        {
            pool.Refill(count);
            _graphToPreloadCount--;
        });
    }
}
