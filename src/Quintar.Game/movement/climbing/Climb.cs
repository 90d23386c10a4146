/*
 * Finds climb points by overlapping a box for each authored zone and keeping the closest candidate
 * that has the wanted direction. The position is a parameter, so callers can ask about places
 * where the character is not yet.
 */
using System.Diagnostics.CodeAnalysis;
using Quintar.Engine.Physics;

namespace Quintar.Movement;

/// <summary>The boxes around a character within which it can reach a climb point.</summary>
public sealed class Climb : Behaviour
{
    [Authored] internal List<ClimbInfo> _climbInfos = [];

    /// <summary>
    /// Reused by every query and overwritten for each zone, so a zone considers ten colliders at
    /// most.
    /// </summary>
    readonly Collider[] _colliders = new Collider[10];

    public enum ClimbRegion { Top = 0, Middle = 1, Lower = 2 }

    /// <summary>The climb point nearest to the zone that reaches it, were the character at that position.</summary>
    public bool GetClimbPoint(
        Vector2 position, DirectionData.Direction direction, LayerMask layer, out ClimbRegion region,
        [NotNullWhen(true)] out ClimbPoint? point)
    {
        (region, point) = (ClimbRegion.Top, null);
        // Squared distances are enough for comparing. The comparison is strict, so on a tie the
        // zone listed first wins.
        var best = float.MaxValue;
        foreach (var (zoneRegion, zone) in _climbInfos)
        {
            // The offset goes through the character's transform, with its rotation and scale, and
            // is then moved to the position asked about.
            var centre = position + (Vector2)(Transform.TransformPoint(zone.offset) - Transform.Position);
            foreach (var collider in _colliders.AsSpan(0, PhysicsWorld.Of(this).OverlapBox(centre, zone.size, 0, layer, _colliders)))
            {
                if (collider.Get<ClimbPoint>() is not { } candidate || candidate.direction != direction) continue;
                var distance = ((Vector2)candidate.Transform.Position - (position + zone.offset)).LengthSquared;
                if (distance < best) (region, point, best) = (zoneRegion, candidate, distance);
            }
        }
        return point is not null;
    }

    /// <summary>
    /// For callers that need only a yes or no, such as the jump prediction.
    /// </summary>
    public bool IsOnClimbPoint(Vector2 position, DirectionData.Direction direction, LayerMask layer) =>
        GetClimbPoint(position, direction, layer, out _, out _);

    public record struct ClimbInfo(ClimbRegion climbRegion, ClimbZone climbZone);

    public record struct ClimbZone(Vector2 size, Vector2 offset);
}
