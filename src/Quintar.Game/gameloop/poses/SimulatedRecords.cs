/*
 * Holds the previous, current and next values of a transform's position and rotation, apart from
 * the transform itself. Systems write the next value, Shift makes it current, and the difference
 * between current and previous is the motion of the last tick.
 */
namespace Quintar.Loop;

public sealed partial class GameLoop
{
    /// <summary>A transform's world position over three ticks. Systems move it by writing <see cref="nextPosition"/>.</summary>
    public sealed class SimulatedPosition
    {
        /// <summary>
        /// The loop raises it for each hold and lowers it for each release. At zero the record
        /// waits for removal, and a new hold can still revive it.
        /// </summary>
        public int referenceCount;
        public Vector3 previousPosition, currentPosition, nextPosition;

        public SimulatedPosition(Transform transform)
        {
            Transform = transform;
            previousPosition = currentPosition = nextPosition = transform.Position;
        }

        public Transform Transform { get; }

        /// <summary>Per tick, not per second.</summary>
        public Vector3 GetVelocity() => currentPosition - previousPosition;

        /// <summary>
        /// The next value stays as it was, so an object that nobody moves comes to rest: 1, 2, 5
        /// becomes 2, 5, 5 with velocity 3, then 5, 5, 5 with velocity 0.
        /// </summary>
        internal void Shift() => (previousPosition, currentPosition) = (currentPosition, nextPosition);

        internal void Teleport(Vector3 target, bool withMomentum)
        {
            nextPosition = target;
            // The speed shows after the next Shift. With previous 2, current 5 and target 100,
            // current becomes 97; the shift then gives 97 and 100, again 3 apart.
            if (withMomentum) currentPosition = target - GetVelocity();
            else previousPosition = currentPosition = target;
        }
    }

    /// <summary>A transform's world rotation over three ticks. Systems turn it by writing <see cref="nextRotation"/>.</summary>
    public sealed class SimulatedRotation
    {
        public int referenceCount;
        public Quaternion previousRotation, currentRotation, nextRotation;

        public SimulatedRotation(Transform transform)
        {
            Transform = transform;
            previousRotation = currentRotation = nextRotation = transform.Rotation;
        }

        public Transform Transform { get; }

        internal void Shift() => (previousRotation, currentRotation) = (currentRotation, nextRotation);

        internal void Teleport(Quaternion target, bool withMomentum)
        {
            nextRotation = target;
            if (withMomentum) currentRotation = target * (currentRotation * previousRotation.Inverse).Inverse;
            else previousRotation = currentRotation = target;
        }
    }
}
