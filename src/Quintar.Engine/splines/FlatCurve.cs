/*
 * Cuts the segments between spline points into one list of chords, then answers opposite questions
 * from it. A distance becomes a position or tangent by binary search on the chords' start
 * distances. A position becomes a distance by descending a tree of boxes to the nearest chord,
 * then stepping along neighbours until the crossing planes agree. The constructor builds all the
 * tables and no method alters them, so an edited spline needs a new instance. It expects finite
 * points, at least one of them.
 */
using Simd3 = System.Numerics.Vector3;

namespace Quintar.Engine.Splines;

/// <summary>
/// A curve cut into chords. Positions and nearest points both come from the same chords, which is why a distance survives the trip
/// to a position and back: movement makes that trip every tick, and any bias would be drift.
/// </summary>
internal sealed class FlatCurve
{
    readonly Chord[] chords;

    // A binary tree over the chords in curve order: node 1 is the root, and the children of n are 2n and 2n + 1.
    readonly (Simd3 Min, Simd3 Max)[] boxes;
    /// <summary>
    /// Chord i sits at node firstLeaf + i. Five chords round up to 8 leaves: nodes 8 to 12 hold
    /// chords and 13 to 15 are spare.
    /// </summary>
    readonly int firstLeaf;

    public FlatCurve(SplinePoint[] points)
    {
        Points = points;
        PointDistances = new float[points.Length];
        var flattened = new List<Chord>();
        for (var i = 1; i < points.Length; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            var span = to.Position - from.Position;
            // HandleIn is relative to its own point, so adding the span makes it relative to the
            // segment's start, as Flatten expects.
            Chord.Flatten(Pack(from.Position), Pack(from.HandleOut), Pack(span + to.HandleIn), Pack(span), flattened);
            // Coincident points without handles add no chord, so the later one repeats the
            // distance before it.
            PointDistances[i] = flattened.Count > 0 ? (float)flattened[^1].EndDistance : 0;
        }
        chords = [.. flattened];
        Length = PointDistances[^1];
        firstLeaf = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(chords.Length, 1));
        boxes = BuildBoxes();
    }

    public SplinePoint[] Points { get; }

    public float[] PointDistances { get; }

    public float Length { get; }

    public Vector3 PositionAt(float distance)
    {
        // The negated test also sends NaN to the start. A curve of zero length returns here or on
        // the next line, so ChordAt always has a chord to find.
        if (!(distance > 0)) return Points[0].Position;
        if (distance >= Length) return Points[^1].Position;
        ref readonly var chord = ref ChordAt(distance, out var fraction);
        return Unpack(chord.Start + chord.Span * fraction);
    }

    public Vector3 TangentAt(float distance) =>
        chords.Length == 0 ? Vector3.Zero : Unpack(ChordAt(distance > 0 ? distance : 0, out var fraction).TangentAt(fraction)).Normalized;

    public float NearestDistance(Vector3 position)
    {
        var point = Pack(position);
        var (index, best) = (-1, float.PositiveInfinity);
        if (chords.Length > 0) FindNearestChord(1, point, ref index, ref best);
        // The index stays -1 when there are no chords or the point is NaN, since NaN fails every
        // comparison.
        if (index < 0) return 0;

        while (index > 0 && chords[index].Lead(point, 0) < 0 && chords[index - 1].Lead(point, 1) < 0) index--;
        while (index < chords.Length - 1 && chords[index].Lead(point, 1) > 0 && chords[index + 1].Lead(point, 0) > 0) index++;
        ref readonly var chord = ref chords[index];
        return (float)(chord.StartDistance + (double)chord.Length * chord.FractionBeside(point));
    }

    /// <summary>
    /// Visiting the nearer child first shrinks best early, so the far child is often skipped. A
    /// spare leaf's infinite distance is never below best, which keeps the chord index in range.
    /// </summary>
    void FindNearestChord(int node, Simd3 point, ref int nearest, ref float best)
    {
        if (node >= firstLeaf)
        {
            var distance = chords[node - firstLeaf].SquaredDistanceTo(point);
            if (distance < best) (nearest, best) = (node - firstLeaf, distance);
            return;
        }

        var (near, far) = (2 * node, 2 * node + 1);
        var (toNear, toFar) = (SquaredDistanceToBox(near, point), SquaredDistanceToBox(far, point));
        if (toFar < toNear) (near, far, toNear, toFar) = (far, near, toFar, toNear);
        if (toNear < best) FindNearestChord(near, point, ref nearest, ref best);
        if (toFar < best) FindNearestChord(far, point, ref nearest, ref best);
    }

    /// <summary>
    /// On an axis where the box spans 2 to 5, a point at 7 gives max(-5, 2, 0) = 2, and one at 3
    /// gives 0.
    /// </summary>
    float SquaredDistanceToBox(int node, Simd3 point) =>
        Simd3.MaxNative(Simd3.MaxNative(boxes[node].Min - point, point - boxes[node].Max), Simd3.Zero).LengthSquared();

    ref readonly Chord ChordAt(float distance, out float fraction)
    {
        var (low, high) = (0, chords.Length - 1);
        while (low < high)
        {
            // Rounding up guarantees progress: with low 0 and high 1, rounding down would pick 0
            // again and loop forever.
            var middle = (low + high + 1) / 2;
            if (chords[middle].StartDistance <= distance) low = middle;
            else high = middle - 1;
        }
        fraction = Math.Min((float)((distance - chords[low].StartDistance) / chords[low].Length), 1);
        return ref chords[low];
    }

    (Simd3 Min, Simd3 Max)[] BuildBoxes()
    {
        // Spare leaves get an inside-out box, which is infinitely far from everything.
        var tree = new (Simd3 Min, Simd3 Max)[2 * firstLeaf];
        Array.Fill(tree, (Simd3.PositiveInfinity, Simd3.NegativeInfinity));
        for (var i = 0; i < chords.Length; i++)
        {
            var (start, end) = (chords[i].Start, chords[i].Start + chords[i].Span);
            tree[firstLeaf + i] = (Simd3.Min(start, end), Simd3.Max(start, end));
        }
        // Counting down fills both children before their parent reads them.
        for (var n = firstLeaf - 1; n > 0; n--)
        {
            tree[n] = (Simd3.Min(tree[2 * n].Min, tree[2 * n + 1].Min), Simd3.Max(tree[2 * n].Max, tree[2 * n + 1].Max));
        }
        return tree;
    }

    static Simd3 Pack(Vector3 v) => new(v.x, v.y, v.z);

    static Vector3 Unpack(Simd3 v) => new(v.X, v.Y, v.Z);
}
