using System.Text;
using SkiaSharp;

namespace Quintar.Authoring;

/// <summary>
/// A drawing built up from sheets of paper, back to front, that comes out as SVG. It is measured in world units with y up,
/// and its origin becomes the sprite's pivot.
/// </summary>
/// <param name="lift">How far each sheet stands off the one behind, which sets the reach and softness of its shadow.</param>
public sealed class Cutout(float lift = 0.035f)
{
    const float ShadowOpacity = 0.3f;

    readonly StringBuilder body = new();
    SKMatrix placement = SKMatrix.Identity;
    SKRect? drawn;
    int definitions, clipDepth;

    /// <summary>The box that layout and tiling go by; unless it is set, the box around all that is drawn.</summary>
    public Rect Box { get => field == default ? Extent : field; init; }

    /// <summary>Nothing outside the box is kept: for tiles and for pictures in a frame.</summary>
    public bool Cropped { get; init; }

    /// <summary>The area that may hold paint, shadows included.</summary>
    internal Rect Reach => Cropped ? Box : Rect.FromCenter(Extent.Center, Extent.Size + Vector2.One * (lift * 8f));

    Rect Extent => drawn is { } all ? new(all.Left, all.Top, all.Width, all.Height) : throw new ContentException("a cut-out is empty");

    /// <summary>Takes in a hand-written drawing, whose y points down, with one shadow under the whole.</summary>
    /// <param name="size">Its width and height in its own units.</param>
    /// <param name="pivot">The point of it, in its own units, that stands at the origin.</param>
    public Cutout Svg(string svg, Vector2 size, Vector2 pivot, float unitsEach)
    {
        var inner = svg[(svg.IndexOf('>', svg.IndexOf("<svg", StringComparison.Ordinal)) + 1)..svg.LastIndexOf("</svg>",
            StringComparison.Ordinal)];
        var bounds = SKRect.Create(-pivot.x * unitsEach, (pivot.y - size.y) * unitsEach, size.x * unitsEach, size.y * unitsEach);
        Cover(bounds);
        return Append(
            $"<g {Lifted(bounds)}><g transform='scale({unitsEach},{-unitsEach}) translate({-pivot.x},{-pivot.y})'>{inner}</g></g>");
    }

    /// <summary>A shape that casts a shadow on what is behind it.</summary>
    public Cutout Sheet(string path, Color color) => Shape(path, Paint("fill", color), lifted: true);

    /// <summary>A shape printed flat on what is behind it.</summary>
    public Cutout Fill(string path, Color color) => Shape(path, Paint("fill", color));

    /// <summary>A line with round ends, printed flat.</summary>
    public Cutout Line(string path, Color color, float width) => Shape(path, Stroke(color, width), width / 2f);

    /// <summary>A line with round ends that casts a shadow.</summary>
    public Cutout Strip(string path, Color color, float width) => Shape(path, Stroke(color, width), width / 2f, lifted: true);

    /// <summary>A shape that shades from one colour at its bottom to another at its top.</summary>
    public Cutout Wash(string path, Color bottom, Color top) =>
        Append($"<linearGradient id='d{++definitions}' x2='0' y2='1'>{Stop(0f, bottom)}{Stop(1f, top)}</linearGradient>")
            .Shape(path, $"fill='url(#d{definitions})'");

    /// <summary>Light, or a soft shadow, that fades out from a point.</summary>
    public Cutout Glow(float x, float y, float radius, Color color, float? radiusY = null) =>
        Append($"<radialGradient id='d{++definitions}'>{Stop(0f, color)}{Stop(0.45f, color.WithAlpha(color.a * 0.4f))}" +
            $"{Stop(1f, color.WithAlpha(0f))}</radialGradient>").Shape(Paths.Oval(x, y, radius, radiusY), $"fill='url(#d{definitions})'");

    /// <summary>Draws something moved, turned and scaled. A negative scale mirrors.</summary>
    public Cutout At(Vector2 origin, Action<Cutout> draw, float scale = 1f, float degrees = 0f)
    {
        var outer = placement;
        placement = outer.PreConcat(SKMatrix.CreateTranslation(origin.x, origin.y))
            .PreConcat(SKMatrix.CreateRotationDegrees(degrees)).PreConcat(SKMatrix.CreateScale(scale, MathF.Abs(scale)));
        draw(Append($"<g transform='translate({origin.x},{origin.y}) rotate({degrees}) scale({scale},{MathF.Abs(scale)})'>"));
        placement = outer;
        return Append("</g>");
    }

    /// <summary>Takes in another drawing as it stands.</summary>
    public Cutout Add(Cutout other)
    {
        var (extent, prefix) = (other.Extent, $"d{++definitions}");
        Cover(SKRect.Create(extent.x, extent.y, extent.width, extent.height));
        return Append(other.body.ToString().Replace(" id='", $" id='{prefix}").Replace("url(#", $"url(#{prefix}"));
    }

    /// <summary>Takes in another drawing whole, origin on origin.</summary>
    public Cutout Paste(Cutout other)
    {
        if (other.drawn is { } bounds) Cover(bounds);
        var own = $"p{++definitions}";
        return Append(other.body.ToString().Replace("id='", $"id='{own}").Replace("url(#", $"url(#{own}"));
    }

    /// <summary>Draws a finished drawing again at another size. A negative scale mirrors.</summary>
    public Cutout Drawing(Cutout other, float scale) => At(default, _ =>
    {
        Cover(other.drawn ?? default);
        var prefix = $"d{++definitions}-";
        Append(other.body.ToString().Replace("id='d", $"id='{prefix}").Replace("url(#d", $"url(#{prefix}"));
    }, scale);

    /// <summary>Draws only inside a shape: stripes on a sail, the shaded half of a tree.</summary>
    public Cutout Inside(string path, Action<Cutout> draw)
    {
        Cover(BoundsOf(path, 0f));
        Append($"<clipPath id='d{++definitions}'><path d='{path}'/></clipPath><g clip-path='url(#d{definitions})'>");
        clipDepth++;
        draw(this);
        clipDepth--;
        return Append("</g>");
    }

    /// <summary>The drawing as a document of so many pixels that shows the given area.</summary>
    internal string ToSvg(Rect area, int width, int height) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}'>" +
        $"<g transform='scale({width / area.width},{-height / area.height}) translate({-area.x},{-area.YMax})'>{body}</g></svg>";

    static string Paint(string part, Color color) => $"{part}='#{color.ToHex()}' {part}-opacity='{color.a}'";
    static string Stop(float at, Color color) => $"<stop offset='{at}' stop-color='#{color.ToHex()}' stop-opacity='{color.a}'/>";

    static string Stroke(Color color, float width) =>
        $"fill='none' {Paint("stroke", color)} stroke-width='{width}' stroke-linecap='round' stroke-linejoin='round'";

    static SKRect BoundsOf(string path, float margin)
    {
        using var parsed = SKPath.ParseSvgPathData(path.Trim()) ?? throw new ContentException($"\"{path}\" is not a path");
        return SKRect.Inflate(parsed.TightBounds, margin, margin);
    }

    Cutout Shape(string path, string style, float margin = 0f, bool lifted = false)
    {
        if (path == "") return this;
        var bounds = BoundsOf(path, margin);
        Cover(bounds);
        return Append($"<path d='{path}' {style} {(lifted ? Lifted(bounds) : "")}/>");
    }

    /// <summary>
    /// Defines a shadow, and gives the attribute that applies it. Each has its own area: blurring the whole page for each sheet is slow.
    /// </summary>
    string Lifted(SKRect bounds)
    {
        bounds.Inflate(4f * lift, 4f * lift);
        Append($"<filter id='d{++definitions}' filterUnits='userSpaceOnUse' color-interpolation-filters='sRGB' " +
            $"x='{bounds.Left}' y='{bounds.Top}' width='{bounds.Width}' height='{bounds.Height}'>" +
            $"<feGaussianBlur in='SourceAlpha' stdDeviation='{lift}'/><feOffset dx='{-0.7f * lift}' dy='{-0.45f * lift}' result='cast'/>" +
            $"<feFlood flood-color='#1b2530' flood-opacity='{ShadowOpacity}'/><feComposite in2='cast' operator='in'/>" +
            "<feMerge><feMergeNode/><feMergeNode in='SourceGraphic'/></feMerge></filter>");
        return $"filter='url(#d{definitions})'";
    }

    void Cover(SKRect local)
    {
        if (clipDepth > 0) return;
        var placed = placement.MapRect(local);
        drawn = drawn is { } before ? SKRect.Union(before, placed) : placed;
    }

    Cutout Append(string markup)
    {
        body.Append(markup);
        return this;
    }
}
