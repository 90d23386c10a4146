using Quintar.Engine.Physics;

namespace Quintar.Visuals;

/// <summary>While held, asks for a rig to be live; it is, unless one of higher priority has asked too.</summary>
public record struct InstantSwitchCameraData(VqVirtualCamera TargetCamera) : IData;

/// <summary>While held, blends from the live rig to another as the main character crosses a box from left to right.</summary>
public record struct GameplayCameraPositionRelativeTransitionData(
    GameplayTransitionCamera TransitionCamera, GameplayCamera TargetCamera, BoxCollider Box) : IData;

/// <summary>While held, shows the world as the companion sees it.</summary>
public record struct BlackAndWhiteCameraData(float fadeVelocity) : IData;

/// <summary>Something was moved at once, which a camera that follows it may want to know.</summary>
public record struct WarpTransformData(Transform target, Vector3 startTargetPosition, Vector3 endTargetPosition) : IData;

/// <summary>Sets how the live rig takes warps from now on.</summary>
public record struct SetCameraWarpModeData(VqVirtualCamera.WarpModeEnum newWarpMode) : IData;
