/*
 * Tells whether a box may be in view, using six planes that Of takes from a projection matrix and
 * Touches tests in turn. A box outside near a corner can still pass. A default Frustum, with its
 * planes all zero, passes all finite bounds.
 */
using System.Runtime.CompilerServices;

namespace Quintar.Engine.Rendering;

/// <summary>The six planes around what a camera sees, facing inwards.</summary>
[InlineArray(6)]
internal struct Frustum
{
    Vector4 plane;

    public static Frustum Of(in Matrix4 projection)
    {
        var frustum = new Frustum();
        for (var axis = 0; axis < 3; axis++)
        {
            // Clip space keeps -w <= x <= w, which is w + x >= 0 and w - x >= 0.
            frustum[2 * axis] = Row(projection, 3) + Row(projection, axis);
            frustum[2 * axis + 1] = Row(projection, 3) - Row(projection, axis);
        }
        return frustum;
    }

    /// <summary>False for bounds that are not numbers.</summary>
    public readonly bool Touches(in Bounds bounds)
    {
        var (c, e) = (bounds.Center, bounds.Extents);
        foreach (ref readonly var p in this)
        {
            var reach = MathF.Abs(p.x * e.x) + MathF.Abs(p.y * e.y) + MathF.Abs(p.z * e.z);
            if (!(p.x * c.x + p.y * c.y + p.z * c.z + p.w + reach >= 0f)) return false;
        }
        return true;
    }

    static Vector4 Row(in Matrix4 m, int row) => new(m[row, 0], m[row, 1], m[row, 2], m[row, 3]);
}
