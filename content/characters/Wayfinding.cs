using Quintar.Tasks;
using Quintar.Graphs;
using Quintar.Movement;
using Trellwork.Tasks.Conditions;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>How a character that nobody drives finds its way, one leg of a path after another.</summary>
static class Wayfinding
{
    /// <summary>Where to walk for the present leg. For any leg but a walk, that is where it starts.</summary>
    public static readonly Var<Vector2> Waypoint = new("waypoint");

    public static readonly Var<PathInstruction> Leg = new("leg");

    static readonly Var<PathCommand> Way = new("way");

    /// <summary>Fails when there is no way there, or when a leg fails.</summary>
    public static Tree FindWay(Var<Vector3> goal, AgentType agent, Tree eachLeg) => Sequence(
        new GetPathToPosition
        {
            selfGameObject = Self, movementSpecifier = Own<MovementSpecifier>(), agentType = agent, targetPosition = goal,
            outPathCommand = Way,
        },
        new HasPathSucceded { pathCommand = Way! },
        Retry(Invert(Sequence(
            new GetNextPathInstruction { pathCommand = Way, outInstruction = Leg },
            new GetGoToPositionFromPathInstruction { pathInstruction = Leg, outPosition = Waypoint },
            eachLeg))),
        new CheckPathInstructionIsLast { currentPathCommand = Way });

    public static ConditionTask LegIs(PathInstructionType type) =>
        new CheckPathInstructionType { currentPathInstruction = Leg, type = type };

    public static ConditionTask IsAt(Var<Vector2> point, float within = 0.15f) =>
        new IsAtPosition { target = Self, position = point, minSqrDeltaPosition = within * within };

    public static ConditionTask IsNear(Var<SceneObject> other, float distance) =>
        new CheckGameObjectDistanceLessThan { gameObjectA = Self, gameObjectB = other, sqrtDistance = distance * distance };

    public static ConditionTask IsFacing(Var<SceneObject> other) =>
        new IsInDirectionOfGameObject { target = Self, otherGameObject = other };

    public static ActionTask TurnTo(Var<SceneObject> other) => InOrder(
        new GetDirectionFromGameObjects { originObject = Self, destinationObject = other, outDirection = Footwork.Facing },
        Footwork.Face(Footwork.Facing));

    /// <summary>A state as it is now, also when a checkpoint has just restored it.</summary>
    public static ConditionTask IsNow<T>(T state, Var<World.StateBuffer>? of = null) where T : struct, Enum =>
        new World.CheckCurrentStateCondition<T> { stateBuffer = of ?? OwnStates, state = state };
}
