/*
 * Casts rays on each frame for the ground beyond the authored follow point and for the terrain
 * under the leader, then places the detached point from both results. With no terrain close under
 * the leader, the point takes the authored position and walls are not looked at. Otherwise
 * OnGround settles the place on the terrain, and BeforeWalls draws it back to a wall that is
 * nearer. Both terrain fields must be refreshed before OnGround runs, and groundHit must come from
 * the same cast as groundTerrain.
 */
using Quintar.Engine.Physics;
using Quintar.Movement;

namespace Quintar.Interaction;

/// <summary>On a child of a leader: keeps a point beside the leader on ground that a follower can reach, and this side of walls.</summary>
public sealed class FollowPoint : Behaviour
{
    const float GroundReach = 3, FeetReach = 1, JoinTolerance = 0.1f, EndMargin = 1.2f;

    /// <summary>Where the point would be on open, level ground.</summary>
    [Authored] internal Transform followPoint = null!;

    /// <summary>The point that is kept. It leaves its parent at the start.</summary>
    [Authored] internal Transform versatilePoint = null!;

    [Authored] internal LayerMask terrainLayerMask, wallLayerMask;

    CastHit groundHit;
    SplineTerrain? groundTerrain, playerTerrain;

    /// <summary>
    /// For direction 1, position 1 of the base's spline must lie within 0.1 of position 0 of the
    /// other's; for -1 the ends are swapped. The right end is thus taken to be position 1.
    /// </summary>
    public static bool IsTerrainContinuity(SplineTerrain baseTerrain, SplineTerrain other, int direction) =>
        Vector3.Distance(EndOf(baseTerrain, direction), EndOf(other, -direction)) < JoinTolerance;

    public int GetDirection() => followPoint.Position.x >= Transform.Position.x ? 1 : -1;

    public void SetGroundTerrain()
    {
        // Downwards first; upwards only when that finds no terrain, as where the ground rises
        // above the follow point. When both miss, groundTerrain is null.
        if (!HittingGround(-1, out groundHit, out groundTerrain)) HittingGround(1, out groundHit, out groundTerrain);
    }

    /// <summary>
    /// Null when the leader's parent has no terrain within one unit below it, which OnFrame takes
    /// as being off the ground.
    /// </summary>
    public void SetCurrentPlayerSplineTerrain() =>
        playerTerrain = TerrainOf(PhysicsWorld.Of(this).Raycast(Transform.Parent!.Position, Vector2.Down, FeetReach, terrainLayerMask));

    /// <summary>It looks one unit further out than the follow point.</summary>
    public bool HittingGround(int up, out CastHit hit, out SplineTerrain? terrain)
    {
        hit = PhysicsWorld.Of(this)
            .Raycast(followPoint.Position + Vector3.Right * GetDirection(), new(0, up), GroundReach, terrainLayerMask);
        return (terrain = TerrainOf(hit)) is not null;
    }

    public bool HittingWall(out CastHit hit)
    {
        var toPoint = followPoint.Position - Transform.Position;
        // The extra unit alters only the direction; the length is still that of the way to the
        // follow point.
        hit = PhysicsWorld.Of(this).Raycast(Transform.Position, toPoint + Vector3.Right * GetDirection(), toPoint.Length, wallLayerMask);
        return hit.IsHit;
    }

    protected override void OnFirstFrame() => versatilePoint.SetParent(null);

    protected override void OnFrame()
    {
        SetGroundTerrain();
        SetCurrentPlayerSplineTerrain();
        versatilePoint.Position = playerTerrain is null ? followPoint.Position : BeforeWalls(OnGround(playerTerrain));
    }

    static Vector3 EndOf(SplineTerrain terrain, int side) => terrain.WendleSpline.PositionAt(side > 0 ? 1 : 0);

    static SplineTerrain? TerrainOf(CastHit hit) => hit.IsHit ? hit.Collider.Transform.Parent?.Get<SplineTerrain>() : null;

    Vector3 OnGround(SplineTerrain underLeader)
    {
        var side = GetDirection();
        var isReachable = groundTerrain is not null &&
            (groundTerrain == underLeader || IsTerrainContinuity(underLeader, groundTerrain, side));
        // Unreachable ground leaves the point 1.2 short of the end of the leader's terrain: an end
        // at x = 10 on the right gives 8.8, and one at x = 2 on the left gives 3.2.
        return isReachable
            ? followPoint.Position with { y = groundHit.Point.y }
            : EndOf(underLeader, side) - Vector3.Right * (EndMargin * side);
    }

    Vector3 BeforeWalls(Vector3 point) =>
        HittingWall(out var wallHit) && Vector2.Distance(Transform.Position, wallHit.Point) < Vector3.Distance(Transform.Position, point)
            ? new(wallHit.Point.x, wallHit.Point.y, followPoint.Position.z)
            : point;
}
