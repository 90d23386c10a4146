/*
 * Feeds one shared navigation graph and answers requests from it. Handle adds a scene's baked
 * data; PostHandle initialises the graph and queues a static obstacle for each baked terrain cut.
 * Between frames, activations and requests only pile up in lists. UpdateView then drains them in a
 * fixed order (activations, obstacles, links, answers, moving targets), so that requests are
 * answered after the graph has taken in this frame's changes.
 */
namespace Quintar.Movement;

/// <summary>Owns the navigation graph. It gathers changes and requests tick by tick, and deals with them once a frame.</summary>
public sealed partial class PathfindingSystem :
    ISystem, IInSceneDataHolderHandler, IPostInSceneDataHolderHandler, IOnActiveGameObjectHandler, IViewSystem
{
    readonly NavGraph _navGraph = new();
    readonly List<(SceneObject, bool activated)> _activatedGameObject = [];

    internal NavGraph Graph => _navGraph;

    public void Handle(InSceneDataHolder holder)
    {
        if (holder.GetData<PathfindingInSceneData>(out var data)) _navGraph.AddSceneData(data);
    }

    public void HandleSystemScene(Scene s) { }

    public void PostHandle(GameLoop gameLoop)
    {
        _navGraph.Init(gameLoop);
        foreach (var scene in gameLoop.GetLevelScenes())
        {
            if (!gameLoop.GetSceneData<SplineTerrainSystem.InSceneData>(scene, out var baked)) continue;
            foreach (var cut in baked.splineTerrainCuts)
            {
                // Queued rather than applied: the obstacle enters the graph at the next
                // UpdateObstacles, along with those added in play. The cast throws if the cut
                // holds an object of another type.
                _addStatic.staticObstaclesAdded.Add(new((IStaticSplineTerrainObstacle)cut.obstacle, cut.splineTerrain));
            }
        }
    }

    public void OnActiveGameObject(GameLoop gameLoop, SceneObject gameObject, bool activated) =>
        _activatedGameObject.Add((gameObject, activated));

    public void UpdateView(GameLoop gameLoop, float deltaTime)
    {
        ApplyActivations();
        UpdateObstacles();
        UpdateLinks();
        AnswerRequests();
        // Pruned before the loop, so that no time goes on entries already orphaned or arrived.
        _dynamicPathsList.RemoveAll(static entry => entry.IsOrphaned || entry.HasArrived);
        foreach (var entry in _dynamicPathsList) FollowMovingTarget(gameLoop, entry);
    }

    void ApplyActivations()
    {
        foreach (var (sceneObject, activated) in _activatedGameObject)
        {
            // The object may have been destroyed between its event and this frame.
            if (sceneObject.IsMissing()) continue;
            if (sceneObject.Get<IDynamicSplineTerrainObstacle>() is { } obstacle)
            {
                // An obstacle without a record has nothing to switch, so its event is dropped.
                if (_dynamic.RecordOf(obstacle) is { } record) _navGraph.SetActiveDynamicObstacle(record, activated);
            }
            else if (!activated)
            {
                // Any other object matters only when it is switched off: its requests are
                // withdrawn here, before AnswerRequests runs.
                foreach (var waiting in _waitingLists) waiting.Withdraw(sceneObject);
            }
        }
        _activatedGameObject.Clear();
    }

    // Removals come first. A removal cancels the additions gathered before it, so what is left to add came after it.
    void UpdateObstacles()
    {
        _navGraph.RemoveStaticObstacles(_removeStatic.staticObstaclesRemoved);
        _navGraph.AddStaticObstacles(_addStatic.staticObstaclesAdded);
        _navGraph.RemoveDynamicObstacles(_dynamic.dynamicObstaclesToRemove);
        _navGraph.AddDynamicObstacles(_dynamic.dynamicObstaclesToAdd);
        _navGraph.UpdateDynamicObstacles();
        // Cleared once the graph has read all four lists. Entries left in would be applied again
        // next frame.
        _removeStatic.staticObstaclesRemoved.Clear();
        _addStatic.staticObstaclesAdded.Clear();
        _dynamic.dynamicObstaclesToRemove.Clear();
        _dynamic.dynamicObstaclesToAdd.Clear();
    }

    void UpdateLinks()
    {
        // Each result goes into a local so that all three calls run. Chained with ||, a moved
        // spline would skip both link checks, and the queued links would be cleared unread.
        var moved = _navGraph.UpdateSplineIfSplineTreeHasMoved();
        var linked = _navGraph.CheckNewSplineTerrainLinked(_getLinks.newTerrainLinks);
        var unlinked = _navGraph.CheckUnlinkSplineTerrain(_removeLinks.terrainLinksToRemove);
        _getLinks.newTerrainLinks.Clear();
        _removeLinks.terrainLinksToRemove.Clear();
        if (moved || linked || unlinked) _navGraph.SortLinks();
    }

    /// <summary>One scene's share of the graph. Every index in it counts from 0.</summary>
    public sealed class PathfindingInSceneData : InSceneDataHolder.IInSceneData
    {
        [Authored] public List<NavPoint> navPoints = [];
        [Authored] public List<Link> links = [];
        [Authored] public List<Spline> splines = [];
        [Authored] public List<StaticObstacle> staticObstacles = [];
        [Authored] public List<DynamicObstacle> dynamicObstacles = [];
        [Authored] public List<ClimbPointHelper> climbPointHelpers = [];
    }
}
