/*
 * Keeps two linked objects together along a terrain. Simulate calls Follow once the movers have
 * advanced, and Follow puts the follower at its stored offset from the followed object.
 * CorrectLink corrects the follower and, where that one was held, moves the followed object to
 * match. Both place through ReplaceLinkedObject and do nothing until _cachedData knows the
 * followed object. The links are kept by followed object, with the simulated positions that they
 * must release.
 */
using Tree = Quintar.Movement.SplineTerrain.Tree;

namespace Quintar.Movement;

// Pushing and pulling: the follower trails the followed object, and holds it back when it is stopped itself.
public sealed partial class MovementSystem
{
    /// <summary>Half way from where an object is to where its offset puts it, which keeps the pair from jittering on curves.</summary>
    static float GetLinkDistance(Tree node, Vector3 wanted, Vector3 actual) =>
        (node.originalWendleSpline.NearestDistance(wanted) + node.originalWendleSpline.NearestDistance(actual)) / 2;

    /// <summary>
    /// Moves either partner: Follow passes the follower, CorrectLink the followed object as well.
    /// Width, obstacle capacity and obstacle list come from the link in both cases, so the
    /// follower's specifier decides.
    /// </summary>
    static void ReplaceLinkedObject(
        System_LinkedMovementData.WorkingData link, Tree node, GameLoop.SimulatedPosition pose, CachedData cache, Vector3 wanted)
    {
        var specifier = link.movementSpecifier;
        // An object at distance 4 that is wanted at 5 goes to 4.5: a call closes half the gap.
        var halfWay = GetLinkDistance(node, wanted, pose.nextPosition);
        SplineTerrain.ClampBehindDynamicObstacle(
            specifier.obstacleCapacity, node, halfWay, link.dynamicObstacles, specifier.width, out var distance);
        cache.Place(pose, node, distance);
    }

    void Follow(System_LinkedMovementData.WorkingData link)
    {
        var (self, target) = (link.selfSimulatedPosition, link.targetSimulatedPosition);
        // A followed object without an entry counts as 0, and its follower stays where it is.
        if (MathF.Abs(_distancesCache.GetValueOrDefault(target.Transform)) <= Negligible) return;
        if (!_cachedData.TryGetValue(target.Transform, out var followed)) return;
        ReplaceLinkedObject(
            link, followed.Parent, self, UpdateCache(self, followed.actualTerrain), target.nextPosition - link.initialOffset);
    }

    void CorrectLink(System_LinkedMovementData.WorkingData link)
    {
        var (self, target) = (link.selfSimulatedPosition, link.targetSimulatedPosition);
        if (!_cachedData.TryGetValue(target.Transform, out var followed)) return;
        var cache = UpdateCache(self, followed.actualTerrain);
        // Simulate empties _distancesCache when it ends, so an entry found here was made since
        // then.
        if (_distancesCache.ContainsKey(target.Transform))
        {
            ReplaceLinkedObject(link, cache.actualTree, self, cache, target.Transform.Position - link.initialOffset);
        }

        var lockType = MovementLinkLockType.NONE;
        if (MathF.Abs(CorrectMovement(link, self, link.dynamicObstacles, cache)) > Negligible ||
            _distancesCache.ContainsKey(self.Transform))
        {
            var intended = target.nextPosition;
            ReplaceLinkedObject(link, cache.actualTree, target, followed, self.nextPosition + link.initialOffset);
            // Compares the shift just made with the step that was intended. For a step from x 10
            // to 10.5 that is set back to 10.2, the product is -0.3 * 0.5, so the pair is locked.
            // Zero locks too, as when the followed object meant to stay.
            if (Vector3.Dot(target.nextPosition - intended, intended - target.currentPosition) <= 0)
            {
                lockType = MovementLinkLockType.PUSHING_LOCK;
            }
        }
        // NONE is reported as well, so that a lock reported earlier is lifted.
        link.initialData.record.OnLock?.Invoke(lockType);
    }

    sealed class System_LinkedMovementData : RecordProcessor<LinkedMovementData>
    {
        /// <summary>By the followed object.</summary>
        public readonly Dictionary<Transform, WorkingData> workingData = [];

        public override void StopProcessing(GameLoop gameLoop, int dataID) => workingData.DropById(gameLoop, dataID);

        protected override void Take(GameLoop gameLoop, int id, LinkedMovementData record)
        {
            // A new record for the same pair keeps the entry. Another follower replaces the link,
            // since a followed object has one entry.
            if (!workingData.TryGetValue(record.target, out var link) || link.initialData.record.self != record.self)
            {
                workingData.Drop(gameLoop, record.target);
                workingData[record.target] = link = new WorkingData(gameLoop, record.self, record.target);
            }
            link.initialData = (id, record);
            // With the followed object at 5 and the follower at 3 this is 2, and the follower is
            // then wanted 2 behind.
            link.initialOffset = record.target.Position - record.self.Position;
            link.forceSnap = true;
        }

        public sealed class WorkingData(GameLoop gameLoop, Transform self, Transform target) : Mover(self), IPoseHolder
        {
            public readonly GameLoop.SimulatedPosition selfSimulatedPosition = gameLoop.GetSimulatedPosition(self);
            public readonly GameLoop.SimulatedPosition targetSimulatedPosition = gameLoop.GetSimulatedPosition(target);
            public readonly List<IDynamicSplineTerrainObstacle> dynamicObstacles = ObstaclesOf(self, target);
            public (int id, LinkedMovementData record) initialData;
            public Vector3 initialOffset;

            public int DataId => initialData.id;

            public void Release(GameLoop owner)
            {
                owner.Release(selfSimulatedPosition);
                owner.Release(targetSimulatedPosition);
            }
        }
    }
}
