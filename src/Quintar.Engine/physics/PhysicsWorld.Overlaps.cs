/*
 * Answers which colliders a point, circle or box overlaps where it stands. The public queries go
 * through InCircle or InBox to FindOverlaps, which filters the broad phase's candidates, tests
 * their shapes and sorts them; First or a Copy then takes the answer out, as they do for casts.
 * The list that FindOverlaps returns is shared with trigger detection and is refilled by the next
 * call, so it must not be kept.
 */
using System.Runtime.InteropServices;

namespace Quintar.Engine.Physics;

// Overlaps come oldest collider first. A span takes as many as fit; a list is replaced. Both forms return the count.
public sealed partial class PhysicsWorld
{
    readonly List<Collider> overlaps = [];

    public Collider? OverlapPoint(Vector2 point, ContactFilter filter) => OverlapCircle(point, 0, filter);

    public int OverlapPoint(Vector2 point, ContactFilter filter, Span<Collider> results) => OverlapCircle(point, 0, filter, results);

    public int OverlapPoint(Vector2 point, ContactFilter filter, List<Collider> results) => OverlapCircle(point, 0, filter, results);

    public Collider? OverlapCircle(Vector2 centre, float radius, ContactFilter filter) => First(InCircle(centre, radius, filter));

    public int OverlapCircle(Vector2 centre, float radius, ContactFilter filter, Span<Collider> results) =>
        Copy(InCircle(centre, radius, filter), results);

    public int OverlapCircle(Vector2 centre, float radius, ContactFilter filter, List<Collider> results) =>
        Copy(InCircle(centre, radius, filter), results);

    public Collider? OverlapBox(Vector2 centre, Vector2 size, float degrees, ContactFilter filter) =>
        First(InBox(centre, size, degrees, filter));

    public int OverlapBox(Vector2 centre, Vector2 size, float degrees, ContactFilter filter, Span<Collider> results) =>
        Copy(InBox(centre, size, degrees, filter), results);

    public int OverlapBox(Vector2 centre, Vector2 size, float degrees, ContactFilter filter, List<Collider> results) =>
        Copy(InBox(centre, size, degrees, filter), results);

    /// <summary>
    /// Corners (1, 1) and (5, 3) become centre (3, 2) and size (4, 2). Given the other way round,
    /// they pass on a negative size.
    /// </summary>
    public Collider? OverlapArea(Vector2 corner, Vector2 opposite, ContactFilter filter) =>
        OverlapBox((corner + opposite) / 2, opposite - corner, 0, filter);

    public int OverlapArea(Vector2 corner, Vector2 opposite, ContactFilter filter, Span<Collider> results) =>
        OverlapBox((corner + opposite) / 2, opposite - corner, 0, filter, results);

    /// <summary>
    /// With five found and room for three, the first three are copied and 3 is returned, so a full
    /// span may mean that more were left out. Slots past the count keep their old contents.
    /// </summary>
    internal static int Copy<T>(List<T> found, Span<T> results)
    {
        var count = Math.Min(found.Count, results.Length);
        CollectionsMarshal.AsSpan(found)[..count].CopyTo(results);
        return count;
    }

    /// <summary>
    /// The two lists must differ: clearing comes first and would empty both.
    /// </summary>
    internal static int Copy<T>(List<T> found, List<T> results)
    {
        results.Clear();
        results.AddRange(found);
        return results.Count;
    }

    internal List<Collider> FindOverlaps(scoped in Outline shape, ContactFilter filter, Collider? ignored = null)
    {
        overlaps.Clear();
        if (!shape.IsSound) return overlaps;
        foreach (var candidate in broadPhase.InBox(shape.Min, shape.Max))
        {
            if (candidate != ignored && filter.Accepts(candidate) && candidate.Shape.Overlaps(shape)) overlaps.Add(candidate);
        }
        // First takes element 0, so this order also decides which collider a single-result query
        // returns.
        overlaps.Sort(static (a, b) => a.InstanceId.CompareTo(b.InstanceId));
        return overlaps;
    }

    /// <summary>
    /// Nothing found gives null for a collider and, for a cast, the same default CastHit that Pick
    /// starts from.
    /// </summary>
    static T? First<T>(List<T> found) => found.Count == 0 ? default : found[0];

    List<Collider> InCircle(Vector2 centre, float radius, ContactFilter filter) =>
        FindOverlaps(new Outline(new(in centre), radius: radius), filter);

    List<Collider> InBox(Vector2 centre, Vector2 size, float degrees, ContactFilter filter) =>
        FindOverlaps(Outline.Box(centre, size, degrees, stackalloc Vector2[4]), filter);
}
