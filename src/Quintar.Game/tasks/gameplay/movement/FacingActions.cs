/*
 * Works out which side an object should face, then either turns it or hands the side to the graph.
 * The turning actions go through a shared base class, which does not touch the transform itself
 * but adds a DirectionData to the game loop. The other actions derive a direction from positions
 * or a move and only write it to an output variable. Sides travel as ints that share their values
 * with Direction, so the two are cast into each other.
 */
using Quintar.Graphs;
using Quintar.Movement;
using static Quintar.Movement.DirectionData;

namespace Quintar.Tasks;

/// <summary>An action that may turn its target.</summary>
public abstract class TurningAction : InstantAction, IInitializable
{
    public BBParameter1<SceneObject> target = new();
    int _typeIndex;

    /// <summary>
    /// The type index is looked up once and reused by each turn, so this must run before the first
    /// Perform; until then the field holds 0, whatever type that index belongs to.
    /// </summary>
    public void Initialize(GameLoop gameLoop) => _typeIndex = gameLoop.GetTypeIndex<DirectionData>();

    protected void Turn(GameLoop gameLoop, Direction to) => gameLoop.AddData(new DirectionData(target.value.Transform, to), _typeIndex);

    /// <summary>False when the target's own scale faces that side already.</summary>
    protected bool TurnIfAway(GameLoop gameLoop, int side)
    {
        if (side == Sides.Local(target.value.Transform)) return false;
        // The cast checks nothing, so side must be a number that Direction defines, such as the
        // Sides helpers return.
        Turn(gameLoop, (Direction)side);
        return true;
    }
}

public sealed class FlipDirectionAction : TurningAction
{
    /// <summary>
    /// The current facing comes from the game loop, not from the target's own scale. Any answer but
    /// RIGHT turns the target to the right.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        Turn(gameLoop, gameLoop.FacingOf(target.value) == Direction.RIGHT ? Direction.LEFT : Direction.RIGHT);
}

/// <summary><see cref="Direction.ANY"/> leaves the target as it stands.</summary>
public sealed class SetDirectionAction : TurningAction
{
    public BBParameter1<Direction> direction = new();
    public BBParameter1<int> outMoveDirection = new();

    protected override void Perform(GameLoop gameLoop)
    {
        if (direction.value != Direction.ANY) Turn(gameLoop, direction.value);
        // This is written for ANY as well, so the output then holds the number of ANY and not the
        // side that the target faces.
        outMoveDirection.value = (int)direction.value;
    }
}

public sealed class SetDirectionToGameObject : TurningAction
{
    public BBParameter1<SceneObject> gameObject = new();

    protected override void Perform(GameLoop gameLoop) => TurnIfAway(gameLoop, Sides.Towards(target.value, gameObject.value));
}

public sealed class SetIntDirectionAction : TurningAction
{
    public BBParameter1<int> direction = new();

    /// <summary>
    /// Only the side counts, not the size of the number: 5 turns the target the same way as 1.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => TurnIfAway(gameLoop, Sides.Of(direction.value));
}

/// <summary>Turns towards a position. The output is written only when a turn was needed.</summary>
public sealed class SetIntDirectionWithOriginAndDestinationAction : TurningAction
{
    public BBParameter1<Vector2> position = new();
    public BBParameter1<int> outDirection = new();

    protected override void Perform(GameLoop gameLoop)
    {
        // With no position bound or the target gone, nothing is turned and the output keeps its
        // earlier value.
        if (position.isNone || target.value.IsMissing()) return;
        var side = Sides.Towards(target.value, position.value.x);
        if (TurnIfAway(gameLoop, side)) outDirection.value = side;
    }
}

public sealed class GetDirectionFromGameObjects : InstantAction
{
    public BBParameter1<SceneObject> originObject = new(), destinationObject = new();
    public BBParameter1<int> outDirection = new();

    /// <summary>
    /// The side is that of the destination as seen from the origin, so the order of the arguments
    /// matters.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => outDirection.value = Sides.Towards(originObject.value, destinationObject.value);
}

/// <summary>Unlike its neighbours, it calls an object at the very position left.</summary>
public sealed class GetDirectionFromPositionToGameObject : InstantAction
{
    public BBParameter1<Vector2> position = new();
    public BBParameter1<SceneObject> gameObject = new();
    public BBParameter1<Direction> outDirection = new();

    /// <summary>
    /// The difference runs from the position to the object: with the position at x = 2 and the
    /// object at x = 5 it is +3, which is to the right.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        outDirection.value = GetDirection((Vector2)gameObject.value.Transform.Position - position.value);
}

public sealed class GetMoveDirectionAction : InstantAction
{
    public BBParameter1<MoveCommand> moveCommand = new();
    public BBParameter1<int> outMoveDirection = new();

    /// <summary>
    /// The strength of the move is dropped: an x of 0.2 and one of 0.9 give the same side.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => outMoveDirection.value = Sides.Of(moveCommand.value.direction.x);
}
