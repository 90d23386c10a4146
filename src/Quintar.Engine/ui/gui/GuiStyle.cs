using Quintar.Engine.Text;

namespace Quintar.Engine.UI;

/// <summary>The look of one kind of immediate-mode control. Copy it with <c>with</c>.</summary>
public sealed record GuiStyle
{
    public float FontSize { get; set; } = 16f;
    public FontStyle FontStyle { get; set; }
    public Alignment Alignment { get; set; }
    public bool Markup { get; set; } = true;
    public bool Wraps { get; set; }
    public Color TextColor { get; set; } = Color.White;
    public Color Background { get; set; }

    /// <summary>The colours of a button while it is held down.</summary>
    public Color PressedTextColor { get; set; } = Color.White;
    public Color PressedBackground { get; set; } = Color.Black;
    public Margins Padding { get; set; }
    public float Margin { get; set; }

    /// <summary>Replaces the measured width or height where it is above zero.</summary>
    public Vector2 FixedSize { get; set; }

    /// <summary>The size that a control needs for a text, padding included.</summary>
    public Vector2 Measure(string text, float width = float.PositiveInfinity)
    {
        var size = Vector2.Max(LayOut(text, width).Size, new(0f, FontSize * 1.25f)) + Padding.Total;
        return new(FixedSize.x > 0f ? FixedSize.x : size.x, FixedSize.y > 0f ? FixedSize.y : size.y);
    }

    internal TextLayout LayOut(string text, float width) =>
        Gui.LayOut(text, new TextStyle(FontSize, FontStyle, Markup: Markup),
            Wraps ? width - Padding.Total.x + 0.1f : float.PositiveInfinity);
}

/// <summary>The styles that controls have unless they are given one.</summary>
public sealed class GuiSkin : Asset
{
    [Authored] public GuiStyle Label { get; set; } = new() { Padding = 3f };
    [Authored]
    public GuiStyle Button { get; set; } =
        new() { Padding = new(8f, 4f), Margin = 1f, Alignment = Alignment.Center, Background = new(0.25f, 0.25f, 0.25f) };
    [Authored]
    public GuiStyle TextField { get; set; } =
        new() { Padding = 4f, Margin = 1f, Markup = false, Background = new(0.1f, 0.1f, 0.1f) };
    [Authored] public float ScrollbarThickness { get; set; } = 12f;
    [Authored] public Color ScrollbarTrack { get; set; } = Color.Black;
    [Authored] public Color ScrollbarThumb { get; set; } = Color.White;
}
