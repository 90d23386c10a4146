using Quintar.Engine.Cameras;

namespace Quintar.Visuals;

/// <summary>A rig with one virtual camera for play and another, activated over it, for aiming a throw.</summary>
public abstract class TwinCameraRig : VqVirtualCamera
{
    public const string MainCamSuffix = "_MainCam";
    public const string ThrowCamSuffix = "_ThrowCam";

    [Authored] public VirtualCamera mainCamera = null!;
    [Authored] public VirtualCamera throwCamera = null!;

    public override VirtualCamera PreviewVirtualCamera => mainCamera;

    public override void SetFollowTarget(Transform? target) => mainCamera.Follow = throwCamera.Follow = target;

    public override void SetName(string name) =>
        (Name, mainCamera.Name, throwCamera.Name) = (name, name + MainCamSuffix, name + ThrowCamSuffix);

    protected override void OnSetAsPrincipal() => mainCamera.Priority = throwCamera.Priority = priority;

    protected override void OnSetAsSecondary() => mainCamera.Priority = throwCamera.Priority = 0;
}

/// <summary>A rig that follows a character.</summary>
public sealed class GameplayCamera : TwinCameraRig
{
    public override void Warp(Vector3 startPosition, Vector3 endPosition)
    {
        if (WarpMode != WarpModeEnum.CUT || mainCamera.Follow is not { } target) return;
        mainCamera.OnTargetWarped(target, endPosition - startPosition);
        mainCamera.Get<CamRig2DKeepInView>()?.Warped();
    }

    public override string GetName() => mainCamera.Name.Replace(MainCamSuffix, "");
}

/// <summary>A rig that shows a blend of two gameplay rigs.</summary>
public sealed class GameplayTransitionCamera : TwinCameraRig
{
    [Authored] public CamRigLerpable mainCameraLerpable = null!;
    [Authored] public CamRigLerpable throwCameraLerpable = null!;

    public void SetLerpableFromCamera(VirtualCamera camera) => mainCameraLerpable.fromCamera = throwCameraLerpable.fromCamera = camera;

    public void SetLerpableToCamera(VirtualCamera camera) => mainCameraLerpable.toCamera = throwCameraLerpable.toCamera = camera;

    public void SetLerpableT(float T) => mainCameraLerpable.T = throwCameraLerpable.T = T;
}

/// <summary>A rig with one fixed shot.</summary>
public sealed class StaticCamera : VqVirtualCamera
{
    [Authored] internal VirtualCamera virtualCamera = null!;

    public VirtualCamera VirtualCamera => virtualCamera;

    public override VirtualCamera PreviewVirtualCamera => virtualCamera;

    /// <summary>For tools that merge scenes: the rig is left switched off.</summary>
    public void Merge(List<SceneObject> spawned) => Object.SetActive(false);

    protected override void OnSetAsPrincipal() => virtualCamera.Priority = priority;

    protected override void OnSetAsSecondary() => virtualCamera.Priority = 0;
}

/// <summary>Holds a warp mode for a zone's graph to read.</summary>
public sealed class SetCameraWarpMode : Behaviour
{
    [Authored] public VqVirtualCamera.WarpModeEnum WarpMode;
}
