using Quintar.Graphs;

namespace Quintar.Movement;

/// <summary>Walks one way until it is stopped. At a fall end it fails, and empties its terrain.</summary>
public sealed class MovementWithDirectionAction : HeldRecordAction<ContinuousMovementData>
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<SplineTerrain> terrain = new();
    public BBParameter1<float> speed = new(), acceleration = new();
    public BBParameter1<int> moveDirection = new();

    protected override ContinuousMovementData MakeRecord(GameLoop gameLoop) => new(
        target.value.Transform, terrain.value, speed.value * moveDirection.value, acceleration.value,
        () => Fall(gameLoop), terrain.SetValue);

    void Fall(GameLoop gameLoop)
    {
        EndAction(false, gameLoop);
        terrain.value = null!;
    }
}

/// <summary>Walks at a speed and in a direction that are read afresh at every update.</summary>
public sealed class MovementWithDirectionUpdateAction : RecordAction<ContinuousMovementData>
{
    public BBParameter1<Transform> target = new();
    public BBParameter1<SplineTerrain> terrain = new();
    public BBParameter1<float> speed = new(), acceleration = new();
    public BBParameter1<int> moveDirection = new();

    Action<SplineTerrain>? setTerrain;
    int _id;

    protected override void OnUpdate(GameLoop gameLoop) => _id = Push(gameLoop);

    protected override void OnStop(GameLoop gameLoop) => gameLoop.StopProcessing(_id);

    protected override ContinuousMovementData MakeRecord(GameLoop gameLoop) =>
        new(target.value, terrain.value, speed.value * moveDirection.value, acceleration.value, null, setTerrain ??= terrain.SetValue);
}

/// <summary>Walks to a position, or as near to it as the terrains allow, and succeeds there.</summary>
public sealed class MovementToPositionAction : HeldRecordAction<PositionMovementData>
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<SplineTerrain> terrain = new();
    public BBParameter1<float> speed = new(), acceleration = new();
    public BBParameter1<Vector2> position = new();

    protected override PositionMovementData MakeRecord(GameLoop gameLoop) =>
        new(target.value.Transform, terrain.value, speed.value, acceleration.value, position.value, Succeed, terrain.SetValue);
}

/// <summary>Makes one object follow another along the terrain for as long as it runs.</summary>
public sealed class LinkMovementAction : HeldRecordAction<LinkedMovementData>
{
    public BBParameter1<Transform> objectToLink = new(), objectLinkedTo = new();
    public BBParameter1<MovementLinkLockType> outMovementLockType = new();

    protected override LinkedMovementData MakeRecord(GameLoop gameLoop) =>
        new(objectToLink.value, objectLinkedTo.value, outMovementLockType.SetValue);
}

/// <summary>Holds an object between the stop points of the rail it stands on, for as long as it runs.</summary>
public sealed class ConstraintMovement : HeldRecordAction<ConstraintMovementData>
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<SplineTerrain> splineTerain = new();

    protected override ConstraintMovementData MakeRecord(GameLoop gameLoop) => new(target.value.Transform, splineTerain.value);
}
