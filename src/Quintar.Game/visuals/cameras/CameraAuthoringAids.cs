using Quintar.Engine.Cameras;
using Quintar.Engine.Physics;

namespace Quintar.Visuals;

/// <summary>Shows one virtual camera whatever its priority, to judge its framing.</summary>
public sealed class EditorPreviewCamera : Behaviour
{
    [Authored] internal VirtualCamera? virtualCamToPreview;

    public void SetVirtualCamToPreview(VirtualCamera? camera)
    {
        if (camera is not null || CameraDirector.Solo == virtualCamToPreview) CameraDirector.Solo = camera;
        virtualCamToPreview = camera;
        Get<CameraDirector>()?.UpdateNow();
    }

    protected override void OnCreated() => Object.MakePersistent();

    protected override void OnFrame()
    {
        if (virtualCamToPreview.Exists()) CameraDirector.Solo = virtualCamToPreview;
    }
}

/// <summary>Marks, for authors, the area across which a camera transition runs.</summary>
public sealed class CameraTransitionGizmoDrawer : Behaviour
{
    [Authored] public TransitionTypeEnum transitionType;
    [Authored] public List<string> GizmoTags = [];

    public enum TransitionTypeEnum
    {
        LeftRight,
    }

    [Authored] public Collider? collider { get => field.OrNull() ?? Get<Collider>(); set; }
}

/// <summary>For trying a fixed shot out before it has a graph: it is on while the player stands in this trigger.</summary>
public sealed class TestLD_CamRigSwitcher : Behaviour, ITriggerListener
{
    const string PlayerTag = "Player";

    [Authored] public SceneObject cameraFix = null!;

    public void OnTriggerEntered(Collider other)
    {
        if (other.Object.Tag != PlayerTag) return;
        Log.Info("DetectePlayer", this);
        cameraFix.SetActive(true);
    }

    public void OnTriggerExited(Collider other)
    {
        if (other.Object.Tag == PlayerTag) cameraFix.SetActive(false);
    }

    protected override void OnFirstFrame() => cameraFix.SetActive(false);
}
