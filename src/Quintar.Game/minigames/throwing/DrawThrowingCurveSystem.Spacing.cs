/*
 * Turns the flight's time-even samples into distance-even dots, by treating each three points as a
 * quadratic curve and walking it in small straight steps.
 */
namespace Quintar.MiniGames;

// Samples are even in time; dots look better even in distance.
public sealed partial class DrawThrowingCurveSystem
{
    readonly List<Vector2> spaced = [];

    /// <summary>Walks a curve through each whole triple of points. The list is good until the next call.</summary>
    internal List<Vector2> CalculateEvenlySpacedPoints(List<Vector2> points, float spacing, float resolution)
    {
        spaced.Clear();
        if (points.Count == 0) return spaced;

        spaced.Add(points[0]);
        var (previous, walked) = (points[0], 0f);
        for (var segment = 0; segment < GetSegmentCount(points); segment++)
        {
            var (a, b, c) = GetPointsInSegment(points, segment);
            // An estimate that errs long: a straight triple counts as 1.5 times its length. At a
            // resolution of 10, a length of 0.5 gives 50 steps of 0.02.
            var length = (a - c).Length + ((a - b).Length + (b - c).Length) / 2f;
            var step = 1f / MathF.Ceiling(length * resolution * 10f);
            for (var u = 0f; u <= 1f;)
            {
                var next = EvaluateQuadratic(a, b, c, u += step);
                // The distance walked since the last dot carries over between steps and segments.
                // With spacing 0.5, 0.4 walked and a step of 0.2, the dot goes 0.1 back from next.
                // Spacing must be above zero, or this loop would not end.
                for (walked += (previous - next).Length; walked >= spacing; spaced.Add(previous))
                {
                    walked -= spacing;
                    previous = next + (previous - next).Normalized * walked;
                }
                previous = next;
            }
        }
        return spaced;
    }

    static int GetSegmentCount(List<Vector2> points) => points.Count / 3;

    static (Vector2, Vector2, Vector2) GetPointsInSegment(List<Vector2> points, int segment) =>
        (points[segment * 3], points[segment * 3 + 1], points[segment * 3 + 2]);

    static Vector2 EvaluateQuadratic(Vector2 a, Vector2 b, Vector2 c, float u) =>
        Vector2.Lerp(Vector2.Lerp(a, b, u), Vector2.Lerp(b, c, u), u);
}
