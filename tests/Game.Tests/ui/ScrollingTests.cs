/*
 * Checks that the strip settles on a frame after drags, swipes, arrow clicks and clicks on frames,
 * in both reading directions. The constructor builds the view first, then the strip with its
 * frames inside the view's content, and passes the view's drag events to the strip. SetLayoutSize
 * lays out the frames and ResetBehaviour then makes the first one current. Four frames rest at the
 * positions 0, 1/3, 2/3 and 1.
 */
using Quintar.Engine.Localization;
using Quintar.Engine.UI;
using Quintar.UI;

namespace Quintar.Tests.UI;

/// <summary>A strip of four frames, each as wide as the view and 500 from the next.</summary>
public sealed class ScrollingTests : CanvasTest
{
    readonly ScrollRectSnap strip;
    readonly ScrollView view;

    public ScrollingTests()
    {
        view = Place<ScrollView>(new(1000f, 100f, 400f, 400f), setUp: view =>
            (view.Vertical, view.Content) = (false, Place(new(0f, 0f, 0f, 400f), view)));
        strip = view.Object.Add(new ScrollRectSnap
        {
            scrollRect = view,
            frameSpacing = 100,
            leftArrowButton = Place<Button>(new(0f, 0f, 50f, 50f)),
            rightArrowButton = Place<Button>(new(100f, 0f, 50f, 50f)),
            frames = [.. Enumerable.Range(0, 4).Select(NewFrame)],
        });
        var drags = view.Object.Add<DragRelay>();
        drags.Began.Calls(strip.BeginDrag);
        drags.Ended.Calls(strip.EndDrag);
        strip.SetLayoutSize(4);
        strip.ResetBehaviour();
    }

    /// <summary>
    /// 0.4 of the way is 1.2 frames, so frame 1 is nearest; 0.5 is 1.5 and goes to 2. A swipe to
    /// the left adds one to the nearest and a swipe to the right takes one off, but never below
    /// frame 0.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0f, 1)]
    [InlineData(0.5f, 0f, 2)]
    [InlineData(0.4f, -1000f, 2)]
    [InlineData(0.4f, 1000f, 0)]
    [InlineData(0f, 1000f, 0)]
    public void Released_strip_settles_on_the_nearest_frame_or_one_further_after_a_swipe(float position, float speed, int frame)
    {
        // Game time is stopped, so the strip must settle without it.
        Time.Scale = 0f;
        strip.BeginDrag();
        view.HorizontalPosition = position;
        view.Velocity = (speed, 0f);
        strip.EndDrag();
        Step(27);
        Assert.Equal(frame, strip.index);
        Assert.Equal(frame / 3f, view.HorizontalPosition, 1e-4f);
    }

    [Fact]
    public void Drags_arrows_and_neighbours_move_the_strip_and_a_reset_makes_the_first_frame_current()
    {
        var reported = new List<int>();
        strip.onIndexChanged += reported.Add;
        Press((1390f, 300f));
        MoveTo((990f, 300f), frames: 50);
        Release();
        Step(30);
        Click((120f, 20f));
        Step(30);
        // This click meets the current frame, whose button is off, and reports nothing. The next
        // one meets the neighbour, which begins 500 further right.
        Click((1200f, 300f));
        Click((1600f, 300f));
        Step(30);
        Assert.False(strip.rightArrowButton.TargetGraphic!.Enabled);

        strip.ResetBehaviour();
        Assert.Equal([1, 2, 3, 0], reported);
        Assert.Equal([false, true, true, true], strip.frames.Select(frame => frame.button!.Enabled));

        // With no frames there is no current one, and the index is -1.
        strip.SetLayoutSize(0);
        strip.ResetBehaviour();
        Assert.Equal(-1, strip.index);
    }

    [Fact]
    public void In_a_language_read_from_the_right_the_strip_runs_from_the_right()
    {
        Localizer.SelectedLocale = new("ar");
        // Both calls are repeated because the constructor laid the strip out before the language
        // changed.
        strip.SetLayoutSize(4);
        strip.ResetBehaviour();
        Assert.Equal(1f, view.HorizontalPosition);
        Assert.Equal([1500f, 1000f, 500f, 0f], strip.frames.Select(frame => frame.rectTransform.AnchoredPosition.x));
        Assert.Equal((true, false), (strip.leftArrowButton.TargetGraphic!.Enabled, strip.rightArrowButton.TargetGraphic!.Enabled));

        Click((20f, 20f));
        Step(30);
        // The second frame lies one third back from the right end, at 2/3.
        Assert.Equal((1, 2f / 3f), (strip.index, view.HorizontalPosition));
        strip.BeginDrag();
        // The same swipe that leads onward from left to right leads back here.
        view.Velocity = (-1000f, 0f);
        strip.EndDrag();
        Step(30);
        Assert.Equal((0, 1f), (strip.index, view.HorizontalPosition));
    }

    [Theory]
    [InlineData(-300f, 20f, 1, 0f)]
    [InlineData(-20f, -150f, 0, 0.25f)]
    public void List_inside_the_strip_hands_sideways_drags_to_it(float across, float up, int frame, float listPosition)
    {
        var list = Place<NestedScrollRect>(new(0f, 0f, 400f, 400f), strip.frames[0]);
        (list.Horizontal, list.Inertia, list.Content) = (false, false, Place(new(0f, 0f, 400f, 1000f), list));
        Press((1350f, 300f));
        MoveTo((1350f + across, 300f + up), frames: 40);
        Release();
        Assert.Equal(frame, strip.index);
        // The content is 600 taller than the list, so a drag of 150 moves it by a quarter.
        Assert.Equal(listPosition, list.VerticalPosition, 1e-3f);
    }

    ScrollRectSnapFrame NewFrame(int index)
    {
        var button = Place<Button>(new(500f * index, 0f, 400f, 400f), view.Content);
        // The strip is looked up at the click, since it is not yet assigned while its frames are
        // being made.
        button.Clicked.AddListener(() => strip.FrameClicked(index));
        return button.Object.Add(new ScrollRectSnapFrame { rectTransform = button.Rect, graphic = button.TargetGraphic!, button = button });
    }
}
