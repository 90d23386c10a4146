namespace Quintar.Kernel;

/// <summary>The closest points of the line through A1 and A2 and the line through B1 and B2.</summary>
public struct DistanceBetween2Lines
{
    public Vector3 A1, A2, B1, B2;

    /// <summary>The closest points, once computed.</summary>
    public Vector3 PA, PB;

    /// <summary>Where those lie along their lines: 0 at the first point, 1 at the second.</summary>
    public float FA, FB;

    public readonly bool OnA => FA is >= 0f and <= 1f;
    public readonly bool OnB => FB is >= 0f and <= 1f;
    public readonly float LengthA => Vector3.Distance(A1, A2);
    public readonly float LengthB => Vector3.Distance(B1, B2);

    /// <summary>Parallel lines are measured at A1.</summary>
    public float ComputeDistance()
    {
        var (alongA, alongB, gap) = (A2 - A1, B2 - B1, B1 - A1);
        var normal = Vector3.Cross(alongA, alongB);
        float Reach(Vector3 other) => Vector3.Dot(Vector3.Cross(gap, other), normal) / normal.LengthSquared;
        (FA, FB) = normal.LengthSquared > 0f ? (Reach(alongB), Reach(alongA)) : (0f, MathsExtensions.InverseLerp(B1, B2, A1));
        (PA, PB) = (A1 + alongA * FA, B1 + alongB * FB);
        return Vector3.Distance(PA, PB);
    }
}
