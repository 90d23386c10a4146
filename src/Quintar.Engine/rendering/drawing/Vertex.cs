using System.Runtime.InteropServices;

namespace Quintar.Engine.Rendering;

/// <summary>A corner of a triangle. Texture coordinates start at the bottom left; the colour is not premultiplied.</summary>
public record struct Vertex(Vector3 Position, Vector2 Uv, Color Color)
{
    public static Vertex Lerp(in Vertex from, in Vertex to, float t) =>
        new(Vector3.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t), Color.Lerp(from.Color, to.Color, t));
}

/// <summary>A vertex as the graphics device reads it, placed in the world. Colours are RGBA bytes, red first in memory.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct DrawVertex
{
    public float X, Y, Z, U, V;

    /// <summary>Premultiplied, and multiplies the texture. An alpha of zero makes it add to the picture.</summary>
    public uint Color;

    /// <summary>Light to add in red, green and blue; how grey to turn in alpha.</summary>
    public uint Shine;

    internal static uint Pack(float r, float g, float b, float a) => Byte(r) | Byte(g) << 8 | Byte(b) << 16 | Byte(a) << 24;

    static uint Byte(float value) => value >= 1f ? 255u : value > 0f ? (uint)(value * 255f + 0.5f) : 0u;
}
