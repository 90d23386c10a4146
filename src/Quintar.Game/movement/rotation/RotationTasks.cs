using Quintar.Graphs;

namespace Quintar.Movement;

/// <summary>Spins an object, in degrees per tick, until it is stopped.</summary>
public sealed class ContinuousRotateZ : HeldRecordAction<ContinuousRotationData>
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<float> rotationVelocity = new();

    protected override ContinuousRotationData MakeRecord(GameLoop gameLoop) =>
        new(target.value.Transform, target.value.Transform.Rotation, Quaternion.AboutZ(rotationVelocity.value));
}

/// <summary>Turns an object about one axis, in signed degrees per tick, and succeeds at the goal.</summary>
public abstract class LinearRotate : HeldRecordAction<LinearRotationData>
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<float> rotationSpeed = new();

    protected LinearRotationData About(Vector3 axis, float goal) => new(
        target.value.Transform, target.value.Transform.Rotation, Quaternion.Euler(axis * rotationSpeed.value),
        Quaternion.Euler(axis * goal), Succeed);
}

public sealed class LinearRotateZ : LinearRotate
{
    public BBParameter1<float> endZRotation = new();

    protected override LinearRotationData MakeRecord(GameLoop gameLoop) => About(Vector3.Forward, endZRotation.value);
}

public sealed class LinearRotateY : LinearRotate
{
    public BBParameter1<float> endYRotation = new();

    protected override LinearRotationData MakeRecord(GameLoop gameLoop) => About(Vector3.Up, endYRotation.value);
}

public sealed class TeleportZRotation : InstantAction
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<float> zRotation = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var turned = target.value.Transform;
        var rotation = Quaternion.Euler(turned.EulerAngles with { z = zRotation.value });
        gameLoop.Teleport(turned, turned.Position, rotation, turned.LocalScale, withMomentum: false);
    }
}

public sealed class GetGameObjectRotation : InstantAction
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<Quaternion> outRotation = new();
    public BBParameter1<float> outXRotation = new(), outYRotation = new(), outZRotation = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var angles = target.value.Transform.EulerAngles;
        // A graph that names this output reads it; left unwritten, it would hold whatever rotation it was last given.
        outRotation.value = target.value.Transform.Rotation;
        (outXRotation.value, outYRotation.value, outZRotation.value) = (angles.x, angles.y, angles.z);
    }
}

/// <summary>Compares how far an object is turned from a z angle with a number of degrees.</summary>
public sealed class CheckZAngle : ConditionTask
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<float> zTargetAngle = new(), angle = new();
    public CompareMethod checkType;

    protected override string info => $"Check if {target} z angle is {checkType} {angle} against {zTargetAngle}";

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var rotation = target.value.Transform.Rotation;
        var goal = Quaternion.Euler(rotation.EulerAngles with { z = zTargetAngle.value });
        return OperationTools.Compare(Quaternion.Angle(rotation, goal), angle.value, checkType, 0);
    }
}

/// <summary>True when the shorter way to a z angle, in whole degrees, is in this direction. LEFT is anticlockwise.</summary>
public sealed class CheckHasToTurnInDirection : ConditionTask
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<float> zTargetAngle = new();
    public DirectionData.Direction direction;

    protected override string info => $"Has to turn in {direction}";

    protected override bool OnCheck(GameLoop gameLoop)
    {
        // Measured round the circle: from 350 to 10 is a short turn left, which a plain comparison of the angles would call right.
        var turn = Maths.Repeat(MathF.Truncate(zTargetAngle.value) - target.value.Transform.EulerAngles.z, 360);
        return direction == DirectionData.Direction.LEFT ? turn is > 0 and < 180 : turn is > 180 and < 360;
    }
}
