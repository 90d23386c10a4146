/*
 * Graph actions that move or turn a transform. Each one overrides MakeRecord, which reads the
 * current values of the parameters and packs them into a lerp record, along with a callback for
 * the end of the lerp. No motion happens here: an action only describes the lerp, and the record
 * carries everything needed to run it. Some kinds state their pace as a number of ticks, others as
 * a speed or an interpolation step.
 */
using Quintar.Graphs;

namespace Quintar.Movement;

public sealed class Lerp : HeldRecordAction<LerpData>
{
    public BBParameter1<Transform> target = new();
    public BBParameter1<Vector3> startPosition = new(), endPosition = new();
    public BBParameter1<float> interpolationStep = new();

    protected override LerpData MakeRecord(GameLoop gameLoop) =>
        new(target.value, startPosition.value, endPosition.value, interpolationStep.value, Succeed);
}

public sealed class TickedLerp : HeldRecordAction<TickedLerpData>
{
    public BBParameter1<Transform> target = new();
    public BBParameter1<Vector3> startPosition = new(), endPosition = new();
    public BBParameter1<int> tickDuration = new();

    protected override TickedLerpData MakeRecord(GameLoop gameLoop) =>
        new(target.value, startPosition.value, endPosition.value, Succeed, tickDuration.value);
}

/// <summary>Wakes its graph on arrival, so the graph may sleep meanwhile.</summary>
public sealed class SpeedLerp : HeldRecordAction<SpeedLerpData>
{
    public BBParameter1<Transform> target = new();
    public BBParameter1<Vector3> endPosition = new();
    public BBParameter1<float> speed = new();

    protected override string info => "[WakeUp] " + base.info;

    /// <summary>
    /// The start is wherever the target stands when the record is made. The lambda captures the
    /// game loop, which Arrive needs when the lerp ends.
    /// </summary>
    protected override SpeedLerpData MakeRecord(GameLoop gameLoop) =>
        new(target.value, target.value.Position, endPosition.value, speed.value, () => Arrive(gameLoop));

    /// <summary>
    /// Takes the place that Succeed has in the other actions, because the graph has to be woken
    /// before the action is ended on the same game loop.
    /// </summary>
    void Arrive(GameLoop gameLoop)
    {
        gameLoop.WakeUp(runningDecisional);
        EndAction(gameLoop);
    }
}

public sealed class LerpDown : HeldRecordAction<SpeedLerpData>
{
    public BBParameter1<Transform> target = new();
    public BBParameter1<float> lenght = new(), speed = new();

    /// <summary>
    /// The end is worked out once, from the position at this moment: a target at height 5 with a
    /// lenght of 2 ends at height 3.
    /// </summary>
    protected override SpeedLerpData MakeRecord(GameLoop gameLoop) =>
        new(target.value, target.value.Position, target.value.Position + Vector3.Down * lenght.value, speed.value, Succeed);
}

public sealed class DynamicLerp : HeldRecordAction<DynamicLerpData>
{
    public BBParameter1<Transform> target = new(), destination = new();
    public BBParameter1<float> interpolationStep = new();

    /// <summary>
    /// Passes the destination's Transform and not a position, so the record can still read where
    /// the destination is after it has moved.
    /// </summary>
    protected override DynamicLerpData MakeRecord(GameLoop gameLoop) =>
        new(target.value, destination.value, interpolationStep.value, Succeed);
}

public sealed class OffsetLerp : HeldRecordAction<TickedLerpData>
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<Vector3> offset = new();
    public BBParameter1<int> ticks = new();

    protected override TickedLerpData MakeRecord(GameLoop gameLoop)
    {
        var moved = target.value.Transform;
        // The offset counts from where the object stands now, so running the action twice moves
        // the object by twice the offset.
        return new(moved, moved.Position, moved.Position + offset.value, Succeed, ticks.value);
    }
}

/// <summary>Finishes a line given relative to the object's parent. An object already part of the way along takes fewer ticks.</summary>
public abstract class LocalLineLerp : HeldRecordAction<TickedLerpData>
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<int> ticks = new(), outTickCountToEndLerp = new();

    /// <summary>
    /// With the parent at x 10, offsets 0 to 4, 40 ticks and the object at x 11, a quarter is done,
    /// so the remaining 30 ticks lead from x 11 to x 14.
    /// </summary>
    protected TickedLerpData Finish(Vector3 startOffset, Vector3 endOffset)
    {
        var moved = target.value.Transform;
        // Without a parent the offsets count from the world's origin.
        var origin = moved.Parent?.Position ?? Vector3.Zero;
        // A line without length has no fraction to measure, so it counts as done and leaves 0
        // ticks.
        var done = startOffset == endOffset ? 1 : MathsExtensions.InverseLerp(origin + startOffset, origin + endOffset, moved.Position);
        // Clamping keeps the result between 0 and ticks, even for an object before the start or
        // past the end. The cast drops fractions: 7.5 becomes 7.
        var remaining = (int)((1 - Maths.Clamp01(done)) * ticks.value);
        outTickCountToEndLerp.value = remaining;
        return new(moved, moved.Position, origin + endOffset, Succeed, remaining);
    }
}

public sealed class LocalOffsetLerp : LocalLineLerp
{
    public BBParameter1<Vector3> offset = new();

    protected override TickedLerpData MakeRecord(GameLoop gameLoop) => Finish(Vector3.Zero, offset.value);
}

public sealed class LerpBetween2LocalPositions : LocalLineLerp
{
    public BBParameter1<Vector3> startOffset = new(), endOffset = new();

    protected override TickedLerpData MakeRecord(GameLoop gameLoop) => Finish(startOffset.value, endOffset.value);
}

public sealed class TickedRotationLerpFromCurrentRotation : HeldRecordAction<TickedRotationLerpData>
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<Vector3> endRotation = new();
    public BBParameter1<int> tickDuration = new();

    /// <summary>
    /// The end is given in Euler angles and converted, while the start is the target's rotation as
    /// it is when the record is made.
    /// </summary>
    protected override TickedRotationLerpData MakeRecord(GameLoop gameLoop) => new()
    {
        target = target.value.Transform,
        startRotation = target.value.Transform.Rotation,
        endRotation = Quaternion.Euler(endRotation.value),
        onLerpEnd = Succeed,
        tickDuration = tickDuration.value,
    };
}
