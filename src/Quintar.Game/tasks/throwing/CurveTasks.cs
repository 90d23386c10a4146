/*
 * Works out how to launch an object so that it lands on a target, from gravity, a start, a force
 * and an arc. AbstractEvaluateCurve does so once, from the object's own position, and its
 * subclasses only choose the end point. EvaluateCurve repeats it on every update from a named
 * throw origin; its OnExecute must run first, as it stores the zone, the stick speed and the
 * gravity provider that OnUpdate relies on. Both get gravity through the extension method in
 * Thrown, which throws when the object has no provider.
 */
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.MiniGames;

namespace Quintar.Tasks;

/// <summary>Works out the launch that takes an object to a place. Out of reach, it leaves its outputs alone, and still succeeds.</summary>
public abstract class AbstractEvaluateCurve : InstantAction
{
    public BBParameter1<SceneObject> throwed = new();
    public BBParameter1<float> force = new(), arc = new();
    public BBParameter1<int> outTimeInAir = new();
    public BBParameter1<Vector2> outForce = new(), outPosition = new();

    protected void Evaluate(Vector2 end)
    {
        var (gravity, start) = (throwed.value.Gravity().gravity, throwed.value.Transform.Position);
        if (Physics2DExtensions.CheckAndGetTrajectoryAndTime(gravity, start, end, force.value, arc.value, out var launch, out var ticks))
        {
            (outForce.value, outTimeInAir.value, outPosition.value) = (launch, ticks, end);
        }
    }
}

public sealed class EvaluateCurveToGameObject : AbstractEvaluateCurve
{
    public BBParameter1<SceneObject> targetGameObjectPosition = new();

    protected override void Perform(GameLoop gameLoop) => Evaluate(targetGameObjectPosition.value.Transform.Position);
}

public sealed class EvaluateCurveToPoint : AbstractEvaluateCurve
{
    public BBParameter1<PointReference> pointReference = new();
    public PointType pointType;

    protected override void Perform(GameLoop gameLoop) => Evaluate(pointReference.value.GetFirstPosition(pointType));
}

/// <summary>Until it is stopped, aims at where the stick points in a square zone that moves with the thrower.</summary>
public sealed class EvaluateCurve : ActionTask
{
    public BBParameter1<Throwable> throwable = new();
    public BBParameter1<PointReference> throwOrigin = new();
    public BBParameter1<string> throwOriginName = new();
    public BBParameter1<float> force = new(), arc = new();
    public BBParameter1<CommandBuffer> commandBuffer = new();
    public BBParameter1<int> throwerDirectionInteger = new();
    public BBParameter1<Vector2> outForce = new(), outTarget = new();
    public BBParameter1<int> outTimeInAir = new();

    float _speedTarget, _zoneSize;
    /// <summary>
    /// The provider is kept but its gravity is read at each aim, so a change of gravity during the
    /// aim is followed.
    /// </summary>
    IGravityProvider _gravityProvider = null!;
    Vector2 _zoneFromOrigin;

    protected override void OnExecute(GameLoop gameLoop)
    {
        commandBuffer.value.GetFirst(out AimCommand aim);
        // The zone is authored for a thrower whose direction is 1. Direction -1 mirrors it: (3, 1)
        // becomes (-3, 1), with the height unchanged.
        _zoneFromOrigin = new(aim.aimZonePosition.x * throwerDirectionInteger.value, aim.aimZonePosition.y);
        (_speedTarget, _zoneSize, _gravityProvider) = (aim.speedTarget, aim.aimZoneSize, throwable.value.Object.Gravity());
        // Aims at the middle of the zone at once, so outTarget is set before the first update.
        AimAt(Vector2.Zero);
    }

    /// <summary>
    /// Without a stick command the offset is zero, which brings the aim back to the middle of the
    /// zone.
    /// </summary>
    protected override void OnUpdate(GameLoop gameLoop) =>
        AimAt(commandBuffer.value.GetFirst(out AimTargetCommand stick) ? new(InZone(stick.target.x), InZone(stick.target.y)) : default);

    /// <summary>
    /// The root is the diagonal of the square, and the clamp keeps the aim within half a side of
    /// the middle. For size 2 and speed 1 the diagonal is about 2.83: a stick at 0.25 gives 0.71,
    /// while 0.5 gives 1.41 and is cut to 1.
    /// </summary>
    float InZone(float stick) =>
        Maths.Clamp(stick * _speedTarget * MathF.Sqrt(2f * _zoneSize * _zoneSize), -_zoneSize / 2f, _zoneSize / 2f);

    void AimAt(Vector2 offsetInZone)
    {
        Vector2 origin = throwOrigin.value.GetPosition(throwOriginName.value);
        // The target is written even when it is out of reach; the force and the time then keep
        // their values from the last aim that could be reached.
        var target = outTarget.value = origin + _zoneFromOrigin + offsetInZone;
        if (Physics2DExtensions.CheckAndGetTrajectoryAndTime(
                _gravityProvider.gravity, origin, target, force.value, arc.value, out var launch, out var ticks))
        {
            (outForce.value, outTimeInAir.value) = (launch, ticks);
        }
    }
}

file static class Thrown
{
    public static IGravityProvider Gravity(this SceneObject item) =>
        item.Get<IGravityProvider>() ?? throw new InvalidOperationException($"\"{item.Name}\" cannot be aimed: nothing gives its gravity.");
}
