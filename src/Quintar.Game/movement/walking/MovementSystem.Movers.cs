/*
 * Holds the state of the objects that move by themselves, and turns incoming records into it.
 * Mover reads what an object may do and in which loops it runs; MovementData adds the simulated
 * position and the current speed. The two processors keep one entry per moved object and reuse it
 * for later records, so a change of order does not reset the speed. A walk to a position is
 * settled when its record is taken: links are followed to the last useful piece, and the direction
 * becomes the sign of the record's speed, on which HasArrived depends.
 */
using Tree = Quintar.Movement.SplineTerrain.Tree;

namespace Quintar.Movement;

public sealed partial class MovementSystem
{
    /// <summary>What every kind of entry knows about the object it moves.</summary>
    abstract class Mover
    {
        public readonly MovementSpecifier movementSpecifier;
        public bool forceSnap;
        readonly bool hasGameLoopModeTag;
        readonly GameLoopMode gameLoopMode;

        /// <summary>
        /// The tag is looked up once, here, so a tag that is added or changed later has no effect
        /// on an existing entry.
        /// </summary>
        protected Mover(Transform moved)
        {
            movementSpecifier = moved.Get<MovementSpecifier>() ?? moved.Object.Add<MovementSpecifier>();
            if (moved.GetInParents<GameLoopModeTag>() is { } tag) (hasGameLoopModeTag, gameLoopMode) = (true, tag.gameLoopType);
        }

        /// <summary>
        /// The tag must contain all the bits of the loop's mode: a tag of 011 admits a loop of 001,
        /// but not one of 100 or 101. Without a tag the object runs in any loop.
        /// </summary>
        public bool RunsIn(GameLoop gameLoop) => !hasGameLoopModeTag || (gameLoopMode & gameLoop.GameLoopMode) == gameLoop.GameLoopMode;

        /// <summary>A mover that is an obstacle to others must not stop in front of itself.</summary>
        protected static List<IDynamicSplineTerrainObstacle> ObstaclesOf(params Transform[] transforms) =>
            [.. transforms.Select(transform => transform.Get<IDynamicSplineTerrainObstacle>()).OfType<IDynamicSplineTerrainObstacle>()];
    }

    /// <summary>A mover with a speed of its own, which it keeps when a new record replaces the old.</summary>
    abstract class MovementData(GameLoop gameLoop, Transform target) : Mover(target)
    {
        public readonly GameLoop.SimulatedPosition simulatedPosition = gameLoop.GetSimulatedPosition(target);
        public readonly List<IDynamicSplineTerrainObstacle> dynamicObstacle = ObstaclesOf(target);
        /// <summary>
        /// Signed distance per tick along the curve; below zero the mover goes towards distance 0.
        /// </summary>
        public float speed;

        public void Release(GameLoop owner) => owner.Release(simulatedPosition);
    }

    sealed class System_ContinuousMovementData : RecordProcessor<ContinuousMovementData>
    {
        public readonly Dictionary<Transform, WorkingData> workingData = [];

        public override void StopProcessing(GameLoop gameLoop, int dataID) => workingData.DropById(gameLoop, dataID);

        protected override void Take(GameLoop gameLoop, int id, ContinuousMovementData record)
        {
            if (!workingData.TryGetValue(record.target, out var entry)) workingData[record.target] = entry = new(gameLoop, record.target);
            entry.initialData = (id, record);
            entry.forceSnap = true;
        }

        public sealed class WorkingData(GameLoop gameLoop, Transform target) : MovementData(gameLoop, target), IPoseHolder
        {
            public (int id, ContinuousMovementData record) initialData;

            public int DataId => initialData.id;
        }
    }

    sealed class System_PositionMovementData : RecordProcessor<PositionMovementData>
    {
        public readonly Dictionary<Transform, WorkingData> workingData = [];
        /// <summary>
        /// Scratch set of FollowLinks, kept to spare an allocation and cleared at the start of a
        /// search.
        /// </summary>
        readonly HashSet<Tree> visited = [];

        public override void StopProcessing(GameLoop gameLoop, int dataID) => workingData.DropById(gameLoop, dataID);

        protected override void Take(GameLoop gameLoop, int id, PositionMovementData record)
        {
            if (!workingData.TryGetValue(record.target, out var entry)) workingData[record.target] = entry = new(gameLoop, record.target);
            var start = record.terrain.GetDeepestTree(entry.simulatedPosition.currentPosition);
            var (piece, side) = FollowLinks(record.terrain, start, record.desiredPosition);

            var curve = piece.originalWendleSpline;
            var goal = curve.NearestDistance(record.desiredPosition);
            // After a link the side gives the direction, because the goal then lies on another
            // curve than the mover. Otherwise the distances do: from 5 to a goal at 2, a speed of
            // 3 becomes -3. The record's speed must come in without a direction, as a negative one
            // would lead away from the goal.
            record.speed *= side != 0 ? side : Maths.Sign(goal - curve.NearestDistance(record.target.Position));
            entry.initialData = (id, record);
            entry.closestDesiredPosition = curve.PositionAtDistance(goal);
        }

        /// <summary>The last piece reachable towards a point, and the side on which links were followed to it (0 for none).</summary>
        (Tree Piece, int Side) FollowLinks(SplineTerrain terrain, Tree piece, Vector3 desired)
        {
            visited.Clear();
            var side = 0;
            while (true)
            {
                visited.Add(piece);
                // A link can be taken only from the outermost piece on that side; a cut in between
                // ends the search at the near side of it.
                if (piece.isOutterLeft && LeadsOn(terrain.leftTerrainLink, desired, -1)) (terrain, side) = (terrain.leftTerrainLink!, -1);
                else if (piece.isOutterRight && LeadsOn(terrain.rightTerrainLink, desired, 1))
                {
                    (terrain, side) = (terrain.rightTerrainLink!, 1);
                }
                else return (piece, side);
                piece = terrain.GetDeepestTree(desired);
            }
        }

        /// <summary>
        /// The joint is the neighbour's end (parameter 1) on the left and its start (0) on the
        /// right. If the left neighbour ends at x 0, a goal at -2 gives (-2 - 0) * -1 = 2 and leads
        /// on, while a goal at 1 gives -1 and does not. Refusing visited pieces ends the search on
        /// terrains linked in a ring.
        /// </summary>
        bool LeadsOn(SplineTerrain? next, Vector3 desired, int side) =>
            next.Exists() && (desired.x - next.WendleSpline.PositionAt(side < 0 ? 1 : 0).x) * side >= 0 &&
            !visited.Contains(next.GetDeepestTree(desired));

        public sealed class WorkingData(GameLoop gameLoop, Transform target) : MovementData(gameLoop, target), IPoseHolder
        {
            public (int id, PositionMovementData record) initialData;
            public Vector3 closestDesiredPosition;

            public int DataId => initialData.id;

            /// <summary>Judged by the way it wants to go: while it turns round, it still moves the other way.</summary>
            public bool HasArrived
            {
                get
                {
                    // With no speed and no acceleration the speed stays 0, so waiting for such a
                    // mover would never end. Otherwise, heading right at 3 for x 6, it has arrived
                    // at 7 (1 * 3) but not at 5 (-1 * 3).
                    var neverStarts = speed == 0 && !(initialData.record.acceleration > 0);
                    return neverStarts || (simulatedPosition.nextPosition.x - closestDesiredPosition.x) * initialData.record.speed >= 0;
                }
            }
        }
    }
}
