/*
 * Checks a spline path against independent arithmetic: lengths, positions, tangents and the search
 * for the nearest point. RandomPath builds varied paths from the test's random source, and Bezier
 * evaluates the same curves directly, so that dense samples can stand as the expected answer.
 * Other tests use small fixed paths whose answers are known by hand, including paths without
 * length and points that are not numbers.
 */
using Quintar.Engine.Splines;

namespace Quintar.Tests.Splines;

public sealed class SplinePathTests : EngineTest
{
    [Fact]
    public void Distance_survives_the_trip_to_a_position_and_back_without_bias()
    {
        for (var round = 0; round < 40; round++)
        {
            var path = RandomPath();
            var errors = Enumerable.Range(0, 300).Select(_ => Rng.Range(0, path.Length))
                .Select(distance => path.NearestDistance(path.PositionAtDistance(distance)) - distance).ToList();
            Assert.InRange(errors.Max(MathF.Abs), 0, 1e-4f);
            // The mean is taken over signed errors, so a small lean to one side shows here even
            // when each error passes the limit above.
            Assert.InRange(errors.Average(), -3e-6f, 3e-6f);
        }
    }

    [Fact]
    public void The_path_follows_its_Bezier_segments_and_finds_the_nearest_point_of_them()
    {
        for (var round = 0; round < 10; round++)
        {
            var path = RandomPath();
            // Each pair of neighbouring points gives 1001 samples from t = 0 to t = 1. A joint is
            // therefore sampled twice, which adds a step of zero to the length summed below.
            var samples = path.Points.Zip(path.Points.Skip(1))
                .SelectMany(pair =>
                    Enumerable.Range(0, 1001).Select(i => path.Transform.TransformPoint(Bezier(pair.First, pair.Second, i / 1000f))))
                .ToList();
            Assert.Equal(samples.Zip(samples.Skip(1), Vector3.Distance).Sum(), path.Length, 0.01f);
            foreach (var sample in samples.Where((_, i) => i % 97 == 0))
            {
                AssertNear(sample, path.NearestPoint(sample), 1.5e-3f);
                var away = sample + new Vector3(Rng.Range(-3f, 3f), Rng.Range(-3f, 3f));
                // Distances are compared, not points, because two places on the path can be
                // equally near to a position off it.
                Assert.Equal(samples.Min(each => Vector3.Distance(each, away)), Vector3.Distance(path.NearestPoint(away), away), 0.01f);
            }
        }
    }

    [Fact]
    public void The_nearest_point_glides_as_a_position_passes_above_a_hollow()
    {
        var path = Path(SplinePoint.Smooth((0, 3)), SplinePoint.Smooth((10, 0)), SplinePoint.Smooth((20, 3)));
        var distances = Enumerable.Range(0, 4000).Select(i => path.NearestDistance((8 + i * 0.001f, 3))).ToList();
        // The position moves 0.001 at a time, and each step must advance the distance by 0.0005 to
        // 0.003. An answer that stuck to a sample and then jumped would break the lower bound
        // first and the upper one after.
        Assert.All(distances.Zip(distances.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.0005f, 0.003f));
    }

    [Fact]
    public void Ends_are_exact_by_every_route_and_follow_an_inactive_transform()
    {
        var path = RandomPath();
        // The object is deactivated before it is moved, so the path has to follow its transform
        // without relying on being active.
        path.Object.SetActive(false);
        path.Transform.Position += new Vector3(3, 4, 5);
        var (start, end) = (path.PositionAt(0), path.PositionAt(1));

        Assert.Equal(path.Transform.TransformPoint(path.Points[^1].Position), end);
        Assert.Equal(end, path.PositionAtDistance(path.Length + 1));
        // Stepping off either end along the tangent leaves that end as the nearest point, so the
        // parameters are exactly 0 and 1, with no tolerance.
        Assert.Equal((0f, 1f), (path.NearestParameter(start - path.TangentAt(0)), path.NearestParameter(end + path.TangentAt(1))));
        Assert.Equal(end, path.NearestPoint(end + path.TangentAt(1)));
    }

    [Fact]
    public void Degenerate_input_gives_an_answer_or_a_clear_error()
    {
        var dot = Path(new((1, 1)), new((1, 1)));
        Assert.Equal((0f, 0f, new Vector3(1, 1)), (dot.Length, dot.NearestParameter((5, 5)), dot.PositionAt(0.5f)));

        var line = Path(new((0, 0)), new((0, 0)), new((4, 0)));
        // The first segment has no length and so no direction of its own; the tangent at 0 comes
        // from the segment that leads to (4, 0).
        Assert.Equal((4f, Vector3.Right), (line.Length, line.TangentAt(0)));
        Assert.Equal((0f, Vector3.Zero), (line.NearestDistance((float.NaN, 0)), line.PositionAtDistance(float.NaN)));

        Assert.Contains("'Road'", Assert.Throws<InvalidOperationException>(() => Path(new SplinePoint((0, 0))).Length).Message);
        Assert.Contains("'Road'", Assert.Throws<InvalidOperationException>(() => Path(new((0, 0)), new((float.NaN, 0))).Length).Message);
    }

    /// <summary>
    /// The object's name matters: the tests of bad input look for 'Road' in the error.
    /// </summary>
    static SplinePath Path(params SplinePoint[] points) => new SceneObject("Road").Add<SplinePath>().Add(points);

    static SplinePath RandomPath()
    {
        var path = Path();
        path.Transform.Position = (Rng.Range(-100f, 100f), Rng.Range(-20f, 20f), Rng.Range(0f, 10f));
        // The count starts at two because measuring a path of one point throws. Points lie at
        // least 5 apart in x while the explicit handles reach only 2, so those handles never
        // cross.
        for (var (i, count, x) = (0, Rng.Range(2, 9), 0f); i < count; i++, x += Rng.Range(5f, 15f))
        {
            var (position, handle) = (new Vector3(x, Rng.Range(-4f, 4f), Rng.Range(-1f, 1f)), new Vector3(2, Rng.Range(-2f, 2f)));
            path.Add(Rng.Range(0, 3) switch { 0 => SplinePoint.Smooth(position), 1 => new(position), _ => new(position, -handle, handle) });
        }
        return path;
    }

    /// <summary>
    /// Cubic Bezier in the path's local space, with handles as offsets from their own points. At t
    /// = 0.5 the four weights are 0.125, 0.375, 0.375 and 0.125.
    /// </summary>
    static Vector3 Bezier(SplinePoint from, SplinePoint to, float t) =>
        from.Position * MathF.Pow(1 - t, 3) + (from.Position + from.HandleOut) * (3 * t * (1 - t) * (1 - t)) +
        (to.Position + to.HandleIn) * (3 * t * t * (1 - t)) + to.Position * (t * t * t);
}
