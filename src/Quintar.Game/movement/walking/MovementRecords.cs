namespace Quintar.Movement;

/// <summary>
/// Moves along a terrain at a signed distance per tick, positive to the right. The acceleration is the share of the gap to that speed
/// that is closed each tick.
/// </summary>
public record struct ContinuousMovementData(
    Transform target, SplineTerrain terrain, float speed, float acceleration, Action? OnSplineEnd = null,
    Action<SplineTerrain>? OnTerrainChanged = null) : IData;

/// <summary>Moves along the terrains to the reachable point nearest to a position. The system gives the speed its sign.</summary>
public record struct PositionMovementData(
    Transform target, SplineTerrain terrain, float speed, float acceleration, Vector3 desiredPosition, Action OnPositionReached,
    Action<SplineTerrain>? OnTerrainChanged = null) : IData;

public enum MovementLinkLockType { NONE = 0, PUSHING_LOCK = 1 }

/// <summary>Makes <c>self</c>, a crate say, follow <c>target</c> along the terrain at the offset they have now.</summary>
public record struct LinkedMovementData(Transform self, Transform target, Action<MovementLinkLockType>? OnLock = null) : IData;

/// <summary>Keeps a mover between the stop points of the rail area it stands in.</summary>
public record struct ConstraintMovementData(Transform target, SplineTerrain splineTerrain) : IData;
