namespace Quintar.Engine;

/// <summary>Smooth, repeatable noise.</summary>
public static class Noise
{
    /// <summary>Gradient noise in 0..1, with features about one unit across.</summary>
    public static float At(float x, float y)
    {
        // Callers often hold one coordinate at a whole number: shift the lattice off those lines.
        (x, y) = (x + 0.317f, y + 0.683f);
        var (column, row) = (Maths.FloorToInt(x), Maths.FloorToInt(y));
        var (dx, dy) = (x - column, y - row);
        var lower = Maths.LerpUnclamped(Slope(column, row, dx, dy), Slope(column + 1, row, dx - 1f, dy), Fade(dx));
        var upper = Maths.LerpUnclamped(Slope(column, row + 1, dx, dy - 1f), Slope(column + 1, row + 1, dx - 1f, dy - 1f), Fade(dx));
        return Maths.Clamp01(0.5f + 0.7071f * Maths.LerpUnclamped(lower, upper, Fade(dy)));
    }

    /// <summary>The same noise about zero, stretched to fill most of -1..1.</summary>
    public static float Signed(float x, float y) => Maths.Clamp((At(x, y) - 0.5f) * 3f, -1f, 1f);

    static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    static float Slope(int column, int row, float dx, float dy)
    {
        var hash = (uint)column * 0x9E3779B1u ^ (uint)row * 0x85EBCA77u;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6Du;
        var (sin, cos) = MathF.SinCos((hash >> 16) * (MathF.Tau / 65536f));
        return cos * dx + sin * dy;
    }
}
