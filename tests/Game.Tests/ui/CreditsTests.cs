/*
 * Plays the end credits frame by frame and checks when they may be closed and when their list
 * stands still. The constructor puts a 1000-high list in a 100-high view and hands its scroller to
 * the credits, so both tests share one list with room to scroll. Pass moves time on in steps of
 * 0.05 seconds, and StandsStillDuring compares scroll positions around a pause.
 */
using Quintar.Authoring;
using Quintar.Engine.Input;
using Quintar.Engine.UI;
using Quintar.UI;
using static Quintar.Tests.UI.BareScreens;

namespace Quintar.Tests.UI;

public sealed class CreditsTests : EngineTest
{
    readonly AutoScrollRect list;
    readonly FlowCredits credits;

    public CreditsTests()
    {
        var view = UIRect.Of(new SceneObject("View")).Sized((100f, 100f));
        list = view.Object.Add(new AutoScrollRect
        {
            Content = view.Panel("List")
            .Pinned(Engine.Text.Alignment.Top, default, (100f, 1000f)), Horizontal = false
        });
        credits = view.Object.Add(new FlowCredits
        {
            autoScroll = list, backButton = Part<Button>(), canvasGroup = Part<CanvasGroup>(), buttonsCanvasGroup = Part<CanvasGroup>(),
        });
    }

    [Fact]
    public void The_end_credits_can_be_closed_only_once_they_have_run()
    {
        // Three seconds of waiting, 44.7 of gathering speed, and two at the end.
        Pass(49f);
        // At 49 of the 49.7 seconds this click must do nothing; the next comes at 50.5.
        credits.backButton.Click();
        Assert.False(credits.CreditsAreFinished());

        Pass(1.5f);
        credits.backButton.Click();
        Assert.True(credits.CreditsAreFinished());
    }

    [Fact]
    public void The_list_stands_still_while_it_is_held_or_the_window_is_out_of_focus()
    {
        Pass(10f);
        StandsStillDuring(held => Devices.SetMouseButton(MouseButton.Left, held));
        StandsStillDuring(away => Host.SetFocus(!away));
    }

    void StandsStillDuring(Action<bool> set)
    {
        set(true);
        // Two frames let the hold take effect before the position is read.
        Pass(0.1f);
        var position = list.VerticalPosition;
        Pass(3f);
        Assert.Equal(position, list.VerticalPosition);

        set(false);
        Pass(2.5f);
        // The position falls as the list runs, so a lower value proves that it went on.
        Assert.True(list.VerticalPosition < position);
    }

    void Pass(float seconds)
    {
        for (var frames = Maths.RoundToInt(seconds / 0.05f); frames > 0; frames--) Step(seconds: 0.05);
    }
}
