/*
 * Stores a corner and a size, and derives the other edges, corners and centre from them on each
 * read. Setting Position or Center moves the rectangle, while setting an edge or corner resizes it
 * and leaves the opposite one in place. Sizes are not checked, so crossed edges give a negative
 * width or height.
 */
namespace Quintar.Engine;

/// <summary>An axis-aligned rectangle. Its lower edges are inside it, its upper edges outside.</summary>
public record struct Rect
{
    public float x, y, width, height;

    public Rect(float x, float y, float width, float height) => (this.x, this.y, this.width, this.height) = (x, y, width, height);

    public Rect(Vector2 position, Vector2 size) : this(position.x, position.y, size.x, size.y) { }

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);
    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2f, size);

    public Vector2 Position { readonly get => new(x, y); set => (x, y) = value; }
    public Vector2 Size { readonly get => new(width, height); set => (width, height) = value; }
    public Vector2 Center { readonly get => Position + Size / 2f; set => Position = value - Size / 2f; }
    /// <summary>
    /// The tuple reads XMax before x changes, which holds the right edge still: x 2, width 5, set
    /// to 3, gives width 4.
    /// </summary>
    public float XMin { readonly get => x; set => (x, width) = (value, XMax - value); }
    public float YMin { readonly get => y; set => (y, height) = (value, YMax - value); }
    public float XMax { readonly get => x + width; set => width = value - x; }
    public float YMax { readonly get => y + height; set => height = value - y; }
    public Vector2 Min { readonly get => Position; set => (XMin, YMin) = value; }
    public Vector2 Max { readonly get => Position + Size; set => (XMax, YMax) = value; }

    /// <summary>
    /// Half-open ranges give a point on a shared edge to one neighbour only.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.x >= x && point.x < XMax && point.y >= y && point.y < YMax;
    /// <summary>
    /// Strict comparisons, so rectangles that merely touch do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.XMax > x && other.x < XMax && other.YMax > y && other.y < YMax;

    /// <summary>The shared area; without size when there is none.</summary>
    public readonly Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // The outer Max stops the size going negative: spans 0..2 and 5..6 give x 5, width 0.
        return FromMinMax(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public override readonly string ToString() =>
        FormattableString.Invariant($"(x:{x:F2}, y:{y:F2}, width:{width:F2}, height:{height:F2})");
}
