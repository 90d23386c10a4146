/*
 * Provides graph tasks that change, query or use terrains. The tasks for obstacles and links do
 * not touch a terrain themselves: MakeRecord packs the current parameter values into a record, and
 * the processors of SplineTerrainSystem act on it. The remaining tasks work on the terrain or the
 * target at once, without a record.
 */
using Quintar.Graphs;

namespace Quintar.Movement;

/// <summary>Lists an obstacle on a terrain for as long as it runs.</summary>
public sealed class AddDynamicSplineTerrainObstacleAction : HeldRecordAction<DynamicSplineTerrainObstacleData>
{
    public BBParameter1<SplineTerrain> splineTerrain = new();
    public BBParameter1<IDynamicSplineTerrainObstacle> dynamicSplineTerrainObstacle = new();

    /// <summary>
    /// The values are read when the record is made, so changing a parameter afterwards does not
    /// alter a record that already exists.
    /// </summary>
    protected override DynamicSplineTerrainObstacleData MakeRecord(GameLoop gameLoop) =>
        new(dynamicSplineTerrainObstacle.value, splineTerrain.value);
}

/// <summary>
/// Cuts a terrain with an obstacle. The cut outlasts the action, until the obstacle is removed
/// through the system; repeating the same pair only logs a warning.
/// </summary>
public sealed class AddStaticSplineTerrainObstacleAction : OneShotRecordAction<AddStaticSplineTerrainObstacleData>
{
    public BBParameter1<SplineTerrain> splineTerrain = new();
    public BBParameter1<IStaticSplineTerrainObstacle> staticSplineTerrainObstacle = new();

    protected override AddStaticSplineTerrainObstacleData MakeRecord(GameLoop gameLoop) =>
        new(staticSplineTerrainObstacle.value, splineTerrain.value);
}

/// <summary>
/// Takes the obstacle off by itself, with no terrain to name; the obstacles that remain then cut
/// those terrains again.
/// </summary>
public sealed class RemoveStaticSplineTerrainObstacleAction : OneShotRecordAction<RemoveStaticSplineTerrainObstacleData>
{
    public BBParameter1<IStaticSplineTerrainObstacle> staticSplineTerrainObstacle = new();

    protected override RemoveStaticSplineTerrainObstacleData MakeRecord(GameLoop gameLoop) => new(staticSplineTerrainObstacle.value);
}

/// <summary>Links a terrain to whatever meets its ends now.</summary>
public sealed class GetTerrainLinks : OneShotRecordAction<GetTerrainLinksData>
{
    public BBParameter1<SplineTerrain> splineTerrain = new();

    protected override GetTerrainLinksData MakeRecord(GameLoop gameLoop) => new(splineTerrain.value);
}

/// <summary>
/// Drops a terrain's links. An end can be fallen from or climbed only while it has no link, so this
/// can open ends whose flags allow it.
/// </summary>
public sealed class RemoveTerrainLinks : OneShotRecordAction<RemoveTerrainLinksData>
{
    public BBParameter1<SplineTerrain> splineTerrain = new();

    protected override RemoveTerrainLinksData MakeRecord(GameLoop gameLoop) => new(splineTerrain.value);
}

public sealed class UpdateTerrainType : InstantAction
{
    public BBParameter1<SplineTerrain?> terrain = new(null);
    public BBParameter1<SplineTerrainType> type = new();

    protected override void Perform(GameLoop gameLoop)
    {
        // A missing terrain is passed over. The new type counts from the next Admits call: BLOCKED
        // (1) refuses a mover whose capacity is LOW_CLEARANCE (2), because 1 & 2 is 0.
        if (!type.isNone) terrain.value.OrNull()?.type = type.value;
    }
}

/// <summary>Teleports an object to the nearest point of a terrain.</summary>
public sealed class ClampToSplineTerrain : InstantAction
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<SplineTerrain> splineTerrain = new();

    /// <summary>
    /// The search runs over the whole, uncut curve, so the point may lie inside a stretch that an
    /// obstacle has cut out.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        gameLoop.Place(target.value.Transform, splineTerrain.value.WendleSpline.NearestPoint(target.value.Transform.Position));
}

/// <summary>True when the terrain's type is exactly the one given.</summary>
public sealed class CheckTerrainType : ConditionTask
{
    public BBParameter1<SplineTerrain> terrain = new();
    public BBParameter1<SplineTerrainType> terrainType = new();

    /// <summary>
    /// Compares whole values, unlike the bit test in Admits: a terrain with both flags (3) does not
    /// match BLOCKED (1).
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => terrain.value.type == terrainType.value;
}
