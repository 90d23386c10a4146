/*
 * Places buttons, toggles, labels and sliders from left to right in rows. The position sits in two
 * static fields that every control shares, so panels cannot be interleaved. Call BeginUI at the
 * start of each pass, or the rows carry on from where the last pass ended, then the controls in
 * reading order with NewLine between rows. Next hands each control its area and moves the position
 * on.
 */
using Quintar.Engine.Input;
using Quintar.Engine.Text;
using Quintar.Engine.UI;

namespace Quintar.Kernel;

/// <summary>Lays the controls of an immediate-mode test panel out in rows.</summary>
public static class TestUITools
{
    const int Margin = 10;

    static int x, y;

    public static void BeginUI() => (x, y) = (0, 0);

    /// <summary>
    /// No margin is added here: a control 30 high fills 10 to 40, and after NewLine(30) the next
    /// row starts at 40.
    /// </summary>
    public static void NewLine(int lineHeight) => (x, y) = (0, y + lineHeight);

    public static bool DisplayButton(int width, int height, string title) => Gui.Button(Next(width, height), title);

    /// <summary>
    /// A click flips the value through the exclusive or; nothing is stored, so the caller must keep
    /// the result.
    /// </summary>
    public static bool DisplayToggle(int width, int height, bool value, string title) =>
        value ^ DisplayButton(width, height, (value ? "[x] " : "[ ] ") + title);

    public static void DisplayLabel(int width, int height, string value) => Gui.Label(Next(width, height), value);

    public static float DisplayHorizontalSlider(int width, int height, float value, float leftValue, float rightValue)
    {
        var track = Next(width, height).YOffset(Margin / 2);
        if (Pointer.IsHeld(MouseButton.Left) && track.Contains(Gui.PointerPosition))
        {
            // The pointer's share of the track becomes the same share of the value range: 50 into
            // a track of 200, with bounds 0 and 10, gives 2.5.
            value = Maths.Lerp(leftValue, rightValue, Maths.InverseLerp(track.x, track.XMax, Gui.PointerPosition.x));
        }
        Gui.Fill(track, Gui.Skin.ScrollbarTrack);
        Gui.Fill(track.SetWidth(width * Maths.InverseLerp(leftValue, rightValue, value)), Gui.Skin.ScrollbarThumb);
        return value;
    }

    static Rect Next(int width, int height)
    {
        var area = new Rect(x + Margin, y + Margin, width, height);
        // The margin counts on both sides: after a control 100 wide at 10, the next starts at 130.
        x += width + 2 * Margin;
        return area;
    }
}

/// <summary>Variations on the current skin's styles; each read makes a new one.</summary>
public static class EnhancedGUI
{
    public static GuiStyle richText => Gui.Skin.Label with { Markup = true };
    public static GuiStyle labelWrapStyle => Gui.Skin.Label with { Wraps = true };
    public static GuiStyle richLabelWrapStyle => richText with { Wraps = true };
    public static GuiStyle categoryTitleStyle => richText with { Alignment = Alignment.Center, FontSize = 14f };
    public static GuiStyle centeredTextStyle => Gui.Skin.Label with { Alignment = Alignment.Center };
    public static GuiStyle centeredWrapTextStyle => richLabelWrapStyle with { Alignment = Alignment.Center };
    public static GuiStyle centeredButton => Gui.Skin.Button with { Alignment = Alignment.Center };
}
