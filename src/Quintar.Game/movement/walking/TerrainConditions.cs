/*
 * Graph conditions that tell whether a character is heading for an obstacle or for the border of
 * its terrain. The base class checks that there is a terrain, remembers the piece last found and
 * gathers facing and specifier; the subclasses pass these on to the terrain's own queries with
 * their thresholds.
 */
using Quintar.Graphs;

namespace Quintar.Movement;

/// <summary>
/// Asks a terrain what lies ahead of a character. It starts from the piece it found last time, while the terrain is the same.
/// </summary>
public abstract class TerrainAheadCondition : ConditionTask
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<SplineTerrain> splineTerrain = new();

    SplineTerrain? _currentTerrain;
    SplineTerrain.Tree? _currentTree;

    protected sealed override bool OnCheck(GameLoop gameLoop)
    {
        // A piece belongs to one terrain, so it is forgotten with it. Leaving the ground clears it
        // too, even if the character lands on the same terrain again.
        if (splineTerrain.value != _currentTerrain) (_currentTerrain, _currentTree) = (splineTerrain.value, null);

        // In the air there is no terrain, and nothing ahead on it.
        return _currentTerrain.Exists() &&
            IsAhead(gameLoop, _currentTerrain, ref _currentTree, (int)gameLoop.FacingOf(target.value),
                target.value.Get<MovementSpecifier>());
    }

    /// <summary>
    /// Called only with an existing terrain. The piece is passed by reference so that the search
    /// can store what it found for the next check; the mover is null for a character without a
    /// specifier.
    /// </summary>
    protected abstract bool IsAhead(
        GameLoop gameLoop, SplineTerrain terrain, ref SplineTerrain.Tree? piece, int facing, MovementSpecifier? mover);
}

public sealed class IsGoingFrontDynamicObstacle : TerrainAheadCondition
{
    public float thresholdNearObstacle = 0.02f;

    readonly List<IDynamicSplineTerrainObstacle> _dynamicSplineTerrainObstacle = [];

    /// <summary>
    /// The width widens the threshold: 0.02 and a width of 0.5 give 0.52. Without a specifier the
    /// width is 0 and the capacity NONE.
    /// </summary>
    protected override bool IsAhead(
        GameLoop gameLoop, SplineTerrain terrain, ref SplineTerrain.Tree? piece, int facing, MovementSpecifier? mover) =>
        terrain.IsGoingFrontDynamicObstacle(
            gameLoop, ref piece, target.value.Transform.Position, facing, target.value.GetAll(_dynamicSplineTerrainObstacle),
            thresholdNearObstacle + (mover?.width ?? 0), mover?.obstacleCapacity ?? DynamicObstacleFreeType.NONE);
}

public sealed class IsGoingToSplineTerrainBorder : TerrainAheadCondition
{
    public bool fallingIsConsideredAsBorder;
    public float thresholdNearBorder = 0.02f;

    /// <summary>
    /// Passes the threshold twice, with the character's width and without it.
    /// </summary>
    protected override bool IsAhead(
        GameLoop gameLoop, SplineTerrain terrain, ref SplineTerrain.Tree? piece, int facing, MovementSpecifier? mover) =>
        terrain.IsGoingToBorder(
            ref piece, target.value.Transform.Position, facing, fallingIsConsideredAsBorder, thresholdNearBorder + (mover?.width ?? 0),
            thresholdNearBorder, mover?.movementTypeCapacity ?? SplineTerrainType.NONE);
}
