using SkiaSharp;
using Topten.RichTextKit;

namespace Quintar.Engine.Text;

/// <summary>A glyph with its origin, measured right from its line's start and down from the top of the text.</summary>
/// <param name="Cluster">Which code point of the text it shows.</param>
/// <param name="TabShare">The share of the box's width by which a position tag moves it.</param>
public readonly record struct PlacedGlyph(
    SKTypeface Face, ushort Id, float Size, Vector2 Origin, Color? Color, int Line, int Cluster, float TabShare = 0f);

/// <summary>A text shaped, ordered and broken into lines. It is the same at every magnification, so a resize never moves a word.</summary>
public sealed class TextLayout
{
    // The baseline lies this far below the middle of a line, in ems: capitals then look centred in every font.
    const float BaselineDrop = 0.34f;

    static readonly HashSet<int> ReportedMissing = [];

    readonly List<PlacedGlyph> glyphs = [];
    readonly List<float> lineWidths = [];

    static TextLayout() => ProcessState.OnReset(ReportedMissing.Clear);

    /// <param name="wrapAt">The width at which lines break; infinity for none.</param>
    public TextLayout(string text, TextStyle style, float wrapAt = float.PositiveInfinity)
    {
        (Text, Style, WrapAt) = (text, style, wrapAt);
        var spans = Markup.Parse(text, style);
        if (spans.Count == 0) return;
        var block = new TextBlock
        {
            FontMapper = Fonts.Shared,
            Alignment = TextAlignment.Left,
            BaseDirection = RunsRightToLeft(spans, style) ? TextDirection.RTL : TextDirection.LTR,
            MaxWidth = float.IsFinite(wrapAt) ? MathF.Max(wrapAt, 1f) : null,
        };
        foreach (var span in spans) block.AddText(Numbers.Spell(span.Text, style), new SpanStyle(span, style.Font));
        var tabsPassed = new HashSet<IStyle>();
        foreach (var line in block.Lines) AddLine(line, tabsPassed);
    }

    public string Text { get; }
    public TextStyle Style { get; }
    public float WrapAt { get; }
    public Vector2 Size { get; private set; }
    public IReadOnlyList<PlacedGlyph> Glyphs => glyphs;
    public IReadOnlyList<float> LineWidths => lineWidths;

    /// <summary>Lays the text out again only when the cached layout is of something else.</summary>
    public static TextLayout Refresh(ref TextLayout? cached, string text, in TextStyle style, float wrapAt = float.PositiveInfinity) =>
        cached is not null && cached.Text == text && cached.Style == style && cached.WrapAt == wrapAt
            ? cached
            : cached = new(text, style, wrapAt);

    // A name in Latin letters keeps its own direction in a right-to-left screen, or its punctuation would change ends.
    static bool RunsRightToLeft(List<StyledSpan> spans, TextStyle style)
    {
        var letters = spans.SelectMany(span => span.Text).Where(char.IsLetter).ToArray();
        if (letters.Length == 0) return style.RightToLeft;
        return style.RightToLeft ? letters.Any(IsRightToLeft) : IsRightToLeft(letters[0]);
    }

    static bool IsRightToLeft(char letter) => letter is >= '\u0590' and <= '\u08ff' or >= '\ufb1d' and <= '\ufefc';

    void AddLine(TextLine line, HashSet<IStyle> tabsPassed)
    {
        var runs = line.Runs.Where(run => run.RunKind == FontRunKind.Normal).OrderBy(run => run.XCoord).ToArray();
        var em = runs.Length == 0 ? Style.Size : runs.Max(run => run.Style.FontSize);
        var baseline = Size.y + em * (Style.LineSpacing / 2f + BaselineDrop);
        var (shift, tabShare, width) = (runs.Length == 0 ? 0f : -runs[0].XCoord, 0f, 0f);
        foreach (var run in runs)
        {
            var span = ((SpanStyle)run.Style).Span;
            if (span.Tab is { } tab && tabsPassed.Add(run.Style)) (shift, tabShare) = (tab.Distance - run.XCoord, tab.Share);
            for (var i = 0; i < run.Glyphs.Length; i++)
            {
                if (run.Glyphs[i] == 0) ReportMissing(run.CodePoints[run.Clusters[i] - run.Start]);
                var origin = new Vector2(run.GlyphPositions[i].X + shift, run.GlyphPositions[i].Y - line.YCoord - line.BaseLine + baseline);
                glyphs.Add(new(run.Typeface, run.Glyphs[i], span.Size, origin, span.Color, lineWidths.Count, run.Clusters[i], tabShare));
            }
            width = MathF.Max(width, run.XCoord + run.Width + shift);
        }
        lineWidths.Add(width);
        Size = new(MathF.Max(Size.x, width), Size.y + em * Style.LineSpacing);
    }

    static void ReportMissing(int codePoint)
    {
        if (ReportedMissing.Add(codePoint)) Log.Warning($"No font of this system has a glyph for U+{codePoint:X4}.");
    }

    sealed class SpanStyle : Style
    {
        // Arabic and Hebrew have no italic: a slanted face of theirs is a sans one sheared, so such a span is set upright.
        public SpanStyle(StyledSpan span, string font) => (Span, FontFamily, FontSize, FontWeight, FontItalic) =
            (span, font, span.Size, span.Style.HasFlag(FontStyle.Bold) ? 700 : 400,
                span.Style.HasFlag(FontStyle.Italic) && !span.Text.Any(IsRightToLeft));

        public StyledSpan Span { get; }
    }
}
