/*
 * Simulates one hanging chain with positions as its only store of motion. Each tick, Step moves
 * the anchor with the crane target, lets the points fall or holds them, pulls the links back to
 * length in repeated passes, and finally turns the views. ChainSystem calls Step, moves the chain
 * along when its crane target teleports, and releases its poses once it is done with.
 */
using Quintar.Interaction;

namespace Quintar.Movement;

public sealed partial class ChainSystem
{
    /// <summary>
    /// Relaxation passes per tick. Mending one link stretches its neighbours, so a single pass
    /// would leave a long chain visibly elastic; the cost grows with this number times the links.
    /// </summary>
    const int _simulationStep = 50;
    const float _gravity = -0.1962f;
    const float SettledStep = 2e-5f;

    /// <summary>One chain in motion: its points fall freely, then the links pull them back together.</summary>
    sealed class SimulatedPositionChain(GameLoop gameLoop, int dataId, ChainUpdateData record) : IPoseHolder
    {
        /// <summary>
        /// A field and not a property, because ChainSystem writes data.drag in place, which a
        /// property returning a struct would not allow.
        /// </summary>
        public ChainUpdateData data = record;

        /// <summary>
        /// Both pose lists run parallel to data.chainPoints, and the links, the anchor and the hook
        /// are indices into them. The order of the points must therefore not change while the chain
        /// lives.
        /// </summary>
        readonly List<GameLoop.SimulatedPosition> simulatedPositions =
            record.chainPoints.ConvertAll(point => gameLoop.GetSimulatedPosition(point.Transform));
        readonly List<GameLoop.SimulatedRotation> simulatedRotations =
            record.chainPoints.ConvertAll(point => gameLoop.GetSimulatedRotation(point.viewTransform));
        readonly GameLoop.SimulatedPosition simulatedPositionCraneTarget = gameLoop.GetSimulatedPosition(record.craneTarget);

        /// <summary>Where the anchor was last put, from the crane target.</summary>
        Vector3 anchorFromTarget = record.chainPoints.Count == 0 ? Vector3.Zero
            : record.chainPoints[record.anchorPointIndex].Transform.Position - record.craneTarget.Position;

        public int DataId => dataId;

        public GameLoop.SimulatedPosition Anchor => simulatedPositions[data.anchorPointIndex];

        /// <summary>A chain without a hook has nothing to wait for.</summary>
        public bool HasSettled => data.hookIndex < 0 || StepOf(simulatedPositions[data.hookIndex]).Length <= SettledStep;

        public void Step()
        {
            // The anchor copies the crane target's step of this very tick, so the crane must have
            // written its nextPosition before.
            Anchor.nextPosition = (Anchor.nextPosition + StepOf(simulatedPositionCraneTarget)) with { z = data.positionZ };
            anchorFromTarget = Anchor.nextPosition - simulatedPositionCraneTarget.nextPosition;
            for (var i = 0; i < simulatedPositions.Count; i++) Integrate(data.chainPoints[i], simulatedPositions[i]);
            for (var pass = 0; pass < _simulationStep; pass++)
            {
                // Each call writes nextPosition at once, so the next link already works with the
                // corrected ends.
                foreach (var (lower, upper) in data.links) Relax(lower, upper);
            }
            for (var i = 0; i < simulatedPositions.Count; i++) TurnView(i);
        }

        /// <summary>
        /// A crane target put somewhere at once has not moved in any tick, so the anchor would stay behind. The whole chain goes
        /// with it instead, hanging and swinging as it did.
        /// </summary>
        public void FollowTeleportedTarget()
        {
            // The gap between where the anchor belongs and where it is. If the target jumps from x
            // 4 to x 10, this is 6 sideways; adding it to all three positions leaves their
            // differences, and so the velocities, unchanged.
            var jump = (simulatedPositionCraneTarget.currentPosition + anchorFromTarget - Anchor.currentPosition) with { z = 0 };
            foreach (var pose in simulatedPositions)
            {
                (pose.previousPosition, pose.currentPosition, pose.nextPosition) =
                    (pose.previousPosition + jump, pose.currentPosition + jump, pose.nextPosition + jump);
                pose.Transform.Position = pose.currentPosition;
            }
        }

        /// <summary>
        /// Gives back every pose taken at construction, so it belongs at the very end of the
        /// chain's life.
        /// </summary>
        public void Release(GameLoop owner)
        {
            foreach (var position in simulatedPositions) owner.Release(position);
            foreach (var rotation in simulatedRotations) owner.Release(rotation);
            owner.Release(simulatedPositionCraneTarget);
        }

        static Vector3 StepOf(GameLoop.SimulatedPosition pose) => pose.nextPosition - pose.currentPosition;

        void Integrate(ChainPoint point, GameLoop.SimulatedPosition pose)
        {
            var (current, velocity) = (pose.currentPosition, pose.GetVelocity());
            // The flag is kept on the chain point itself. The anchor's flag is changed only by
            // forcedFixed, and a point exactly at headHeight keeps the state it had.
            if (data.forcedFixed) point.isFixed = true;
            else if (pose != Anchor && current.y != data.headHeight) point.isFixed = current.y > data.headHeight;

            if (point.isFixed)
            {
                // A held point stays under the anchor at its own height. The anchor is left out
                // because Step has already placed it.
                if (pose != Anchor) pose.nextPosition = new Vector3(Anchor.nextPosition.x, current.y, data.positionZ);
                return;
            }
            // A point below the ground is set on it and loses its sideways motion. Otherwise, with
            // drag 0.9 and mass 2, a sideways velocity of 0.1 shrinks to 0.045, while the fall
            // gains twice _gravity.
            pose.nextPosition = current.y < data.groundHeight
                ? new Vector3(current.x, data.groundHeight, data.positionZ)
                : current + new Vector3(velocity.x * data.drag / point.mass, velocity.y + point.mass * _gravity);
        }

        void Relax(int lowerIndex, int upperIndex)
        {
            ref var lower = ref simulatedPositions[lowerIndex].nextPosition;
            ref var upper = ref simulatedPositions[upperIndex].nextPosition;
            var (isLowerHeld, isUpperHeld) = (data.chainPoints[lowerIndex].isFixed, data.chainPoints[upperIndex].isFixed);
            var length = data.chainPoints[lowerIndex].linkLength;
            if (isLowerHeld && isUpperHeld)
            {
                // Between two held points the length is imposed outright, straight down, which
                // overrides the height from Integrate and makes a forcedFixed chain rigid.
                lower = upper + Vector3.Down * length;
                return;
            }

            // Points in the same place give no direction to push them apart in.
            Vector2 link = upper - lower;
            var distance = link.Length;
            if (distance == 0) return;
            // Two free ends share the error, and a single free end takes all of it. For a length
            // of 1 and a distance of 1.5, each free end moves 0.25 towards the other. The link is
            // two-dimensional, so z is untouched.
            Vector3 correction = link * ((length - distance) / distance * (isLowerHeld || isUpperHeld ? 1 : 0.5f));
            if (!isLowerHeld) lower -= correction;
            if (!isUpperHeld) upper += correction;
        }

        void TurnView(int index)
        {
            if (data.chainPoints[index] is not { isFixed: false, upperLink: { } upperLink }) return;
            var hanging = (simulatedPositions[index].currentPosition - upperLink.Position).Normalized;
            // The 90 degrees make a point straight below its upper link, at an angle of -90, come
            // out as no rotation.
            simulatedRotations[index].nextRotation = Quaternion.AboutZ(MathF.Atan2(hanging.y, hanging.x) * Maths.RadiansToDegrees + 90);
        }
    }
}
