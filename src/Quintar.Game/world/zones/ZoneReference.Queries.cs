/*
 * Answers what lies in a named zone through one chain: the zone writes its colliders into the
 * buffer, Candidates cuts a span to their number, and SortedCandidates and FacingSideFirst reorder
 * that span in place. The public queries then walk the span and turn colliders into components or
 * tagged objects. The two closest queries let Closest choose by distance from the zone's centre,
 * whereas Sort measures from the owner's position.
 */
using Quintar.Engine.Physics;

namespace Quintar.World;

// All queries append to the caller's list, see at most ten colliders, and share one buffer: do not start one inside another.
// "Sorted" is farthest from the owner first. A negative facing direction is left; any other is right.
public sealed partial class ZoneReference
{
    /// <summary>
    /// The spans handed out below are windows on this array, so a filter that queries this same
    /// object would overwrite the colliders still being walked.
    /// </summary>
    readonly Collider[] _bufferCollider2D = new Collider[10];

    public void GetAllComponents<T>(string interactZoneName, LayerMask interactLayerMask, List<T> results) =>
        AppendNearestInParents(Candidates(GetZone(interactZoneName), interactLayerMask), results);

    public void GetAllComponentsSortedByDistance<T>(string interactZoneName, LayerMask interactLayerMask, List<T> results) =>
        AppendNearestInParents(SortedCandidates(GetZone(interactZoneName), interactLayerMask), results);

    /// <summary>Every T on or above each collider, those on the facing side first.</summary>
    public void GetAllComponentsSortedByDistanceAndFacingPriority<T>(
        string interactZoneName, LayerMask interactLayerMask, int facingDirection, List<T> results)
    {
        var candidates = FacingSideFirst(GetZone(interactZoneName), interactLayerMask, facingDirection);
        var found = PreAllocatedListProvider<T>.GetList();
        // AddRange copies the elements out, so the one borrowed list can serve the next collider.
        foreach (var collider in candidates) results.AddRange(collider.GetAllInParents(results: found));
        PreAllocatedListProvider<T>.ReturnList(found);
    }

    /// <summary>The objects whose tags hold all the values, those on the facing side first.</summary>
    public void GetAllObjectsSortedByDistanceAndFacingPriority<T>(
        List<T> tags, List<SceneObject> results, string interactZoneName, LayerMask interactLayerMask, int facingDirection) where T : Enum
    {
        foreach (var collider in FacingSideFirst(GetZone(interactZoneName), interactLayerMask, facingDirection))
        {
            if (collider.GetInParents<GameObjectTag>() is { } tag && tag.HasMinimumTags(tags)) results.Add(tag.Object);
        }
    }

    public T? GetClosestComponent<T>(string interactZoneName, LayerMask interactLayerMask, Predicate<T>? filter = null)
    {
        var zone = GetZone(interactZoneName);
        // The sort only settles ties here. With the owner at x 0 and the centre at x 2, colliders
        // at 1 and 3 are equally near the centre; 3 is farther from the owner, comes first and
        // wins.
        var closest = new Closest<T>(GetPosition(zone));
        foreach (var collider in SortedCandidates(zone, interactLayerMask))
        {
            // Without a filter the call yields null, which is not false, so the component is
            // accepted.
            if (collider.GetInParents<T>() is { } component && filter?.Invoke(component) != false) closest.Offer(component, collider);
        }
        return closest.Best;
    }

    /// <summary>Unlike the other queries, it looks only at each collider's own object.</summary>
    public T? GetClosestFacingComponent<T>(string interactZoneName, LayerMask interactLayerMask, int facingDirection)
    {
        var zone = GetZone(interactZoneName);
        var centre = GetPosition(zone);
        var closest = new Closest<T>(centre);
        foreach (var collider in Candidates(zone, interactLayerMask))
        {
            if (IsFaced(collider, centre, facingDirection) && collider.TryGet<T>(out var component)) closest.Offer(component, collider);
        }
        return closest.Best;
    }

    /// <summary>Farthest from the owner first; equals keep their order.</summary>
    public void Sort(Collider[] data, int dataCount)
    {
        // Each pass carries the nearest remaining collider to the end: squared distances 1, 9, 4
        // become 9, 4, 1 in the first. Slots from dataCount on may hold colliders of earlier
        // queries and are not touched.
        Vector2 owner = Transform.Position;
        for (var last = dataCount - 1; last > 0; last--)
        {
            for (var j = 0; j < last; j++)
            {
                if (DistanceSquared(data[j], owner) < DistanceSquared(data[j + 1], owner)) (data[j], data[j + 1]) = (data[j + 1], data[j]);
            }
        }
    }

    static float DistanceSquared(Collider collider, Vector2 point) => ((Vector2)collider.Transform.Position - point).LengthSquared;
    /// <summary>
    /// The comparisons bind before the equality, so this asks whether "left of the centre" and
    /// "facing left" agree. A collider exactly at the centre counts as right.
    /// </summary>
    static bool IsFaced(Collider collider, Vector2 centre, int facingDirection) =>
        collider.Transform.Position.x < centre.x == facingDirection < 0;

    /// <summary>
    /// A component shared by two colliders is added once for each.
    /// </summary>
    static void AppendNearestInParents<T>(Span<Collider> candidates, List<T> results)
    {
        foreach (var collider in candidates)
        {
            if (collider.GetInParents<T>() is { } component) results.Add(component);
        }
    }

    Span<Collider> Candidates(IShape zone, LayerMask mask) =>
        _bufferCollider2D.AsSpan(0, zone.OverlapNonAlloc(Object, mask, _bufferCollider2D));

    Span<Collider> SortedCandidates(IShape zone, LayerMask mask)
    {
        var candidates = Candidates(zone, mask);
        // Sorting the array also sorts the span, which views the same slots.
        Sort(_bufferCollider2D, candidates.Length);
        return candidates;
    }

    Span<Collider> FacingSideFirst(IShape zone, LayerMask mask, int facingDirection)
    {
        var candidates = SortedCandidates(zone, mask);
        var centre = GetPosition(zone);
        for (int i = 0, faced = 0; i < candidates.Length; i++)
        {
            var collider = candidates[i];
            if (!IsFaced(collider, centre, facingDirection)) continue;
            // Shifts the unfaced colliders one slot right, over slot i, which is why the collider
            // was read first. With C and D faced, a b C D becomes C a b D, then C D a b, so both
            // groups stay sorted.
            candidates[faced..i].CopyTo(candidates[(faced + 1)..]);
            candidates[faced++] = collider;
        }
        return candidates;
    }

    /// <summary>Keeps the first of the nearest offers.</summary>
    struct Closest<T>(Vector2 centre)
    {
        float bestDistance = float.MaxValue;

        public T? Best { get; private set; }

        public void Offer(T component, Collider collider)
        {
            var distance = DistanceSquared(collider, centre);
            // The strict comparison leaves an equal later offer out.
            if (distance < bestDistance) (Best, bestDistance) = (component, distance);
        }
    }
}
