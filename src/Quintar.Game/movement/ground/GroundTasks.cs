using Quintar.Graphs;
using Quintar.Interaction;
using GroundProbeResult = Quintar.Movement.GroundDetector2D.GroundProbeResult;

namespace Quintar.Movement;

public sealed class ProbeGround : InstantAction
{
    public BBParameter1<GroundDetector2D> groundDetector2D = new();
    public BBParameter1<GroundProbeResult> outGroundProbeResult = new();

    protected override void Perform(GameLoop gameLoop) => outGroundProbeResult.value = groundDetector2D.value.ProbeGround(Vector2.Up);
}

/// <summary>Probes as if the feet were at a named point. The detector's own result is left alone.</summary>
public sealed class ProbeGroundAtPoint : InstantAction
{
    public BBParameter1<GroundDetector2D> groundDetector2D = new();
    public BBParameter1<PointReference> pointReference = new();
    public string pointName = "";
    public BBParameter1<GroundProbeResult> outGroundProbeResult = new();

    protected override void Perform(GameLoop gameLoop) =>
        outGroundProbeResult.value = groundDetector2D.value.ProbeGroundAt(pointReference.value.GetPosition(pointName), Vector2.Up);
}

/// <summary>Teleports an object onto the probed ground. It also resets its scale, and so turns it to the right.</summary>
public sealed class ClampToGround : InstantAction
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<GroundProbeResult> groundProbeResult = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var (transform, point) = (target.value.Transform, groundProbeResult.value.currentGround.point);
        gameLoop.Teleport(
            transform, transform.Position with { x = point.x, y = point.y }, Quaternion.Identity, Vector3.One, withMomentum: false);
    }
}

public sealed class GetProbeGroundPoint : InstantAction
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<GroundProbeResult> groundProbeResult = new();
    public BBParameter1<Vector3> outGroundPoint = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var point = groundProbeResult.value.currentGround.point;
        outGroundPoint.value = target.value.Transform.Position with { x = point.x, y = point.y };
    }
}

/// <summary>Finds a component on the probed ground or its parents. With no ground, the output keeps its value.</summary>
public sealed class GetComponentOnGroundProbe<T> : InstantAction
{
    public BBParameter1<GroundProbeResult> groundProbe = new();
    public BBParameter1<T?> outComponent = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var ground = groundProbe.value.currentGround.groundGameObject.OrNull() ?? groundProbe.value.primaryGround.groundGameObject;
        if (ground.Exists()) outComponent.value = ground.GetInParents<T>();
    }
}
