namespace Quintar.Engine;

/// <summary>A pair of whole numbers: a size in pixels, a cell, a range of ticks.</summary>
public record struct Vector2Int
{
    public int x, y;

    public Vector2Int(int x, int y) => (this.x, this.y) = (x, y);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);
    public static implicit operator Vector2(Vector2Int v) => new(v.x, v.y);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");
}
