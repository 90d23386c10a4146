/*
 * Graph conditions and actions take a character onto, along and off a ladder by way of its two
 * LadderAccess ends. The conditions tell whether an end can be used and which end it is; the
 * actions then place or move a transform to a point of that end, either on the ladder or standing
 * before it. Climbing hands on the end it reached, which a later step can use to leave the ladder
 * and learn the terrain there.
 */
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Interaction;

public sealed class CanInteractWithLadderAccess : ConditionTask
{
    public BBParameter1<LadderAccess> ladderAccess = new();
    public BBParameter1<SplineTerrain> currentTerrain = new();

    /// <summary>
    /// An end serves one terrain only, so an available one still fails for a character on another
    /// terrain.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) =>
        ladderAccess.value.isAvailable && ladderAccess.value.Terrain == currentTerrain.value;
}

public sealed class CheckLadderPoint : ConditionTask
{
    public BBParameter1<LadderAccess> access = new();
    public LadderAccessPoint point;

    protected override bool OnCheck(GameLoop gameLoop) => access.value.point == point;
}

public sealed class GetDirectionFromLadderAccess : InstantAction
{
    public BBParameter1<LadderAccess> ladderAccess = new();
    public BBParameter1<int> outDirection = new();

    /// <summary>
    /// The graph receives the enum's underlying number, so changing the values of Direction changes
    /// what graphs read.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => outDirection.value = (int)ladderAccess.value.ladder.direction;
}

public sealed class GetBottomLadderTransform : InstantAction
{
    public BBParameter1<Ladder> ladder = new();
    public BBParameter1<Transform> outTransform = new();

    /// <summary>
    /// Segments are kept lowest first, so child 0 is the bottom one; a ladder without segments
    /// throws here.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => outTransform.value = ladder.value.parent.Children[0];
}

public sealed class SetLadderAvailability : InstantAction
{
    public BBParameter1<Ladder> ladder = new();
    public bool available;

    /// <summary>
    /// This lasts until an end's Terrain is next assigned, because that setter writes isAvailable
    /// as well.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        ladder.value.topAccess.isAvailable = ladder.value.bottomAccess.isAvailable = available;
}

public sealed class TeleportToLadderAccess : InstantAction
{
    public BBParameter1<Transform> transform = new();
    public BBParameter1<LadderAccess> access = new();
    public LadderAccessPosition position;
    public BBParameter1<SplineTerrain> outTerrain = new();

    protected override void Perform(GameLoop gameLoop)
    {
        // The terrain comes from the end itself, whichever position is asked for, so the caller's
        // idea of the current terrain can follow the move.
        outTerrain.value = access.value.Terrain!;
        gameLoop.Place(transform.value, access.value.PositionOf(position));
    }
}

public sealed class LerpToLadderAccess : HeldRecordAction<TickedLerpData>
{
    public BBParameter1<Transform> target = new();
    public BBParameter1<LadderAccess> access = new();
    public LadderAccessPosition position;
    public BBParameter1<int> tickDuration = new();

    /// <summary>
    /// Start and goal are taken as plain positions when the record is made, so a ladder that moves
    /// afterwards is not followed.
    /// </summary>
    protected override TickedLerpData MakeRecord(GameLoop gameLoop) =>
        new(target.value, target.value.Position, access.value.PositionOf(position), Succeed, tickDuration.value);
}

/// <summary>Climbs to one end of the ladder, and on arrival names that end.</summary>
public sealed class MoveOnLadderAction : HeldRecordAction<SpeedLerpData>
{
    public enum Direction { Up, Down }

    public BBParameter1<Transform> transform = new();
    public BBParameter1<LadderAccess> access = new();
    public BBParameter1<float> climbSpeed = new();
    public Direction direction;
    public BBParameter1<LadderAccess> outExitAccess = new();

    protected override SpeedLerpData MakeRecord(GameLoop gameLoop)
    {
        // The exit is looked up through the ladder, so access may be either end, even the one
        // being climbed to.
        var exit = direction == Direction.Up ? access.value.ladder.topAccess : access.value.ladder.bottomAccess;
        // A speed is given here, not a duration, so a longer climb takes longer.
        return new(transform.value, transform.value.Position, exit.PositionOf(LadderAccessPosition.Ladder), climbSpeed.value, () =>
        {
            // Set before the action ends, so that whatever runs next in the graph finds the exit
            // already there.
            outExitAccess.value = exit;
            EndAction(gameLoop);
        });
    }
}
