using Quintar.Engine.Cameras;

namespace Quintar.Visuals;

/// <summary>An extension that acts once in each update of its camera, after a chosen stage.</summary>
public abstract class CamRigExtension : CameraExtension
{
    [Authored] public CameraStage applyAfterStage;

    protected sealed override void AfterStage(VirtualCamera camera, CameraStage stage, ref CameraState state, float deltaTime)
    {
        if (stage == applyAfterStage) Apply(camera, ref state);
    }

    protected abstract void Apply(VirtualCamera camera, ref CameraState state);
}

/// <summary>Replaces its camera's shot with a blend of two others.</summary>
public sealed class CamRigLerpable : CamRigExtension
{
    [Authored] public VirtualCamera? fromCamera;
    [Authored] public VirtualCamera? toCamera;
    [Authored] public float T;

    protected override void Apply(VirtualCamera camera, ref CameraState state)
    {
        if (fromCamera.Exists() && toCamera.Exists()) state = CameraState.Lerp(fromCamera.State, toCamera.State, T);
    }
}
