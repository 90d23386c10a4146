/*
 * Graph actions that bring a character to a climb point, either at once or gradually. The
 * teleports finish within Perform, mostly through the game loop's Place. The gradual ones share a
 * goal and differ in the record they make of it; each passes Succeed along, so the end of the
 * movement ends the action.
 */
using Quintar.Graphs;

namespace Quintar.Movement;

/// <summary>
/// Puts an object at the climber's end position at once, and hands out the terrain it now stands
/// on.
/// </summary>
public sealed class TeleportToClimbPoint : InstantAction
{
    public BBParameter1<Transform> transform = new();
    public BBParameter1<ClimbPoint> climbPoint = new();
    public BBParameter1<SplineTerrain> outTerrain = new();

    protected override void Perform(GameLoop gameLoop)
    {
        outTerrain.value = climbPoint.value.terrain;
        gameLoop.Place(transform.value, climbPoint.value.OffsetPosition);
    }
}

/// <summary>Shifts an object, mirrored by a side, without costing it its momentum.</summary>
public sealed class TeleportToOffset : InstantAction
{
    public BBParameter1<Transform> target = new();
    public BBParameter1<Vector2> offset = new();
    public BBParameter1<int> sideVector = new();

    protected override void Perform(GameLoop gameLoop)
    {
        // With an offset of (0.5, 1) and a side of -1, the object shifts by (-0.5, 1).
        gameLoop.Place(
            target.value, target.value.Position + new Vector3(offset.value.x * sideVector.value, offset.value.y), withMomentum: true);
    }
}

/// <summary>Sets a position behind the game loop's back: only for objects that nothing simulates.</summary>
public sealed class ImmediateTeleport : InstantAction
{
    public BBParameter1<Transform> transform = new();
    public BBParameter1<Vector3> newWorldPosition = new();

    protected override void Perform(GameLoop gameLoop) => transform.value.Position = newWorldPosition.value;
}

/// <summary>Brings a character to a spot beside a climb point; the offset is mirrored for a point that faces left.</summary>
public abstract class LerpToClimbAction<T> : HeldRecordAction<T> where T : IData
{
    public BBParameter1<Transform> target = new();
    public BBParameter1<ClimbPoint> climbPoint = new();
    public BBParameter1<Vector2> climbOffset = new(Vector2.Zero);

    /// <summary>
    /// Worked out anew at each read, but a record keeps the value from when it was made, so a climb
    /// point that moves later does not drag the goal along. For a point facing left, a climbOffset
    /// of (0.3, 0.1) adds (-0.3, 0.1).
    /// </summary>
    protected Vector3 Goal => climbPoint.value.OffsetPosition +
        new Vector3(climbOffset.value.x * Maths.Sign((int)climbPoint.value.direction), climbOffset.value.y);
}

/// <summary>
/// Paced by an interpolation value instead of a fixed number of ticks.
/// </summary>
public sealed class LerpToClimbPositionWithDistance : LerpToClimbAction<LerpData>
{
    public BBParameter1<float> lerpInterpolation = new();

    protected override LerpData MakeRecord(GameLoop gameLoop) =>
        new(target.value, target.value.Position, Goal, lerpInterpolation.value, Succeed);
}

/// <summary>Keeps the character's height.</summary>
public sealed class LerpToClimbPositionX : LerpToClimbAction<TickedLerpData>
{
    public BBParameter1<int> tickDuration = new();

    /// <summary>
    /// The goal takes over the height the character has now, so start and end differ only in the
    /// other axes.
    /// </summary>
    protected override TickedLerpData MakeRecord(GameLoop gameLoop) =>
        new(target.value, target.value.Position, Goal with { y = target.value.Position.y }, Succeed, tickDuration.value);
}

/// <summary>
/// Goes to the full goal, height included, in a set number of ticks.
/// </summary>
public sealed class LerpToClimpPosition : LerpToClimbAction<TickedLerpData>
{
    public BBParameter1<int> tickDuration = new();

    protected override TickedLerpData MakeRecord(GameLoop gameLoop) =>
        new(target.value, target.value.Position, Goal, Succeed, tickDuration.value);
}
