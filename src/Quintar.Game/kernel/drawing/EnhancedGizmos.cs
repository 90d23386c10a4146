using Quintar.Engine.Rendering;

namespace Quintar.Kernel;

/// <summary>The outlines of debug shapes.</summary>
public static class EnhancedGizmos
{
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
}
