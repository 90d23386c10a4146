namespace Quintar.Engine.Splines;

/// <summary>
/// An open curve of cubic Bézier segments. The parameter runs from 0 to 1 in proportion to the distance along it; both are clamped
/// to the curve. Distances are in the curve's own units, positions in the world unless they say local.
/// </summary>
public sealed class SplinePath : Component
{
    [Authored] List<SplinePoint> points = [];

    FlatCurve? flat;

    /// <summary>The control points, with automatic handles worked out.</summary>
    public IReadOnlyList<SplinePoint> Points => Flat.Points;

    public int PointCount => points.Count;

    public float Length => Flat.Length;

    FlatCurve Flat => flat ??= Flatten();

    public SplinePath Add(params ReadOnlySpan<SplinePoint> more)
    {
        points.AddRange(more);
        flat = null;
        return this;
    }

    public void SetPoint(int index, SplinePoint point)
    {
        points[index] = point;
        flat = null;
    }

    public void Clear()
    {
        points.Clear();
        flat = null;
    }

    public float ParameterOfPoint(int index) => ParameterAt(Flat.PointDistances[index]);

    public float DistanceAt(float parameter) => Maths.Clamp01(parameter) * Length;

    public float ParameterAt(float distance) => Length > 0 ? Maths.Clamp01(distance / Length) : 0;

    public Vector3 PositionAt(float parameter) => PositionAtDistance(DistanceAt(parameter));

    public Vector3 LocalPositionAt(float parameter) => Flat.PositionAt(DistanceAt(parameter));

    public Vector3 PositionAtDistance(float distance) => Transform.TransformPoint(Flat.PositionAt(distance));

    public Vector3 LocalTangentAt(float parameter) => Flat.TangentAt(DistanceAt(parameter));

    public Vector3 TangentAt(float parameter) => Transform.TransformVector(LocalTangentAt(parameter)).Normalized;

    public Vector3 TangentAtDistance(float distance) => TangentAt(ParameterAt(distance));

    /// <summary>How far along the curve its point nearest to a position lies: exactly 0 or the length past the ends.</summary>
    public float NearestDistance(Vector3 position) => Flat.NearestDistance(Transform.InverseTransformPoint(position));

    public float NearestParameter(Vector3 position) => ParameterAt(NearestDistance(position));

    public float NearestParameterToLocal(Vector3 localPosition) => ParameterAt(Flat.NearestDistance(localPosition));

    public Vector3 NearestPoint(Vector3 position) => PositionAtDistance(NearestDistance(position));

    /// <summary>Builds the search tables now, rather than in the first query.</summary>
    public void Prepare() => _ = Flat;

    FlatCurve Flatten()
    {
        if (points.Count < 2) throw new InvalidOperationException($"The spline '{Name}' needs two points or more; it has {points.Count}.");
        var broken = points.FindIndex(point => !float.IsFinite((point.Position + point.HandleIn + point.HandleOut).LengthSquared));
        if (broken >= 0) throw new InvalidOperationException($"Point {broken} of the spline '{Name}' is not a finite position.");
        return new FlatCurve(SplinePoint.WithHandlesResolved(points));
    }
}
