namespace Quintar.Engine.Splines;

/// <summary>A control point of a <see cref="SplinePath"/>. Its handles are relative to it; zero handles make a corner.</summary>
public struct SplinePoint(Vector3 position, Vector3 handleIn = default, Vector3 handleOut = default)
{
    [Authored] public Vector3 Position = position;
    [Authored] public Vector3 HandleIn = handleIn;
    [Authored] public Vector3 HandleOut = handleOut;

    /// <summary>The handles follow from the neighbouring points, so that the curve passes smoothly.</summary>
    [Authored] public bool AutoHandles;

    public static SplinePoint Smooth(Vector3 position) => new(position) { AutoHandles = true };

    internal static SplinePoint[] WithHandlesResolved(List<SplinePoint> points)
    {
        var resolved = points.ToArray();
        for (var i = 0; i < resolved.Length; i++)
        {
            ref var point = ref resolved[i];
            if (!point.AutoHandles) continue;
            var before = points[Math.Max(i - 1, 0)].Position;
            var after = points[Math.Min(i + 1, points.Count - 1)].Position;
            var direction = (after - before).Normalized;
            point.HandleIn = direction * ((point.Position - before).Length / -3);
            point.HandleOut = direction * ((after - point.Position).Length / 3);
        }
        return resolved;
    }
}
