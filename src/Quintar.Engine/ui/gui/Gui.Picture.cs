/*
 * Collects what Gui's controls leave to be painted and paints it when the overlay is drawn, in the
 * order of the calls, so that a later control covers an earlier one. Gui's Mark fills the list,
 * and its Run empties it before clients describe the next frame. Measuring and drawing share text
 * layouts through one cache.
 */
using Quintar.Engine.Rendering;
using Quintar.Engine.Text;

namespace Quintar.Engine.UI;

public static partial class Gui
{
    const int LayoutsKept = 512;

    static readonly GuiPicture Picture = new();
    static readonly Dictionary<(string Text, TextStyle Style, float Width), TextLayout> Layouts = [];

    internal static TextLayout LayOut(string text, TextStyle style, float width)
    {
        if (Layouts.TryGetValue((text, style, width), out var layout)) return layout;
        // A full cache is emptied whole; marks still hold the layouts they need.
        if (Layouts.Count >= LayoutsKept) Layouts.Clear();
        return Layouts[(text, style, width)] = new TextLayout(text, style, width);
    }

    /// <summary>One control as it is to be painted, in pixels.</summary>
    readonly record struct GuiMark(
        Rect Place, Rect Clip, Color Background, TextLayout? Text, float Scale, Margins Padding, Alignment Alignment, Color Ink);

    /// <summary>What this frame's controls left to be painted.</summary>
    sealed class GuiPicture : IOverlay
    {
        public List<GuiMark> Marks { get; } = [];
        public int Order => int.MaxValue;

        public void Draw(Painter painter)
        {
            foreach (var mark in Marks)
            {
                painter.Clip = mark.Clip;
                if (mark.Background.a > 0f) painter.Quad(null, mark.Place, default, mark.Background);
                if (mark.Text is null || mark.Scale == 0f) continue;
                var pen = new TextPen(painter, Matrix4.Scale(Vector3.One * mark.Scale), 1f, Vector2.Zero);
                // The pen's matrix multiplies by the scale, so the place is divided by it first:
                // 200 pixels at scale 2 are laid out as 100 units.
                pen.Draw(mark.Text, mark.Padding.Shrink(new(mark.Place.Position / mark.Scale, mark.Place.Size / mark.Scale)),
                    mark.Alignment, mark.Ink);
            }
        }
    }
}
