namespace Quintar.Engine.Cameras;

/// <summary>The points, in order, at which extensions may change a shot.</summary>
public enum CameraStage
{
    /// <summary>The camera has been placed.</summary>
    Body,

    /// <summary>For what depends on the finished framing.</summary>
    Aim,

    Final,
}

/// <summary>Changes the shot of the virtual camera on its object. Several take their turns in the order of the components.</summary>
public abstract class CameraExtension : Behaviour
{
    protected internal abstract void AfterStage(VirtualCamera camera, CameraStage stage, ref CameraState state, float deltaTime);
}

/// <summary>Shifts the shot along its own axes.</summary>
public sealed class CameraOffset : CameraExtension
{
    Vector3 applied;

    [Authored] public Vector3 Offset { get; set; }

    /// <summary>The seconds that a change of the offset takes to show.</summary>
    [Authored] public float Damping { get; set; }

    protected override void OnEnabled() => applied = Offset;

    protected internal override void AfterStage(VirtualCamera camera, CameraStage stage, ref CameraState state, float deltaTime)
    {
        if (stage != CameraStage.Body) return;
        applied = Vector3.Lerp(applied, Offset, Framing.Closed(Damping, deltaTime));
        state.RawPosition += state.Rotation * applied;
    }
}
