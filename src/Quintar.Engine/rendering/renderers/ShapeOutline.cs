/*
 * Turns a shape's points into a polyline, all in the constructor: KnotsOf cleans the points, their
 * direction is settled, AddSpan cuts a cubic curve between each two knots, and the normals follow
 * once all corners are known. Too few knots, or a point that is not finite, leave both lists
 * empty.
 */
namespace Quintar.Engine.Rendering;

/// <summary>A shape's curve as short straight pieces, with the outward normal at each corner. A closed one ends where it began.</summary>
internal sealed class ShapeOutline
{
    const float Tolerance = 0.004f;
    const int MostPieces = 256;

    readonly bool closed;

    public ShapeOutline(ShapeRenderer shape)
    {
        closed = shape.Fill == ShapeFill.Closed;
        var knots = KnotsOf(shape.Points);
        if (knots.Count < (closed ? 3 : 2)) return;

        // Clockwise, so that the left hand is outside, as it is above a ground drawn from left to right.
        if (closed ? Area(knots) > 0f : shape.Fill == ShapeFill.Ground && knots[0].x > knots[^1].x) knots.Reverse();
        for (var i = 0; i < knots.Count - (closed ? 0 : 1); i++) AddSpan(knots, i, shape);
        Points.Add(closed ? knots[0] : knots[^1]);

        var corners = closed ? Points[..^1] : Points;
        // Neighbours are looked up without the repeated closing corner, so the first and last
        // corners of a closed curve get the same normal.
        for (var i = 0; i < Points.Count; i++) Normals.Add(Ribbon.Mitre(At(corners, i - 1), Points[i], At(corners, i + 1)));
    }

    public List<Vector2> Points { get; } = [];
    public List<Vector2> Normals { get; } = [];

    List<Vector2> KnotsOf(List<Vector2> points)
    {
        if (points.Exists(point => !float.IsFinite(point.x + point.y))) return [];
        // Repeated points would make spans of no length and no direction.
        var knots = points.Where((point, i) => i == 0 || point != points[i - 1]).ToList();
        if (closed && knots.Count > 1 && knots[0] == knots[^1]) knots.RemoveAt(knots.Count - 1);
        return knots;
    }

    static float Area(List<Vector2> knots) => knots.Select((knot, i) => Vector2.Cross(knot, knots[(i + 1) % knots.Count])).Sum() / 2f;

    /// <summary>
    /// Wraps around a closed curve, from index -1 up, and holds the end of an open one.
    /// </summary>
    Vector2 At(List<Vector2> points, int index) =>
        points[closed ? (index + points.Count) % points.Count : Math.Clamp(index, 0, points.Count - 1)];

    void AddSpan(List<Vector2> knots, int index, ShapeRenderer shape)
    {
        var (from, to) = (knots[index], At(knots, index + 1));
        var third = (to - from) / 3f;
        // When smooth, the curve leaves a knot parallel to the line between its neighbours, so
        // adjoining spans meet without a kink.
        var leave = from + (shape.Smooth ? (to - At(knots, index - 1)).Normalized * third.Length : third);
        var arrive = to - (shape.Smooth ? (At(knots, index + 2) - from).Normalized * third.Length : third);

        var bend = MathF.Max((from - 2f * leave + arrive).Length, (leave - 2f * arrive + to).Length);
        // The error shrinks with the square of the count: a bend of 0.3 needs 7.5, so 8 pieces. A
        // straight span needs one unless LongestSegment asks for more.
        var needed =
            MathF.Max(MathF.Sqrt(0.75f * bend / Tolerance), shape.LongestSegment > 0f ? 3f * third.Length / shape.LongestSegment : 0f);
        var pieces = Math.Clamp((int)MathF.Ceiling(needed), 1, MostPieces);
        for (var piece = 0; piece < pieces; piece++)
        {
            var t = (float)piece / pieces;
            var s = 1f - t;
            // The span's end is left to the next span, or to the constructor after the last, so no
            // corner is doubled.
            Points.Add(s * s * s * from + 3f * s * s * t * leave + 3f * s * t * t * arrive + t * t * t * to);
        }
    }
}
