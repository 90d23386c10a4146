using Quintar.Engine.Localization;
using Quintar.Engine.Text;

namespace Quintar.Engine.UI;

/// <summary>A text on a canvas. It understands the tags b, i, color, size, pos and br.</summary>
public sealed class Label : Graphic, ILayoutItem
{
    // Rounding in a layout must not break a line that was measured to fit.
    const float WrapSlack = 0.1f;

    TextLayout? unwrapped, wrapped, fitted;
    (TextLayout? Source, Vector2 Box, float Smallest) fittedFor;

    public Label() => CatchesPointer = false;

    [Authored] public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>A font family of the system; empty for the default serif.</summary>
    [Authored] public string Font { get; set; } = "";
    [Authored] public float FontSize { get; set; } = 36f;
    [Authored] public FontStyle FontStyle { get; set; }
    [Authored] public Alignment Alignment { get; set; } = Alignment.Center;
    [Authored] public float LineSpacing { get; set; } = 1.25f;
    [Authored] public bool Wraps { get; set; } = true;

    /// <summary>When above zero, a text too large for its rectangle shrinks, down to this font size.</summary>
    [Authored] public float ShrinksTo { get; set; }

    [Authored] public Color ShadowColor { get; set; }
    [Authored] public Vector2 ShadowOffset { get; set; } = new(2f, -2f);
    [Authored] public bool RightToLeft { get; set; }

    /// <summary>
    /// While right to left, each number of the text comes spelt backwards, from a writer who expected even digits to be placed from the
    /// right. The label turns them back, so that a number still reads in its own order.
    /// </summary>
    [Authored] public bool NumbersComeReversed { get; set; }

    /// <summary>The text as it is drawn in the present rectangle.</summary>
    public TextLayout Layout => ShrinksTo > 0f ? Fitted(Rect.Size) : AtWidth(Rect.Size.x);

    /// <summary>Whether some of the text lies outside the rectangle.</summary>
    public bool Overflows => !Fits(Layout, Rect.Size);

    // Digits follow the language, so that every screen shows numbers in one script.
    TextStyle Style =>
        new(FontSize, FontStyle, Font, LineSpacing, RightToLeft, Zero: Localizer.SelectedLocale.Zero, NumbersReversed: RightToLeft && NumbersComeReversed);

    /// <summary>The width without wrapping, or the height at the rectangle's width.</summary>
    public Extent Measure(Axis axis) =>
        new(0f, (axis == Axis.Horizontal ? AtWidth(float.PositiveInfinity) : AtWidth(Rect.Size.x)).Size[(int)axis]);

    /// <summary>Takes another label's look; the text and its direction stay.</summary>
    public void CopyStyleFrom(Label other)
    {
        (Font, FontSize, FontStyle, ShrinksTo, LineSpacing) =
            (other.Font, other.FontSize, other.FontStyle, other.ShrinksTo, other.LineSpacing);
        (Alignment, Color, Material, ShadowColor, ShadowOffset) =
            (other.Alignment, other.Color, other.Material, other.ShadowColor, other.ShadowOffset);
    }

    protected internal override void Draw(in GraphicBrush brush)
    {
        if (Text.Length == 0) return;
        var (pen, layout, box) = (brush.TextPen, Layout, Rect.Rect);
        if (ShadowColor.a > 0f)
        {
            var shadow = ShadowColor.WithAlpha(ShadowColor.a * brush.Color.a);
            pen.Draw(layout, new Rect(box.Position + ShadowOffset, box.Size), Alignment, shadow, obeysColorTags: false);
        }
        pen.Draw(layout, box, Alignment, brush.Color);
    }

    static bool Fits(TextLayout layout, Vector2 box) => layout.Size.x <= box.x + WrapSlack && layout.Size.y <= box.y + WrapSlack;

    TextLayout AtWidth(float width)
    {
        var line = TextLayout.Refresh(ref unwrapped, Text, Style);
        return Wraps && line.Size.x > width + WrapSlack ? TextLayout.Refresh(ref wrapped, Text, Style, width) : line;
    }

    TextLayout Fitted(Vector2 box)
    {
        var layout = AtWidth(box.x);
        if (fitted is not null && fittedFor.Equals((layout, box, ShrinksTo))) return fitted;
        fittedFor = (layout, box, ShrinksTo);
        while (!Fits(layout, box) && layout.Style.Size > ShrinksTo)
        {
            var smaller = Style with { Size = MathF.Max(layout.Style.Size * 0.95f, ShrinksTo) };
            layout = new TextLayout(Text, smaller, Wraps ? box.x : float.PositiveInfinity);
        }
        return fitted = layout;
    }
}
