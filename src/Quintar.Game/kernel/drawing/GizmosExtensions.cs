/*
 * Breaks markers, vectors, triangles and arrows down into single debug lines. The first two
 * classes draw through one shared DrawLine, which also records its colour in
 * GizmosExtensions.Color. DrawArrow goes straight to DebugLines, and there only the ForGizmo
 * overload that takes a colour records it. The ForGizmo overload without one draws in whatever
 * colour was recorded last, so its look depends on the calls before it.
 */
using Quintar.Engine.Rendering;

namespace Quintar.Kernel;

/// <summary>Markers and vectors as debug lines that last one frame.</summary>
public static class GizmosExtensions
{
    /// <summary>The colour last drawn with, which shapes without one of their own take.</summary>
    public static Color Color { get; set; } = Color.White;

    /// <summary>A cross along the three axes.</summary>
    public static void DrawMarker(Vector3 position, float size, Color color)
    {
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.Up, Vector3.Right, Vector3.Forward])
        {
            // Half the size goes to either side, so a size of 2 reaches 1 unit each way from the
            // position.
            DrawLine(position + axis * (size / 2f), position - axis * (size / 2f), color);
        }
    }

    /// <summary>A line with a marker at its tip.</summary>
    public static void DrawVector(Vector3 position, Vector3 direction, float markerSize, Color color)
    {
        DrawLine(position, position + direction, color);
        DrawMarker(position + direction, markerSize, color);
    }

    public static void DrawTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        DrawLine(a, b, color);
        DrawLine(b, c, color);
        DrawLine(c, a, color);
    }

    internal static void DrawLine(Vector3 from, Vector3 to, Color color) => DebugLines.Draw(from, to, Color = color);
}

/// <summary>The game's own variant, whose vectors end in a flat arrow head.</summary>
public static class GizmosExtensions_Tovrel
{
    public static void DrawMarker(Vector3 position, float size, Color color) => GizmosExtensions.DrawMarker(position, size, color);

    public static void DrawTriangle(Vector3 a, Vector3 b, Vector3 c, Color color) => GizmosExtensions.DrawTriangle(a, b, c, color);

    public static void DrawVector(Vector3 position, Vector3 direction, float markerSize, Color color)
    {
        var tip = position + direction;
        // Crossing with forward gives a side at right angles to the direction and flat in the xy
        // plane. A vector (3, 0, 0) from the origin with a marker size of 1 has its tip at x = 3
        // and the corners of its base at (2, 1) and (2, -1).
        var (side, back) = (Vector3.Cross(direction, Vector3.Forward).Normalized * markerSize, tip - direction.Normalized * markerSize);
        GizmosExtensions.DrawLine(position, tip, color);
        DrawTriangle(tip, back + side, back - side, color);
    }
}

/// <summary>An arrow of three rays.</summary>
public static class DrawArrow
{
    public static void ForGizmo(Vector3 pos, Vector3 direction, float arrowHeadLength = 0.25f, float arrowHeadAngle = 20f) =>
        ForDebug(pos, direction, GizmosExtensions.Color, arrowHeadLength, arrowHeadAngle);

    public static void ForGizmo(Vector3 pos, Vector3 direction, Color color, float arrowHeadLength = 0.25f, float arrowHeadAngle = 20f) =>
        ForDebug(pos, direction, GizmosExtensions.Color = color, arrowHeadLength, arrowHeadAngle);

    public static void ForDebug(Vector3 pos, Vector3 direction, float arrowHeadLength = 0.25f, float arrowHeadAngle = 20f) =>
        ForDebug(pos, direction, Color.White, arrowHeadLength, arrowHeadAngle);

    public static void ForDebug(Vector3 pos, Vector3 direction, Color color, float arrowHeadLength = 0.25f, float arrowHeadAngle = 20f)
    {
        DebugLines.DrawRay(pos, direction, color);
        foreach (var spread in (ReadOnlySpan<float>)[arrowHeadAngle, -arrowHeadAngle])
        {
            // The half turn points the barb back from the tip, and the spread opens it to one
            // side. It is applied before the look rotation, so it turns about the arrow's own y
            // axis: an angle of 20 gives barbs at 200 and 160 degrees.
            var barb = Quaternion.LookRotation(direction) * Quaternion.Euler(0f, 180f + spread, 0f) * Vector3.Forward;
            DebugLines.DrawRay(pos + direction, barb * arrowHeadLength, color);
        }
    }
}
