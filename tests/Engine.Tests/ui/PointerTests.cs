/*
 * Feeds simulated mouse input to canvas controls and to the immediate-mode GUI, then checks what
 * they report. A test places its controls, attaches listeners that count or record, moves, presses
 * or scrolls through the input helpers, and steps frames so that the input is handled before it
 * asserts. The nested Recorder writes down pointer callbacks in the order they come, and the
 * nested Menu collects the indices of the buttons that were clicked.
 */
using Quintar.Engine.Input;
using Quintar.Engine.Localization;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Tests.UI;

public sealed class PointerTests : CanvasTest
{
    /// <summary>
    /// Spans 100 to 300 on both axes, so 290 lies inside, 310 outside, and the centre is 200.
    /// </summary>
    static readonly Rect Square = new(100f, 100f, 200f, 200f);

    /// <summary>
    /// The expected number covers two clicks: (290, 290) is on the button and (310, 290) just
    /// misses it, so 1 means that only the first counted.
    /// </summary>
    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("paused", 1)]
    [InlineData("child graphic", 1)]
    [InlineData("disabled cover", 1)]
    [InlineData("cover that lets through", 1)]
    [InlineData("seen through a camera", 1)]
    [InlineData("cover", 0)]
    [InlineData("higher canvas", 0)]
    [InlineData("locked group", 0)]
    [InlineData("masked away", 0)]
    [InlineData("deaf canvas", 0)]
    public void Click_reaches_a_button_unless_something_is_in_the_way(string circumstance, int expected)
    {
        // The panel ends at 120, far short of the click at 290. That is harmless until "masked
        // away" adds a mask, which cuts off this part of the button.
        var panel = Place(new(0f, 0f, 120f, 120f));
        var (button, clicks) = (Place<Button>(Square, panel), 0);
        button.Clicked.AddListener(() => clicks++);
        switch (circumstance)
        {
            case "paused": Time.Scale = 0f; break;
            case "child graphic": Place<Image>(new(0f, 0f, 200f, 200f), button); break;
            case "disabled cover": Place<Image>(Square).Enabled = false; break;
            case "cover that lets through": Place<CanvasGroup>(Square).BlocksPointer = false; break;
            case "seen through a camera": (Canvas.Mode, Canvas.Camera) = (CanvasMode.Camera, new SceneObject().Add<Camera>()); break;
            case "cover": Place<RawImage>(Square); break;
            case "higher canvas": Place<Image>(Square, new SceneObject().Add<Canvas>()); break;
            case "locked group": panel.Object.Add<CanvasGroup>().Interactable = false; break;
            case "masked away": panel.Object.Add<RectMask>(); break;
            case "deaf canvas": Canvas.TakesPointers = false; break;
        }
        Step();
        Click((290f, 290f));
        Click((310f, 290f));
        Assert.Equal(expected, clicks);
    }

    /// <summary>
    /// With 0 frames held, press and release fall between the same two steps and must still make a
    /// click. The count runs on over three rounds, so a lost or doubled click shows up in its own
    /// round.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(20)]
    public void A_click_is_one_click_however_long_it_is_held(int framesHeld)
    {
        var (button, clicks) = (Place<Button>(Square), 0);
        button.Clicked.AddListener(() => clicks++);
        Step();
        for (var round = 1; round <= 3; round++)
        {
            Devices.MoveMouse((200f, 200f));
            Devices.SetMouseButton(MouseButton.Left, down: true);
            for (var frame = 0; frame < framesHeld; frame++) Step();
            Devices.SetMouseButton(MouseButton.Left, down: false);
            Step();
            // A second step gives a late or repeated click the chance to appear before the count
            // is checked.
            Step();
            Assert.Equal(round, clicks);
        }
    }

    /// <summary>
    /// Moving 5 units starts nothing. The moves to 220 and 230 give one drag of 30, measured from
    /// the press at 200, and the three still frames give none. The jump to 900 leaves the square,
    /// yet the pressed object still hears 900 - 230 = 670 before the release.
    /// </summary>
    [Fact]
    public void Drag_begins_past_the_threshold_fires_once_a_frame_on_movement_and_stays_with_the_pressed_object()
    {
        var recorder = Place<Recorder>(Square);
        Press((200f, 200f));
        MoveTo((205f, 200f));
        Devices.MoveMouse((220f, 200f));
        MoveTo((230f, 200f));
        Step(3);
        Devices.MoveMouse((900f, 200f));
        Release();
        Assert.Equal("down enter begin drag30 drag670 up end exit", string.Join(' ', recorder.Heard));
    }

    /// <summary>
    /// The content is 600 high in a view of 200, which leaves 400 to travel: dragging up by 100
    /// moves the position from 1 to 1 - 100 / 400 = 0.75.
    /// </summary>
    [Fact]
    public void Scroll_view_takes_the_press_from_its_button_coasts_and_comes_to_rest_at_its_end()
    {
        var (view, clicks) = (VerticalList(), 0);
        var button = Place<Button>(new(0f, 0f, 200f, 600f), view.Content);
        button.Clicked.AddListener(() => clicks++);
        Click((200f, 150f));
        Press((200f, 150f));
        MoveTo((200f, 250f), frames: 5);
        Assert.Equal((0.75f, false), (view.VerticalPosition, button.IsPressed));

        // The remaining 300 units are covered by momentum alone. The click count stays at 1
        // because a release that ends a scroll is no click.
        Release();
        Step(200);
        Assert.Equal(0f, view.VerticalPosition, 1e-3f);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Without resistance a pull of 100 would give 1 + 100 / 400 = 1.25; the accepted range means
    /// that only 20 to 60 units get through.
    /// </summary>
    [Fact]
    public void Content_pulled_past_its_end_resists_and_springs_back_and_the_wheel_stops_at_the_end()
    {
        var view = VerticalList();
        Press((200f, 250f));
        MoveTo((200f, 150f));
        Assert.InRange(view.VerticalPosition, 1.05f, 1.15f);
        Release();
        Step(100);
        Assert.Equal(1f, view.VerticalPosition, 1e-3f);

        Devices.Scroll(-50f);
        Step();
        Assert.Equal(0f, view.VerticalPosition, 1e-3f);
    }

    /// <summary>
    /// The click at 150 sets (150 - 100) / 200 = 0.25. The press at 170 lands on the handle and
    /// reports nothing; from there 2 units add 2 / 200 = 0.01, and 900 is clamped to 1.
    /// </summary>
    [Fact]
    public void Slider_jumps_to_a_press_but_not_when_its_handle_is_taken()
    {
        var (slider, heard) = (Place<Slider>(Square), new List<float>());
        slider.Handle = Place(default, slider).Pin((0f, 0.5f), default, (40f, 200f));
        slider.Changed.AddListener(value => heard.Add(MathF.Round(value, 3)));
        // Must leave no entry in the record, and moves the handle away from where the first click
        // lands.
        slider.SetSilently(0.9f);
        Click((150f, 200f));
        Press((170f, 200f));
        MoveTo((172f, 200f));
        MoveTo((900f, 200f));
        Assert.Equal([0.25f, 0.26f, 1f], heard);
    }

    /// <summary>
    /// The handle ends up at 150 in each case; only the value's direction changes. Mirrored, it
    /// counts from the right edge: (300 - 150) / 200 = 0.75.
    /// </summary>
    [Theory]
    [InlineData("en", true, 0.25f)]
    [InlineData("ar", false, 0.25f)]
    [InlineData("ar", true, 0.75f)]
    public void Slider_that_mirrors_runs_from_the_right_in_a_right_to_left_language(string locale, bool mirrors, float value)
    {
        Localizer.SelectedLocale = new(locale);
        var slider = Place<Slider>(Square, setUp: slider => slider.MirrorsWithLocale = mirrors);
        slider.Handle = Place(default, slider).Pin((0f, 0.5f), default, (40f, 200f));
        Click((150f, 200f));
        Step();
        Assert.Equal((value, 150f), (slider.Value, slider.Handle.ScreenRect.x), (a, b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.5f);
    }

    [Fact]
    public void Group_keeps_exactly_one_toggle_on()
    {
        var (group, heard) = (Canvas.Object.Add<ToggleGroup>(), new List<bool>());
        var first = Place<Toggle>(new(0f, 0f, 50f, 50f), setUp: toggle => (toggle.Group, toggle.IsOn) = (group, true));
        var second = Place<Toggle>(Square, setUp: toggle => toggle.Group = group);
        first.Changed.AddListener(heard.Add);
        Click(Square.Center);
        // Clicking the toggle that is on must not switch it off, since that would leave the group
        // with none.
        Click(Square.Center);
        Assert.True(second.IsOn);
        // The group still switches the other toggle off, but the first one's listener stays quiet,
        // so its single entry is from the first click.
        first.SetSilently(true);
        Assert.Equal((true, false), (first.IsOn, second.IsOn));
        Assert.Equal([false], heard);
    }

    [Fact]
    public void Immediate_controls_are_laid_out_scaled_scrolled_and_clicked()
    {
        var menu = new Menu();
        Gui.Add(menu);
        Step(2);
        // Mouse heights count from the bottom of a 1080-high screen, GUI rows from the top. At
        // scale 2, 70 from the top is 35 in GUI units, which is button 1; after one wheel notch
        // the same spot hits button 3. The last click, at 125, is below the 100-high view and must
        // hit nothing.
        Click((150f, 1080f - 70f));
        Devices.Scroll(-1f);
        Click((150f, 1080f - 70f));
        Click((150f, 1080f - 250f));
        Assert.Equal([1, 3], menu.Clicked);
        Assert.False(Drawing.Frame.Vertices.IsEmpty);
    }

    ScrollView VerticalList()
    {
        var view = Place<ScrollView>(Square, setUp: view => view.Horizontal = false);
        view.Content = Place(new(0f, 0f, 200f, 600f), view);
        // Position 1 is the top of the content and 0 the bottom.
        view.VerticalPosition = 1f;
        return view;
    }

    sealed class Menu : IGui
    {
        readonly GuiStyle style = new() { FixedSize = (80f, 20f) };
        Vector2 scroll;

        public List<int> Clicked { get; } = [];

        public void OnGui()
        {
            Gui.Matrix = Matrix4.Scale(Vector3.One * 2f);
            scroll = GuiLayout.BeginScrollView(scroll, (100f, 100f));
            // AddRange runs the lazy query at once, so the 20 buttons are laid out before the
            // scroll view is closed.
            Clicked.AddRange(Enumerable.Range(0, 20).Where(i => GuiLayout.Button($"Cheat {i}", style)));
            GuiLayout.EndScrollView();
        }
    }

    sealed class Recorder : Behaviour,
        IPointerDownListener, IPointerUpListener, IPointerEnterListener, IPointerExitListener, IDragBeginListener, IDragListener,
        IDragEndListener
    {
        public List<string> Heard { get; } = [];

        public void OnPointerDown(PointerData eventData) => Heard.Add("down");
        public void OnPointerUp(PointerData eventData) => Heard.Add("up");
        public void OnPointerEnter(PointerData eventData) => Heard.Add("enter");
        public void OnPointerExit(PointerData eventData) => Heard.Add("exit");
        public void OnBeginDrag(PointerData eventData) => Heard.Add("begin");
        public void OnDrag(PointerData eventData) => Heard.Add($"drag{eventData.Delta.x}");
        public void OnEndDrag(PointerData eventData) => Heard.Add("end");
    }
}
