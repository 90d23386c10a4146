/*
 * Supplies the motion of each lerp kind through Begin, which takes hold of the target's simulated
 * pose, and Step, which writes the next pose. LerpData and DynamicLerpData advance from the
 * current pose, the ticked kinds compute theirs from the ticks since the start, and SpeedLerpData
 * adds up its own progress. A Step that returns false has fired the callback through End, and its
 * lerp is then dropped. DynamicLerpData never ends itself.
 */
namespace Quintar.Movement;

public sealed partial class LerpSystem
{
    /// <summary>
    /// Compared with squared lengths, so it stands for a distance of about 0.316 units.
    /// </summary>
    const float SquaredSnapDistance = 0.1f;

    sealed class System_LerpData : Lerps<LerpData, HeldPosition<LerpData>>
    {
        /// <summary>
        /// Step continues from the current position, so that must be set to the start here;
        /// otherwise the first step would leave from wherever the pose happens to be.
        /// </summary>
        protected override HeldPosition<LerpData> Begin(GameLoop gameLoop, int id, LerpData record) =>
            new(gameLoop, record.target, id, record) { simulatedPosition = { currentPosition = record.startPosition } };

        protected override bool Step(HeldPosition<LerpData> lerp, int tick)
        {
            var (pose, record) = (lerp.simulatedPosition, lerp.record);
            pose.nextPosition = Vector3.Lerp(pose.currentPosition, record.endPosition, record.interpolationStep);
            // With a step of 0.5 and 4 units to go, 2, 1, 0.5 and 0.25 remain if each next
            // position becomes the current one. The fourth is within the snap distance, so that
            // tick lands on the end exactly.
            if ((record.endPosition - pose.nextPosition).LengthSquared > SquaredSnapDistance) return true;
            pose.nextPosition = record.endPosition;
            return End(record.onLerpEnd);
        }
    }

    sealed class System_TickedLerpData : Lerps<TickedLerpData, HeldPosition<TickedLerpData>>
    {
        protected override HeldPosition<TickedLerpData> Begin(GameLoop gameLoop, int id, TickedLerpData record) =>
            new(gameLoop, record.target, id, record);

        protected override bool Step(HeldPosition<TickedLerpData> lerp, int tick)
        {
            var (record, elapsed) = (lerp.record, tick - lerp.startTick);
            // With a duration of 10, tick 5 is halfway and tick 10 lands on the end. A duration of
            // zero goes straight to the end and never reaches the division.
            var isRunning = elapsed < record.tickDuration;
            lerp.simulatedPosition.nextPosition = isRunning
                ? Vector3.Lerp(record.startPosition, record.endPosition, (float)elapsed / record.tickDuration)
                : record.endPosition;
            return isRunning || End(record.onLerpEnd);
        }
    }

    sealed class System_TickedRotationLerpData : Lerps<TickedRotationLerpData, HeldRotation<TickedRotationLerpData>>
    {
        protected override HeldRotation<TickedRotationLerpData> Begin(GameLoop gameLoop, int id, TickedRotationLerpData record) =>
            new(gameLoop, record.target, id, record);

        protected override bool Step(HeldRotation<TickedRotationLerpData> lerp, int tick)
        {
            var (record, elapsed) = (lerp.record, tick - lerp.startTick);
            var isRunning = elapsed < record.tickDuration;
            // The end rotation is assigned rather than interpolated, so the last tick is exact
            // even if ticks were skipped and elapsed is past the duration.
            lerp.simulatedRotation.nextRotation = isRunning
                ? Quaternion.Slerp(record.startRotation, record.endRotation, (float)elapsed / record.tickDuration)
                : record.endRotation;
            return isRunning || End(record.onLerpEnd);
        }
    }

    sealed class System_DynamicLerpData : Lerps<DynamicLerpData, HeldPosition<DynamicLerpData>>
    {
        protected override HeldPosition<DynamicLerpData> Begin(GameLoop gameLoop, int id, DynamicLerpData record) =>
            new(gameLoop, record.target, id, record);

        protected override bool Step(HeldPosition<DynamicLerpData> lerp, int tick)
        {
            var (pose, record) = (lerp.simulatedPosition, lerp.record);
            pose.nextPosition = Vector3.Lerp(pose.currentPosition, record.destination.Position, record.interpolationStep);

            // It is the step that must be short here, not the remaining way; the chases are tuned to that.
            if ((pose.nextPosition - pose.currentPosition).LengthSquared > SquaredSnapDistance) return true;
            // At an interpolation step of 0.1, a move of 0.316 means that about 3.16 units
            // remained, so this jump can be much longer than the moves before it.
            pose.nextPosition = record.destination.Position;
            // End is bypassed on purpose: its false would make Pass drop the chase, which must go
            // on when the destination moves away again.
            record.onLerpEnd?.Invoke();
            return true;
        }
    }

    sealed class System_SpeedLerpData : Lerps<SpeedLerpData, System_SpeedLerpData.WorkingData>
    {
        readonly Stack<WorkingData> spare = [];

        protected override WorkingData Begin(GameLoop gameLoop, int id, SpeedLerpData record)
        {
            // A reused entry still carries the values of its last lerp, so each field has to be
            // set again below; an old progress of 1 would end the new lerp in its first step.
            var lerp = spare.Count > 0 ? spare.Pop() : new WorkingData(spare);
            (lerp.DataId, lerp.initialData, lerp.progress) = (id, record, 0);
            lerp.distance = Vector3.Distance(record.startPosition, record.endPosition);
            lerp.simulatedPosition = gameLoop.GetSimulatedPosition(record.target);
            lerp.simulatedPosition.currentPosition = record.startPosition;
            return lerp;
        }

        protected override bool Step(WorkingData lerp, int tick)
        {
            var record = lerp.initialData;
            var isParked = record.speed == 0 || float.IsNaN(record.speed);
            // A speed of 0.5 over 2 units adds 0.25 per tick and arrives on the fourth; a speed
            // above the distance is clamped and arrives at once. The distance check prevents a
            // division by zero.
            if (!isParked && lerp.distance > 0) lerp.progress += Maths.Clamp01(record.speed / lerp.distance);
            lerp.simulatedPosition.nextPosition =
                lerp.progress < 1 ? Vector3.Lerp(record.startPosition, record.endPosition, lerp.progress) : record.endPosition;
            // A parked lerp holds its pose and keeps running without a callback until its record
            // is stopped. One of zero length keeps a progress of 0, which fails the range test, so
            // it ends in its first step.
            return isParked || lerp.progress is > 0 and < 1 || End(record.onLerpEnd);
        }

        public sealed class WorkingData(Stack<WorkingData> spare) : IPoseHolder
        {
            public SpeedLerpData initialData;
            public GameLoop.SimulatedPosition simulatedPosition = null!;
            public float progress, distance;

            public int DataId { get; set; }

            public void Release(GameLoop gameLoop)
            {
                gameLoop.Release(simulatedPosition);
                // From here on the next Begin may hand this object to another record, so nobody
                // may keep using it after Release.
                spare.Push(this);
            }
        }
    }
}
