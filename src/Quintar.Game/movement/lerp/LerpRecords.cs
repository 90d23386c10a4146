namespace Quintar.Movement;

/// <summary>Covers a fixed share of the remaining way each tick, and snaps to the end when it is near.</summary>
public record struct LerpData(
    [property: Authored] Transform target, [property: Authored] Vector3 startPosition, [property: Authored] Vector3 endPosition,
    [property: Authored] float interpolationStep, Action? onLerpEnd = null) : IData;

/// <summary>Follows a straight line in a fixed number of ticks.</summary>
public record struct TickedLerpData(
    [property: Authored] Transform target, [property: Authored] Vector3 startPosition, [property: Authored] Vector3 endPosition,
    Action? onLerpEnd, [property: Authored] int tickDuration) : IData;

/// <summary>Follows a straight line at a fixed distance per tick.</summary>
public record struct SpeedLerpData(
    [property: Authored] Transform target, [property: Authored] Vector3 startPosition, [property: Authored] Vector3 endPosition,
    [property: Authored] float speed, Action? onLerpEnd = null) : IData;

/// <summary>Chases a transform until the record is stopped, reporting every tick in which it has caught up.</summary>
public record struct DynamicLerpData(
    [property: Authored] Transform target, [property: Authored] Transform destination, [property: Authored] float interpolationStep,
    Action? onLerpEnd = null) : IData;

/// <summary>Turns in a fixed number of ticks.</summary>
public sealed class TickedRotationLerpData : IData
{
    [Authored] public Transform target = null!;
    [Authored] public Quaternion startRotation, endRotation;
    public Action? onLerpEnd;
    [Authored] public int tickDuration;
}
