using Quintar.Engine.Rendering;

namespace Quintar.Kernel;

/// <summary>The outlines of debug shapes.</summary>
public static class EnhancedGizmos
{
    public const float defaultDottedScreenSpaceSize = 2f, thinDottedScreenSpaceSize = 1.5f, defaultLineWidth = 1.5f;

    // A walk round points that are not in general position could go on for ever.
    const int MostHullTests = 2048;

    public enum LabelPosition { Start = 0, Center = 1, End = 2 }

    public sealed class CustomLabel(string text, LabelPosition labelPosition)
    {
        public string text = text;
        public LabelPosition labelPosition = labelPosition;
    }

    public static Color GizmosAlphaColor(float alpha) => GizmosExtensions.Color.WithAlpha(alpha);

    public static Color HandlesAlphaColor(float alpha) => Color.White.WithAlpha(alpha);

    /// <summary>The width and height of a view, given its vertical field in degrees.</summary>
    public static Vector2 GetFrustumAtDistance(float FOV, float aspect, float distance) =>
        new Vector2(aspect, 1f) * (2f * distance * MathF.Tan(FOV * Maths.DegreesToRadians / 2f));

    public static Vector2 GetScreenFrustumAtDistance(float FOV, float distance) =>
        GetFrustumAtDistance(FOV, (float)Screen.Display.Width / Screen.Display.Height, distance);

    /// <summary>Clockwise from the bottom left.</summary>
    public static Vector3[] GetRectCorners(Vector3 position, Quaternion rotation, Vector2 rectSize)
    {
        var (x, y) = rectSize / 2f;
        return Array.ConvertAll<Vector3, Vector3>([(-x, -y), (-x, y), (x, y), (x, -y)], corner => position + rotation * corner);
    }

    /// <summary>The closed outline of a flat arrow that faces a normal.</summary>
    public static Vector3[] GetArrowVertices(
        Vector3 startPosition, Vector3 endPosition, Vector3 facingNormal = default, float arrowSize = 0.5f)
    {
        var length = Vector3.Distance(startPosition, endPosition);
        var aim = (endPosition - startPosition).LookAtRotation();
        var turn = aim * Quaternion.AboutZ(Vector2.SignedAngle(Vector2.Right, aim.Inverse * facingNormal) + 90f);
        var width = arrowSize.Min(0f);
        var (shaft, head, neck) = (width / 4f, width / 2f, length - width.Max(length) / 2f);
        Vector3[] outline =
        [
            (shaft, 0f, neck), (shaft, 0f, 0f), (-shaft, 0f, 0f), (-shaft, 0f, neck),
            (-head, 0f, neck), (0f, 0f, length), (head, 0f, neck), (shaft, 0f, neck),
        ];
        return Array.ConvertAll(outline, point => startPosition + turn * point);
    }

    /// <summary>The outline of an arrow as drawn facing an editor's view, which the game does not have: none.</summary>
    public static List<Vector3> GetViewArrowVertices(Vector3 position1, Vector3 position2, float arrowSize = 0.5f) => [];

    /// <summary>
    /// The convex outline of points as the game's cameras see them, along z, from the leftmost point on. Fewer than four points are
    /// their own outline, the very list given.
    /// </summary>
    public static List<Vector3> Get2DConvexHullShape(List<Vector3> vertices)
    {
        if (vertices.Count < 4) return vertices;
        var start = 0;
        for (var i = 1; i < vertices.Count; i++)
        {
            if ((vertices[i].x, vertices[i].y).CompareTo((vertices[start].x, vertices[start].y)) < 0) start = i;
        }
        List<Vector3> hull = [];
        var (at, tests) = (start, 0);
        do
        {
            hull.Add(vertices[at]);
            var next = at == 0 ? 1 : 0;
            for (var i = 0; i < vertices.Count && tests < MostHullTests; i++, tests++)
            {
                if (i != at && IsOutside(vertices[at], vertices[next], vertices[i])) next = i;
            }
            at = next;
        }
        while (at != start && tests < MostHullTests);
        return hull;
    }

    // The candidate lies to the right of the edge so far, or on its line and beyond its end.
    static bool IsOutside(Vector3 from, Vector3 to, Vector3 candidate)
    {
        var (edge, toCandidate) = ((Vector2)(to - from), (Vector2)(candidate - from));
        var turn = edge.x * toCandidate.y - edge.y * toCandidate.x;
        return turn < 0f || (turn == 0f && toCandidate.LengthSquared > edge.LengthSquared);
    }
}
