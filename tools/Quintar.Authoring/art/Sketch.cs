using System.Text;

namespace Quintar.Authoring;

/// <summary>What a shape is filled with: "#rrggbb", a colour, or a gradient of the sketch.</summary>
public readonly record struct Ink(string Svg)
{
    public static implicit operator Ink(string text) => new(text);

    public static implicit operator Ink(Color color) =>
        new(color.a >= 1f ? $"#{color.ToHex()}" : $"#{color.ToHex()}\" fill-opacity=\"{color.a:0.###}\" stroke-opacity=\"{color.a:0.###}");

    public override string ToString() => Svg;
}

/// <summary>Builds SVG text for generated art. Coordinates are SVG's own: y runs down, and later shapes lie on earlier ones.</summary>
public sealed class Sketch(float left, float top, float width, float height)
{
    readonly StringBuilder definitions = new(), body = new();
    int defined;

    public Sketch(float width, float height) : this(0f, 0f, width, height) { }

    /// <summary>A sheet whose origin, and so its pivot, is at the middle of its foot. Up is negative.</summary>
    public static Sketch Standing(float width, float height) => new(-width / 2f, -height, width, height);

    public static Sketch Centered(float width, float height) => new(-width / 2f, -height / 2f, width, height);

    public static implicit operator string(Sketch sketch) => sketch.ToString();

    public Sketch Path(string outline, Ink fill) => Raw($"""<path d="{outline}" fill="{fill}"/>""");

    public Sketch Polygon(Ink fill, params IEnumerable<Vector2> corners) => Path($"M{string.Join('L', corners.Select(Text))}Z", fill);

    /// <summary>A rounded shape through the points.</summary>
    public Sketch Blob(Ink fill, params IEnumerable<Vector2> points) => Path(Through([.. points], closed: true), fill);

    public Sketch Ellipse(float x, float y, float radiusX, float radiusY, Ink fill) =>
        Raw($"""<ellipse cx="{x:0.##}" cy="{y:0.##}" rx="{radiusX:0.##}" ry="{radiusY:0.##}" fill="{fill}"/>""");

    public Sketch Circle(float x, float y, float radius, Ink fill) => Ellipse(x, y, radius, radius, fill);

    public Sketch Rect(float x, float y, float across, float down, Ink fill, float rounding = 0f) =>
        Raw($"""<rect x="{x:0.##}" y="{y:0.##}" width="{across:0.##}" height="{down:0.##}" rx="{rounding:0.##}" fill="{fill}"/>""");

    /// <summary>A strip with round ends along a path: a stem, a rope, a rail.</summary>
    public Sketch Stroke(string path, float thickness, Ink ink) =>
        Raw($"""<path d="{path}" fill="none" stroke="{ink}" stroke-width="{thickness:0.##}" stroke-linecap="round" stroke-linejoin="round"/>""");

    /// <summary>Shapes that are moved, turned (clockwise, in degrees), scaled or faded together.</summary>
    public Sketch Group(Action<Sketch> draw, Vector2 at = default, float turn = 0f, float scale = 1f, bool mirror = false, float opacity = 1f)
    {
        var transform = $"translate({Text(at)}) rotate({turn:0.##}) scale({(mirror ? -scale : scale):0.###} {scale:0.###})";
        return Within($"""transform="{transform}" opacity="{opacity:0.###}" """, draw);
    }

    /// <summary>Shapes cut from one sheet, which casts its own shadow on those drawn before.</summary>
    public Sketch Sheet(Action<Sketch> draw, PaperShadow? shadow = null)
    {
        var (x, y, blur, opacity) = shadow ?? PaperShadow.Close;
        var filter = Define("filter", """x="-50%" y="-50%" width="200%" height="200%" color-interpolation-filters="sRGB" """, $"""
            <feGaussianBlur in="SourceAlpha" stdDeviation="{blur}"/><feOffset dx="{x}" dy="{y}" result="cast"/>
            <feFlood flood-color="{PaperShadow.Ink}" flood-opacity="{opacity}"/><feComposite in2="cast" operator="in"/>
            <feMerge><feMergeNode/><feMergeNode in="SourceGraphic"/></feMerge>
            """);
        return Within($"""filter="{filter}" """, draw);
    }

    /// <summary>Shapes that show only inside an outline.</summary>
    public Sketch Inside(string outline, Action<Sketch> draw) =>
        Within($"""clip-path="{Define("clipPath", "", $"""<path d="{outline}"/>""")}" """, draw);

    public Sketch Raw(string svg)
    {
        body.Append(svg);
        return this;
    }

    /// <summary>A gradient down whatever it fills, its stops placed in 0..1.</summary>
    public Ink Vertical(params (float At, Color Color)[] stops) => Define("linearGradient", """x2="0" y2="1" """, Text(stops));

    public Ink Horizontal(params (float At, Color Color)[] stops) => Define("linearGradient", "", Text(stops));

    public Ink Radial(params (float At, Color Color)[] stops) => Define("radialGradient", "", Text(stops));

    /// <summary>Path data for a smooth curve through the points. An open one can be carried on: a ridge, then "V400 H0 Z".</summary>
    public static string Through(IReadOnlyList<Vector2> points, bool closed = false)
    {
        var spans = Enumerable.Range(0, points.Count - (closed ? 0 : 1))
            .Select(i => $"C{Text(At(i) + Handle(i))} {Text(At(i + 1) - Handle(i + 1))} {Text(At(i + 1))}");
        return $"M{Text(points[0])}{string.Concat(spans)}{(closed ? "Z" : "")}";

        Vector2 At(int i) => points[closed ? (i + points.Count) % points.Count : Math.Clamp(i, 0, points.Count - 1)];
        Vector2 Handle(int i) => (At(i + 1) - At(i - 1)) / 6f;
    }

    /// <summary>Points around an ellipse, each pushed in or out by up to a fraction of the radius: a stone or a bush, for <see cref="Blob"/>.</summary>
    public static List<Vector2> Lumpy(Random random, Vector2 center, Vector2 radii, float unevenness = 0.15f, int count = 9) =>
    [
        .. Enumerable.Range(0, count).Select(i => MathF.SinCos(MathF.Tau * i / count))
            .Select(turn => center + new Vector2(turn.Cos, turn.Sin) * radii * (1f + unevenness * (2f * random.NextSingle() - 1f))),
    ];

    public override string ToString() => $"""<svg viewBox="{left} {top} {width} {height}"><defs>{definitions}</defs>{body}</svg>""";

    static string Text(Vector2 point) => $"{point.x:0.##},{point.y:0.##}";

    static string Text((float At, Color Color)[] stops) =>
        string.Concat(stops.Select(stop => $"""<stop offset="{stop.At}" stop-color="#{stop.Color.ToHex()}" stop-opacity="{stop.Color.a}"/>"""));

    Sketch Within(string attributes, Action<Sketch> draw)
    {
        draw(Raw($"<g {attributes}>"));
        return Raw("</g>");
    }

    string Define(string element, string attributes, string content)
    {
        definitions.Append($"""<{element} id="d{++defined}" {attributes}>{content}</{element}>""");
        return $"url(#d{defined})";
    }
}
