/*
 * Graph tasks that carry parameter values to the cameras. SetCameraToBlackAndWhite only builds a
 * record, which its base class holds while the task runs. The others write once in Perform and
 * keep nothing, so a parameter that changes later has no effect until the task is performed again.
 * SetVector3FromFloatVariables touches no camera; it builds a vector that a task such as
 * SetCamRigVirtualCameraOffset can read.
 */
using Quintar.Engine.Cameras;
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Visuals;

/// <summary>Shows the world as the companion sees it, until it is stopped.</summary>
public sealed class SetCameraToBlackAndWhite : HeldRecordAction<BlackAndWhiteCameraData>
{
    public BBParameter1<float> fadeVelocity = 1f;

    protected override BlackAndWhiteCameraData MakeRecord(GameLoop gameLoop) => new(fadeVelocity.value);
}

public sealed class SetCamRigVirtualCameraOffset : InstantAction
{
    public BBParameter1<CameraOffset> camOffset = new();
    public BBParameter1<Vector3> offset = new();

    protected override void Perform(GameLoop gameLoop) => camOffset.value.Offset = offset.value;
}

public sealed class SetCamRigVirtualCameraScreenX : InstantAction
{
    public BBParameter1<VirtualCamera> cam = new();
    public BBParameter1<float> value = new();

    /// <summary>
    /// Needs a camera that has a Framing; on one without, this throws.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => cam.value.Framing!.ScreenX = value.value;
}

public sealed class SetFollowTarget : InstantAction
{
    public BBParameter1<VirtualCamera> cam = new();
    public BBParameter1<Transform> toFollow = new();

    protected override void Perform(GameLoop gameLoop) => cam.value.Follow = toFollow.value;
}

public sealed class SetFollowTargetGameObject : InstantAction
{
    public BBParameter1<VirtualCamera> cam = new();
    public BBParameter1<SceneObject> toFollow = new();

    /// <summary>
    /// Reads the object's Transform, so an object must be set, whereas SetFollowTarget passes its
    /// value on as it is.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => cam.value.Follow = toFollow.value.Transform;
}

public sealed class SetVector3FromFloatVariables : InstantAction
{
    public BBParameter1<Vector3> outVector3 = new();
    public BBParameter1<float> x = new(), y = new(), z = new();

    protected override void Perform(GameLoop gameLoop) => outVector3.value = new(x.value, y.value, z.value);
}
