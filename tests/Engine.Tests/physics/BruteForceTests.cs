/*
 * Builds 32 random colliders and, beside each, a Shape that models it in world space. Overlap and
 * cast results are then compared with gaps measured between sampled outlines. The sampling error
 * is bounded by Slack, and the assertions allow for it on the side where it occurs. The
 * constructor fills the shared map before a test runs, and the tests only read it.
 */
using Quintar.Engine.Physics;

namespace Quintar.Tests.Physics;

/// <summary>Checks queries on random scenes against shapes sampled point by point, which shares no geometry with the engine.</summary>
public sealed class BruteForceTests : EngineTest
{
    /// <summary>
    /// Both the largest spacing of outline samples and the tolerance. The nearest sample lies at
    /// most half a spacing from the true closest point on either outline, so a measured gap exceeds
    /// the true one by at most 0.03 + 0.03.
    /// </summary>
    const float Slack = 0.06f;

    readonly Dictionary<Collider, Shape> shapes = [];

    public BruteForceTests()
    {
        for (var i = 0; i < 32; i++) AddRandomCollider(kind: i % 4);
    }

    [Fact]
    public void Overlaps_find_what_touches_and_nothing_else()
    {
        // Reused without clearing, so a query has to replace the contents; leftovers would fail
        // the gap check.
        var found = new List<Collider>();
        var total = 0;
        for (var i = 0; i < 100; i++)
        {
            var (centre, size, degrees) = (Somewhere(), new Vector2(Rng.Range(0f, 3f), Rng.Range(0f, 3f)), Rng.Range(0f, 360f));
            total += i % 2 == 0
                ? PhysicsWorld.Shared.OverlapCircle(centre, size.x, LayerMask.All, found)
                : PhysicsWorld.Shared.OverlapBox(centre, size, degrees, LayerMask.All, found);
            var query = i % 2 == 0 ? Shape.Circle(centre, size.x) : Shape.Box(centre, size, degrees);

            Assert.Equal(found.OrderBy(collider => collider.InstanceId), found);
            foreach (var (collider, shape) in shapes)
            {
                var gap = shape.GapTo(query, Vector2.Zero);
                // A found collider may measure slightly above zero because of the sampling, while
                // one left out must show a positive gap.
                Assert.True(found.Contains(collider) ? gap < Slack : gap > 0, $"Query {i} is wrong about a gap of {gap}.");
            }
        }
        // Keeps the test from passing on queries that find next to nothing.
        Assert.True(total > 60);
    }

    [Fact]
    public void Casts_stop_at_the_first_touch_of_each_collider_nearest_first()
    {
        // One slot for each collider, so the buffer can't cut the results short.
        var hits = new CastHit[shapes.Count];
        var total = 0;
        for (var i = 0; i < 45; i++)
        {
            var (origin, size, degrees) = (Somewhere(), new Vector2(Rng.Range(0.2f, 1f), Rng.Range(0.2f, 1f)), Rng.Range(0f, 360f));
            var direction = (Somewhere() - origin).Normalized;
            // The ray gets a direction of length 3, yet CheckCast multiplies the unit direction by
            // the distance, so distances must not depend on the length of the direction. A reach
            // of 40 covers the scene, whose diagonal is about 28 plus the colliders' own extent.
            var (count, mover) = (i % 3) switch
            {
                0 => (PhysicsWorld.Shared.Raycast(origin, direction * 3, float.PositiveInfinity, LayerMask.All, hits),
                    Shape.Circle(origin, 0)),
                1 => (PhysicsWorld.Shared.CircleCast(origin, size.x, direction, 40, LayerMask.All, hits), Shape.Circle(origin, size.x)),
                _ => (PhysicsWorld.Shared.BoxCast(origin, size, degrees, direction, 40, LayerMask.All, hits),
                    Shape.Box(origin, size, degrees)),
            };
            total += count;
            Assert.Equal(hits[..count].OrderBy(hit => hit.Distance), hits[..count]);
            foreach (var (collider, shape) in shapes)
            {
                // SingleOrDefault throws if a collider is reported twice, and gives an empty hit
                // for one that was missed, which CheckCast then treats as a claim that the path is
                // clear.
                CheckCast(hits[..count].SingleOrDefault(hit => hit.Collider == collider), shape, mover, direction);
            }
        }
        Assert.True(total > 60);
    }

    static void CheckCast(CastHit hit, Shape shape, Shape mover, Vector2 direction)
    {
        // Walks the path in strides that the measured gap shows to be free: a gap of 2 allows
        // 1.94. The minimum of Slack / 2 keeps the walk moving near a surface. With a hit, the
        // walk ends Slack before the contact, where sampling could no longer tell.
        for (float travelled = 0, gap; travelled < (hit.IsHit ? hit.Distance - Slack : 40); travelled += MathF.Max(gap - Slack, Slack / 2))
        {
            Assert.True((gap = shape.GapTo(mover, direction * travelled)) > 0, "The cast passed through a collider.");
        }
        if (!hit.IsHit) return;
        // At the reported distance the mover must touch the shape, and the reported point must lie
        // on or in it.
        Assert.InRange(shape.GapTo(mover, direction * hit.Distance), float.MinValue, Slack);
        Assert.InRange(shape.GapTo(Shape.Circle(hit.Point, 0), Vector2.Zero), float.MinValue, Slack);
        Assert.True(Vector2.Dot(hit.Normal, direction) <= 0 && MathF.Abs(hit.Normal.Length - 1) < 1e-3f);
    }

    static Vector2 Somewhere() => new(Rng.Range(-10f, 10f), Rng.Range(-10f, 10f));

    void AddRandomCollider(int kind)
    {
        var owner = new SceneObject();
        // The pose is set before the collider is added, because queries see poses as of the last
        // sync. The random depth must make no difference to flat queries.
        owner.Transform.SetPose((Vector3)Somewhere() with { z = Rng.Range(-5f, 5f) }, Quaternion.AboutZ(Rng.Range(0f, 360f)));
        // Gives -1 or 1, so some colliders are mirrored and their corners run the other way round.
        owner.Transform.LocalScale = (Rng.Range(0, 2) * 2 - 1, 1, 1);
        var (offset, size) = (Somewhere() / 10, new Vector2(Rng.Range(0.3f, 2f), Rng.Range(0.3f, 2f)));
        // The angles rise steadily around the centre, so the outline can be concave but doesn't
        // cross itself.
        Vector2[] star =
            [.. Enumerable.Range(0, 7).Select(i => (Vector2)(Quaternion.AboutZ(i * 360f / 7) * Vector3.Right) * Rng.Range(0.3f, 2f))];
        // The offset is added before the transform, so it is turned and mirrored along with the
        // points.
        Vector2[] ToWorld(Vector2[] points) => [.. points.Select(point => (Vector2)owner.Transform.TransformPoint(point + offset))];

        (Collider collider, Shape shape) = kind switch
        {
            0 => (new CircleCollider { Radius = size.x }, Shape.Circle(owner.Transform.TransformPoint(offset), size.x)),
            1 => (new BoxCollider { Size = size }, new Shape(ToWorld(Shape.Box(Vector2.Zero, size, 0).Corners), IsClosed: true)),
            2 => (new EdgeCollider { Points = star }, new Shape(ToWorld(star), IsClosed: false)),
            _ => ((Collider)new PolygonCollider { Points = star }, new Shape(ToWorld(star), IsClosed: true)),
        };
        collider.Offset = offset;
        shapes[owner.Add(collider)] = shape;
    }

    /// <summary>
    /// An outline thickened by Radius. A circle is a single corner with a radius, and an open chain
    /// has no inside.
    /// </summary>
    sealed record Shape(Vector2[] Corners, bool IsClosed, float Radius = 0)
    {
        /// <summary>
        /// Sample leaves out the end of an edge, as the next edge begins there. The last corner is
        /// added for open chains, and for circles, which have no edges at all.
        /// </summary>
        readonly Vector2[] rim = [.. Corners.Zip(IsClosed ? [.. Corners[1..], Corners[0]] : Corners[1..]).SelectMany(Sample), Corners[^1]];

        public static Shape Circle(Vector2 centre, float radius) => new([centre], IsClosed: false, radius);

        public static Shape Box(Vector2 centre, Vector2 size, float degrees) => new(
            [.. new Vector2[] { (-1, -1), (1, -1), (1, 1), (-1, 1) }.Select(
                unit => centre + (Vector2)(Quaternion.AboutZ(degrees) * (unit * size / 2)))],
            IsClosed: true);

        /// <summary>Never less than the true gap unless the shapes are far apart; negative only when they certainly overlap.</summary>
        public float GapTo(Shape other, Vector2 shift)
        {
            // A cheap lower bound for distant pairs. From its first corner a collider reaches at
            // most 4 and a query at most about 4.25, together less than 9.
            var farGap = Vector2.Distance(Corners[0], other.Corners[0] + shift) - 9;
            if (farGap > 0.5f) return farGap;
            var gap = float.MaxValue;
            foreach (var mine in rim)
            {
                foreach (var theirs in other.rim) gap = MathF.Min(gap, (theirs + shift - mine).LengthSquared);
            }
            // Catches a shape lying wholly inside another, where the outlines may be far apart.
            // Moving the other shape by the shift equals moving this one by its opposite.
            var isInside = other.Corners.Any(corner => Surrounds(corner + shift)) || Corners.Any(corner => other.Surrounds(corner - shift));
            return isInside ? -1 : MathF.Sqrt(gap) - Radius - other.Radius;
        }

        static IEnumerable<Vector2> Sample((Vector2 From, Vector2 To) edge)
        {
            // An edge of 0.5 gets 9 samples about 0.056 apart; an edge of no length gets none.
            var count = Maths.CeilToInt(Vector2.Distance(edge.From, edge.To) / Slack);
            return Enumerable.Range(0, count).Select(i => Vector2.Lerp(edge.From, edge.To, (float)i / count));
        }

        /// <summary>
        /// The angles under which the edges are seen add up to 360 either way round from inside,
        /// and to 0 from outside. The limit of 350 leaves room for rounding.
        /// </summary>
        bool Surrounds(Vector2 point) =>
            IsClosed && MathF.Abs(
                Corners.Select((corner, i) => Vector2.SignedAngle(corner - point, Corners[(i + 1) % Corners.Length] - point)).Sum()) > 350;
    }
}
