/*
 * Records which static obstacles cut which terrains in two tables that mirror each other, and
 * changes the curves to match. Preloading initializes the scene's terrains over several steps, and
 * Handle enters the baked cuts in the tables without cutting anything. At run time
 * AddObstacleOnTerrain cuts and RemoveObstacleOnTerrains restores, the latter also when a
 * destroyed object stood for a baked obstacle. Both ways of adding go through Associate, which
 * keeps the tables in agreement and rejects a pair that is already known.
 */
using System.Collections;
using Quintar.Levels;
using Quintar.MiniGames;

namespace Quintar.Movement;

/// <summary>Keeps the terrains in step with the level: which obstacles cut or stand on which terrain, and which ends are linked.</summary>
public sealed partial class SplineTerrainSystem : ISystem, IDestroyableHandler, IInSceneDataHolderHandler, IPreloader
{
    readonly Dictionary<IStaticSplineTerrainObstacle, HashSet<SplineTerrain>> splineTerrainsWithObstacles = [];
    readonly Dictionary<IDestroyable, IStaticSplineTerrainObstacle> destroyableToObstacles = [];
    /// <summary>
    /// The reverse of splineTerrainsWithObstacles: a terrain lists an obstacle when that obstacle's
    /// set holds the terrain. The list order is the order in which the cuts are made again after a
    /// removal.
    /// </summary>
    readonly Dictionary<SplineTerrain, List<IStaticSplineTerrainObstacle>> obstaclesOnTerrain = [];
    bool _hasPreloadedScene;
    int _entitiesToPreload;

    public bool PreloadingSystemFinished => true;

    /// <summary>
    /// The count alone is not enough, since it also reads zero before the terrains have been
    /// counted.
    /// </summary>
    public bool PreloadingSceneFinished => _entitiesToPreload == 0 && _hasPreloadedScene;

    public void PreloadSystem(GameLoop gameLoop) { }

    public IEnumerator PreloadSceneCoroutine(GameLoop gameLoop, Scene scene, ScenePackageAsyncLoadingHelper loadingHelper)
    {
        _hasPreloadedScene = false;
        var terrains = PreAllocatedListProvider<SplineTerrain>.GetList();
        GameObjectExtensions.FindObjectsOfTypeAll(scene, terrains, includeInactive: true);
        _entitiesToPreload += terrains.Count;

        var timer = loadingHelper.GetIndividualTimer();
        foreach (var terrain in terrains)
        {
            // When the time share is used up, the loop yields once and takes a new timer, then
            // goes on with the same terrain, so none is skipped.
            if (!loadingHelper.CheckIndividualTimer(timer, "Try Initialize spline terrain"))
            {
                yield return null;
                timer = loadingHelper.GetIndividualTimer();
            }
            terrain.Initialize();
            _entitiesToPreload--;
        }
        // The loop enumerates this list across its yields, so it can be given back only now.
        PreAllocatedListProvider<SplineTerrain>.ReturnList(terrains);
        yield return null;
        _hasPreloadedScene = true;
    }

    /// <summary>Takes note of the baked cuts. The scene already holds their pieces.</summary>
    public void Handle(InSceneDataHolder holder)
    {
        if (!holder.GetData<InSceneData>(out var baked)) return;
        foreach (var cut in baked.splineTerrainCuts)
        {
            var obstacle = (IStaticSplineTerrainObstacle)cut.obstacle;
            // Neither OnAddObstacle nor a split is called here, but the pair must be known: a
            // later removal clears the terrain and repeats only the cuts that are listed.
            Associate(cut.splineTerrain, obstacle);
            // An obstacle that cuts several terrains comes up once for each, so a repeated key has
            // to be tolerated.
            if (cut.obstacle.Get<IDestroyable>() is { } destroyable) destroyableToObstacles.TryAdd(destroyable, obstacle);
        }
    }

    public void HandleSystemScene(Scene s) { }

    public void HandleDestroy(List<IDestroyable> destroyed)
    {
        foreach (var destroyable in destroyed)
        {
            if (destroyableToObstacles.TryGetValue(destroyable, out var obstacle)) RemoveObstacleOnTerrains(obstacle);
        }
    }

    public void AddObstacleOnTerrain(SplineTerrain terrain, IStaticSplineTerrainObstacle obstacle)
    {
        if (!Associate(terrain, obstacle))
        {
            Log.Warning($"{obstacle}Obstacle already associated with a terrain: {terrain}");
            return;
        }
        // This comes before the split because a collider obstacle enables its collider here, and
        // its edges are read from that collider's bounds.
        obstacle.OnAddObstacle();
        terrain.SplitWithObstacle(obstacle);
    }

    /// <summary>Cuts cannot be undone one by one, so each terrain is cleared and cut again by the obstacles that remain.</summary>
    public void RemoveObstacleOnTerrains(IStaticSplineTerrainObstacle obstacle)
    {
        if (!splineTerrainsWithObstacles.Remove(obstacle, out var terrains)) return;
        obstacle.OnRemoveObstacle();
        foreach (var terrain in terrains)
        {
            // With A, B and C on a terrain, removing B leaves A and C, which then cut the cleared
            // curve in that order.
            var remaining = obstaclesOnTerrain[terrain];
            remaining.Remove(obstacle);
            terrain.ClearSplits();
            foreach (var other in remaining) terrain.SplitWithObstacle(other);
        }
    }

    bool Associate(SplineTerrain terrain, IStaticSplineTerrainObstacle obstacle)
    {
        splineTerrainsWithObstacles.TryAdd(obstacle, []);
        // A known pair stops here, before the list is touched, so an obstacle is listed once per
        // terrain and is not cut in twice later.
        if (!splineTerrainsWithObstacles[obstacle].Add(terrain)) return false;
        obstaclesOnTerrain.TryAdd(terrain, []);
        obstaclesOnTerrain[terrain].Add(obstacle);
        return true;
    }

    /// <summary>The cuts that were made when the scene was baked.</summary>
    public sealed class InSceneData : InSceneDataHolder.IInSceneData
    {
        [Authored] public List<SplineTerrainCut> splineTerrainCuts = [];

        public sealed class SplineTerrainCut
        {
            [Authored] public SplineTerrain splineTerrain = null!;
            /// <summary>
            /// Must implement IStaticSplineTerrainObstacle, because Handle casts it without a
            /// check.
            /// </summary>
            [Authored] public Behaviour obstacle = null!;
        }
    }
}
