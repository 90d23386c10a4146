/*
 * Advances the movers by one tick and then lets linked objects follow. Simulate runs continuous
 * movers, position movers and links in that order, because Follow needs the distances and caches
 * that Advance leaves behind. Advance eases the speed, and UpdateMovement goes along the curve or
 * hands the rest of the step to CrossOnto at a linked end.
 */
namespace Quintar.Movement;

public sealed partial class MovementSystem
{
    public void Simulate(GameLoop gameLoop)
    {
        foreach (var entry in _systemContinuousMovementData.workingData.Values)
        {
            if (!entry.RunsIn(gameLoop)) continue;
            // Taken by reference, so that the terrain assigned below stays in the entry for the
            // next tick.
            ref var record = ref entry.initialData.record;
            record.terrain = Advance(entry, record.terrain, record.speed, record.acceleration, record.OnTerrainChanged);
            if (!record.terrain.IsAtFallEnd(entry.simulatedPosition.nextPosition)) continue;
            // Comes before the callback, which may end the movement, as that of
            // MovementWithDirectionAction does.
            RunOffTheEnd(entry);
            record.OnSplineEnd?.Invoke();
        }
        foreach (var entry in _systemPositionMovementData.workingData.Values)
        {
            ref var record = ref entry.initialData.record;
            if (entry.RunsIn(gameLoop))
            {
                record.terrain = Advance(entry, record.terrain, record.speed, record.acceleration, record.OnTerrainChanged);
            }
        }
        foreach (var link in _systemLinkedMovementData.workingData.Values)
        {
            if (link.RunsIn(gameLoop)) Follow(link);
        }
        _distancesCache.Clear();
    }

    /// <summary>Lets the mover cover its full speed past the curve's end, so that a fall starts with its momentum.</summary>
    static void RunOffTheEnd(MovementData entry)
    {
        var pose = entry.simulatedPosition;
        var step = pose.nextPosition - pose.currentPosition;
        // At speed 0.5, a step cut to 0.2 by the curve's end gets the missing 0.3 in the same
        // direction.
        pose.nextPosition += step.Normalized * (MathF.Abs(entry.speed) - step.Length);
    }

    /// <summary>One tick of a mover. Returns the terrain it is on afterwards.</summary>
    SplineTerrain Advance(
        MovementData entry, SplineTerrain terrain, float targetSpeed, float acceleration, Action<SplineTerrain>? onTerrainChanged)
    {
        var cache = UpdateCache(entry.simulatedPosition, terrain);
        var before = cache.parentDistance;
        // Acceleration is the share of the gap closed per tick: from 0 towards 4 at 0.25, the
        // speed becomes 1, then 1.75. At 1 or more it jumps to the target.
        entry.speed += Maths.Clamp01(acceleration) * (targetSpeed - entry.speed);
        if (MathF.Abs(entry.speed) > Negligible) UpdateMovement(entry, cache);

        _distancesCache[entry.simulatedPosition.Transform] = cache.parentDistance - before;
        // A crossing shows up here because UpdateCache changes the one cache object of a mover in
        // place.
        if (cache.actualTerrain != terrain) onTerrainChanged?.Invoke(cache.actualTerrain);
        return cache.actualTerrain;
    }

    void UpdateMovement(MovementData entry, CachedData cache)
    {
        var (terrain, piece, curve) = (cache.actualTerrain, cache.actualTree, cache.ParentCurve);
        var wanted = cache.parentDistance + entry.speed;
        var clamped = Maths.Clamp(wanted, 0, curve.Length);
        // On a curve of length 10, going 0.5 from 9.8 leaves an overflow of 0.3. Without a link
        // the mover stops at the end; with a link but on a piece that is not outermost, it does
        // not move in this tick.
        if (wanted > clamped && terrain.rightTerrainLink.OrNull() is { } right)
        {
            if (piece.isOutterRight) CrossOnto(right, entry, overflow: wanted - clamped);
        }
        else if (wanted < clamped && terrain.leftTerrainLink.OrNull() is { } left)
        {
            if (piece.isOutterLeft) CrossOnto(left, entry, overflow: wanted);
        }
        else
        {
            entry.simulatedPosition.nextPosition = curve.PositionAtDistance(cache.parentDistance = clamped);
        }
    }

    void CrossOnto(SplineTerrain terrain, MovementData entry, float overflow)
    {
        // Asked before UpdateCache, which would already put the mover on the new terrain. A
        // refused mover keeps its place.
        if (!terrain.Admits(entry.movementSpecifier.movementTypeCapacity)) return;
        var cache = UpdateCache(entry.simulatedPosition, terrain);
        var curve = cache.actualTree.originalWendleSpline;
        // An overflow of 0.3 starts 0.3 into the new curve; one of -0.3 enters from the right, 0.3
        // before its end.
        cache.parentDistance = overflow > 0 ? overflow : curve.Length + overflow;
        entry.simulatedPosition.nextPosition = curve.PositionAtDistance(cache.parentDistance);
    }
}
