using Quintar.Engine.Physics;
using Quintar.Graphs;
using Quintar.Interaction;

namespace Quintar.Movement;

/// <summary>Gives an object a velocity afresh at every update, until it is stopped.</summary>
public abstract class SteeringAction : RecordAction<Movement2DDirectionData>
{
    int _id, startTick;

    // The system's entry answers to the id that made it. After a restart within one tick, that is the first id of a later tick.
    int? laterId;

    protected override void OnExecute(GameLoop gameLoop) => (_id, startTick, laterId) = (Push(gameLoop), gameLoop.SystemTickCount, null);

    protected override void OnUpdate(GameLoop gameLoop)
    {
        var id = Push(gameLoop);
        if (gameLoop.SystemTickCount != startTick) laterId ??= id;
    }

    protected override void OnStop(GameLoop gameLoop)
    {
        gameLoop.StopProcessing(_id);
        if (laterId is { } id) gameLoop.StopProcessing(id);
    }
}

/// <summary>Moves a crane's target with the stick, along the axes that the crane allows.</summary>
public sealed class MoveCraneAction : SteeringAction
{
    public BBParameter1<Transform> craneTarget = new();
    public BBParameter1<CraneMoveCommand> craneMoveCommand = new();
    public BBParameter1<float> speed = new();
    public BBParameter1<CraneAxisMovement> craneAxisMovement = new();

    protected override Movement2DDirectionData MakeRecord(GameLoop gameLoop) =>
        new(craneTarget.value, craneAxisMovement.value.Allowing(craneMoveCommand.value.direction) * speed.value);
}

/// <summary>Keeps an object inside a provider's rectangle for the rest of the level.</summary>
public sealed class AddConstrainToMovement2D : OneShotRecordAction<ConstraintMovement2DData>
{
    public BBParameter1<Transform> transformToConstrain = new();
    public BBParameter1<IMovement2DConstraintProvider> movement2DConstraintProvider = new();

    protected override ConstraintMovement2DData MakeRecord(GameLoop gameLoop) =>
        new(transformToConstrain.value, movement2DConstraintProvider.value.GetBottomLeft(),
            movement2DConstraintProvider.value.GetTopRight());
}

public sealed class GetConstraintProvider : InstantAction
{
    public BBParameter1<SceneObject> targetObject = new();
    public BBParameter1<IMovement2DConstraintProvider?> outConstrainProvider = new();

    protected override void Perform(GameLoop gameLoop) =>
        outConstrainProvider.value = targetObject.value.GetInChildren<IMovement2DConstraintProvider>();
}

/// <summary>True unless something that the collider overlaps lies on the side that the stick points to.</summary>
public sealed class CheckCanMoveIn2DComparedColliders : ConditionTask
{
    public BBParameter1<CraneMoveCommand> craneMoveCommand = new();
    public BBParameter1<Collider> collider = new();

    readonly Collider[] cachedCollider = new Collider[10];

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var bounds = collider.value.Bounds;
        var count = PhysicsWorld.Of(collider.value).OverlapBox(bounds.Center, bounds.Size, 0, LayerMask.Of("Physics"), cachedCollider);
        foreach (var other in cachedCollider.AsSpan(0, count))
        {
            if (Vector2.Dot(other.Bounds.Center - bounds.Center, craneMoveCommand.value.direction) >= 0) return false;
        }
        return true;
    }
}
