using Simd3 = System.Numerics.Vector3;

namespace Quintar.Engine.Splines;

/// <summary>A stretch of curve short enough to count as straight, with the curve's true direction at both ends.</summary>
internal readonly record struct Chord(Simd3 Start, Simd3 Span, Simd3 StartTangent, Simd3 EndTangent, double StartDistance, float Length)
{
    const float Tolerance = 1e-3f;
    const float CosineOfOneDegree = 0.99985f;
    const int MaxHalvings = 12;

    public double EndDistance => StartDistance + Length;

    /// <summary>Appends the chords of one Bézier segment, halving it until each half is flat.</summary>
    public static void Flatten(Simd3 origin, Simd3 b, Simd3 c, Simd3 d, List<Chord> chords, int halvings = 0)
    {
        // The other control points are relative to the first, so directions stay exact far from the curve's origin.
        var length = d.Length();
        var direction = length > 0 ? d / length : Simd3.Zero;
        var (startTangent, endTangent) = (FirstDirection(b, c, d), FirstDirection(d - c, d - b, d));
        var isStraight = Simd3.Dot(startTangent, direction) > CosineOfOneDegree && Simd3.Dot(endTangent, direction) > CosineOfOneDegree;
        var isFlat = isStraight && Simd3.Cross(b, direction).Length() < Tolerance && Simd3.Cross(c, direction).Length() < Tolerance;
        if (isFlat || halvings == MaxHalvings || length + b.Length() + c.Length() < Tolerance)
        {
            if (!isStraight) startTangent = endTangent = direction;
            var distance = chords.Count > 0 ? chords[^1].EndDistance : 0;
            if (length > 0) chords.Add(new Chord(origin, d, startTangent, endTangent, distance, length));
            return;
        }

        Simd3 ab = b / 2, bc = (b + c) / 2, cd = (c + d) / 2, abc = (ab + bc) / 2, bcd = (bc + cd) / 2, middle = (abc + bcd) / 2;
        Flatten(origin, ab, abc, middle, chords, halvings + 1);
        Flatten(origin + middle, bcd - middle, cd - middle, d - middle, chords, halvings + 1);
    }

    public Simd3 TangentAt(float fraction) => Simd3.Lerp(StartTangent, EndTangent, fraction);

    public float SquaredDistanceTo(Simd3 point)
    {
        var offset = point - Start;
        return (offset - Span * Math.Clamp(Simd3.Dot(offset, Span) / (Length * Length), 0, 1)).LengthSquared();
    }

    /// <summary>How far a point lies ahead of the plane that crosses the curve at this fraction of the chord.</summary>
    public float Lead(Simd3 point, float fraction) => Simd3.Dot(point - Start - Span * fraction, TangentAt(fraction));

    /// <summary>
    /// The fraction whose crossing plane holds the point. The planes turn with the curve, so unlike a plain projection the answer
    /// does not jump from chord to chord.
    /// </summary>
    public float FractionBeside(Simd3 point)
    {
        var (atStart, atEnd) = (Lead(point, 0), Lead(point, 1));
        if (!(atStart > 0)) return 0;
        if (atEnd >= 0) return 1;
        var estimate = atStart / (atStart - atEnd);
        return Math.Clamp(estimate + Lead(point, estimate) / (atStart - atEnd), 0, 1);
    }

    static Simd3 FirstDirection(Simd3 first, Simd3 second, Simd3 third)
    {
        var negligible = third.LengthSquared() * 1e-6f;
        var chosen = first.LengthSquared() > negligible ? first : second.LengthSquared() > negligible ? second : third;
        return chosen == Simd3.Zero ? chosen : Simd3.Normalize(chosen);
    }
}
