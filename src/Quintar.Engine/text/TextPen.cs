using Quintar.Engine.Rendering;

namespace Quintar.Engine.Text;

/// <summary>Paints laid-out text with glyphs made for the size at which they land on screen.</summary>
/// <param name="toPainter">From the text's own space to the painter's.</param>
/// <param name="pixelsPerUnit">How many pixels a unit of the painter's space covers.</param>
/// <param name="pixelCorner">A corner of some pixel in the painter's space; null where pixels form no grid in it.</param>
public readonly struct TextPen(Painter painter, Matrix4 toPainter, float pixelsPerUnit, Vector2? pixelCorner)
{
    const float LargestExactSize = 96f;
    const float LargestSize = 256f;

    /// <param name="obeysColorTags">False paints everything in the one colour, as a shadow needs.</param>
    public void Draw(TextLayout text, Rect box, Alignment alignment, Color color, bool obeysColorTags = true)
    {
        var (across, up) = (toPainter.AxisX, toPainter.AxisY);
        var magnification = MathF.Max(across.Length, up.Length) * pixelsPerUnit;
        var isUpright = across.x > 0f && MathF.Abs(across.x - up.y) + MathF.Abs(across.y) + MathF.Abs(up.x) < 1e-3f * across.x;
        var anchor = alignment.ToAnchor();
        var top = box.YMax - (box.height - text.Size.y) * (1f - anchor.y);
        for (var i = 0; i < text.Glyphs.Count; i++)
        {
            var glyph = text.Glyphs[i];
            var left = box.x + (box.width - text.LineWidths[glyph.Line]) * anchor.x + box.width * glyph.TabShare;
            var origin = toPainter.TransformPoint(new Vector2(left + glyph.Origin.x, top - glyph.Origin.y));
            var ink = obeysColorTags && glyph.Color is { } own ? own.WithAlpha(own.a * color.a) : color;
            var size = glyph.Size * magnification;
            if (size < 1f) continue;
            if (isUpright && size <= LargestExactSize && pixelCorner is { } corner) DrawOnPixels(glyph, size, origin, corner, ink);
            else DrawStretched(glyph, size, origin, ink);
        }
    }

    void DrawOnPixels(in PlacedGlyph glyph, float size, Vector2 origin, Vector2 corner, Color ink)
    {
        var exact = (origin - corner) * pixelsPerUnit;
        var steps = Maths.RoundToInt(exact.x * GlyphAtlas.Phases);
        var pixel = new Vector2(MathF.Floor((float)steps / GlyphAtlas.Phases), MathF.Floor(exact.y + 0.51f));
        var picture = GlyphAtlas.Get(glyph.Face, glyph.Id, MathF.Round(size * 2f) / 2f, steps - (int)pixel.x * GlyphAtlas.Phases);
        if (picture.Texture is null) return;
        var area = new Rect(corner + (pixel + picture.Area.Position) / pixelsPerUnit, picture.Area.Size / pixelsPerUnit);
        painter.Quad(picture.Texture, area, picture.Uv, ink);
    }

    // Sizes a quarter of an octave apart: a text that zooms makes a handful of sets of pictures, not one a frame.
    void DrawStretched(in PlacedGlyph glyph, float size, Vector3 origin, Color ink)
    {
        var drawnSize = MathF.Min(MathF.Pow(2f, MathF.Ceiling(MathF.Log2(size) * 4f) / 4f), LargestSize);
        var (texture, uv, area) = GlyphAtlas.Get(glyph.Face, glyph.Id, drawnSize, 0);
        if (texture is null) return;
        var (across, up) = (toPainter.AxisX * (glyph.Size / drawnSize), toPainter.AxisY * (glyph.Size / drawnSize));
        painter.Quad(
            texture,
            new Vertex(origin + across * area.XMin + up * area.YMin, uv.Min, ink),
            new Vertex(origin + across * area.XMax + up * area.YMin, new(uv.XMax, uv.YMin), ink),
            new Vertex(origin + across * area.XMax + up * area.YMax, uv.Max, ink),
            new Vertex(origin + across * area.XMin + up * area.YMax, new(uv.XMin, uv.YMax), ink));
    }
}
