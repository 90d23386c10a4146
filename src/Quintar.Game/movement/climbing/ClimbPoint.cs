using Quintar.Engine.Physics;

namespace Quintar.Movement;

/// <summary>A place at a terrain's end where a character facing the right way can climb onto it.</summary>
public sealed class ClimbPoint : Behaviour
{
    /// <summary>Where the climber ends up, in local space.</summary>
    [Authored] public Vector2 offset = new(0.5f, 0);
    [Authored] public SplineTerrain terrain = null!;
    [Authored] public DirectionData.Direction direction = DirectionData.Direction.RIGHT;
    [Authored] public Collider collider2D = null!;

    public Vector3 OffsetPosition => Transform.TransformPoint(offset);

    /// <summary>The offset taken along the world's axes.</summary>
    public Vector3 offsetPosition => Transform.Position + (Vector3)offset;

    /// <summary>The nearest point of the terrain, in its curve's own coordinates.</summary>
    public Vector3 SplineDestination => terrain.WendleSpline.LocalPositionAt(terrain.WendleSpline.NearestParameter(OffsetPosition));
}

/// <summary>
/// On a climb point that moves: lets characters drop from that end only while there is ground not far below, and room beside
/// the end for a body to come down in. A narrower gap, as against a wall, would wedge whoever dropped into it.
/// </summary>
public sealed class DynamicClimbPoint : Behaviour
{
    const float LeastDrop = 1, Reach = 3, Room = 0.7f, Clear = 0.05f;

    ClimbPoint _climbPoint = null!;
    Vector3 _cachedPosition;

    protected override void OnFirstFrame()
    {
        _climbPoint = Get<ClimbPoint>() ?? throw new InvalidOperationException($"'{Name}' has no {nameof(ClimbPoint)} to follow.");
        _cachedPosition = Vector3.One * -1000;
    }

    protected override void OnFrame()
    {
        if (Transform.Position == _cachedPosition) return;
        _cachedPosition = Transform.Position;
        var ground = PhysicsWorld.Of(this).Raycast(_cachedPosition + Vector3.Down * LeastDrop, Vector2.Down, Reach, GroundLayer.Mask);
        var end = _climbPoint.direction == DirectionData.Direction.LEFT ? DirectionData.Direction.RIGHT : DirectionData.Direction.LEFT;
        var outwards = end == DirectionData.Direction.RIGHT ? Vector2.Right : Vector2.Left;
        var wall = PhysicsWorld.Of(this).Raycast(
            (Vector2)(_cachedPosition + Vector3.Down * (LeastDrop / 2)) + outwards * Clear, outwards, Room, GroundLayer.Mask);
        _climbPoint.terrain.ActiveFall(end, ground.IsHit && !wall.IsHit);
    }
}

/// <summary>A climb point, and the part of the body that reaches it.</summary>
public record struct ClimbData(ClimbPoint point, Climb.ClimbRegion region);
