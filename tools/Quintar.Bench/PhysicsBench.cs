/*
 * Measures physics queries among few and many colliders, and the search for the nearest point on a
 * spline. MeasureQueries builds a grid of a given side and runs three kinds of query at each of
 * 1,000 points drawn beforehand. Comparing its two sizes shows whether a query's cost depends on
 * the size of the world.
 */
using Quintar.Engine.Physics;
using Quintar.Engine.Splines;

namespace Quintar.Bench;

static class PhysicsBench
{
    const int Queries = 1000;

    [Benchmark]
    static void Queries100To10000(Run run)
    {
        var (few, many) = (MeasureQueries(run, side: 10), MeasureQueries(run, side: 100));
        // Milliseconds times 1,000 are microseconds, shared among the points; one share covers all
        // three queries.
        run.Report("an overlap, a ray and a box cast among 100 colliders", few.Milliseconds * 1000 / Queries, "µs");
        run.Report("the same among 10,000", many.Milliseconds * 1000 / Queries, "µs");
        run.Report("ratio", many.Milliseconds / few.Milliseconds, "x", atMost: 3);
        run.Report("allocated", few.Bytes + many.Bytes, "bytes", atMost: 0);
    }

    [Benchmark]
    static void SplineNearestPoint(Run run)
    {
        var path = new SceneObject().Add<SplinePath>();
        // 21 points, 5 apart, span 0 to 100, and the queries below walk from 0 to 99.9 along them.
        for (var i = 0; i <= 20; i++) path.Add(SplinePoint.Smooth((i * 5, Rng.Range(-1f, 1f))));
        var cost = run.Measure(() =>
        {
            for (var i = 0; i < Queries; i++) path.NearestPoint((i * 0.1f, 0.5f));
        });
        run.Report("nearest point on a winding curve 100 long", cost.Milliseconds * 1000 / Queries, "µs");
        run.Report("allocated", cost.Bytes, "bytes", atMost: 0);
    }

    /// <summary>The colliders lie on a grid, so that each query meets as many of them whatever the size of the world.</summary>
    static Cost MeasureQueries(Run run, int side)
    {
        run.Restart();
        for (var i = 0; i < side * side; i++)
        {
            var owner = new SceneObject();
            // Column and row come from the remainder and the quotient: with a side of 10, number
            // 25 stands at (15, 6).
            owner.Transform.Position = (i % side * 3, i / side * 3);
            owner.Add<Collider>(i % 2 == 0 ? new BoxCollider() : new CircleCollider());
        }
        // The points spread over the whole grid, up to 27 for a side of 10 and 297 for one of 100.
        var points = Enumerable.Range(0, Queries).Select(_ => new Vector2(Rng.Value, Rng.Value) * (side * 3 - 3)).ToArray();
        // The buffers are made once, outside the measured action, so they do not count as
        // allocations of the queries.
        var (colliders, hits) = (new Collider[10], new CastHit[10]);
        return run.Measure(() =>
        {
            foreach (var point in points)
            {
                PhysicsWorld.Shared.OverlapCircle(point, 2, LayerMask.All, colliders);
                PhysicsWorld.Shared.Raycast(point, (1, -1), 5, LayerMask.All, hits);
                PhysicsWorld.Shared.BoxCast(point, Vector2.One, 0, Vector2.Down, 3, LayerMask.All, hits);
            }
        });
    }
}
