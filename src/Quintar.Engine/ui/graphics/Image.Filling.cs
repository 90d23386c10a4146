namespace Quintar.Engine.UI;

// The fill is measured on the sprite's box, but cuts its drawn area, which may be smaller or larger.
public partial class Image
{
    void AddFilled(GraphicMesh mesh, Rect box, Rect area, Rect uv)
    {
        var inArea = new Rect((box.Position - area.Position) / area.Size, box.Size / area.Size);
        if (FillDirection is FillDirection.Clockwise or FillDirection.Anticlockwise)
        {
            AddSector(mesh, inArea, area, uv, 0f, MathF.Min(FillAmount, 0.5f));
            if (FillAmount > 0.5f) AddSector(mesh, inArea, area, uv, 0.5f, FillAmount);
            return;
        }
        var growth = FillDirection switch
        {
            FillDirection.Rightward => Vector2.Right,
            FillDirection.Leftward => Vector2.Left,
            FillDirection.Upward => Vector2.Up,
            _ => Vector2.Down,
        };
        var front = inArea.Center + growth * inArea.Size * (FillAmount - 0.5f);
        mesh.AddPolygon(Cut(GraphicMesh.UnitSquare, front, -growth, stackalloc Vector2[6]), area, uv);
    }

    /// <summary>Adds at most half a turn, so that the shape stays convex.</summary>
    void AddSector(GraphicMesh mesh, Rect box, Rect area, Rect uv, float fromTurn, float toTurn)
    {
        var sense = FillDirection == FillDirection.Clockwise ? 1f : -1f;
        var begun = Cut(GraphicMesh.UnitSquare, box.Center, Hand(fromTurn).Perpendicular * -sense, stackalloc Vector2[6]);
        mesh.AddPolygon(Cut(begun, box.Center, Hand(toTurn).Perpendicular * sense, stackalloc Vector2[8]), area, uv);

        Vector2 Hand(float turn) => new Vector2(sense * MathF.Sin(turn * MathF.Tau), MathF.Cos(turn * MathF.Tau)) * box.Size;
    }

    /// <summary>Keeps the part of a convex polygon on the side of a line that its normal points to.</summary>
    static Span<Vector2> Cut(ReadOnlySpan<Vector2> polygon, Vector2 onLine, Vector2 normal, Span<Vector2> kept)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (start, end) = (Vector2.Dot(from - onLine, normal), Vector2.Dot(to - onLine, normal));
            if (start >= 0f) kept[count++] = from;
            if (start * end < 0f) kept[count++] = Vector2.Lerp(from, to, start / (start - end));
        }
        return kept[..count];
    }
}
