using Quintar.Engine.Cameras;

namespace Quintar.Visuals;

/// <summary>A camera rig: one or two virtual cameras that the camera system brings to the front, keeps behind or switches off.</summary>
public abstract class VqVirtualCamera : Behaviour
{
    [Authored] internal int priority = 15;
    [Authored] internal Transform? previewFollowTarget;
    [Authored] internal WarpModeEnum warpMode;

    public enum CamStatus
    {
        Disabled,
        Secondary,
        Principal,
    }

    /// <summary>Whether the rig glides after a target that was moved at once, or jumps with it.</summary>
    public enum WarpModeEnum
    {
        FOLLOW,
        CUT,
    }

    public virtual int Priority => priority;

    /// <summary>The virtual camera that stands for the rig.</summary>
    public virtual VirtualCamera? PreviewVirtualCamera => null;

    public virtual Transform? PreviewFollowTarget => previewFollowTarget;

    public CamStatus Status { get; private set; }

    public WarpModeEnum WarpMode => warpMode;

    public void SetWarpMode(WarpModeEnum mode) => warpMode = mode;

    public virtual void Warp(Vector3 startPosition, Vector3 endPosition) { }

    public virtual void SetAsPrincipal()
    {
        Status = CamStatus.Principal;
        OnSetAsPrincipal();
    }

    public virtual void SetAsSecondary()
    {
        Status = CamStatus.Secondary;
        OnSetAsSecondary();
    }

    public virtual void SetAsDisabled() => Status = CamStatus.Disabled;

    public virtual void SetFollowTarget(Transform? target) { }

    public virtual string GetName() => Name;

    public virtual void SetName(string name) => Name = name;

    protected abstract void OnSetAsPrincipal();

    protected abstract void OnSetAsSecondary();
}
