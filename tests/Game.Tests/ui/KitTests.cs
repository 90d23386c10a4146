/*
 * Tests the general UI pieces on a bare canvas: grid, safe area, notch panel, size fitter,
 * clickable objects in a rendered image, and key shortcuts. Each test places a component with
 * Place, sets its fields, steps frames so that layout or input is handled, and then compares
 * screen rectangles or the clicks heard. Escape gives the shortcut tests one whole key press.
 */
using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.UI;
using static Quintar.UI.EnhancedGridLayoutGroup;

namespace Quintar.Tests.UI;

public sealed class KitTests : CanvasTest
{
    // Cells of 100 with gaps of 10, in an area of 400 by 400.
    [Theory]
    [InlineData("last row centred", 7, "0,300 110,300 220,300 0,190 110,190 220,190 110,80")]
    [InlineData("right to left", 4, "220,300 110,300 0,300 0,190")]
    [InlineData("four columns, centred", 2, "95,150 205,150")]
    [InlineData("four columns kept, centred", 2, "-15,150 95,150")]
    [InlineData("two rows, expanded", 3, "67,233 233,233 67,67")]
    public void Grid_places_its_cells(string setting, int cells, string corners)
    {
        // Three cells and two gaps take 320 of the 400, and a fourth would need 430, so a row
        // without a fixed count holds three. The seventh cell, centred in those 320, starts at
        // (320 - 100) / 2 = 110.
        var grid = Place<EnhancedGridLayoutGroup>(new(0f, 0f, 400f, 400f));
        (grid.layout, grid.cellSize, grid.spacing) = (UIRect.Of(grid), (100f, 100f), (10f, 10f));
        grid.lastRowAlignment = setting == "last row centred" ? RowAlignment.Center : RowAlignment.Left;
        // From right to left the full row starts at 220, but the fourth cell stands at 0, since
        // the last row is still aligned left.
        grid.cellsOrder = setting == "right to left" ? CellsOrder.RightToLeft : CellsOrder.LeftToRight;
        // Two cells are 210 wide and start at (400 - 210) / 2 = 95. With the empty columns kept,
        // the row counts as 430 wide and starts at -15, outside the area.
        grid.keepEmptyColumnsGap = setting.Contains("kept");
        if (setting.StartsWith("four"))
        {
            (grid.constraint, grid.fixedColumnCount, grid.contentAlignment) = (Constraint.FixedColumnCount, 4,
                ContentAlignment.MiddleCenter);
        }
        // Two rows make two columns for three cells. Of 400, 200 is left over and is shared in
        // three equal gaps of about 67, so the second cell starts at 67 + 100 + 67, or 233 after
        // rounding.
        if (setting.StartsWith("two"))
        {
            (grid.constraint, grid.forceExpandWidth, grid.forceExpandHeight) = (Constraint.FixedRowCount, true, true);
        }

        // One cell more than asked for is added, and the first is then destroyed: the grid must
        // drop it and close the gap.
        for (var i = 0; i <= cells; i++) grid.AddChildElement(UIRect.Of(new SceneObject()), rebuild: false);
        grid.childrenElements[0].Object.DestroyNow();
        grid.checkRebuildInUpdate = true;
        Step();
        Assert.Equal(corners, string.Join(' ', grid.childrenElements.Select(cell => $"{cell.ScreenRect.x:0},{cell.ScreenRect.y:0}")));
        // After the rebuild nothing may count as changed, or the grid would be rebuilt every
        // frame.
        Assert.False(grid.TransformChanged());
    }

    [Fact]
    public void Safe_area_insets_its_panel_and_the_border_reaches_back_out()
    {
        var panel = Place<SafeArea>(default, setUp: area => (area._rectTransform, area.dynamicResolution) = (UIRect.Of(area), true));
        var border = Place<SafeAreaBorderFill>(default, panel, fill => fill.rectTransform = UIRect.Of(fill));
        Step(2);
        Screen.Resize(1000, 500, safe: new(80f, 10f, 900f, 490f));
        Step(2);
        // The panel shrinks to the safe area, while the border, though a child of it, covers the
        // whole window again.
        Assert.Equal((Screen.SafeArea, new Rect(0f, 0f, 1000f, 500f)), (panel.rectTransform!.ScreenRect, border.rectTransform!.ScreenRect));

        // An empty safe area is ignored: the panel keeps its width of 900 instead of collapsing to
        // nothing.
        Screen.Resize(1000, 500, safe: default(Rect));
        panel.ApplySafeArea();
        Assert.Equal(900f, panel.rectTransform.Size.x);
    }

    [Fact]
    public void Notch_panel_covers_the_safe_area_at_the_scale_that_it_has_just_set()
    {
        Screen.Resize(540, 960, safe: new(0f, 30f, 540f, 900f));
        var panel = Place<NotchZoneSafetyPanel>(default, setUp: panel =>
            (panel.rectTransform, panel.rootRectTransform, panel.rootCanvasScaler) =
                (UIRect.Of(panel), Canvas.Rect, Canvas.Object.Add<CanvasScaler>()));
        Step(3);
        // The panel changes the canvas scale itself, so a size worked out with the old scale would
        // miss the safe area.
        Assert.Equal((Screen.SafeArea, 0.5f), (panel.rectTransform.ScreenRect, Canvas.Scale));
    }

    [Theory]
    [InlineData(50f, 100f)]
    [InlineData(200f, 200f)]
    [InlineData(900f, 300f)]
    public void Fitter_follows_its_content_between_its_bounds(float preferred, float width)
    {
        var fitter = Place<EnhancedContentSizeFitter>(new(0f, 0f, 10f, 10f));
        (fitter.horizontalFit, fitter.minSize, fitter.maxSize) =
            (EnhancedContentSizeFitter.FitMode.PreferredSize, new(100, 0), new(300, 0));
        // The preferred height of 77 must have no effect, as only the horizontal fit is set: the
        // height stays 10. The width is held between 100 and 300, so 50 gives 100 and 900 gives
        // 300.
        fitter.Object.Add<LayoutSize>().Preferred = (preferred, 77f);
        Step();
        Assert.Equal(new Vector2(width, 10f), fitter.Rect.Size);
    }

    [Theory]
    [InlineData(0f, "pressed click released")]
    [InlineData(300f, "released")]
    public void Object_seen_in_an_image_is_clicked_only_by_a_press_that_began_on_it(float pressedAside, string expected)
    {
        // With a half-height of 540 around y = 540 the view spans 0 to 1080, so one world unit is
        // one pixel of a window that high.
        var main = new SceneObject { Tag = Camera.MainTag }.Add(new Camera { Orthographic = true, OrthographicSize = 540f });
        main.Transform.Position = new(960f, 540f, -10f);
        var setup =
            Place<RawImage>(new(100f, 100f, 200.9f, 200f)).Object.Add<SetupRenderTexture>(setup => setup._rawImage = setup.Get<RawImage>());
        setup.SetRenderingCamera(new SceneObject().Add<Camera>());
        // The image is 200.9 wide, and the texture takes the whole pixels only.
        Assert.Equal(200, setup.GetRenderTexture()!.Width);

        var (knob, heard) = (new SceneObject().Add(new Knob { setup = setup, radius = 20f }), new List<string>());
        knob.Transform.SetPose(new(0f, 0f, 5f), Quaternion.Euler(new(0f, 180f, 0f)));
        knob.onPressed.AddListener(() => heard.Add("pressed"));
        knob.onClick.AddListener(() => heard.Add("click"));
        knob.onReleased.AddListener(() => heard.Add("released"));
        // The knob is seen near the image's centre, about (200, 200). With 300 added the press
        // falls outside the image, yet the release over the knob is still heard, without a click.
        Press((200f + pressedAside, 200f));
        MoveTo((205f, 200f));
        Release();
        Assert.Equal(expected, string.Join(' ', heard));
    }

    /// <summary>
    /// Adds nothing of its own; it only gives the test a concrete type to attach.
    /// </summary>
    sealed class Knob : RenderedInTextureClickable;

    [Fact]
    public void Escape_clicks_the_uncovered_button_that_came_on_last()
    {
        var heard = new List<string>();
        Shortcut("pause", new(0f, 300f, 100f, 100f));
        var dismiss = Shortcut("dismiss", new(0f, 0f, 100f, 100f));
        // Turned off for a step and on again, so that it is the last to come on.
        dismiss.Object.SetActive(false);
        Step();
        dismiss.Object.SetActive(true);
        Escape();
        dismiss.Object.SetActive(false);
        Escape();
        dismiss.Object.SetActive(true);
        // Placed over "dismiss", which came on last, so Escape falls to "pause", the one left
        // uncovered.
        var cover = Place<Image>(new(0f, 0f, 100f, 100f));
        Escape();
        cover.Object.SetActive(false);
        // The newest shortcut wins although "dismiss" is uncovered again.
        Shortcut("resume", new(200f, 200f, 100f, 100f));
        Escape();
        Assert.Equal("dismiss pause pause resume", string.Join(' ', heard));

        Button Shortcut(string name, Rect area)
        {
            var button = Place<Button>(area);
            button.Clicked.AddListener(() => heard.Add(name));
            button.Object.Add(new KeyShortcut());
            return button;
        }
    }

    // The black between two tries lies over the pause button: Escape then pauses as the black lifts, once however often it was
    // pressed; but not after the button went off meanwhile, as it does while the pause menu is open.
    [Fact]
    public void Escape_that_nothing_answers_waits_for_the_pause_button_to_be_uncovered()
    {
        var clicks = 0;
        var pause = Place<Button>(new(0f, 300f, 100f, 100f));
        pause.Clicked.AddListener(() => clicks++);
        pause.Object.Add(new KeyShortcut { keepsPress = true });
        var black = Place<Image>(new(0f, 0f, Screen.Width, Screen.Height));
        Escape();
        Escape();
        Step(10);
        Assert.Equal(0, clicks);
        black.Object.SetActive(false);
        Step();
        Assert.Equal(1, clicks);
        // Time for a second click to show itself: two presses were made under the black, but only
        // one may be answered. The last check of the test would catch it.
        Step(10);

        black.Object.SetActive(true);
        Escape();
        pause.Object.SetActive(false);
        // The button has to be off for a step to forget the press that it kept; the ten steps at
        // the end show that the press does not come back.
        Step();
        black.Object.SetActive(false);
        pause.Object.SetActive(true);
        Step(10);
        Assert.Equal(1, clicks);
    }

    void Escape()
    {
        Devices.SetKey(Key.Escape, true);
        Step();
        // Released and stepped again, so that the next call counts as a new press and not as the
        // same key held down.
        Devices.SetKey(Key.Escape, false);
        Step();
    }
}
