/*
 * Checks canvas layout in screen terms: scaling, anchors, rows, columns and grids, labels, and the
 * area that images cover. Tests place elements on the canvas that the base class provides, call
 * Step so that layout and drawing run, and read back rectangles. For drawn output, AssertDrawn
 * compares the bounding box of the frame's vertices. The y axis points up, so a column's first
 * child has the highest y.
 */
using Quintar.Engine.Localization;
using Quintar.Engine.Rendering;
using Quintar.Engine.Text;
using Quintar.Engine.UI;

namespace Quintar.Tests.UI;

public sealed class LayoutTests : CanvasTest
{
    [Theory]
    [InlineData(1440, 1080, 1920, 1440)]
    [InlineData(1260, 540, 2520, 1080)]
    public void Scaled_canvas_keeps_its_reference_area_and_children_follow_their_anchors(int width, int height, float across, float up)
    {
        Canvas.Object.Add<CanvasScaler>();
        var corner = Place(default).Pin(Vector2.One, (-20f, -20f), (200f, 100f));
        Screen.Resize(width, height);
        Step();
        AssertNear(new Vector2(across, up), Canvas.Rect.Size, 0.01f);
        // The offset of 20 and the size of 200 by 100 are in canvas units, so they shrink with the
        // canvas: at 1440 pixels for 1920 units the factor is 0.75 and the corner lies at (1275,
        // 990).
        AssertNear(Screen.Size - new Vector2(220f, 120f) * (width / across), corner.ScreenRect.Min, 0.01f);
    }

    [Fact]
    public void Rectangle_and_transform_move_each_other_and_survive_cloning_and_reparenting()
    {
        var (panel, other) = (Place(new(100f, 100f, 400f, 400f)), Place(new(1000f, 0f, 50f, 50f)));
        var child = Place(default, panel).Pin(Vector2.One, (-10f, -10f), (20f, 20f));
        panel.Size = (500f, 400f);
        // The panel keeps its lower left corner and now reaches to (600, 500), and the child's
        // position is its own upper right corner, 10 inside that.
        AssertNear(new(590f, 490f), child.Transform.Position);

        child.Transform.Position += new Vector3(5f, 0f);
        Assert.Equal(new Vector2(-5f, -10f), child.AnchoredPosition);
        // A clone keeps its anchored offset and so moves to the new parent's corner: 1050 - 5 - 20
        // = 1025. SetParent below keeps the place on screen instead.
        Assert.Equal(new Rect(1025f, 20f, 20f, 20f), UIRect.Of(child.Object.Clone(other.Transform)).ScreenRect);

        child.Transform.SetParent(other.Transform);
        Assert.Equal(new Rect(575f, 470f, 20f, 20f), child.ScreenRect);
    }

    [Theory]
    [InlineData(500f, "en", 10f, 100f, 120f, 370f)]
    [InlineData(205f, "en", 10f, 75f, 95f, 100f)]
    [InlineData(500f, "ar", 390f, 100f, 10f, 370f)]
    public void Row_grants_minimum_then_preferred_then_flexible_room(float width, string locale, float x0, float w0, float x1, float w1)
    {
        Localizer.SelectedLocale = new(locale);
        var row = Place<StackLayout>(new(0f, 0f, width, 50f), setUp: row =>
            (row.Direction, row.Widths, row.Padding, row.Spacing, row.MirrorsWithLocale) =
                (Axis.Horizontal, ChildSizing.Fit, 10f, 10f, true));
        var first = Place<LayoutSize>(default, row, size => (size.Min, size.Preferred) = ((50f, 0f), (100f, 0f))).Rect;
        // An inactive child must take neither room nor spacing.
        Place(new(0f, 0f, 99f, 99f), row).Object.SetActive(false);
        var second = Place<LayoutSize>(default, row, size => (size.Preferred, size.Flexible) = ((200f, 0f), (1f, 0f))).Rect;
        Step();
        Assert.Equal((x0, w0, x1, w1), (first.ScreenRect.x, first.Size.x, second.ScreenRect.x, second.Size.x));
    }

    [Fact]
    public void Fitted_column_is_as_high_as_its_text_wraps_at_the_width_given_in_the_same_frame()
    {
        var column = Place<StackLayout>(new(0f, 0f, 150f, 0f), setUp: column =>
            (column.Widths, column.Heights) = (ChildSizing.Fill, ChildSizing.Fit));
        column.Object.Add<SizeFitter>().Height = SizeFit.Preferred;
        var label = Place<Label>(new(0f, 0f, 900f, 0f), column, label => (label.Text, label.FontSize) = ("river ferry storm", 40f));
        var grid = Place<GridLayout>(default, column, grid => grid.CellSize = (70f, 10f));
        var cells = Enumerable.Range(0, 3).Select(_ => Place(default, grid)).ToList();
        Step();
        // Two cells of 70 fit in the width of 150, so three cells fill two rows, 20 high, and the
        // three lines of text make up the other 150. Measuring the label at its first width of 900
        // would give too few lines.
        Assert.Equal((3, 170f), (label.Layout.LineWidths.Count, column.Rect.Size.y));
        Assert.Equal([new(0f, 10f), new(70f, 10f), new(0f, 0f)], cells.Select(cell => cell.ScreenRect.Min));
    }

    [Fact]
    public void Label_shrinks_to_fit_and_turns_a_counter_written_backwards_the_right_way_round()
    {
        var label = Place<Label>(new(0f, 0f, 60f, 50f), setUp: label => (label.Text, label.Wraps) = ("21/04", false));
        Assert.True(label.Overflows);
        (label.ShrinksTo, label.RightToLeft, label.NumbersComeReversed) = (10f, true, true);
        Assert.False(label.Overflows);
        // Borrows the label's own style, shrunken size included, and differs only in the text,
        // whose digit groups are already turned.
        var read = new TextLayout("12/40", label.Layout.Style with { NumbersReversed = false });
        Assert.Equal(read.Glyphs.OrderBy(g => g.Origin.x).Select(g => g.Id), label.Layout.Glyphs.OrderBy(g => g.Origin.x).Select(g => g.Id));
    }

    [Theory]
    [InlineData(FillDirection.Leftward, 0.25f, 75f, 0f, 25f, 100f)]
    [InlineData(FillDirection.Clockwise, 0.25f, 50f, 50f, 50f, 50f)]
    [InlineData(FillDirection.Anticlockwise, 0.125f, 0f, 50f, 50f, 50f)]
    [InlineData(FillDirection.Clockwise, 0.6f, 13.67f, 0f, 86.33f, 100f)]
    public void Filled_image_covers_its_share(FillDirection direction, float amount, float x, float y, float width, float height)
    {
        Place<Image>(new(0f, 0f, 100f, 100f), setUp: image =>
            (image.Mode, image.FillDirection, image.FillAmount) = (ImageMode.Filled, direction, amount));
        AssertDrawn(new(x, y, width, height));
    }

    // The sprite's drawn pixels spill a tenth of its box to the left, as a shadow does.
    [Theory]
    [InlineData(ImageMode.Stretched, false, -40f, 440f)]
    [InlineData(ImageMode.Stretched, true, -10f, 110f)]
    [InlineData(ImageMode.Sliced, false, -5f, 405f)]
    [InlineData(ImageMode.Tiled, false, 0f, 400f)]
    public void Image_fits_the_box_of_its_sprite_to_the_rectangle(ImageMode mode, bool keepsAspect, float x, float width)
    {
        var sprite = new Sprite { Drawn = new(-10f, 0f, 110f, 100f), Border = new(20f, 20f, 20f, 20f), PixelsPerUnit = 200f };
        Place<Image>(new(0f, 0f, 400f, 100f), setUp: image => (image.Sprite, image.Mode, image.KeepsAspect) = (sprite, mode, keepsAspect));
        AssertDrawn(new(x, 0f, width, 100f));
    }

    [Fact]
    public void Mask_cuts_what_is_drawn_and_a_clear_group_draws_nothing()
    {
        Place<Image>(new(50f, -50f, 500f, 80f), Place(new(100f, 100f, 100f, 100f)).Object.Add<RectMask>());
        Place<CanvasGroup>(new(0f, 0f, 900f, 900f)).Alpha = 0f;
        // The image spans 150 to 650 across and 50 to 130 up; the mask, 100 to 200 both ways,
        // leaves this overlap. The group must add no vertices, as its area would widen the box.
        AssertDrawn(new(150f, 100f, 50f, 30f));
    }

    void AssertDrawn(Rect expected)
    {
        Step();
        // Only the outer bounds are compared, so a hole inside them goes unnoticed. With nothing
        // drawn, Aggregate throws on the empty list and the test fails.
        var corners = Drawing.Frame.Vertices.ToArray().Select(vertex => new Vector2(vertex.X, vertex.Y)).ToList();
        AssertNear(expected.Min, corners.Aggregate(Vector2.Min), 0.02f);
        AssertNear(expected.Max, corners.Aggregate(Vector2.Max), 0.02f);
    }
}
