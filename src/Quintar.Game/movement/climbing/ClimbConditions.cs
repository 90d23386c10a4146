/*
 * Answers whether a climb point is within reach now, or would be during a jump that has not begun.
 * Both conditions ask Climb with the character's facing; the second repeats the question along a
 * predicted path.
 */
using Quintar.Graphs;

namespace Quintar.Movement;

/// <summary>True when the character can reach a climb point that faces its way; only then are the outputs written.</summary>
public sealed class IsInClimbZone : ConditionTask
{
    public LayerMask interactableLayerMask;
    public BBParameter1<Climb> climb = new();
    public BBParameter1<Climb.ClimbRegion> outClimbRegion = new();
    public BBParameter1<ClimbPoint> outClimbPoint = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var (position, facing) = (climb.value.Transform.Position, gameLoop.FacingOf(climb.value.Object));
        // On failure the outputs keep their earlier values, so they should be read only after a
        // true result.
        if (!climb.value.GetClimbPoint(position, facing, interactableLayerMask, out var region, out var point)) return false;
        (outClimbRegion.value, outClimbPoint.value) = (region, point);
        return true;
    }
}

/// <summary>True when a jump with this forward velocity would soon bring a climb point within reach.</summary>
public sealed class CheckAirMovementLeadToClimb : ConditionTask
{
    public LayerMask layerMask;
    public BBParameter1<Vector2> initialVelocity = new(), gravity = new();
    public BBParameter1<Climb> climb = new();
    public float maxAnticipationTime = 0.5f;
    public float deltaTime = 0.02f;

    protected override bool OnCheck(GameLoop gameLoop)
    {
        // A deltaTime of zero or less would never bring the loop below to its end.
        if (OnErrorCheck() is { } error) throw new InvalidOperationException(error);
        var (facing, tick) = (gameLoop.FacingOf(climb.value.Object), Time.FixedStep);
        // Flight values are per tick, the prediction is in seconds. With a tick of 0.02, a
        // velocity of 0.1 becomes 5 units per second, and a gravity of -0.004 becomes -10 when
        // divided by the tick squared.
        var velocity = new Vector2(initialVelocity.value.x * (int)facing, initialVelocity.value.y) / tick;
        var acceleration = gravity.value / (tick * tick);
        Vector2 position = climb.value.Transform.Position;
        // The check comes before the move, so the present position counts too. A larger deltaTime
        // saves overlap queries but can step over a small climb point.
        for (var time = 0f; time <= maxAnticipationTime; time += deltaTime)
        {
            if (climb.value.IsOnClimbPoint(position, facing, layerMask)) return true;
            // Velocity changes before position, in the same order as the flight in
            // AirMovementSystem.
            velocity += acceleration * deltaTime;
            position += velocity * deltaTime;
        }
        return false;
    }

    protected override string? OnErrorCheck() =>
        deltaTime > 0 ? null : $"{nameof(CheckAirMovementLeadToClimb)} needs a positive {nameof(deltaTime)}.";
}
