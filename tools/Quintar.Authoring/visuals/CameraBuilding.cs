using Quintar.Engine.Cameras;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Authoring;

/// <summary>The real camera, and the rigs that tell it where to look. A level needs one rig tagged as the main camera.</summary>
public static class CameraBuilding
{
    /// <summary>The layer of the colliders that the view is kept out of.</summary>
    public const string BlockerLayer = "CameraBlocker";

    /// <summary>Makes an object the camera that shows the live rig, and shakes with the main character.</summary>
    public static Camera Films(this SceneObject owner, Color background)
    {
        owner.Tag = Camera.MainTag;
        owner.With(new CameraDirector(), new CharacterImpulseListener { planarDistance = true }, new ImpulseSource { Signal = new() });
        return owner.Add(new Camera { Background = background, AppliesEffects = true });
    }

    /// <summary>Makes an object a rig that follows. It jumps with a warped target, fits any screen, shows whole
    /// whatever is kept in view at its edge, and keeps out of blockers.</summary>
    public static GameplayCamera Follows(this SceneObject owner, Transform? target, Func<Framing> framing, float fieldOfView = 40f)
    {
        var rig = owner.Tagged(CameraTag.GAMEPLAY_CAMERA).Add(new GameplayCamera { warpMode = VqVirtualCamera.WarpModeEnum.CUT });
        rig.AddCameras(camera =>
        {
            (camera.Follow, camera.Framing) = (target, framing());
            camera.Fitted(fieldOfView).Object.With(
                new CameraOffset { Damping = 2f },
                new CamRig2DKeepInView { applyAfterStage = CameraStage.Body },
                new CamRig2DCollider { applyAfterStage = CameraStage.Final, contactFilter = SceneBuilding.Mask(BlockerLayer) });
        });
        return rig;
    }

    /// <summary>Makes an object a rig with one fixed shot, from where it stands.</summary>
    public static StaticCamera Overlooks(this SceneObject owner, float fieldOfView = 40f, int priority = 20) => owner
        .Tagged(CameraTag.STATIC_CAMERA)
        .Add(new StaticCamera { priority = priority, virtualCamera = owner.Add(new VirtualCamera { Priority = 0 }).Fitted(fieldOfView) });

    /// <summary>Makes an object a rig that blends between two following ones.</summary>
    public static GameplayTransitionCamera Blends(this SceneObject owner, int priority = 20)
    {
        var rig = owner.Tagged(CameraTag.GAMEPLAY_CAMERA).Add(new GameplayTransitionCamera { priority = priority });
        rig.AddCameras(camera => camera.Object.Add<CamRigLerpable>());
        (rig.mainCameraLerpable, rig.throwCameraLerpable) = (rig.mainCamera.Get<CamRigLerpable>()!, rig.throwCamera.Get<CamRigLerpable>()!);
        return rig;
    }

    /// <summary>Makes an object a box that the view of following rigs is pushed out of.</summary>
    public static SceneObject BlocksView(this SceneObject owner, Vector2 size) =>
        owner.OnLayer(BlockerLayer).With(new BoxCollider { Size = size, IsTrigger = true });

    static VirtualCamera Fitted(this VirtualCamera camera, float fieldOfView)
    {
        camera.FieldOfView = fieldOfView;
        camera.Object.Add(new CamRig2DAspectRatioAdapter
        {
            baseFOV = fieldOfView, ResizeMethod = CamRig2DAspectRatioAdapter.ResizeMethodEnum.FOV,
        });
        return camera;
    }

    static void AddCameras(this TwinCameraRig rig, Action<VirtualCamera> describe)
    {
        VirtualCamera Add(string suffix) => rig.Child(rig.Name + suffix).Add(new VirtualCamera { Priority = 0 });
        describe(rig.mainCamera = Add(TwinCameraRig.MainCamSuffix));
        describe(rig.throwCamera = Add(TwinCameraRig.ThrowCamSuffix).Inactive());
    }
}
