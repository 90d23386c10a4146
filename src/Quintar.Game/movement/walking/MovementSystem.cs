using Quintar.Engine.Splines;
using Quintar.Visuals;
using Tree = Quintar.Movement.SplineTerrain.Tree;

namespace Quintar.Movement;

/// <summary>Moves things along terrains: it advances them in the simulation step, then corrects them against what is in the way.</summary>
public sealed partial class MovementSystem :
    ISystem, IProcessingSystem<ContinuousMovementData>, IProcessingSystem<PositionMovementData>, IProcessingSystem<LinkedMovementData>,
    IProcessingSystem<ConstraintMovementData>, ISimulationSystem, IFloatDataProvider, IMovementCorrector, ITeleportationHandler,
    IInSceneDataHolderHandler, IInitializable
{
    /// <summary>A speed or a correction no larger than this is no movement.</summary>
    const float Negligible = 0.01f;

    readonly System_ContinuousMovementData _systemContinuousMovementData = new();
    readonly System_PositionMovementData _systemPositionMovementData = new();
    readonly System_LinkedMovementData _systemLinkedMovementData = new();
    readonly System_ConstraintMovementData _systemConstraintMovementData;
    readonly Dictionary<Transform, CachedData> _cachedData = [];
    readonly Dictionary<Scene, WorldMovementConstraintAreas> _worldMovementConstraintAreasPerScene = [];

    // How far each mover went in the running step, for the objects linked to it.
    readonly Dictionary<Transform, float> _distancesCache = [];
    GameLoop _gameLoop = null!;

    public MovementSystem() => _systemConstraintMovementData = new(_worldMovementConstraintAreasPerScene);

    AbstractProcessingSystem IProcessingSystem<ContinuousMovementData>.system => _systemContinuousMovementData;
    AbstractProcessingSystem IProcessingSystem<PositionMovementData>.system => _systemPositionMovementData;
    AbstractProcessingSystem IProcessingSystem<LinkedMovementData>.system => _systemLinkedMovementData;
    AbstractProcessingSystem IProcessingSystem<ConstraintMovementData>.system => _systemConstraintMovementData;

    public void Initialize(GameLoop gameLoop) => _gameLoop = gameLoop;

    public bool GetData(SceneObject obj, Type dataType, out float data)
    {
        var mover = dataType != typeof(SpeedData) ? null
            : (MovementData?)_systemContinuousMovementData.workingData.GetValueOrDefault(obj.Transform)
            ?? _systemPositionMovementData.workingData.GetValueOrDefault(obj.Transform);
        data = mover?.speed ?? 0;
        return mover is not null;
    }

    public void HandleTeleportation(Transform transform)
    {
        _cachedData.Remove(transform);
        _systemContinuousMovementData.workingData.Drop(_gameLoop, transform);
        _systemPositionMovementData.workingData.Drop(_gameLoop, transform);
    }

    public void Handle(InSceneDataHolder holder)
    {
        if (!holder.GetData<WorldMovementConstraintAreas>(out var areas)) return;
        foreach (var rail in areas.rails)
        {
            areas.constraintOnTerrains.TryAdd(rail.splineTerrain, []);
            areas.constraintOnTerrains[rail.splineTerrain].Add(rail.rail);
        }
        _worldMovementConstraintAreasPerScene[holder.Object.Scene] = areas;
    }

    public void HandleSystemScene(Scene s) { }

    /// <summary>
    /// Where a mover is on a terrain. Worked out again only when it moved, changed terrain, or its piece was cut or thrown away.
    /// </summary>
    CachedData UpdateCache(GameLoop.SimulatedPosition pose, SplineTerrain terrain)
    {
        Vector2 position = pose.currentPosition;
        if (!_cachedData.TryGetValue(pose.Transform, out var cache)) _cachedData[pose.Transform] = cache = new CachedData();

        var isInPlace = cache.actualTerrain == terrain && cache.lastPosition == position && cache.actualTree.isValid;
        if (isInPlace && !cache.actualTree.IsCut) return cache;

        cache.actualTree = SplineTerrain.RecursiveGetClosestSubtree(isInPlace ? cache.actualTree : terrain.WendleSplinesTree, position);
        (cache.actualTerrain, cache.lastPosition, cache.lastTerrainPosition) = (terrain, position, terrain.Transform.Position);
        cache.DistanceParent(position);
        return cache;
    }

    sealed class CachedData
    {
        public float parentDistance;
        public SplineTerrain actualTerrain = null!;
        public Tree actualTree = null!;
        public Vector2 lastPosition, lastTerrainPosition;

        /// <summary>Movers advance along the node that their piece was cut from; the correction step holds them inside the piece.</summary>
        public Tree Parent => actualTree.parent ?? actualTree;

        public SplinePath ParentCurve => Parent.originalWendleSpline;

        public void DistanceParent(Vector3 position) => parentDistance = ParentCurve.NearestDistance(position);

        public void Place(GameLoop.SimulatedPosition pose, Tree node, float distance) =>
            DistanceParent(pose.nextPosition = node.originalWendleSpline.PositionAtDistance(distance));
    }

    /// <summary>The rail areas of a scene, as baked.</summary>
    public sealed class WorldMovementConstraintAreas : InSceneDataHolder.IInSceneData
    {
        [Authored] public List<RailConstraint> rails = [];

        public readonly Dictionary<SplineTerrain, HashSet<RailConstraintArea>> constraintOnTerrains = [];

        public sealed class RailConstraint
        {
            [Authored] public SplineTerrain splineTerrain = null!;
            [Authored] public RailConstraintArea rail = null!;
        }
    }
}
