/*
 * Corrects the next positions of walking movers so that they stay on their terrain, clear of
 * obstacles and borders. CorrectMovements goes through free walks, walks to a position, arrivals,
 * rails and links, in that order, and each step works on the nextPosition that the earlier ones
 * left. A mover's CachedData tells its terrain, its piece of curve and its distance along it.
 * Corrections that are large enough stay in _distancesCache until the pass ends.
 */
using Exclusions = System.Collections.Generic.List<Quintar.Movement.IDynamicSplineTerrainObstacle>;

namespace Quintar.Movement;

public sealed partial class MovementSystem
{
    /// <summary>
    /// Collects arrivals during the loop over the position entries. Their callbacks run after it,
    /// since one that started a new walk would change the dictionary while it is enumerated.
    /// </summary>
    readonly List<Transform> _transformCache = [];

    public void CorrectMovements(GameLoop gameLoop)
    {
        foreach (var entry in _systemContinuousMovementData.workingData.Values)
        {
            if (!entry.RunsIn(gameLoop)) continue;
            var cache = UpdateCache(entry.simulatedPosition, entry.initialData.record.terrain);
            Mark(entry.simulatedPosition, CorrectMovement(entry, entry.simulatedPosition, ExclusionsOf(entry), cache));
        }
        foreach (var (transform, entry) in _systemPositionMovementData.workingData)
        {
            if (!entry.RunsIn(gameLoop)) continue;
            var cache = UpdateCache(entry.simulatedPosition, entry.initialData.record.terrain);
            var before = cache.parentDistance;
            SnapToCurrentSpline(entry, entry.simulatedPosition, ExclusionsOf(entry), cache);
            // The request holds for one snap, so it is cleared only after SnapToCurrentSpline has
            // read it.
            entry.forceSnap = false;
            Mark(entry.simulatedPosition, cache.parentDistance - before);
            if (entry.HasArrived) _transformCache.Add(transform);
        }
        // An arrival overwrites nextPosition, so it has to come before rails and links or it would
        // undo their work.
        EndArrivals(gameLoop);
        foreach (var rail in _systemConstraintMovementData.workingData.Values) HoldOnRail(rail);
        foreach (var link in _systemLinkedMovementData.workingData.Values)
        {
            if (link.RunsIn(gameLoop)) CorrectLink(link);
        }
        // Mark keeps the first value for a transform, so a leftover would hide the next tick's
        // correction.
        _distancesCache.Clear();
    }

    /// <summary>Keeps the mover on its piece, clear of obstacles and borders. Returns how far that took it back along the curve.</summary>
    static float CorrectMovement(Mover mover, GameLoop.SimulatedPosition pose, Exclusions exclusions, CachedData cache)
    {
        // The distance is noted before anything moves: a mover at 5.0 that ends at 4.7 returns
        // 0.3, and one pushed from 0.2 to 0.5 returns -0.3.
        var (terrain, specifier, before) = (cache.actualTerrain, mover.movementSpecifier, cache.parentDistance);

        // Within its width of a fall end, the mover is let through to the edge, and at the edge it is let go.
        var (toLeftFall, toRightFall) = terrain.DistancesToFallEnds(pose.nextPosition);
        // Without a fall end both distances are infinite, so the snap runs.
        if (MathF.Min(toLeftFall, toRightFall) > SplineTerrain.EndTolerance) SnapToCurrentSpline(mover, pose, exclusions, cache);
        mover.forceSnap = false;
        if (specifier.width <= 0) return before - cache.parentDistance;

        var piece = cache.actualTree;
        // With a width of 0.5 and a left fall end 0.3 away, no margin is kept and the mover can
        // walk on to the edge.
        if (!terrain.canGoToNearLeftBorder && toLeftFall > specifier.width &&
            HasMargin(terrain.leftTerrainLink, piece.isOutterLeft, specifier))
        {
            KeepClearOf(piece.localLeftBorderPosition, specifier.width);
        }
        if (!terrain.canGoToNearRightBorder && toRightFall > specifier.width &&
            HasMargin(terrain.rightTerrainLink, piece.isOutterRight, specifier))
        {
            // Distances count from the piece's left end: on a piece 10 long, a width of 0.5 gives
            // 0.5 on the left and 9.5 here.
            KeepClearOf(piece.localRightBorderPosition, piece.originalWendleSpline.Length - specifier.width);
        }
        return before - cache.parentDistance;

        void KeepClearOf(Vector3 localBorder, float clearDistance)
        {
            var border = piece.originalWendleSpline.Transform.TransformPoint(localBorder);
            // Both sides are squared. With width and width2 at 1, a mover 0.8 from the border
            // gives 0.64 and is put back to 1; at exactly 1 it stays.
            if ((pose.nextPosition - border).LengthSquared < specifier.width2) cache.Place(pose, piece, clearDistance);
        }
    }

    /// <summary>
    /// An end without a link needs a margin. A linked outer end needs none, so the mover can get
    /// across to the next terrain.
    /// </summary>
    static bool HasMargin(SplineTerrain? link, bool isOuterEnd, MovementSpecifier specifier) =>
        link.IsMissing() || (!isOuterEnd && (link.type & specifier.movementTypeCapacity) != 0);

    static void SnapToCurrentSpline(Mover mover, GameLoop.SimulatedPosition pose, Exclusions exclusions, CachedData cache)
    {
        // First, and also when a snap is forced: a player's walk sends a new record every tick, and must still ride a raft.
        CarryWithTerrain(pose, cache);
        var (terrain, piece, specifier) = (cache.actualTerrain, cache.actualTree, mover.movementSpecifier);
        var curve = piece.originalWendleSpline;
        // Measured after the carry, so that the terrain's own shift does not count as walking.
        var distance = curve.NearestDistance(pose.nextPosition);
        // An end is open only if it is the terrain's outer end and has a link. An end made by a
        // cut is closed even when the terrain is linked on that side.
        var isAtClosedEnd =
            (distance <= SplineTerrain.EndTolerance && !(piece.isOutterLeft && terrain.leftTerrainLink.Exists())) ||
            (distance >= curve.Length - SplineTerrain.EndTolerance && !(piece.isOutterRight && terrain.rightTerrainLink.Exists()));
        // The clamp overwrites distance, so the end test above has to come first.
        var isBlocked = SplineTerrain.ClampBehindDynamicObstacle(
            specifier.obstacleCapacity, piece, distance, exclusions, specifier.width, out distance);

        // A forced snap only puts the mover on the curve and leaves the cache alone. With no
        // block, closed end or forced snap, the position stands as proposed.
        if (isBlocked || isAtClosedEnd) cache.Place(pose, piece, distance);
        else if (mover.forceSnap) pose.nextPosition = curve.PositionAtDistance(distance);
    }

    static void CarryWithTerrain(GameLoop.SimulatedPosition pose, CachedData cache)
    {
        Vector2 terrainPosition = cache.actualTerrain.Transform.Position;
        if (terrainPosition == cache.lastTerrainPosition) return;
        // A raft that went from x 2 to 2.3 adds 0.3 to its rider. The new position is stored next,
        // or the same shift would be added again.
        pose.nextPosition += (Vector3)(terrainPosition - cache.lastTerrainPosition);
        cache.lastTerrainPosition = terrainPosition;
    }

    /// <summary>
    /// A list held by a link under this mover's transform takes precedence over the entry's own.
    /// </summary>
    Exclusions ExclusionsOf(MovementData entry) =>
        _systemLinkedMovementData.workingData.GetValueOrDefault(entry.simulatedPosition.Transform)?.dynamicObstacles ??
        entry.dynamicObstacle;

    void Mark(GameLoop.SimulatedPosition pose, float correction)
    {
        if (MathF.Abs(correction) > Negligible) _distancesCache.TryAdd(pose.Transform, correction);
    }

    void EndArrivals(GameLoop gameLoop)
    {
        foreach (var transform in _transformCache)
        {
            // An earlier callback may have teleported this mover, which ends its entry.
            if (!_systemPositionMovementData.workingData.Remove(transform, out var entry)) continue;
            // By now the entry is out of the dictionary, and the callback comes last, so it can
            // start a new walk for the same mover without having it removed here.
            entry.Release(gameLoop);
            entry.simulatedPosition.nextPosition = entry.initialData.record.terrain.WendleSpline.NearestPoint(entry.closestDesiredPosition);
            entry.initialData.record.OnPositionReached();
        }
        _transformCache.Clear();
    }
}
