/*
 * Sweeps a circle, box or point through the world's colliders and reports what it would strike.
 * Each cast builds an Outline and hands it to FindHits, which takes candidates from the broad
 * phase, tests their shapes and sorts the hits; First or Copy then takes the answer out. A ray is
 * a circle of radius zero. FindHits returns the one list that the next cast clears and refills, so
 * a result must be used or copied before then. Pick stands apart: it walks the collider set itself
 * and leaves that list alone.
 */
namespace Quintar.Engine.Physics;

// Hits come nearest first, one per collider. A cast that starts on or inside a collider hits it at distance 0, with the normal
// against the cast. The direction need not be a unit; the distance may be zero or infinite.
public sealed partial class PhysicsWorld
{
    readonly List<CastHit> hits = [];

    public CastHit Raycast(Vector2 origin, Vector2 direction, float distance, ContactFilter filter) =>
        CircleCast(origin, 0, direction, distance, filter);

    public int Raycast(Vector2 origin, Vector2 direction, float distance, ContactFilter filter, Span<CastHit> results) =>
        CircleCast(origin, 0, direction, distance, filter, results);

    public CastHit CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, ContactFilter filter) =>
        First(FindHits(new Outline(new(in origin), radius: radius), direction, distance, filter));

    public int CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, ContactFilter filter, Span<CastHit> results) =>
        Copy(FindHits(new Outline(new(in origin), radius: radius), direction, distance, filter), results);

    public CastHit BoxCast(Vector2 origin, Vector2 size, float degrees, Vector2 direction, float distance, ContactFilter filter) =>
        First(FindHits(Outline.Box(origin, size, degrees, stackalloc Vector2[4]), direction, distance, filter));

    public int BoxCast(
        Vector2 origin, Vector2 size, float degrees, Vector2 direction, float distance, ContactFilter filter, Span<CastHit> results) =>
        Copy(FindHits(Outline.Box(origin, size, degrees, stackalloc Vector2[4]), direction, distance, filter), results);

    /// <summary>A ray through space, as from a camera: each collider is a flat sheet at the depth of its object.</summary>
    public CastHit Pick(Ray ray, ContactFilter filter, out Vector3 point)
    {
        (CastHit nearest, point) = (default, default);
        foreach (var collider in colliders)
        {
            // Solves for where the ray reaches the sheet's depth, counted in lengths of
            // ray.Direction: from z -10 with a direction z of 0.5, a sheet at z 0 is at 20.
            var distance = (collider.Bounds.Center.z - ray.Origin.z) / ray.Direction.z;
            // Written as a negation so that NaN is refused too, which 0 / 0 gives when the ray
            // runs level within the sheet's own depth.
            if (!(distance >= 0) || (nearest.IsHit && distance >= nearest.Distance) || !filter.Accepts(collider)) continue;
            var crossing = ray.Origin + ray.Direction * distance;
            if (collider.Contains(crossing)) (nearest, point) = (new CastHit(collider, crossing, Vector2.Zero, distance), crossing);
        }
        return nearest;
    }

    internal List<CastHit> FindHits(
        scoped in Outline shape, Vector2 direction, float distance, ContactFilter filter, Collider? ignored = null)
    {
        hits.Clear();
        var length = direction.Length;
        if (!shape.IsSound || !float.IsFinite(length) || !(distance >= 0)) return hits;
        // A zero direction stays zero instead of becoming NaN, so the cast tests the shape where
        // it stands.
        direction = length > 0 ? direction / length : Vector2.Zero;
        // An endless cast must become finite before it is multiplied by the direction, since
        // infinity times a zero component is NaN.
        distance = MathF.Min(distance, broadPhase.ReachFrom(shape.Min, shape.Max));
        if (!float.IsFinite(distance)) return hits;

        foreach (var candidate in CandidatesAlong(shape, direction * distance))
        {
            if (candidate == ignored || !filter.Accepts(candidate)) continue;
            if (candidate.Shape.Stops(shape, direction, distance, out var hit)) hits.Add(hit with { Collider = candidate });
        }
        // The id settles equal distances, because List.Sort does not keep ties in order.
        hits.Sort(static (a, b) => (a.Distance, a.Collider.InstanceId).CompareTo((b.Distance, b.Collider.InstanceId)));
        return hits;
    }

    /// <summary>
    /// A shape without size needs only the line it follows. Others take the box around start and
    /// end: a unit box at (0, 0) travelling (-3, 2) asks for (-3, 0) to (1, 3).
    /// </summary>
    ReadOnlySpan<Collider> CandidatesAlong(scoped in Outline shape, Vector2 travel) => shape.Min == shape.Max
        ? broadPhase.AlongRay(shape.Min, shape.Min + travel)
        : broadPhase.InBox(shape.Min + Vector2.Min(travel, Vector2.Zero), shape.Max + Vector2.Max(travel, Vector2.Zero));
}
