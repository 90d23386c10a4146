using Quintar.Engine.Physics;
using Quintar.Movement;

namespace Quintar.Interaction;

public enum CraneInventoryTag { NONE, DEFAULT }

public enum CraneMessageCommand { CraneInteracting }

public enum CrankState { NONE = 0, TURNING_TO_RIGHT = 1, TUNING_TO_LEFT = 2, BLOCKED = 4, RELEASED = 8 }

/// <summary>Marks a crane that carries a beam from slot to slot.</summary>
public sealed class CraneWithBeam : Behaviour;

/// <summary>Marks a crane whose hook is steered freely.</summary>
public sealed class CraneWithHook : Behaviour;

public sealed class CraneConsoleBeam : GrippedInteractable
{
    [Authored] public SceneObject? linkCraneSystemGameObject;
}

public sealed class CraneConsoleHook : Interactable
{
    [Authored] public SceneObject? linkCraneSystemGameObject;
}

public sealed class CrankHandle : Interactable
{
    /// <summary>The only way that it turns, or either.</summary>
    [Authored] public DirectionData.Direction rotationDirection;
}

/// <summary>Where a beam crane picks an object up or sets it down.</summary>
public sealed class CraneObjectSlot : Behaviour
{
    [Authored] internal Vector2 _objectSize;
    [Authored] internal BoxCollider? _collider2D;
}
