using Quintar.Engine.Splines;

namespace Quintar.Movement;

/// <summary>Makes the control points of the part of a curve on one side of a cut, in the curve's own coordinates.</summary>
internal static class CurveCutter
{
    public static SplinePoint[] LeftOf(SplinePath curve, float cut)
    {
        var kept = Copy(curve, 0, FirstPointAfter(curve, cut));
        var end = new SplinePoint(curve.LocalPositionAt(cut));
        end.HandleIn = FitHandles(curve, cut, kept[^1].Position, ref kept[^1].HandleOut);
        return [.. kept, end];
    }

    public static SplinePoint[] RightOf(SplinePath curve, float cut)
    {
        var kept = Copy(curve, FirstPointAfter(curve, cut), curve.PointCount);
        var start = new SplinePoint(curve.LocalPositionAt(cut));
        start.HandleOut = FitHandles(curve, cut, kept[0].Position, ref kept[0].HandleIn);
        return [start, .. kept];
    }

    static int FirstPointAfter(SplinePath curve, float parameter)
    {
        var index = 1;
        while (index < curve.PointCount - 1 && curve.ParameterOfPoint(index) <= parameter) index++;
        return index;
    }

    static SplinePoint[] Copy(SplinePath curve, int from, int to) =>
        [.. curve.Points.Take(from..to).Select(point => point with { AutoHandles = false })];

    /// <summary>Shapes the segment between the cut and the control point beside it. Returns the cut point's handle.</summary>
    static Vector3 FitHandles(SplinePath curve, float cut, Vector3 neighbour, ref Vector3 neighbourHandle)
    {
        var point = curve.LocalPositionAt(cut);
        var tangent = curve.LocalTangentAt(cut);
        var middle = curve.NearestParameterToLocal((point + neighbour) / 2);
        var projected = MathsExtensions.ProjectPointOnLine(curve.LocalPositionAt(middle), tangent, point);
        if (!MathsExtensions.LineLineIntersection(point, tangent, projected, curve.LocalTangentAt(middle), out var meeting))
        {
            neighbourHandle = point - neighbour;
            return Vector3.Zero;
        }

        var handle = (meeting - point).Normalized * (point - projected).Length;
        if (MathsExtensions.SegmentIntersecting(neighbour, neighbour + neighbourHandle, point, point + handle) &&
            MathsExtensions.LineLineIntersection(neighbour, neighbourHandle.Normalized, point, handle.Normalized, out var crossing))
        {
            neighbourHandle = crossing - neighbour;
        }

        // A handle made for the whole segment may reach past the cut, and the piece would run on into the obstacle.
        neighbourHandle = Vector3.ClampLength(neighbourHandle, (point - neighbour).Length);
        return handle;
    }
}
